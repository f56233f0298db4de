/*
 * Wraps the live shop's vehicles and products in another shop's own types, then lets TakeOver
 * share the live panels and coin label and redirect the buttons. The buttons hold one handler at a
 * time, so the shop added last is the one that sells.
 */
namespace Furrowfield.Content.DevTools;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Spare.Shop;

// The alternative shops. Each takes over the live shop's pages and buy buttons.
internal sealed partial class SpareComponents
{
    private ShopManagerFixed FixedShop(Node node)
    {
        var shop = new ShopManagerFixed
        {
            Vehicles = [.. hud.Shop.Vehicles.Select(live => new Vehicle(live))],
            Products = [.. hud.Shop.Products.Select(live => new ConsumableProduct(live, AddStockLabel(live.ShopPanel!)))],
        };
        // Comes after both lists are filled, because TakeOver walks them to wire the buttons.
        TakeOver(shop, shop.PurchaseVehicle);
        return shop;

        static Label AddStockLabel(Node page) =>
            page.AddLabel("", Place.At(Anchor.TopLeft, 16, 10, 90, 26), Theme.SmallTextSize, Theme.FaintInk, Anchor.Left, name: "Stock");
    }

    private ShopManager_Backup BackupShop(Node node)
    {
        var shop = new ShopManager_Backup
        {
            Vehicles = [.. hud.Shop.Vehicles.Select(live => new ShopManager_Backup.Vehicle(live))],
            Products = [.. hud.Shop.Products.Select(live => new ShopManager_Backup.ConsumableProduct(live))],
        };
        TakeOver(shop, shop.PurchaeVehicle);

        // This shop shows the message panel without writing on it.
        foreach (var child in Controller.ConsumablePurchaseNotification!.Children)
            child.Get<Label>()?.Text = "Thank you for your purchase!";
        return shop;
    }

    /// <summary>
    /// The purchase method for vehicles is passed in because the two shops name theirs differently,
    /// while the one for products is called on the shared base.
    /// </summary>
    private void TakeOver<TVehicle, TProduct>(PackShop<TVehicle, TProduct> shop, Action<int> buyVehicle)
        where TVehicle : VehicleListing where TProduct : ProductListing
    {
        (shop.VehicleShopPanels, shop.SeedStorePanels, shop.coinTxt) = (hud.Shop.VehicleShopPanels, hud.Shop.SeedStorePanels, hud.Shop.coinTxt);
        // The id is the position in the list, so the third vehicle buys with 2. The lists must
        // therefore keep the order that the purchase methods index by.
        foreach (var (id, vehicle) in shop.Vehicles.Index())
            vehicle.PurcahseButton.Clicked = () => buyVehicle(id);
        foreach (var (id, product) in shop.Products.Index())
        {
            product.Quantity = ShopTuning.PackUnits;
            product.PurcahseButton.Clicked = () => shop.PruchaseSeedsPesticides(id);
        }
    }
}
