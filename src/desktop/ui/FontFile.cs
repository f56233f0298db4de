namespace Furrowfield.Desktop.UI;

using System.Buffers.Binary;
using Furrowfield.Desktop.Gpu;
using Raylib_cs;

/// <summary>How much of each pixel a shape covers, and where its top left corner lies from the pen on the baseline.</summary>
internal readonly record struct Stencil(byte[] Coverage, int Width, int Height, int Left = 0, int Top = 0);

/// <summary>An embedded TrueType font that draws single glyphs. It needs no window.</summary>
internal sealed unsafe class FontFile
{
    /// <summary>Raylib rounds an advance down to whole pixels, so glyphs are measured large.</summary>
    private const int MeasuringEm = 200;

    private readonly byte[] data;
    private readonly float ascentShare;
    private readonly float linePerEm;

    public FontFile(string name)
    {
        data = Embedded.Read(name);

        // Raylib sizes a font by its line, from ascender to descender; the UI sizes it by its em.
        var (unitsPerEm, ascent, descent) = (Read("head"u8, 18), Read("hhea"u8, 4), Read("hhea"u8, 6));
        linePerEm = (ascent - descent) / unitsPerEm;
        ascentShare = ascent / (ascent - descent);
        CapitalHeight = (float)Draw('H', MeasuringEm).Height / MeasuringEm;
    }

    /// <summary>As a share of the em.</summary>
    public float CapitalHeight { get; }

    /// <summary>How far a glyph moves the pen, as a share of the em; 0 if the font lacks it.</summary>
    public float Advance(int codePoint)
    {
        var glyph = Load(codePoint, LineFor(MeasuringEm));
        var advance = glyph->AdvanceX;
        Raylib.UnloadFontData(glyph, 1);
        return advance > 0 ? (advance + 0.5f) / MeasuringEm : 0;
    }

    public Stencil Draw(int codePoint, float em)
    {
        var line = LineFor(em);
        var glyph = Load(codePoint, line);
        var (width, height) = (glyph->Image.Width, glyph->Image.Height);
        var coverage = new ReadOnlySpan<byte>(glyph->Image.Data, width * height).ToArray();
        var stencil = new Stencil(coverage, width, height, glyph->OffsetX, glyph->OffsetY - (int)(ascentShare * line));
        Raylib.UnloadFontData(glyph, 1);
        return stencil;
    }

    private int LineFor(float em) => Math.Max(1, (int)MathF.Round(em * linePerEm));

    private GlyphInfo* Load(int codePoint, int line)
    {
        fixed (byte* bytes = data)
            return Raylib.LoadFontData(bytes, data.Length, line, &codePoint, 1, FontType.Default);
    }

    /// <summary>A 16-bit field of one of the font's tables. The file opens with their names, each followed by a checksum and a position.</summary>
    private float Read(ReadOnlySpan<byte> table, int offset)
    {
        var start = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(data.AsSpan().IndexOf(table) + 8));
        return BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(start + offset));
    }
}
