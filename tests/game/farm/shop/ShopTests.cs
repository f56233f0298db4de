/*
 * Checks the farm's own shop: how saved lists are filled up, how the tutorial steers what is sold,
 * what a purchase costs and how the carousel turns. Some tests go through keys and buttons, others
 * call ShopManager directly to try items that the tutorial or the catalogue rules out. Results are
 * read from SaveData.Instance and the texts on screen.
 */
namespace Furrowfield.Tests.Game.Farm.Shop;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Spare.Shop;
using Furrowfield.Tests.Support.Portable;
using static Furrowfield.Game.Farm.Shop.Catalogue;
using static Furrowfield.Tests.Support.Gameplay;

public class ShopTests
{
    private static ShopManager Shop => Run.Current.Tree.Find<ShopManager>()!;
    private static SaveData Saved => SaveData.Instance;

    [Fact]
    public void The_saved_lists_grow_to_the_catalogues_and_keep_what_is_owned()
    {
        // The save knows one vehicle, already owned. The list must grow to seven with the six new
        // entries not owned, and the vehicles on the farm must be active to match.
        using var game = OpenFarm(save => save.VehiclesData = [new VehicalData(true)]);
        Assert.Equal([true, false, false, false, false, false, false], Saved.VehiclesData.Select(vehicle => vehicle.isPurchased));
        Assert.Equal(Saved.VehiclesData.Select(vehicle => vehicle.isPurchased), Shop.Vehicles.Select(vehicle => vehicle.GameplayObj!.Active));
        Assert.Equal(Enumerable.Repeat(1000, 6), Saved.ConsumableItemsData.Select(item => item.quantity));
    }

    [Fact]
    public void A_newcomer_buys_six_machines_in_six_presses_and_the_seventh_closes_the_garage()
    {
        using var game = OpenFarm(save => save.Owning());
        Controller.playerObj.Position = FarmLayout.Garage.Forecourt.Centre;
        game.Until(() => Controller.CarGragePanel.Active);
        game.Pass(0.3);
        // Nothing is selected between the presses, so after each purchase the garage has to move
        // on to the next machine by itself.
        game.Press([.. Enumerable.Repeat(Key.Enter, 6)]);

        Assert.Equal((TutorialSteps.VisitShop, false), (Saved.tutorialNo, IsOwned(Truck)));
        // A newcomer starts with 55000, and the expected rest is worked out from the shop's own
        // prices, so it follows a change of price.
        Assert.Equal(55000 - TutorialSteps.VehicleOrder.Sum(id => Shop.Vehicles[id].Price), Saved.Coins);
        Assert.Equal(2, game.Texts.Count(text => text == $"{Saved.Coins}"));
        Assert.True(game.Shows("Purchased"));
        game.Press(Key.Enter);
        Assert.False(Controller.CarGragePanel.Active);
    }

    [Fact]
    public void While_the_tutorial_waits_for_an_item_nothing_else_is_sold()
    {
        using var game = OpenFarm(save => save.Owning());
        Shop.PurchaeVehicle(Cultivator);
        game.Step();
        Assert.Contains("Please purchase Tractor to continue the tutorial!\n\nCurrent objective: Buy Tractor from garage", game.Texts);

        // The second message outlasts the first one's time.
        game.Pass(3);
        // Only the controller's step is moved, not the saved one. The sale goes by this step, and
        // the wheat seed sold below then brings the saved step to the pesticide.
        Controller.tutorialInt = TutorialSteps.BuyWheatSeed;
        Shop.PruchaseSeedsPesticides(RiceSeed);
        game.Pass(3);
        Assert.True(game.Shows("Please purchase WHEAT SEED"));
        // Neither refusal may have cost coins, handed over the machine or added to the stock.
        Assert.Equal((55000, false, 1000), (Saved.Coins, IsOwned(Cultivator), StockOf(RiceSeed)));

        Shop.PruchaseSeedsPesticides(WheatSeed);
        game.Step();
        Assert.Contains("Successfully purchased 1 Wheat Seed!\n\nNew quantity: 1001", game.Texts);
        Assert.Equal(TutorialSteps.BuyWheatPesticide, Saved.tutorialNo);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Coins_must_cover_the_price_and_nothing_is_charged_twice(int spare, bool sold)
    {
        var price = ShopTuning.Vehicles[Truck].PriceCoins;
        using var game = OpenFarm(save => (save.Coins, save.isTutorialCompleted) = (price + spare, true));
        // The second Truck tries a repeated purchase, and -1 and 7 lie just outside the seven
        // vehicles, 0 to 6. None of these may charge, throw or, once the truck is sold and the
        // coins are at 0, bring up the money panel.
        foreach (var id in new[] { Truck, Truck, -1, 7 })
            Shop.PurchaeVehicle(id);
        Assert.Equal(!sold, Controller.notEnoughMoneyPanel.Active);

        // After a relaunch the values come from what was stored, so this also proves that the
        // purchase was saved.
        game.Relaunch();
        Assert.Equal((sold, sold ? 0 : price + spare), (IsOwned(Truck), Saved.Coins));
    }

    [Fact]
    public void The_carousel_goes_round_both_ways()
    {
        using var game = OpenFarm();
        var opener = new Node("Opener").Add<CarShopManager>();
        game.Step();
        opener.ToggleCarShop();
        // Going back from the first item, the tractor, must wrap round to the harvester, and one
        // step forward must return to the tractor.
        game.Click("Previous item");
        Assert.NotNull(game.FindButton("Buy Harvester"));
        game.Click("Next item");
        Assert.NotNull(game.FindButton("Buy Tractor"));
        game.Press(Key.X, Key.Digit4);
        Assert.NotNull(game.FindButton("Buy Sprayer"));
    }
}
