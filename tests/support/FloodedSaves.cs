namespace Furrowfield.Tests.Support;

using System.Buffers;
using System.Text;
using Furrowfield.Game.Shell.Save;

/// <summary>Valid save files that hold far more than a farm, written in pieces so that a flood is never in memory whole.</summary>
public static class FloodedSaves
{
    public const string Crop =
        """{"Position":{"x":-6,"y":0.1,"z":-44},"EularAngles":{"x":0,"y":0,"z":0},"landId":0,"CropId":1,"CropTypeId":0,"CropStateId":0}""";

    public const string Field = """{"currentPlaughed":20,"cropStateInFeild":1}""";

    /// <summary>A save with 12,345 coins and so many crops and fields.</summary>
    /// <param name="key">The scrambling key, or null for a legacy file's plain text.</param>
    public static void Write(string path, int? key, int crops, int fields) =>
        Write(path, key, ("""{"Coins":12345,"CropData":[""", 1), (Crop, crops), ("""],"FeildData":[""", 1), (Field, fields), ("]}", 1));

    /// <summary>The scrambled bytes of a save's text, as the game writes them.</summary>
    public static byte[] FileOf(string json, int key)
    {
        var (text, bytes) = (json.ToCharArray(), new ArrayBufferWriter<byte>());
        SaveCipher.Scramble(text, key);
        SaveCipher.Encode(text, bytes);
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>Writes each part so many times, with commas between the copies.</summary>
    private static void Write(string path, int? key, params (string Text, int Times)[] parts)
    {
        using var file = File.Create(path);
        var piece = new StringBuilder();
        foreach (var (text, times) in parts)
        {
            for (var time = 0; time < times; time++)
            {
                piece.Append(time == 0 ? "" : ",").Append(text);
                if (piece.Length > 1 << 16)
                    Flush();
            }
        }

        Flush();

        void Flush()
        {
            var text = piece.ToString();
            file.Write(key is { } scrambling ? FileOf(text, scrambling) : Encoding.UTF8.GetBytes(text));
            piece.Clear();
        }
    }
}
