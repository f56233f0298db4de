namespace Furrowfield.Game.Farm.Tutorial;

using Furrowfield.Game.Farm.Shop;

/// <summary>The numbers of the farming tutorial's steps, and what those that wait for a purchase wait for.</summary>
public static class TutorialSteps
{
    public const int GetIn = 0;
    public const int VisitGarage = 1;
    public const int BuyTractor = 2;
    public const int BuyCultivator = 3;
    public const int BuySeeder = 4;
    public const int VisitShop = 8;
    public const int BuyWheatSeed = 9;
    public const int BuyWheatPesticide = 10;

    /// <summary>The last two steps' objects are also found by name.</summary>
    public const string WheatSeedObjectName = "PurchaseWheatSeeds", WheatPesticideObjectName = "PurchaseWheetPesticides";

    /// <summary>The vehicles that the steps from <see cref="BuyTractor"/> on ask for.</summary>
    public static readonly IReadOnlyList<int> VehicleOrder =
        [Catalogue.Tractor, Catalogue.Cultivator, Catalogue.Seeder, Catalogue.WaterTanker, Catalogue.Sprayer, Catalogue.Harvester];

    public static int? AwaitedVehicle(int step) => step is >= BuyTractor and < VisitShop ? VehicleOrder[step - BuyTractor] : null;

    public static int? AwaitedConsumable(int step) => step switch
    {
        BuyWheatSeed => Catalogue.WheatSeed,
        BuyWheatPesticide => Catalogue.WheatPesticide,
        _ => null,
    };
}
