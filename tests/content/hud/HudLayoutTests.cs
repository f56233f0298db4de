/*
 * Opens the farm or a level in the states that crowd the screen most and asserts that the layout
 * stays tidy. The tests bring up a machine's controls, a shop or a level panel, then call
 * AssertTidyWithMessage, which adds a huge balance and a long notification before it checks. GetIn
 * puts the player at the wheel first where a test needs it.
 */
namespace Furrowfield.Tests.Content.Hud;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Gameplay;

public class HudLayoutTests
{
    private const string LongestMessage = "You need to purchase Tractor first before the garage owner will help you!";

    [Theory]
    [InlineData(Catalogue.Cultivator)]
    [InlineData(Catalogue.Seeder)]
    [InlineData(Catalogue.Sprayer)]
    [InlineData(Catalogue.WaterTanker)]
    [InlineData(Catalogue.Harvester)]
    public void The_controls_of_each_machine_have_room(int machine)
    {
        using var game = OpenFarm(Establish);
        var vehicles = game.Run.Tree.Find<ShopManager>()!.Vehicles;
        // The harvester is driven itself, while the other machines are towed by the tractor. The
        // null-conditional call below skips the coupling for a machine without a TruckTrailer.
        var driven = GetIn(game, machine == Catalogue.Harvester ? machine : Catalogue.Tractor);
        vehicles[machine].GameplayObj!.Get<TruckTrailer>()?.AttachTrailer(driven);
        // These controls are switched on by hand, so they take up room without the farm work that
        // would bring them up.
        Controller.unLoadBtn.Active = machine == Catalogue.Harvester;
        Controller.SeedSlider.Node.Active = true;
        AssertTidyWithMessage(game);

        game.Press(Key.Digit1, Key.Space);
        AssertTidyWithMessage(game);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(9, false)]
    [InlineData(9, true)]
    public void The_shops_have_room_for_their_refusals_on_foot_and_at_the_wheel(int step, bool driving)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Truck));
        if (driving)
            GetIn(game, Catalogue.Truck);
        SaveData.Instance.tutorialNo = step;
        Controller.StartTutorial();
        var shop = game.Run.Tree.Find<ShopManager>()!;
        (step == 2 ? Controller.CarGragePanel : Controller.ShopPanel).Active = true;
        if (step == 2)
            shop.PurchaeVehicle(Catalogue.Harvester);
        else
            shop.PruchaseSeedsPesticides(CropTypes.Rice);
        AssertTidyWithMessage(game);
    }

    [Fact]
    public void The_panels_of_a_level_have_room()
    {
        using var game = OpenLevel(LevelTuning.All.Count);
        AssertTidyWithMessage(game);
        game.Press(Key.Enter);
        AssertTidyWithMessage(game);
        game.Press(Key.Escape);
        AssertTidyWithMessage(game);
        game.Press(Key.Escape);
        GameManager.Instance.GameLoose(0);
        game.Pass(4);
        game.AssertScreenIsTidy();
    }

    private static CarController GetIn(TestGame game, int vehicle)
    {
        var entry = game.Run.Tree.Find<ShopManager>()!.Vehicles[vehicle].GameplayObj!.Require<VehicleEntry>();
        // The player is moved to the vehicle's exit point, so that "Get in" is there to be
        // clicked.
        Controller.playerObj.Position = entry.getOutPosition.Position;
        game.Click("Get in");
        return entry.Car;
    }

    private static void AssertTidyWithMessage(TestGame game)
    {
        // The largest int, 2147483647, gives the money label ten digits. The label is refreshed
        // explicitly after the balance is set, and half a second passes so that the layout is
        // judged with the message on screen.
        SaveData.Instance.Coins = int.MaxValue;
        Controller.UpdateMoneyLabel();
        Controller.SendNotification(LongestMessage);
        game.Pass(0.5);
        game.AssertScreenIsTidy();
    }
}
