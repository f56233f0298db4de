namespace Furrowfield.Tests.Game.Farm.Player;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Gameplay;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class RefusalTests
{
    [Theory]
    [InlineData("on foot", Key.E, TVN_GameController.NoVehicleAtHand)]
    [InlineData("on foot", Key.R, TVN_GameController.NothingToUnload)]
    [InlineData("basket in hand", Key.R, TVN_GameController.BasketOutOfUnloadReach)]
    [InlineData("tractor", Key.Q, TVN_GameController.NothingHitched)]
    [InlineData("tractor", Key.Space, TVN_GameController.NoMachineToSwitch)]
    [InlineData("tractor", Key.R, TVN_GameController.NothingToUnload)]
    [InlineData("empty harvester", Key.R, TVN_GameController.HarvesterEmpty)]
    [InlineData("harvester with grain", Key.R, TVN_GameController.OutOfUnloadReach)]
    [InlineData("refilling", Key.W, TVN_GameController.BusyRefilling)]
    [InlineData("on foot", Key.Digit1, TVN_GameController.NoChoiceAtHand)]
    [InlineData("tractor", Key.Digit3, TVN_GameController.NoChoiceAtHand)]
    [InlineData("seed chosen", Key.Digit2, TVN_GameController.SeedChosen)]
    [InlineData("on foot", Key.Z, TVN_GameController.NoShopOpen)]
    [InlineData("tractor", Key.Digit4, TVN_GameController.NoShopOpen)]
    public void A_key_that_presses_nothing_says_why(string state, Key key, string reason)
    {
        using var farm = new TestFarm(save => (save.HarvestorLevel, save.WaterTankLevel) = (state == "harvester with grain" ? 5 : 0, 0));
        switch (state)
        {
            case "on foot":
                farm.Put(Hud.playerObj, new Vector3(0, 0, -20));
                break;
            case "basket in hand":
                farm.PickUpBasket();
                farm.Put(Hud.playerObj, new Vector3(0, 0, -20));
                break;
            case "tractor":
                farm.GetIn("Tractor");
                break;
            case "refilling":
                farm.Hitch<WaterTankController>();
                farm.Put(CarController.Active!.Node, FarmLayout.WaterPoint.Centre);
                farm.Game.Until(() => CarController.Active!.Trailer!.Node.Require<WaterTankController>().IsRefilling, 5);
                break;
            case "seed chosen":
                farm.Hitch<SeederController>();
                farm.Game.Press(Key.Digit1);
                break;
            default:
                // Away from the trucks, whose rings say where to stop instead.
                farm.Put(farm.GetIn("Harvester").Node, new Vector3(0, 0, -20));
                break;
        }

        Assert.False(farm.Game.Shows(reason));
        farm.Game.Press(key);
        Assert.True(farm.Game.Shows(reason), $"Pressing {key} {state} showed only: {string.Join(" | ", farm.Game.Texts)}");
    }

    [Fact]
    public void A_held_key_says_why_once_not_with_each_repeat()
    {
        using var farm = new TestFarm();
        farm.GetIn("Tractor");
        farm.Game.Hold(Key.Q);
        farm.Game.Step();
        Assert.True(farm.Game.Shows(TVN_GameController.NothingHitched));

        Hud.NotificationiText.Text = "";
        for (var repeat = 0; repeat < 10; repeat++)
        {
            farm.Game.Hold(Key.Q);
            farm.Game.Step();
        }

        Assert.False(farm.Game.Shows(TVN_GameController.NothingHitched));
    }
}
