/*
 * Uploads a bitmap to a texture of the same size, again only when its version has changed, with
 * colours multiplied by alpha on the way.
 */
namespace Furrowfield.Desktop.UI;

using System.Runtime.InteropServices;
using Furrowfield.Desktop.Gpu;

/// <summary>Keeps a texture in step with a bitmap.</summary>
internal sealed class BitmapTexture(Bitmap bitmap) : IDisposable
{
    private readonly Texture texture = new(bitmap.Width, bitmap.Height);
    private readonly Pixel[] pixels = new Pixel[bitmap.Width * bitmap.Height];
    private int? version;

    public Texture Current()
    {
        if (version == bitmap.Version)
            return texture;
        version = bitmap.Version;
        MemoryMarshal.Cast<byte, Pixel>(bitmap.Pixels).CopyTo(pixels);
        foreach (ref var pixel in pixels.AsSpan())
        {
            // Colour is scaled by alpha and rounded down: red 200 at alpha 128 becomes 200 * 128 /
            // 255 = 100. Opaque pixels would come out unchanged, so they are skipped.
            if (pixel.A < 255)
                pixel = new Pixel((byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A);
        }

        texture.Write(0, 0, bitmap.Width, bitmap.Height, pixels);
        return texture;
    }

    public void Dispose() => texture.Dispose();
}
