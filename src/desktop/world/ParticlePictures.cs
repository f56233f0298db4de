namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>Paints the small pictures that particles and the sun are drawn with. They are grey, to be tinted.</summary>
internal static class ParticlePictures
{
    private const int Size = 64;

    private static readonly (Vector2 Centre, float Radius)[] Billows =
        [(new(0, 0), 0.8f), (new(0.36f, 0.14f), 0.6f), (new(-0.3f, 0.42f), 0.46f), (new(-0.3f, -0.26f), 0.6f)];

    public static Texture SoftDisc() => Paint(point => (1, Within(point.Length(), 1, 0.45f)));

    public static Texture Puff() => Paint(point => (1, Billows.Max(billow => Within(Vector2.Distance(point, billow.Centre), billow.Radius, 0.32f))));

    public static Texture Bead() => Paint(point => (1, Within(point.Length(), 1, 0.25f)));

    /// <summary>A bright rim, a darker groove, and a bar struck in the middle.</summary>
    public static Texture Coin() => Paint(point => (
        point.Length() is > 0.88f or (> 0.56f and < 0.68f) || Vector2.Abs(point) is { X: < 0.11f, Y: < 0.36f } ? 0.76f : 1,
        Within(point.Length(), 1, 0.08f)));

    private static float Within(float distance, float radius, float softness) => Ease.InOut.At(Maths.Clamp01((radius - distance) / softness));

    /// <param name="at">Is given points from -1 to 1.</param>
    private static Texture Paint(Func<Vector2, (float Brightness, float Opacity)> at)
    {
        var pixels = new Pixel[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (brightness, opacity) = at(new Vector2(i % Size + 0.5f, i / Size + 0.5f) * 2 / Size - Vector2.One);

            // Shade loses more green and blue than red, which keeps gold from turning olive.
            pixels[i] = Pixel.Premultiplied(new Rgba(MathF.Sqrt(brightness), brightness, brightness, opacity));
        }

        return new Texture(Size, Size, pixels);
    }
}
