namespace Furrowfield.Game.Shell.Save;

using System.Buffers.Binary;
using System.Buffers;
using System.Security.Cryptography;
using System.Text.Unicode;
using System.Text;

/// <summary>Scrambles the save's text, and stores it as UTF-8. It keeps casual editors out, and is no protection beyond that.</summary>
internal static class SaveCipher
{
    // Every existing save file depends on these two numbers.
    private const int SeedWithoutProject = 48213597;
    private const int ProjectMask = 0x5A;

    public static int KeyFor(int projectId)
    {
        var seed = projectId == -1 ? SeedWithoutProject : projectId ^ ProjectMask;
        var value = BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}")));
        return value < 0 ? unchecked(-value) : value;
    }

    /// <summary>Scrambles or unscrambles in place.</summary>
    public static void Scramble(Span<char> text, int key)
    {
        foreach (ref var unit in text)
            unit ^= (char)key;
    }

    /// <summary>UTF-8, except that a lone surrogate, which some keys make of every character, gets three bytes like its neighbours.</summary>
    public static void Encode(ReadOnlySpan<char> text, ArrayBufferWriter<byte> bytes)
    {
        while (true)
        {
            var status = Utf8.FromUtf16(text, bytes.GetSpan(3 * text.Length), out var read, out var written, replaceInvalidSequences: false);
            bytes.Advance(written);
            if (status == OperationStatus.Done)
                return;
            var unit = text[read];
            bytes.Write([(byte)0xED, (byte)(0x80 | (unit >> 6 & 0x3F)), (byte)(0x80 | (unit & 0x3F))]);
            text = text[(read + 1)..];
        }
    }

    /// <summary>The reverse of <see cref="Encode"/>; null for bytes that it could not have written.</summary>
    public static string? Decode(ReadOnlySpan<byte> bytes)
    {
        var text = new char[bytes.Length];
        for (var length = 0; ;)
        {
            var status = Utf8.ToUtf16(bytes, text.AsSpan(length), out var read, out var written, replaceInvalidSequences: false);
            length += written;
            if (status == OperationStatus.Done)
                return new string(text, 0, length);
            if (bytes[read..] is not [0xED, >= 0xA0 and <= 0xBF and var high, >= 0x80 and <= 0xBF and var low, .. var rest])
                return null;
            text[length++] = (char)(0xD000 | (high & 0x3F) << 6 | (low & 0x3F));
            bytes = rest;
        }
    }
}
