namespace Furrowfield.Game.Farm;

/// <summary>The tags by which the farm's components tell its objects apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Ground = "Ground";
    public const string Garage = "Garage";
    public const string Shop = "Shop";
    public const string Tutorial = "Tutorial";
    public const string Basket = "Basket";

    /// <summary>The tanker's inlet.</summary>
    public const string Filler = "Filler";

    /// <summary>Where a harvest leaves the harvester or the basket.</summary>
    public const string HarvestEmpty = "HarvestEmpty";

    /// <summary>The bare surface of a field.</summary>
    public const string Land = "Land";

    // A furrow's tag is the last work done on it.
    public const string ReadyLand = "ReadyLand";
    public const string Seeded = "Seeded";
    public const string Watered = "Watered";
    public const string Pesticide = "Pesticide";
    public const string Harvest = "Harvest";
}
