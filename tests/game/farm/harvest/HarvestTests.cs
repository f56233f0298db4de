/*
 * Plays the harvest from the cut to the sale: crops go from a field into the harvester's tank or
 * the hand basket, from there into a truck, and from the truck to coins at the market. Each test
 * starts a farm from an edited save, moves machines or the player with the helpers at the end of
 * the class, and reads the result from the save, the HUD and the messages shown. The helpers act
 * on the running farm, so a controller fetched before a reload or a trip has to be fetched again
 * afterwards.
 */
namespace Furrowfield.Tests.Game.Farm.Harvest;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class HarvestTests
{
    [Fact]
    public void The_harvester_cuts_what_it_stands_in_once_it_is_on_and_stops_when_full()
    {
        // The edits to the save are delegates joined with +, and run in that order. The tank
        // starts two crops short of full.
        using var farm = new TestFarm(Planted(FieldStates.Ripe) + (save => save.HarvestorLevel = FarmTuning.HarvesterCapacityCrops - 2));
        var harvester = farm.GetIn("Harvester").Node.Require<HarvestorController>();
        farm.Work(..1);
        // Standing in a cell with the harvester off cuts nothing; switching it on cuts that cell
        // without a move.
        Assert.Equal(Size, Furrows.Count());
        farm.Game.Press(Key.Space);
        Assert.Equal(Size - 1, Furrows.Count());

        // Three cells are offered but only one is cut: the cell cut at switching on and this one
        // fill the last two places, which turns the harvester and its reel off.
        farm.Work(1..4);
        Assert.Equal((Size - 2, false, false), (Saved.CropData.Count, harvester.isHarvestingOn, harvester.reel.Enabled));
        Assert.True(farm.Game.Shows("Harvester is full empty it frist !"));
    }

    [Fact]
    public void The_harvester_holds_one_crop_at_a_time_and_each_load_sells_at_its_own_price()
    {
        using var farm = WheatAndRice(out var harvester);
        farm.Work(..2);
        farm.Work(..1, field: 1);
        // The refused rice leaves the two wheat in the tank and switches the harvester off, so
        // Space has to be pressed again before the rice below.
        Assert.Equal((2, false, true), (Saved.HarvestorLevel, harvester.isHarvestingOn, farm.Game.Shows("To harvest different type")));

        UnloadInto(farm, "Old Pickup");
        Assert.Null(farm.Game.FindButton("Unload"));
        farm.Game.Press(Key.Space);
        farm.Work(..1, field: 1);
        UnloadInto(farm, "Truck");
        Assert.Equal((0, true, true, true), (Saved.HarvestorLevel, Saved.isSmallTruckFill, Saved.isBigTruckFill, Hud.Vehicle_Canvas.Interactable));

        // A load has one price per crop, whatever its size: this single rice brings the full load
        // price. The second visit brings nothing, as the first emptied the truck.
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Rice], Sell(farm, "Truck"));
        Assert.Equal(0, Sell(farm, "Truck"));
        Assert.Equal(0, Sell(farm, "Harvester"));
        // The harvester's own loader keeps no saved flag, so a full pickup does not fill it on a reload.
        farm.Reload();
        Assert.Equal(0, Sell(farm, "Harvester"));
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Wheat], Sell(farm, "Old Pickup"));
    }

    [Fact]
    public void A_relaunched_tank_keeps_its_crop_and_refuses_another_until_it_is_emptied()
    {
        using var farm = WheatAndRice(out var harvester);
        farm.Work(..5);
        farm.Game.Press(Key.Space);

        // The tank holds five wheat here. Refusing the rice after the reload shows that the kind
        // of crop was saved along with the level.
        farm.Reload();
        harvester = SwitchedOn(farm);
        farm.Work(..1, field: 1);
        Assert.Equal((5, false, true), (Saved.HarvestorLevel, harvester.isHarvestingOn, farm.Game.Shows("To harvest different type")));
        farm.Game.Press(Key.Space);
        farm.Work(5..7);
        UnloadInto(farm, "Truck");
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Wheat], Sell(farm, "Truck"));

        // Once emptied, the tank takes whatever crop comes first.
        farm.Game.Press(Key.Space);
        farm.Work(..1, field: 1);
        Assert.Equal(1, Saved.HarvestorLevel);
    }

    /// <summary>
    /// The first three number columns shift the harvester along the ring, shift it outwards and
    /// turn it from the ring's heading. Being 3.5 metres further out still reaches and 6.5 does
    /// not; facing the other way fails even on the exact spot.
    /// </summary>
    [Theory]
    [InlineData("Old Pickup", 0, 0, 0, true)]
    [InlineData("Old Pickup", 1.5f, -1, 20, true)]
    [InlineData("Truck", -1.5f, 1.2f, -20, true)]
    [InlineData("Truck", 0, 0, 180, false)]
    [InlineData("Old Pickup", 0, 3.5f, 0, true)]
    [InlineData("Old Pickup", 0, 6.5f, 0, false)]
    public void The_pipes_mouth_reaches_a_bed_from_anywhere_in_the_ring_beside_the_truck(
        string truck, float metresAhead, float metresOut, float degrees, bool reaches)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        Park(farm, farm.GetIn("Harvester").Node, truck, metresAhead, metresOut, degrees);
        // The button alone would not do, since it could belong to the other truck's bed, so the
        // loader is compared too.
        Assert.Equal(reaches, Hud.unLoadBtn.Active && Hud.loader == BedOf(truck));
        if (!reaches)
            return;

        farm.Game.Press(Key.R);
        var name = truck == "Truck" ? "truck" : "pickup";
        Assert.True(farm.Game.Shows($"The {name} is loaded"));
    }

    [Theory]
    [InlineData(0, false, "The harvester is empty")]
    [InlineData(7, true, "This truck is already loaded")]
    public void An_unload_neither_makes_a_load_from_nothing_nor_loses_a_harvest(int level, bool isTruckFull, string message)
    {
        // One case has nothing to give and the other has no room. Both must leave the tank and the
        // truck's flag just as they were saved.
        using var farm = new TestFarm(save => (save.HarvestorLevel, save.isBigTruckFill) = (level, isTruckFull));
        farm.GetIn("Harvester");
        UnloadInto(farm, "Truck");
        Assert.Equal((level, isTruckFull, true), (Saved.HarvestorLevel, Saved.isBigTruckFill, farm.Game.Shows(message)));
    }

    [Theory]
    [InlineData("Old Pickup", "This truck is empty.")]
    [InlineData("Harvester", "Unload the harvester into a truck first.")]
    [InlineData("Basket", "Tip the basket into a truck first.")]
    public void The_market_says_why_it_pays_nothing(string taken, string message)
    {
        using var farm = new TestFarm(save => (save.HarvestorLevel, save.BasketFill) = (7, 5));
        if (taken == "Basket")
        {
            // The basket is carried, so the player walks to the sale point instead of a vehicle
            // being sent there by Sell.
            farm.PickUpBasket();
            farm.Put(Hud.playerObj, FarmLayout.SalePoint.Centre);
        }
        else
        {
            Assert.Equal(0, Sell(farm, taken));
        }

        Assert.True(farm.Game.Shows(message));
        // The market pays only for what is in a truck: the coins, the seven crops in the tank and
        // the five in the basket all stay.
        Assert.Equal((55000, 7, 5), (Saved.Coins, (int)Saved.HarvestorLevel, Saved.BasketFill));
    }

    [Fact]
    public void A_running_harvesters_bar_shows_only_over_a_field_with_a_crop_to_cut()
    {
        // The second field's crop is still growing, so it has plants but nothing to cut.
        using var farm = new TestFarm(Planted(FieldStates.Ripe) + Planted(FieldStates.ThirdGrowth, field: 1));
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        farm.Work(..1);
        Assert.True(Hud.HarvestSlider.Node.Active);

        farm.Work(..1, field: 1);
        Assert.False(Hud.HarvestSlider.Node.Active);
        farm.Work(..Size);
        Assert.Equal(0, Tagged(Tags.Harvest));
        // Leaving and coming back enters the cut field anew, which must not bring the bar back.
        farm.Work(..1, field: 1);
        farm.Work(..1);
        Assert.False(Hud.HarvestSlider.Node.Active);
    }

    [Fact]
    public void Near_the_end_the_bar_says_how_many_cells_are_left_and_which_way()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe));
        var caption = Hud.HarvestSlider.Node.Children.First(child => child.Name == "Caption").Require<Label>();
        var columns = FarmLayout.Fields[0].Columns;
        farm.GetIn("Harvester");
        farm.Game.Press(Key.Space);
        // This leaves one cell more than the limit, so the caption is still the plain one.
        farm.Work(..(Size - HudTuning.FewCellsLeft - 1));
        Assert.Equal("Harvested", caption.Text);

        farm.Work((Size - HudTuning.FewCellsLeft - 1)..^2);
        // The last two cells of the last row are left. Standing on that row's first cell, already
        // cut, puts both of them to the right: with 20 cells in rows of four, the harvester is at
        // 16 and cells 18 and 19 remain.
        farm.Work((Size - columns)..(Size - columns + 1));
        Assert.Equal("2 left, to the right", caption.Text);
    }

    [Fact]
    public void Tomatoes_are_for_the_basket_and_grain_is_for_the_harvester()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe, CropTypes.Tomato) + Planted(FieldStates.Ripe, field: 1));
        var harvester = farm.GetIn("Harvester").Node.Require<HarvestorController>();
        farm.Game.Press(Key.Space);
        farm.Work(..1);
        // Unlike a second kind of grain, tomatoes do not switch the harvester off.
        Assert.True(farm.Game.Shows("Harvest can not plug Tamato") && harvester.isHarvestingOn);
        // The harvester is moved off the field but not switched off, because the last check needs
        // it running while the basket is in use.
        farm.Put(harvester.Node, FarmLayout.Harvester.Position);

        farm.PickUpBasket();
        farm.Work(..1, field: 1);
        Assert.True(farm.Game.Shows("You can not plugged this type of crop by basket"));
        Assert.Equal((0, 0), (Saved.HarvestorLevel, Saved.BasketFill));

        // The harvester is still running, and must leave the basket's bar alone.
        farm.Work(..2);
        Assert.Equal((2, true), (Hud.HarvestSlider.Value, Hud.HarvestSlider.Node.Active));
    }

    [Fact]
    public void A_full_basket_takes_no_more_until_it_is_tipped_into_an_empty_truck()
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe, CropTypes.Tomato) + (save => (save.BasketFill, save.isBigTruckFill) = (99, true)));
        farm.PickUpBasket();
        var basket = Player.HandBasket.Require<BasketController>();
        // The first tomato takes the basket from 99 to 100 and the second is refused.
        farm.Work(..2);
        Assert.Equal((100, 7, true), (Saved.BasketFill, basket.currentBasketState, farm.Game.Shows("Basket is full.Empty it first!")));

        // The truck was saved as full, so this unload is turned down and the basket keeps
        // everything; the empty pickup then takes it all.
        UnloadInto(farm, "Truck");
        Assert.Equal(100, Saved.BasketFill);
        UnloadInto(farm, "Old Pickup");
        Assert.Equal((0, 0, false), (Saved.BasketFill, basket.currentBasketState, Hud.unLoadBtn.Active));
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Tomato], Sell(farm, "Old Pickup"));
    }

    /// <summary>
    /// Fills of 4 and 5 lie on either side of the step from the first look to the second.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(61, 5)]
    public void The_baskets_look_follows_its_saved_fill(int fill, int look)
    {
        using var farm = new TestFarm(save => save.BasketFill = fill);
        farm.PickUpBasket();
        farm.Game.Step();
        // FindIndex gives the first active look, or -1 if none is shown, so a basket without a
        // look fails as well.
        Assert.Equal(look, Player.HandBasket.Require<BasketController>().BasketFillStates.FindIndex(node => node.Active));
    }

    public enum Trip { ToTheMenu, Restart, Relaunch }

    /// <summary>A load is kept with its crop wherever it is held, so that it sells at its own price afterwards.</summary>
    [Theory]
    [InlineData(Trip.ToTheMenu)]
    [InlineData(Trip.Restart)]
    [InlineData(Trip.Relaunch)]
    public void Every_load_keeps_its_crop_through_a_trip_to_the_menu_a_restart_and_a_relaunch(Trip trip)
    {
        using var farm = new TestFarm(Planted(FieldStates.Ripe, CropTypes.Tomato) + Planted(FieldStates.Ripe, CropTypes.Rice, field: 1));
        farm.PickUpBasket();
        farm.Work(..3);
        UnloadInto(farm, "Truck");
        farm.Work(3..5);
        var harvester = SwitchedOn(farm);
        farm.Work(..2, field: 1);
        UnloadInto(farm, "Old Pickup");
        // Four loads now exist at once: tomatoes in the truck and the basket, rice in the pickup
        // and the tank.
        farm.Work(2..5, field: 1);
        farm.Game.Press(Key.Space);
        Assert.Equal((3, 2), ((int)Saved.HarvestorLevel, Saved.BasketFill));

        Take(farm, trip);
        // Selling both trucks first also empties them, which makes room for the tank's and the
        // basket's loads below.
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Tomato], Sell(farm, "Truck"));
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Rice], Sell(farm, "Old Pickup"));

        harvester = SwitchedOn(farm);
        // Three rice were in the tank, and a fourth is taken without a refusal, so the tank still
        // knows its crop.
        farm.Work(5..6, field: 1);
        Assert.Equal((4, true), ((int)Saved.HarvestorLevel, harvester.isHarvestingOn));
        UnloadInto(farm, "Truck");
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Rice], Sell(farm, "Truck"));
        farm.PickUpBasket();
        UnloadInto(farm, "Old Pickup");
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Tomato], Sell(farm, "Old Pickup"));
    }

    /// <summary>Ripe wheat on the first field and ripe rice on the second, with the player in the harvester, switched on.</summary>
    private static TestFarm WheatAndRice(out HarvestorController harvester)
    {
        var farm = new TestFarm(Planted(FieldStates.Ripe) + Planted(FieldStates.Ripe, CropTypes.Rice, field: 1));
        harvester = SwitchedOn(farm);
        return farm;
    }

    /// <summary>
    /// Space toggles the harvester, so it must be off when this is called; a running one would be
    /// switched off.
    /// </summary>
    private static HarvestorController SwitchedOn(TestFarm farm)
    {
        var harvester = farm.GetIn("Harvester").Node.Require<HarvestorController>();
        farm.Game.Press(Key.Space);
        return harvester;
    }

    /// <summary>
    /// What the player is doing picks the way: a driven vehicle is parked in the truck's ring,
    /// while a player on foot stands two metres from the bed. The click is made even where the game
    /// is expected to refuse the load.
    /// </summary>
    private static void UnloadInto(TestFarm farm, string truck)
    {
        if (CarController.Active is { } harvester)
            Park(farm, harvester.Node, truck);
        else
            farm.Put(Hud.playerObj, BedOf(truck).Node.Position - 2 * Vector3.UnitX);
        farm.Game.Click("Unload");
    }

    /// <summary>Stands the harvester beside a truck: in the ring that is shown, then moved along it and out, and turned from its heading.</summary>
    internal static void Park(TestFarm farm, Node harvester, string truck, float metresAhead = 0, float metresOut = 0, float degrees = 0)
    {
        farm.Game.Step();
        var vehicle = Farmhand.Find(truck);
        // If no place is offered, the marker node under the truck is used even while inactive, so
        // the harvester can be stood there anyway.
        var place = Farmhand.HarvesterPlace(vehicle) ?? vehicle.Subtree(includingInactive: true).First(node => node.Name == "Harvester's place");
        harvester.Position = (place.Position + metresAhead * place.Forward + metresOut * place.Right).Flat();
        harvester.Rotation = Maths.Yaw(Maths.YawOf(place.Forward) + degrees);
        farm.Game.Step(4);
    }

    /// <summary>
    /// Leaves the farm in the given way and returns once it can be played again. A relaunch goes
    /// through Reload; the other two go through the buttons reached with Escape.
    /// </summary>
    private static void Take(TestFarm farm, Trip trip)
    {
        if (trip == Trip.Relaunch)
        {
            farm.Reload();
            return;
        }

        // The HUD of the farm being left is kept, because Hud will stand for the new one later.
        var left = Hud;
        farm.Game.Press(Key.Escape);
        farm.Game.Click(trip == Trip.Restart ? "Restart" : "Main menu");
        if (trip == Trip.ToTheMenu)
        {
            farm.Game.Until(() => farm.Game.FindButton("Farm") is not null);
            farm.Game.Pass(1);
            farm.Game.Click("Farm");
        }

        // The scene's name is no proof by itself, as a restart begins and ends in the same scene.
        // The old HUD has to be gone and the field restored as well.
        farm.Game.Until(() => left.IsDestroyed && farm.Game.Run.Scenes.ActiveScene == nameof(Scenes.GamePlay) && Field.IsRestored);
        farm.Game.Pass(0.5);
    }

    /// <summary>The coins that a visit to the market brings.</summary>
    private static int Sell(TestFarm farm, string name)
    {
        // The vehicle is looked up by name at each call, so this also works after a reload.
        var (vehicle, coins) = (Farmhand.Find(name), Saved.Coins);
        var home = vehicle.Position;
        farm.Put(vehicle, FarmLayout.SalePoint.Centre);
        // Going home ends the visit, so a second call is a new one and the truck is back where
        // UnloadInto expects it.
        farm.Put(vehicle, home);
        Assert.Equal($"{Saved.Coins}", Hud.coinTxt.Text);
        return Saved.Coins - coins;
    }
}
