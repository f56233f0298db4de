namespace Furrowfield.Engine.Visuals;

/// <summary>A colour as the screen shows it, each channel from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static Rgba White => new(1, 1, 1);
    public static Rgba Black => new(0, 0, 0);
    public static Rgba Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Moves the colour towards another by a share, keeping its opacity.</summary>
    public Rgba Mix(Rgba other, float share) => new(float.Lerp(R, other.R, share), float.Lerp(G, other.G, share), float.Lerp(B, other.B, share), A);

    /// <summary>Darker below 1, lighter above.</summary>
    public Rgba Shade(float factor) => new(Math.Min(1, R * factor), Math.Min(1, G * factor), Math.Min(1, B * factor), A);

    public Rgba Fade(float opacity) => this with { A = A * opacity };
}
