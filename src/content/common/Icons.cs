/*
 * Names code points of the icon font, so that screens ask for a picture by its use and the numbers
 * stay in one place. The values lie in a private use plane of Unicode, where only the font gives
 * them a shape, so another font needs other numbers. They are all above 0xFFFF, so none fits in a
 * single char: as UTF-16 text, 0xF0731 becomes the pair 0xDB81 0xDF31.
 */
namespace Furrowfield.Content.Common;

/// <summary>The glyphs of the icon font that the screens use.</summary>
public static class Icons
{
    public static readonly Icon Back = new(0xF0731);
    /// <summary>
    /// Picking up and putting down a basket share this glyph, so only the caption tells those two
    /// buttons apart.
    /// </summary>
    public static readonly Icon Basket = new(0xF0076);
    public static readonly Icon Bin = new(0xF01B4);
    public static readonly Icon Brake = new(0xF013C);
    /// <summary>
    /// The spinner turns this through a full 360 degrees, over and over, so a replacement must look
    /// right at every angle.
    /// </summary>
    public static readonly Icon Busy = new(0xF0772);
    public static readonly Icon Cart = new(0xF0110);
    public static readonly Icon Coins = new(0xF188F);
    public static readonly Icon Done = new(0xF05E0);
    public static readonly Icon EmptyStar = new(0xF04D2);
    public static readonly Icon Fence = new(0xF179A);
    public static readonly Icon Flag = new(0xF023C);
    public static readonly Icon Games = new(0xF0297);
    public static readonly Icon Gas = new(0xF013F);
    public static readonly Icon Film = new(0xF1705);
    public static readonly Icon Grain = new(0xF0073);
    public static readonly Icon Home = new(0xF02DC);
    public static readonly Icon Info = new(0xF02FC);
    public static readonly Icon Lock = new(0xF033E);
    public static readonly Icon Monitor = new(0xF0379);
    public static readonly Icon Music = new(0xF075A);
    public static readonly Icon Next = new(0xF0142);
    public static readonly Icon Pause = new(0xF03E4);
    public static readonly Icon Play = new(0xF040A);
    /// <summary>
    /// The plough's switch compares its face with this glyph to choose between the start and stop
    /// captions.
    /// </summary>
    public static readonly Icon Plough = new(0xF1544);
    public static readonly Icon Power = new(0xF0425);
    public static readonly Icon Previous = new(0xF0141);
    public static readonly Icon Privacy = new(0xF088F);
    public static readonly Icon Restart = new(0xF0709);
    public static readonly Icon Seed = new(0xF0E66);
    public static readonly Icon Settings = new(0xF0493);
    public static readonly Icon Share = new(0xF0497);
    public static readonly Icon Spray = new(0xF0665);
    public static readonly Icon Star = new(0xF04CE);
    public static readonly Icon SteerRight = new(0xF0734);
    public static readonly Icon Steering = new(0xF04D4);
    /// <summary>
    /// Every work switch shows this while its machine runs. It must differ from each start icon, or
    /// the switch could not tell the two states apart.
    /// </summary>
    public static readonly Icon Stop = new(0xF04DB);
    public static readonly Icon Store = new(0xF07C7);
    public static readonly Icon Timer = new(0xF051B);
    public static readonly Icon Tip = new(0xF06E8);
    public static readonly Icon Tractor = new(0xF14C4);
    public static readonly Icon Trophy = new(0xF0538);
    public static readonly Icon Truck = new(0xF053D);
    public static readonly Icon Unhitch = new(0xF033A);
    public static readonly Icon Unload = new(0xF0120);
    public static readonly Icon Video = new(0xF170F);
    public static readonly Icon Volume = new(0xF057E);
    public static readonly Icon Walk = new(0xF0583);
    public static readonly Icon Water = new(0xF058C);
    public static readonly Icon Wrench = new(0xF05B7);
}
