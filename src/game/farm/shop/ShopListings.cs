namespace Furrowfield.Game.Farm.Shop;

using System.Diagnostics.CodeAnalysis;

/// <summary>What every entry of a catalogue has.</summary>
public abstract class ShopListing
{
    public required string Name;

    /// <summary>In coins.</summary>
    public required int Price;

    /// <summary>The page that presents it.</summary>
    public Node? ShopPanel;

    public required Button PurcahseButton;

    protected ShopListing() { }

    /// <summary>The same entry, for another shop.</summary>
    [SetsRequiredMembers]
    protected ShopListing(ShopListing other) =>
        (Name, Price, ShopPanel, PurcahseButton) = (other.Name, other.Price, other.ShopPanel, other.PurcahseButton);

    public string GetName() => Name;
}

/// <summary>A vehicle or machine in the garage's catalogue.</summary>
public abstract class VehicleListing : ShopListing
{
    /// <summary>An object that carries a label.</summary>
    public required Node PriceLabel;

    /// <summary>The vehicle in the world, which is there once it is owned.</summary>
    public Node? GameplayObj;

    protected VehicleListing() { }

    [SetsRequiredMembers]
    protected VehicleListing(VehicleListing other) : base(other) => (PriceLabel, GameplayObj) = (other.PriceLabel, other.GameplayObj);
}

/// <summary>A seed or pesticide in the shop's catalogue.</summary>
public abstract class ProductListing : ShopListing
{
    /// <summary>The size of a pack.</summary>
    public int Quantity;

    public required Label PriceLabel;

    protected ProductListing() { }

    [SetsRequiredMembers]
    protected ProductListing(ProductListing other) : base(other) => (Quantity, PriceLabel) = (other.Quantity, other.PriceLabel);
}
