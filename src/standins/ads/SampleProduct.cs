/*
 * Holds the fixed, ordered list of products that SampleAdScreen deals out in turn to the sample
 * ads.
 */
namespace Furrowfield.StandIns.Ads;

/// <summary>Something invented for a sample ad to advertise.</summary>
internal sealed record SampleProduct(string Name, string Slogan, Icon Icon, Rgba Color)
{
    /// <summary>
    /// With four entries, the fifth ad shows the first product again. The list must not be empty,
    /// because NextProduct divides by its count.
    /// </summary>
    public static IReadOnlyList<SampleProduct> All { get; } =
    [
        new("Early Rooster Coffee", "Up before the sun, and glad of it.", new Icon(0xF0176), Rgba.Hex(0x8A5636)),
        new("Millpond Boat Hire", "An hour afloat, oars included.", new Icon(0xF0EC8), Rgba.Hex(0x2F78AC)),
        new("Crumbwell Bakery", "From your wheat to our oven by dawn.", new Icon(0xF0CEE), Rgba.Hex(0xB8552F)),
        new("Clover Lane Honey", "Ten thousand bees cannot be wrong.", new Icon(0xF0FA2), Rgba.Hex(0x4A8434)),
    ];
}
