namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;

/// <summary>
/// One texture for every glyph and corner at each size in use, so that a screen is drawn in one call.
/// When it is full it starts afresh, and what is still needed comes back.
/// </summary>
internal sealed class Atlas(QuadBatch quads) : IDisposable
{
    public const int Size = 2048;

    private readonly Dictionary<(FontFile? Font, int Shape, int Size, int Variant), Entry> entries = [];
    private int x;
    private int y;
    private int rowHeight;

    public Texture Texture { get; } = new(Size, Size);

    public Entry Glyph(FontFile font, int codePoint, int em, bool halfStep)
    {
        var key = (font, codePoint, em, halfStep ? 1 : 0);
        return entries.TryGetValue(key, out var entry) ? entry : entries[key] = Add(Stencils.Glyph(font, codePoint, em, halfStep));
    }

    public Entry Corner(int size, int radius, float thickness)
    {
        var halfPixels = (int)MathF.Ceiling(2 * thickness);
        var key = ((FontFile?)null, radius, size, halfPixels);
        return entries.TryGetValue(key, out var entry) ? entry : entries[key] = Add(Stencils.Corner(size, radius, halfPixels / 2f));
    }

    public void Dispose() => Texture.Dispose();

    private Entry Add(Stencil stencil)
    {
        // A clear margin keeps neighbours from bleeding in.
        var (width, height) = (stencil.Width + 2, stencil.Height + 2);
        if (x + width > Size)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Size)
        {
            quads.Flush();
            entries.Clear();
            x = y = rowHeight = 0;
        }

        var pixels = new Pixel[width * height];
        for (var i = 0; i < stencil.Coverage.Length; i++)
            pixels[(i / stencil.Width + 1) * width + i % stencil.Width + 1] = Pixel.Covering(stencil.Coverage[i]);
        Texture.Write(x, y, width, height, pixels);
        var entry = new Entry(new Rect(x + 1, y + 1, stencil.Width, stencil.Height), new Vector2(stencil.Left, stencil.Top));
        (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        return entry;
    }

    /// <param name="Offset">From the pen to the top left of the texels.</param>
    internal readonly record struct Entry(Rect Texels, Vector2 Offset);
}
