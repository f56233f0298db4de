/*
 * Builds one texture holding all kinds of cloud as equal rows, computed on the CPU. Paint scatters
 * puffs for each kind and colours every pixel from them; Part gives the matching row in texture
 * coordinates. Both rely on the same count and order of rows.
 */
namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>Paints a few fair-weather clouds, one below the other: round puffs on a flat base, warm on top and cool beneath.</summary>
internal static class CloudPictures
{
    public const float Aspect = (float)Height / Width;

    private const int Width = 320, Height = 128, Kinds = 5;
    private const float Base = Height * 0.86f;

    private static readonly Rgba Lit = Rgba.Hex(0xFFFDF6);
    private static readonly Rgba Shaded = Rgba.Hex(0xD3DEF0);

    /// <summary>
    /// Numbers past the last kind wrap round: with 5 kinds, cloud 7 gets row 2, which starts at
    /// 0.4.
    /// </summary>
    public static Rect Part(int cloud) => new(0, (float)(cloud % Kinds) / Kinds, 1, 1f / Kinds);

    public static Texture Paint()
    {
        var pixels = new Pixel[Width * Height * Kinds];
        // Each kind writes only its own slice of the array, so the parallel runs need no lock. The
        // seed depends on the kind alone, not on which thread runs first.
        Parallel.For(0, Kinds, kind =>
        {
            var puffs = Puffs(new Random(kind + 3));
            for (var i = 0; i < Width * Height; i++)
                pixels[kind * Width * Height + i] = Pixel.Premultiplied(ColorAt(new Vector2(i % Width, i / Width), puffs));
        });
        return new Texture(Width, Height * Kinds, pixels);
    }

    /// <summary>A tall row, and a low one in front of it.</summary>
    private static (Vector2 Centre, float Radius)[] Puffs(Random random)
    {
        var (peak, tallest) = (random.Between(0.35f, 0.65f), random.Between(30, 44));
        (Vector2, float) Puff(float along, float radius, float lift) =>
            (new Vector2(Width * (0.1f + 0.8f * along) + random.Between(-4, 4), Base - radius * lift), radius);
        // Falls from 1 at the peak to 0 at 0.55 to either side, so puffs are largest and highest
        // near the peak.
        float Bulge(float along) => Math.Max(0, 1 - Math.Abs(along - peak) / 0.55f);

        return
        [
            .. Enumerable.Range(1, 5).Select(i => i / 6f)
                .Select(along => Puff(along, float.Lerp(19, tallest, Bulge(along)) * random.Between(0.85f, 1.1f), 0.5f + 0.65f * Bulge(along))),
            .. Enumerable.Range(0, 10).Select(i => 0.04f + 0.92f * i / 9)
                .Select(along => Puff(along, float.Lerp(20, 29, Bulge(along)) * random.Between(0.88f, 1.15f), random.Between(0.2f, 0.55f))),
        ];
    }

    private static Rgba ColorAt(Vector2 point, (Vector2 Centre, float Radius)[] puffs)
    {
        var (inside, shade) = (float.MinValue, 0f);
        foreach (var (centre, radius) in puffs)
        {
            var depth = radius - Vector2.Distance(point, centre);
            var underside = Maths.Clamp01(0.35f + Vector2.Dot(point - centre, new Vector2(0.3f, 0.6f)) / radius);
            // Later puffs paint over earlier ones, so their order matters. A puff's shade starts
            // 2.1 pixels outside its rim and replaces what lies behind from 4.9 inside.
            shade = float.Lerp(shade, underside, Maths.Clamp01(depth / 7 + 0.3f));
            inside = Math.Max(inside, depth);
        }

        var low = Maths.Clamp01(1 - (Base - point.Y) / 42);
        // The second factor flattens the bottom: full from 3.6 pixels above the base, gone 8.4
        // below it, at about 118 of 128, so nothing reaches the next row.
        var cover = Maths.Clamp01(inside / 4) * Maths.Clamp01((Base - point.Y) / 12 + 0.7f);
        return Lit.Mix(Shaded, Maths.Clamp01(0.5f * shade + 0.6f * low * low)).Fade(cover);
    }
}
