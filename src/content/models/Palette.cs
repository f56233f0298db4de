/*
 * Gives the buildings and particles of this namespace their base colours by name. They take a
 * field and vary it where it is used, with Shade, Mix or Fade, so a new value here also moves the
 * tints derived from it. The fields are readonly and are set once, when the class is initialized.
 */
namespace Furrowfield.Content.Models;

/// <summary>The one warm palette that every model is painted from.</summary>
public static class Palette
{
    // Plants
    public static readonly Rgba Grass = Rgba.Hex(0x80B24C);
    /// <summary>
    /// The digits give red, green and blue in that order: 0xA3 is 163, 0xC4 is 196 and 0x56 is 86.
    /// </summary>
    public static readonly Rgba GrassLight = Rgba.Hex(0xA3C456);
    public static readonly Rgba GrassDark = Rgba.Hex(0x5F9B48);
    public static readonly Rgba Leaf = Rgba.Hex(0x5C9E42);
    public static readonly Rgba LeafLight = Rgba.Hex(0x96C24B);
    public static readonly Rgba LeafDark = Rgba.Hex(0x3F7F45);
    public static readonly Rgba Pine = Rgba.Hex(0x34705A);
    /// <summary>
    /// Hay bales, chaff, grain and the market's boards start from this value.
    /// </summary>
    public static readonly Rgba Wheat = Rgba.Hex(0xEBBE52);
    public static readonly Rgba Straw = Rgba.Hex(0xE3C777);

    // Earth and water
    public static readonly Rgba Soil = Rgba.Hex(0x8A5C3B);
    public static readonly Rgba SoilDark = Rgba.Hex(0x5E3E2B);
    public static readonly Rgba Dirt = Rgba.Hex(0xCFAB75);
    /// <summary>
    /// Faded to 0.75 for the cultivator's dust and to 0.35 for the wheels', so a change shows in
    /// both.
    /// </summary>
    public static readonly Rgba Sand = Rgba.Hex(0xE2CB98);
    public static readonly Rgba Stone = Rgba.Hex(0xB0A99B);
    public static readonly Rgba StoneDark = Rgba.Hex(0x837E77);
    public static readonly Rgba Water = Rgba.Hex(0x58B4D1);
    public static readonly Rgba WaterDeep = Rgba.Hex(0x3A8DBB);

    // Materials
    public static readonly Rgba Wood = Rgba.Hex(0xB07F4F);
    public static readonly Rgba WoodLight = Rgba.Hex(0xD5AC74);
    public static readonly Rgba WoodDark = Rgba.Hex(0x73503A);
    public static readonly Rgba Brick = Rgba.Hex(0xB9684A);
    public static readonly Rgba RoofTile = Rgba.Hex(0xD16F45);
    public static readonly Rgba Slate = Rgba.Hex(0x5C6675);
    public static readonly Rgba Steel = Rgba.Hex(0xBCC4C7);
    public static readonly Rgba Iron = Rgba.Hex(0x596068);
    public static readonly Rgba Charcoal = Rgba.Hex(0x34333A);
    /// <summary>
    /// Carpentry's windows mix this with Slate at 0.45, so a change to Slate shifts their panes
    /// too.
    /// </summary>
    public static readonly Rgba Glass = Rgba.Hex(0xA5D5E3);

    // Paints
    public static readonly Rgba White = Rgba.Hex(0xFBF6EA);
    public static readonly Rgba Cream = Rgba.Hex(0xF4E4C1);
    public static readonly Rgba Red = Rgba.Hex(0xD9483B);
    /// <summary>
    /// The barn's walls use it as it is, its battens at a shade of 0.88 and its doors at 0.85,
    /// which sets them off from the wall behind.
    /// </summary>
    public static readonly Rgba BarnRed = Rgba.Hex(0xB9453A);
    public static readonly Rgba Orange = Rgba.Hex(0xEE8C3A);
    public static readonly Rgba Yellow = Rgba.Hex(0xF7CB45);
    public static readonly Rgba Green = Rgba.Hex(0x469A58);
    public static readonly Rgba Teal = Rgba.Hex(0x3C9D9B);
    public static readonly Rgba Blue = Rgba.Hex(0x4283C4);
    public static readonly Rgba Lavender = Rgba.Hex(0x9D86CF);
    public static readonly Rgba Pink = Rgba.Hex(0xF2A7B5);

    // Machines
    public static readonly Rgba Emerald = Rgba.Hex(0x2C9C72);
    public static readonly Rgba FadedBlue = Rgba.Hex(0x74BCC4);
    public static readonly Rgba Plum = Rgba.Hex(0x9459B0);
    public static readonly Rgba Rust = Rgba.Hex(0xB0683C);
    public static readonly Rgba Rubber = Rgba.Hex(0x3B383C);
    public static readonly Rgba Leather = Rgba.Hex(0x7A4B32);
    /// <summary>
    /// Also the second colour of the chaff and the grain, so a change meant for lamps reaches those
    /// particles.
    /// </summary>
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
