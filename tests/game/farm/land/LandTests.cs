/*
 * Tests how land is offered, bought and refused, and what an open offer does to whoever is moving.
 * Offers are opened either by standing the player on a land's purchase point, through StepOn, or
 * by calling the land manager directly. Results are then read from the static Saved and Hud, which
 * follow the game opened last, so a test has to open its game before it touches either.
 */
namespace Furrowfield.Tests.Game.Farm.Land;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Spare.Land;
using Furrowfield.Game.Spare.Tutorial;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class LandTests
{
    /// <summary>
    /// The spare coins are counted from the exact price: 0 leaves an empty purse and the land
    /// owned, while -1 leaves price - 1 coins untouched and brings up the panel for too little
    /// money.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_first_offer_cannot_be_cancelled_and_is_sold_for_its_exact_price(int spare, bool sold)
    {
        var price = FarmTuning.LandPriceCoins[0];
        using var game = Gameplay.OpenFarm(save => save.Coins = price + spare);
        StepOn(game, 0);
        Assert.Null(game.FindButton("Cancel"));
        game.Click("Buy land");
        game.Step(2);
        Assert.Equal((sold, !sold, sold ? 0 : price + spare), (LandManager.Owns(0), Hud.landManager.lands[0].WorldObj.Active, Saved.Coins));
        Assert.Equal((sold, !sold), (Hud.tutorialObjs[0].Active, Hud.notEnoughMoneyPanel.Active));

        // The same offer, opened a second time, has its Cancel button after a sale and after a
        // refusal alike.
        Hud.landManager.OpenPruchasePanel(0);
        game.Step();
        Assert.NotNull(game.FindButton("Cancel"));
    }

    /// <summary>The gate's offer opens for a vehicle driven through it, and takes the pedals with the keyboard and the pointer.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_driven_into_an_offer_comes_to_rest_beneath_it(bool byPointer)
    {
        using var farm = new TestFarm();
        var tractor = farm.GetIn("Tractor");
        if (byPointer)
        {
            // The pointer has to be over the pedal before it goes down. Neither it nor the key is
            // released later, so only the offer can bring the tractor to rest.
            farm.Game.Run.Input.SendPointerMove(farm.Game.FindButton("Gas")!.Area.Centre);
            farm.Game.Run.Input.SendPointerDown();
        }
        else
        {
            farm.Game.Hold(Key.W);
        }

        farm.Game.Pass(4);
        // Guards the test itself: a tractor that had hardly moved would pass the checks below
        // without being stopped.
        Assert.True(tractor.Speed > 20, $"The tractor only reached {tractor.Speed} km/h.");
        Hud.landManager.OpenPruchasePanel(1);
        // Half a second is allowed for the pedal to let go before the roll is measured. At a
        // steady 20 km/h, about 5.6 m/s, the next 2.5 s would cover some 14 m, well over the 4 m
        // allowed.
        farm.Game.Pass(0.5);
        var stopping = tractor.Node.Position;
        farm.Game.Pass(2.5);
        Assert.True(Hud.landManager.landPurchasePanel.Active);
        Assert.True(tractor.Speed < 1, $"The tractor still rolls at {tractor.Speed} km/h beneath the offer.");
        Assert.True(Vector3.Distance(stopping, tractor.Node.Position) < 4, $"It rolled {Vector3.Distance(stopping, tractor.Node.Position)} m.");
    }

    [Fact]
    public void A_walker_pushing_the_stick_by_the_pointer_stops_beneath_an_offer()
    {
        using var farm = new TestFarm();
        var stick = farm.Game.Run.Tree.Find<Joystick>()!;
        // The press lands on the stick's centre first and is then dragged a full stick height, and
        // the pointer stays down while the offer opens.
        farm.Game.Run.Input.SendPointerMove(stick.Area.Centre);
        farm.Game.Run.Input.SendPointerDown();
        farm.Game.Run.Input.SendPointerMove(stick.Area.Centre - new Vector2(0, stick.Area.Size.Y));
        farm.Game.Pass(1);
        var walked = Hud.playerObj.Position;
        Hud.landManager.OpenPruchasePanel(1);
        farm.Game.Pass(1);
        var stopped = Hud.playerObj.Position;
        farm.Game.Pass(1);
        // The first distance shows that the walker was still moving as the offer opened, so one
        // who never set off cannot pass. The second allows a second for stopping and then wants
        // him still.
        Assert.True(Vector3.Distance(walked, stopped) > 0 && Vector3.Distance(stopped, Hud.playerObj.Position) < 0.1f,
            $"The walker went on {Vector3.Distance(stopped, Hud.playerObj.Position)} m beneath the offer.");
    }

    [Fact]
    public void Owned_land_is_not_charged_for_again()
    {
        using var farm = new TestFarm();
        Hud.landManager.OpenPruchasePanel(1);
        farm.Game.Click("Buy land");
        // This is the whole balance after the click, so it has to follow the coins that TestFarm's
        // save starts with.
        Assert.Equal(55000, Saved.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fence_offers_its_own_land_but_a_further_one_only_after_the_tutorial(bool isTutorialCompleted)
    {
        using var game = Gameplay.OpenFarm(save =>
        {
            save.Owning();
            save.isTutorialCompleted = isTutorialCompleted;
        });
        StepOn(game, 1);
        Assert.Equal(isTutorialCompleted, Hud.landManager.landPurchasePanel.Active);
        // An open offer holds the player still, so it is closed before the walk to the fence.
        if (isTutorialCompleted)
            Hud.landManager.landPurchasePanel.Active = false;

        // The offset is in the gate's own axes, 12 m along X and 2 m back along Z, so the player
        // meets the fence beside the gate and not the gate's opening.
        Hud.playerObj.Position = FarmLayout.Lands[1].Gate.ToWorld(new(-12, 0, -2));
        game.Hold(Key.W);
        game.Pass(1);
        Assert.Equal((isTutorialCompleted, !isTutorialCompleted), (Hud.FeildPurchaseBtn.Active, Hud.UnPurhcaseWaringPanel.Active));

        // Enter takes up the fence's offer where there is one. Before the tutorial is completed
        // the same key must buy nothing, which leaves the first land as the only one owned.
        game.Press(Key.Enter);
        Assert.Equal([true, isTutorialCompleted, false], Saved.LandData.Select(land => land.IsPurchased));
        Assert.False(Hud.FeildPurchaseBtn.Active);
    }

    [Fact]
    public void A_save_with_fewer_lands_and_fields_grows_and_gets_the_first_land()
    {
        using var game = Gameplay.OpenFarm(save => (save.LandData, save.FeildData) = ([new LandData(1, false)], [new FarmingLandData(1)]));
        // The entry already in the save keeps its odd price of 1 and only becomes owned. The
        // missing lands are added unowned at the tuned prices, and the fields likewise keep the
        // saved count of 1 and gain the rest with their full cell counts.
        Assert.Equal(
            [(true, 1), .. FarmTuning.LandPriceCoins.Skip(1).Select(price => (false, price))],
            Saved.LandData.Select(land => (land.IsPurchased, land.Price)));
        Assert.Equal([1, .. FarmLayout.Fields.Skip(1).Select(site => site.CellCount)], Saved.FeildData.Select(field => field.TotalPlaughedObj));
    }

    [Fact]
    public void The_other_manager_wants_a_coin_to_spare_and_throws_in_the_second_land()
    {
        using var game = Gameplay.OpenFarm(save => save.Coins = FarmTuning.LandPriceCoins[0]);
        var shipped = Hud.landManager;
        // The replacement borrows the panels and lists of the manager that it displaces, and is in
        // place before the player steps on the purchase point, since PurchaseLand takes no
        // argument and relies on the land last offered.
        var manager = Hud.landManager = new Node("Other manager").Add(new LandManager1
        {
            plughObj = shipped.plughObj,
            lands = shipped.lands,
            Feilds = shipped.Feilds,
            purchaseValue = shipped.purchaseValue,
            purchaseDetail = shipped.purchaseDetail,
            landPurchasePanel = shipped.landPurchasePanel,
        });
        StepOn(game, 0);
        manager.PurchaseLand();
        Assert.Equal((false, false), (LandManager.Owns(0), Saved.isFarmPurchased));
        // With coins equal to the price this manager refuses, where the usual one sells. One coin
        // more buys the first land and the second with it.
        Saved.Coins++;
        manager.PurchaseLand();
        Assert.Equal([true, true, false], Saved.LandData.Select(land => land.IsPurchased));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Tractor", false)]
    public void A_detection_zone_goes_when_anything_but_its_own_vehicle_comes_in(string allowed, bool stays)
    {
        using var game = Gameplay.OpenFarm();
        // The zone is built around the player, who is therefore inside it from the start. It stays
        // active only if the name that it allows is the player's.
        var zone = new Node("Zone") { Position = Hud.playerObj.Position }.AddRoundTrigger(1).Add(new LandDetection { allowedCarName = allowed });
        game.Step(2);
        Assert.Equal(stays, zone.Node.Active);
    }

    /// <summary>
    /// Sets the player down on the spot instead of walking there, then steps the game so that the
    /// purchase point can notice.
    /// </summary>
    private static void StepOn(TestGame game, int land)
    {
        Hud.playerObj.Position = FarmLayout.Lands[land].PurchasePoint;
        game.Step(3);
    }
}
