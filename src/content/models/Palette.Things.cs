/*
 * Adds colours for machines, produce and people to the partial Palette of Furrowfield.Content.
 * Code inside Furrowfield.Content.Models that writes plain Palette gets that namespace's own
 * class, because C# searches the nearer namespace first.
 */
namespace Furrowfield.Content;

public static partial class Palette
{
    // Machines
    public static readonly Rgba Emerald = Rgba.Hex(0x2C9C72);
    /// <summary>
    /// A change here does not reach the field of the same name in
    /// Furrowfield.Content.Models.Palette.
    /// </summary>
    public static readonly Rgba FadedBlue = Rgba.Hex(0x74BCC4);
    public static readonly Rgba Plum = Rgba.Hex(0x9459B0);
    public static readonly Rgba Rust = Rgba.Hex(0xB0683C);
    public static readonly Rgba Rubber = Rgba.Hex(0x3B383C);
    public static readonly Rgba Leather = Rgba.Hex(0x7A4B32);
    public static readonly Rgba Lamp = Rgba.Hex(0xFFF6C8);
    public static readonly Rgba TailLamp = Rgba.Hex(0xFF5238);

    // Produce
    public static readonly Rgba Rice = Rgba.Hex(0xF6EDC8);
    public static readonly Rgba Tomato = Rgba.Hex(0xEE3E28);
    public static readonly Rgba Pesticide = Rgba.Hex(0xE0D8F0);

    // People
    public static readonly Rgba Denim = Rgba.Hex(0x44699E);
    public static readonly Rgba FairSkin = Rgba.Hex(0xF8CBA4);
    public static readonly Rgba TanSkin = Rgba.Hex(0xDFA273);
    public static readonly Rgba DarkSkin = Rgba.Hex(0xA56C48);
}
