/*
 * Adds error logging for unknown ids to the pack shop, and commands that list its catalogues. Both
 * purchase methods test the id and then hand over to the base class, which charges, delivers,
 * saves and moves the tutorial. During a product sale the base class calls back into ShowProduct,
 * which writes the stock to that product's label.
 */
namespace Furrowfield.Game.Spare.Shop;

using System.Diagnostics.CodeAnalysis;
using Furrowfield.Game.DevMode;
using Furrowfield.Game.Farm.Shop;

/// <summary>The pack shop that shows the player's stock of each product, and complains of ids that it does not know.</summary>
public sealed class ShopManagerFixed : PackShop<Vehicle, ConsumableProduct>
{
    /// <summary>
    /// Product and vehicle sales open the same panel here, since SellVehicle in the base class uses
    /// deliverNotePanel too.
    /// </summary>
    protected override Node? Receipt => GC.deliverNotePanel;

    public void PurchaseVehicle(int id)
    {
        if (SellsVehicle(id))
            SellVehicle(id);
        else
            Log.Error($"❌ Invalid vehicle ID: {id}");
    }

    public override void PruchaseSeedsPesticides(int id)
    {
        if (SellsProduct(id))
            base.PruchaseSeedsPesticides(id);
        else
            Log.Error($"❌ Invalid product ID: {id}");
    }

    public override void OpenCarShop()
    {
        if (!CarShop.Open())
            Log.Warning(CarShop.NotFound);
    }

    [EditorCommand("🔧 DEBUG: Show All Products")]
    public void ShowAllProducts()
    {
        foreach (var (id, product) in Products.Index())
            Log.Info(DeveloperActions.ProductLine(id, product));
    }

    [EditorCommand("🔧 DEBUG: Show All Vehicles")]
    public void ShowAllVehicles()
    {
        foreach (var (id, vehicle) in Vehicles.Index())
            Log.Info($"  Vehicle {id}: {vehicle.Name} - Price: {vehicle.Price}");
    }

    /// <summary>
    /// The base class calls this after adding the pack, so the label shows the new stock and no
    /// count is kept here.
    /// </summary>
    protected override void ShowProduct(int id) => Products[id].QuantityText.Text = $"{Catalogue.StockOf(id)}";
}

[method: SetsRequiredMembers]
public sealed class Vehicle(VehicleListing listing) : VehicleListing(listing);

[method: SetsRequiredMembers]
public sealed class ConsumableProduct(ProductListing listing, Label quantityText) : ProductListing(listing)
{
    /// <summary>Shows the player's stock.</summary>
    public Label QuantityText = quantityText;
}
