/*
 * Checks, in a running farm, how the HUD reacts to time, to the player's mode and to places. Each
 * test opens its own farm and reaches its HUD through the shared Controller, then steps the clock
 * or sends keys and reads the panels and buttons. Conditions that take an uncertain time are
 * awaited with Until, and fixed waits are used where the length itself matters.
 */
namespace Furrowfield.Tests.Content.Hud;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Tests.Support.Portable;
using static Furrowfield.Tests.Support.Gameplay;

public class HudTests
{
    [Fact]
    public void A_new_message_gets_its_full_time_and_then_hides_itself()
    {
        using var game = OpenFarm();
        Controller.SendNotification("First");
        // The second message arrives with one second of the first one's time left. At the check it
        // is one second short of its own full time, so it would already be gone had it taken over
        // the first one's countdown. The last 1.1 seconds carry it 0.1 past its end.
        game.Pass(HudTuning.MessageSeconds - 1);
        Controller.SendNotification("Second");
        game.Pass(HudTuning.MessageSeconds - 1);
        Assert.True(game.Shows("Second"));
        game.Pass(1.1);
        Assert.False(game.Shows("Second"));
    }

    [Fact]
    public void Space_presses_only_what_belongs_to_the_way_the_player_is_getting_about()
    {
        using var game = OpenFarm();
        var pressed = new List<Node>();
        // Both buttons are forced to show and only record their press, so the mode alone decides
        // which one Space reaches.
        foreach (var button in new[] { Controller.ThrowBasketBtn, Controller.PlouhingBtn })
            (button.Active, button.Require<Button>().Clicked) = (true, () => pressed.Add(button));

        foreach (var driving in new[] { false, true })
        {
            Controller.SetControlsStats(driving);
            game.Step();
            game.Press(Key.Space);
        }

        // After Escape, Space must add nothing: the list still holds one press on foot and one at
        // the wheel, in that order.
        game.Press(Key.Escape, Key.Space);
        Assert.Equal([Controller.ThrowBasketBtn, Controller.PlouhingBtn], pressed);
    }

    [Fact]
    public void The_seed_shop_closes_behind_a_customer_who_walks_away()
    {
        using var game = OpenFarm(save =>
        {
            save.Owning();
            save.isTutorialCompleted = true;
        });
        Controller.playerObj.Position = FarmLayout.SeedShop.Forecourt.Centre;
        game.Until(() => Controller.ShopPanel.Active);
        game.Hold(Key.Down);
        game.Until(() => !Controller.ShopPanel.Active, seconds: 5);
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void A_driver_who_rolls_into_the_garage_can_drive_on(Key gas)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var tractor = game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        // The start lies 14 east of the forecourt's centre and faces west, so holding the gas
        // alone rolls the tractor in.
        var start = new Spot(FarmLayout.Garage.Forecourt.Centre.X + 14, FarmLayout.Garage.Forecourt.Centre.Z + 3, Spot.West);
        (tractor.Node.Position, tractor.Node.Rotation) = (start.Position, start.Rotation);
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");

        game.Hold(gas);
        game.Until(() => Controller.CarGragePanel.Active);
        // The gas key stays down while the panel is open. The held button and the panel closing
        // within five seconds show that the panel does not take the controls from the driver.
        game.Step(2);
        Assert.NotNull(game.FindButton("Get out"));
        Assert.True(game.FindButton("Gas")!.IsHeld);
        game.Until(() => !Controller.CarGragePanel.Active, seconds: 5);
    }
}
