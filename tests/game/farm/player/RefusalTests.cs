/*
 * Checks that a key which can do nothing at the moment answers with a line that says why. The
 * theory brings the farm into a named state, makes sure the reason is not yet on screen, presses
 * the key and looks for the line that WhyNothing.Line gives for the cause. The second test holds a
 * key and expects the line for the first press but not for the repeats.
 */
namespace Furrowfield.Tests.Game.Farm.Player;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class RefusalTests
{
    [Theory]
    [InlineData("on foot", Key.E, Cause.NoVehicleAtHand)]
    [InlineData("on foot", Key.R, Cause.NothingToUnload)]
    [InlineData("basket in hand", Key.R, Cause.BasketOutOfUnloadReach)]
    [InlineData("tractor", Key.Q, Cause.NothingHitched)]
    [InlineData("tractor", Key.Space, Cause.NoMachineToSwitch)]
    [InlineData("tractor", Key.R, Cause.NothingToUnload)]
    [InlineData("empty harvester", Key.R, Cause.HarvesterEmpty)]
    [InlineData("harvester with grain", Key.R, Cause.OutOfUnloadReach)]
    [InlineData("refilling", Key.W, Cause.BusyRefilling)]
    [InlineData("on foot", Key.Digit1, Cause.NoChoiceAtHand)]
    [InlineData("tractor", Key.Digit3, Cause.NoChoiceAtHand)]
    [InlineData("seed chosen", Key.Digit2, Cause.SeedChosen)]
    [InlineData("on foot", Key.Z, Cause.NoShopOpen)]
    [InlineData("tractor", Key.Digit4, Cause.NoShopOpen)]
    public void A_key_that_presses_nothing_says_why(string state, Key key, Cause cause)
    {
        var reason = WhyNothing.Line(cause);
        // The water tank starts empty so that there is something to refill. The harvester's level
        // of 5 is what tells its two states apart, as both run the same branch below.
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
                // The key must be pressed while the tank is still filling, so the test waits for
                // the refill to begin and goes on at once.
                farm.Game.Until(() => CarController.Active!.Trailer!.Node.Require<WaterTankController>().IsRefilling, 5);
                break;
            case "seed chosen":
                farm.Hitch<SeederController>();
                // The first digit makes the choice, so that the second one in the theory's case
                // meets a seed already chosen.
                farm.Game.Press(Key.Digit1);
                break;
            // Both harvester states come here, and so would a misspelt state, which would then be
            // tested from the harvester's cab.
            default:
                // Away from the trucks, whose rings say where to stop instead.
                farm.Put(farm.GetIn("Harvester").Node, new Vector3(0, 0, -20));
                break;
        }

        // Without this check, a line left on screen by the setup would pass for the key's answer.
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
        Assert.True(farm.Game.Shows(WhyNothing.Line(Cause.NothingHitched)));

        // The first answer is wiped, so that if the line is seen after the repeats, a repeat must
        // have written it.
        Hud.NotificationiText.Text = "";
        for (var repeat = 0; repeat < 10; repeat++)
        {
            // Hold is called again without a release in between, which makes these repeats of one
            // press and not ten presses.
            farm.Game.Hold(Key.Q);
            farm.Game.Step();
        }

        Assert.False(farm.Game.Shows(WhyNothing.Line(Cause.NothingHitched)));
    }
}
