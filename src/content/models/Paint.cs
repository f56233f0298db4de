/*
 * Names fixed colours for machines and goods, in a class separate from Palette. Red, Steel and
 * Wheat, among others, exist in both classes with different values, so swapping one class for the
 * other changes how a model looks.
 */
namespace Furrowfield.Content;

/// <summary>The colours of machines and goods.</summary>
internal static class Paint
{
    public static readonly Rgba Red = Rgba.Hex(0xDE4632);
    public static readonly Rgba Orange = Rgba.Hex(0xF28A2E);
    public static readonly Rgba Yellow = Rgba.Hex(0xF9C63C);
    /// <summary>
    /// Equals Palette's Emerald, not its Green.
    /// </summary>
    public static readonly Rgba Green = Rgba.Hex(0x2C9C72);
    public static readonly Rgba Blue = Rgba.Hex(0x3583CC);
    public static readonly Rgba FadedBlue = Rgba.Hex(0x74BCC4);
    public static readonly Rgba Plum = Rgba.Hex(0x9459B0);
    public static readonly Rgba Cream = Rgba.Hex(0xF6ECD2);
    public static readonly Rgba Rust = Rgba.Hex(0xB0683C);
    public static readonly Rgba Steel = Rgba.Hex(0xC2C8CA);
    public static readonly Rgba Iron = Rgba.Hex(0x565A64);
    public static readonly Rgba Soot = Rgba.Hex(0x2C2B31);
    public static readonly Rgba Rubber = Rgba.Hex(0x3B383C);
    public static readonly Rgba Leather = Rgba.Hex(0x7A4B32);
    public static readonly Rgba Timber = Rgba.Hex(0xC89658);
    public static readonly Rgba Lamp = Rgba.Hex(0xFFF6C8);
    public static readonly Rgba TailLamp = Rgba.Hex(0xFF5238);
    /// <summary>
    /// Lighter than the Water of Furrowfield.Content.Models.Palette, which is 0x58B4D1.
    /// </summary>
    public static readonly Rgba Water = Rgba.Hex(0x7CCBF2);
    public static readonly Rgba Wheat = Rgba.Hex(0xEDB845);
    public static readonly Rgba Rice = Rgba.Hex(0xF3E9C2);
    public static readonly Rgba Tomato = Rgba.Hex(0xEE3E28);
    public static readonly Rgba Leaf = Rgba.Hex(0x55A03C);
}
