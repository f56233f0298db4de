namespace Furrowfield.Game;

/// <summary>What every entry of a catalogue has.</summary>
public abstract class ShopListing
{
    public required string Name;

    /// <summary>In coins.</summary>
    public required int Price;

    /// <summary>The page that presents it.</summary>
    public Node? ShopPanel;

    public required Button PurcahseButton;

    public string GetName() => Name;
}

/// <summary>A vehicle or machine in the garage's catalogue.</summary>
public abstract class VehicleListing : ShopListing
{
    /// <summary>An object that carries a label.</summary>
    public required Node PriceLabel;

    /// <summary>The vehicle in the world, which is there once it is owned.</summary>
    public Node? GameplayObj;
}

/// <summary>A seed or pesticide in the shop's catalogue.</summary>
public abstract class ProductListing : ShopListing
{
    /// <summary>The size of a pack.</summary>
    public int Quantity;

    public required Label PriceLabel;
}
