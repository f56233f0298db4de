namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Shell.Save;

/// <summary>The positions in the shop's two catalogues, which are also those in the saved lists, and what the player has of each.</summary>
public static class Catalogue
{
    public const int Tractor = 0;
    public const int Truck = 1;
    public const int Harvester = 2;
    public const int Cultivator = 3;
    public const int Seeder = 4;
    public const int Sprayer = 5;
    public const int WaterTanker = 6;

    public const int WheatSeed = 0;
    public const int RiceSeed = 1;
    public const int TomatoSeed = 2;
    public const int WheatPesticide = 3;
    public const int RicePesticide = 4;
    public const int TomatoPesticide = 5;

    public static bool IsOwned(int vehicle) => SaveData.Instance.VehiclesData.ElementAtOrDefault(vehicle)?.isPurchased == true;

    public static int StockOf(int consumable) => SaveData.Instance.ConsumableItemsData.ElementAtOrDefault(consumable)?.quantity ?? 0;
}
