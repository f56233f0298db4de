/*
 * Computes the icon pixel by pixel from distances and angles, so no image has to be loaded, and
 * hands it to raylib.
 */
namespace Furrowfield.Desktop.Window;

using Furrowfield.Desktop.Gpu;
using Raylib_cs;

/// <summary>The icon in the title bar and the task bar: the sun over furrows.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static unsafe void Show()
    {
        // A macOS window has no icon of its own.
        if (OperatingSystem.IsMacOS())
            return;
        // Half a pixel is added to sample each pixel at its centre. The array is pinned because
        // raylib reads it through a bare pointer.
        fixed (Pixel* pixels = Enumerable.Range(0, Size * Size).Select(i => Pixel.Of(ColorAt(new(i % Size + 0.5f, i / Size + 0.5f)))).ToArray())
            Raylib.SetWindowIcon(new() { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static Rgba ColorAt(Vector2 pixel)
    {
        // Gives 1 from half a pixel inside the edge, 0.5 on it and 0 from half a pixel outside,
        // which smooths the outline.
        static float Within(float distance, float edge) => Maths.Clamp01(edge - distance + 0.5f);

        var fromCentre = pixel - new Vector2(Size / 2);
        var sky = Rgba.Hex(0x7DBBEA).Mix(Theme.Paper, pixel.Y / Size).Mix(Theme.Gold, Within(Vector2.Distance(pixel, new(84, 44)), 21));
        var furrow = MathF.Sin(MathF.Atan2(fromCentre.X, pixel.Y - 30) * 14);
        var field = Theme.Primary.Mix(Rgba.Hex(0xE3B341), Maths.Clamp01(furrow * 3 + 0.5f));
        // Distance outside a square reaching 36 from the centre; fading at 26 rounds its corners
        // and ends the icon at 62 of 64.
        var outside = Vector2.Max(Vector2.Abs(fromCentre) - new Vector2(36), Vector2.Zero).Length();
        return sky.Mix(field, Within(Vector2.Distance(pixel, new(48, 240)), 180)).Fade(Within(outside, 26));
    }
}
