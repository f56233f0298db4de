namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;

/// <summary>Paints the UI into the window. Edges and baselines lie on whole pixels, so that they are crisp at any size.</summary>
internal sealed partial class Painter(QuadBatch quads, Fonts fonts, GpuCache<Mesh, GpuMesh> meshes) : IPainter, IDisposable
{
    /// <summary>Larger glyphs and corners are stretched from this size, in pixels.</summary>
    private const int LargestStencil = 320;

    /// <summary>Up to this em, in pixels, each size has glyphs of its own, and letters are placed to half a pixel.</summary>
    private const int FinestEm = 64;

    private readonly Atlas atlas = new(quads);
    private Vector2 window;

    public void Paint(UiSystem ui, Vector2 windowSize)
    {
        window = windowSize;
        Begin();
        ui.Paint(this);
        quads.Flush();
    }

    public void Box(Rect area, float radius, Rgba color) => RoundedBox(area, radius, 0, color);

    public void Outline(Rect area, float radius, float thickness, Rgba color)
    {
        if (thickness > 0)
            RoundedBox(area, radius, thickness, color);
    }

    public void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Typeface face, Rgba color)
    {
        if (size < 1 || color.A <= 0)
            return;
        var (em, stretch) = StencilSize(size);
        var (pen, baseline) = (leftMiddle.X, MathF.Round(leftMiddle.Y + fonts.CapitalHeight(face) * size / 2));
        foreach (var character in text)
        {
            var (font, codePoint, advance) = fonts.Find(character, face);
            if (codePoint != ' ')
            {
                var halves = (int)MathF.Round(2 * pen);
                var glyph = atlas.Glyph(font, codePoint, em, halfStep: em <= FinestEm && (halves & 1) == 1);
                Stamp(glyph.Texels, new Rect(new Vector2(halves >> 1, baseline) + glyph.Offset * stretch, glyph.Texels.Size * stretch), color);
            }

            pen += advance * size;
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        portraits.Dispose();
        bitmaps.Dispose();
    }

    /// <summary>Large sizes share stencils in steps, or a title that grows would fill the atlas with every size on its way.</summary>
    private static (int Em, float Stretch) StencilSize(float size)
    {
        if (size <= FinestEm)
            return ((int)MathF.Round(size), 1);
        var em = Math.Min(LargestStencil, (int)MathF.Ceiling(size / 16) * 16);
        return (em, size / em);
    }

    private void Begin()
    {
        RenderTarget.BindWindow(window);
        Raylib_cs.Rlgl.DisableDepthTest();
        quads.Begin(Matrix4x4.CreateOrthographicOffCenter(0, window.X, window.Y, 0, -1, 1));
    }

    /// <summary>Nine pieces from one corner's stencil: mirrored into the corners, and its last texels stretched between them.</summary>
    private void RoundedBox(Rect area, float radius, float thickness, Rgba color)
    {
        var min = Vector2.Round(area.Min);
        var size = Vector2.Round(area.Max) - min;
        var half = Math.Min(size.X, size.Y) / 2;
        if (half <= 0 || color.A <= 0)
            return;

        var corner = Math.Min(half, MathF.Ceiling(Math.Max(radius, thickness)));
        var shrink = Math.Min(1, LargestStencil / Math.Max(1, corner));
        var texels = (int)MathF.Ceiling(corner * shrink);
        var stencil = atlas.Corner(texels, Math.Min(texels, (int)MathF.Round(radius * shrink)), thickness * shrink).Texels.Min;
        for (var piece = 0; piece < 9; piece++)
        {
            var (x, y) = (Slice(piece % 3, size.X), Slice(piece / 3, size.Y));
            if (x.Length > 0 && y.Length > 0 && (piece != 4 || thickness == 0))
            {
                Stamp(new Rect(stencil.X + x.Texel, stencil.Y + y.Texel, x.Texels, y.Texels),
                    new Rect(min.X + x.Start, min.Y + y.Start, x.Length, y.Length), color);
            }
        }

        (float Start, float Length, float Texel, float Texels) Slice(int third, float whole) => third switch
        {
            0 => (0, corner, 0, texels),
            1 => (corner, whole - 2 * corner, texels + 1, 0),
            _ => (whole - corner, corner, texels, -texels),
        };
    }

    private void Stamp(Rect texels, Rect area, Rgba color, float degrees = 0) =>
        Draw(atlas.Texture, new Rect(texels.Min / Atlas.Size, texels.Size / Atlas.Size), area, color, degrees);

    private void Draw(Texture texture, Rect part, Rect area, Rgba tint, float degrees)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(degrees * Maths.ToRadians);
        var half = area.Size / 2;
        quads.Add(texture, part, new Vector3(area.Centre, 0), new Vector3(cos, sin, 0) * half.X, new Vector3(-sin, cos, 0) * half.Y, tint);
    }
}
