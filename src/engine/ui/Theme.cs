namespace Furrowfield.Engine.UI;

using Furrowfield.Engine.Visuals;

/// <summary>The colours and measures that every screen shares.</summary>
public static class Theme
{
    public const float TextSize = 22;
    public const float SmallTextSize = 18;
    public const float TitleSize = 36;
    public const float ControlRadius = 14;
    public const float CardRadius = 22;
    public const float DisabledOpacity = 0.55f;

    public static readonly Rgba Ink = Rgba.Hex(0x3F2D20);
    public static readonly Rgba FaintInk = Rgba.Hex(0x7F6A55);

    /// <summary>Cards, and text on dark ground.</summary>
    public static readonly Rgba Paper = Rgba.Hex(0xFFF7E4);

    /// <summary>What lies sunk into a card: tracks, wells and rims.</summary>
    public static readonly Rgba Well = Rgba.Hex(0xE9D8B4);

    /// <summary>The dark, see-through ground of what floats over the world.</summary>
    public static readonly Rgba Smoke = Rgba.Hex(0x2E2218).Fade(0.78f);

    public static readonly Rgba Primary = Rgba.Hex(0x4C9433);
    public static readonly Rgba Plain = Rgba.Hex(0xF0DDB2);
    public static readonly Rgba Gold = Rgba.Hex(0xF6BE3E);
    public static readonly Rgba Danger = Rgba.Hex(0xCB4A36);
    public static readonly Rgba Water = Rgba.Hex(0x3787BE);
    public static readonly Rgba Disabled = Rgba.Hex(0xB9AE9B);
    public static readonly Rgba Focus = Rgba.Hex(0xF0901F);
    public static readonly Rgba Shadow = Rgba.Hex(0x24170C).Fade(0.28f);
    public static readonly Rgba Backdrop = Rgba.Hex(0x12232E).Fade(0.34f);

    /// <summary>The text colour that reads best on a ground.</summary>
    public static Rgba TextOn(Rgba ground) => 0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.62f ? Ink : Paper;
}
