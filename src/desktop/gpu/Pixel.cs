namespace Furrowfield.Desktop.Gpu;

/// <summary>A colour in four bytes, as textures and vertices hold it.</summary>
internal readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel Of(Rgba color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Pixel Premultiplied(Rgba color) => Of(new Rgba(color.R * color.A, color.G * color.A, color.B * color.A, color.A));

    /// <summary>White that covers this much of what lies behind it.</summary>
    public static Pixel Covering(byte coverage) => new(coverage, coverage, coverage, coverage);

    public static Pixel Covering(float share) => Covering(ToByte(share));

    private static byte ToByte(float share) => (byte)(Maths.Clamp01(share) * 255 + 0.5f);
}
