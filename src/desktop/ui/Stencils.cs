namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;

/// <summary>Draws the small shapes from which the UI is put together.</summary>
internal static class Stencils
{
    /// <summary>A glyph drawn at twice the size and halved, which allows it to start half a pixel to the right.</summary>
    public static Stencil Glyph(FontFile font, int codePoint, int em, bool halfStep)
    {
        var large = font.Draw(codePoint, 2 * em);
        var (left, top) = (large.Left + (halfStep ? 1 : 0), large.Top);
        var (width, height) = (large.Width / 2 + 1, large.Height / 2 + 1);
        var coverage = new byte[width * height];
        for (var y = 0; y < large.Height; y++)
        {
            for (var x = 0; x < large.Width; x++)
            {
                ref var sum = ref coverage[(y + (top & 1)) / 2 * width + (x + (left & 1)) / 2];
                sum = (byte)Math.Min(255, sum + (large.Coverage[y * large.Width + x] + 2) / 4);
            }
        }

        return new Stencil(coverage, width, height, left >> 1, top >> 1);
    }

    /// <summary>The top left corner of a rounded box or of its rim, with two more rows and columns to stretch along the sides.</summary>
    /// <param name="thickness">Of the rim; 0 fills the box.</param>
    public static Stencil Corner(int size, int radius, float thickness)
    {
        var side = size + 2;
        var coverage = new byte[side * side];
        for (var i = 0; i < coverage.Length; i++)
        {
            var beyond = new Vector2(radius) - new Vector2(i % side + 0.5f, i / side + 0.5f);
            var inside = radius - Vector2.Max(beyond, Vector2.Zero).Length() - Math.Min(Math.Max(beyond.X, beyond.Y), 0);
            var hole = thickness > 0 ? Maths.Clamp01(inside - thickness + 0.5f) : 0;
            coverage[i] = Pixel.Covering(Maths.Clamp01(inside + 0.5f) - hole).A;
        }

        return new Stencil(coverage, side, side);
    }
}
