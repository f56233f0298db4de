namespace Furrowfield.Content.Tuning;

using Furrowfield.Game.Farm.Shop;

/// <summary>Something that the garage or the seed shop sells.</summary>
public sealed record ShopItem(string Name, int PriceCoins, string Description);

/// <summary>The two catalogues, each in the order of <see cref="Catalogue"/>.</summary>
public static class ShopTuning
{
    /// <summary>The units in a pack, in the shops that sell by the pack.</summary>
    public const int PackUnits = 10;

    /// <summary>Together with the first land they leave a new player 11,000 coins.</summary>
    public static IReadOnlyList<ShopItem> Vehicles { get; } =
    [
        new("Tractor", 9000, "The heart of the farm. Back it up to a machine to hitch it."),
        new("Truck", 6000, "A big, steady bed for taking the harvest to market."),
        new("Harvester", 10000, "Cuts ripe wheat and rice, and pours them into a truck."),
        new("Cultivator", 2000, "Ploughs bare ground into furrows. Every crop starts here."),
        new("Seeder", 3000, "Sows wheat, rice or tomatoes into ploughed ground."),
        new("Sprayer", 3000, "Keeps the pests off a half-grown crop, so that it can ripen."),
        new("Water Tanker", 3000, "Waters a sown field. Refill it at the water point."),
    ];

    /// <summary>A purchase serves one furrow. Even the largest field still pays once the first stocks are used up.</summary>
    public static IReadOnlyList<ShopItem> Products { get; } =
    [
        new("Wheat Seed", 20, "The dependable crop. Cut it with the harvester."),
        new("Rice Seed", 25, "Pays more than wheat. Cut it with the harvester."),
        new("Tomato Seed", 30, "Pays more than wheat, but is picked by hand with the basket."),
        new("Wheat Pesticide", 30, "Spray it on half-grown wheat."),
        new("Rice Pesticide", 35, "Spray it on half-grown rice."),
        new("Tomato Pesticide", 40, "Spray it on half-grown tomatoes."),
    ];
}
