/*
 * Creates the shop manager and builds its garage and seed shop, each as a ShopCounter with two
 * tabs. The counter calls back into the manager to open tabs and to buy, and the manager in turn
 * receives the counter's tabs and a catalogue that ties every item to its page, button and price.
 * The tabs must therefore all be added before the catalogue is made.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>Builds the shop, with its two panels and its two catalogues.</summary>
internal static class Shops
{
    /// <summary>The catalogue's vehicles are still without their objects in the world.</summary>
    public static ShopManager Build(Node canvas, TVN_GameController gc)
    {
        var shop = new Node("Shop Manager").Add<ShopManager>();
        // Both panels go to the controller, and both builders work on the same manager, each
        // filling its own half.
        gc.CarGragePanel = BuildGarage(canvas, shop);
        gc.ShopPanel = BuildSeedShop(canvas, shop);
        return shop;
    }

    private static Node BuildGarage(Node canvas, ShopManager shop)
    {
        var counter = new ShopCounter(
            canvas, CarShop.ObjectName, "Garage", Icons.Tractor, shop.OpenVehicleShopPanel, () => ShopManager.AwaitedVehicle);
        // A tab's number is its place in the order of these calls: Vehicles is 0 and Machines is
        // 1. OpenVehicleShopPanel receives that number, and the list of tabs keeps the same order.
        counter.AddTab("Vehicles", Wares(Catalogue.Tractor, Catalogue.Truck, Catalogue.Harvester));
        counter.AddTab("Machines", Wares(Catalogue.Cultivator, Catalogue.Seeder, Catalogue.WaterTanker, Catalogue.Sprayer));
        (shop.VehicleShopPanels, shop.coinTxt) = (counter.Tabs, counter.Purse);
        // Zip pairs by position, and Pages is sorted by id, so ids must run from 0 without gaps
        // and each needs a page. If id 2 had none, the page of id 3 would join entry 2, and the
        // last entry would be dropped silently.
        shop.Vehicles = [.. ShopTuning.Vehicles.Zip(counter.Pages.Values, (item, page) => new ShopManager.Vehicle
        {
            Name = item.Name,
            Price = item.PriceCoins,
            ShopPanel = page.Node,
            PurcahseButton = page.Buy,
            PriceLabel = page.Price.Node,
        })];
        return counter.Panel;

        // Passing an ownership check marks these as goods bought once; the page then shows no
        // stock count, and the thumbnail gets a tick once owned.
        IEnumerable<ShopWare> Wares(params int[] ids) =>
            ids.Select(id => new ShopWare(id, ShopTuning.Vehicles[id], Portraits.Vehicles[id], shop.PurchaeVehicle, () => Catalogue.IsOwned(id)));
    }

    private static Node BuildSeedShop(Node canvas, ShopManager shop)
    {
        var counter = new ShopCounter(canvas, "Seed shop", "Seed shop", Icons.Seed, shop.OpenSeedStorePanel, () => ShopManager.AwaitedProduct);
        counter.AddTab("Seeds", Wares(Catalogue.WheatSeed, Portraits.Seeds));
        counter.AddTab("Pesticides", Wares(Catalogue.WheatPesticide, Portraits.Pesticides));
        shop.SeedStorePanels = counter.Tabs;
        // The same pairing by position as in the garage, so seeds and pesticides together must
        // cover the product table without gaps.
        shop.Products = [.. ShopTuning.Products.Zip(counter.Pages.Values, (item, page) => new ShopManager.ConsumableProduct
        {
            Name = item.Name,
            Price = item.PriceCoins,
            Quantity = 1,
            ShopPanel = page.Node,
            PurcahseButton = page.Buy,
            PriceLabel = page.Price,
        })];
        return counter.Panel;

        // Ids count up from the first: portrait 0 becomes first, portrait 1 becomes first + 1.
        // Portraits must follow the order of the product table, and the seeds' range must end
        // before the first pesticide, since a repeated id would replace a page.
        IEnumerable<ShopWare> Wares(int first, IReadOnlyList<Sprite> portraits) => portraits.Select(
            (portrait, crop) => new ShopWare(first + crop, ShopTuning.Products[first + crop], portrait, shop.PruchaseSeedsPesticides));
    }
}
