/*
 * Gives code points of the icon font readable names, as shared read-only values, so that screens
 * such as the gauges ask for Icons.Water and the number is kept in one place.
 */
namespace Furrowfield.Content;

/// <summary>The glyphs of the icon font that the screens use.</summary>
public static class Icons
{
    /// <summary>
    /// The code points here lie above 0xFFFF, so each takes a surrogate pair in UTF-16 and would
    /// not fit in a single char.
    /// </summary>
    public static readonly Icon Back = new(0xF0731);
    public static readonly Icon Basket = new(0xF0076);
    public static readonly Icon Coins = new(0xF188F);
    public static readonly Icon Gem = new(0xF01C8);
    public static readonly Icon Home = new(0xF02DC);
    public static readonly Icon Info = new(0xF02FC);
    public static readonly Icon Lock = new(0xF033E);
    public static readonly Icon Next = new(0xF0142);
    public static readonly Icon Pause = new(0xF03E4);
    public static readonly Icon Play = new(0xF040A);
    public static readonly Icon Previous = new(0xF0141);
    public static readonly Icon Restart = new(0xF0709);
    public static readonly Icon Settings = new(0xF0493);
    public static readonly Icon Star = new(0xF04CE);
    public static readonly Icon Timer = new(0xF051B);
    public static readonly Icon Tractor = new(0xF14C4);
    public static readonly Icon Water = new(0xF058C);
}
