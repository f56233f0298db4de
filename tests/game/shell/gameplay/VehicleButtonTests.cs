/*
 * Checks how the tractor's keys and on-screen buttons board it, steer it and let the player out.
 * The steering tests share a path: Board puts the player in the tractor and finds a pedal, Drag
 * holds that pedal, moves the pointer sideways and returns the heading, and the test compares
 * headings or the steering value, which is -1 at full lock to the left and 1 to the right. Drag
 * leaves the pointer down, so the caller can look at the held state before it sends the pointer
 * up.
 */
namespace Furrowfield.Tests.Game.Shell.Gameplay;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Gameplay;

public class VehicleButtonTests
{
    [Fact]
    public void Getting_out_unhitches_unless_it_is_refused_for_speed_which_the_player_is_told()
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor, Catalogue.Cultivator));
        var machines = game.Run.Tree.Find<ShopManager>()!.Vehicles;
        var tractor = machines[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        var plough = machines[Catalogue.Cultivator].GameplayObj!.Require<TruckTrailer>();
        tractor.Node.Position = new Vector3(-20, 0, 0);
        tractor.Node.Rotation = Maths.Yaw(-90);
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");
        plough.AttachTrailer(tractor.Car);

        game.Hold(Key.W);
        game.Until(() => tractor.speed > Boarding.SpeedLimit + 2);
        game.Press(Key.E);
        Assert.Equal((true, true, true), (tractor.Driver is not null, plough.attached, game.Shows("Slow down below 20 km/h to get out.")));

        game.Hold(Key.W, down: false);
        game.Until(() => tractor.speed < 2);
        game.Press(Key.E);
        Assert.Equal((false, false), (tractor.Driver is not null, plough.attached));
        Assert.Equal((1f, 0f, true), (Controller.Player_Canvas.Alpha, Controller.Vehicle_Canvas.Alpha, Controller.Player_audioListner.Enabled));
    }

    [Theory]
    [InlineData("Gas", -1)]
    [InlineData("Gas", 1)]
    [InlineData("Brake", -1)]
    [InlineData("Brake", 1)]
    public void The_pointer_alone_drives_by_holding_a_pedal_and_dragging_it_to_the_side(string pedal, int side)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var (tractor, button) = Board(game, pedal);
        var heading = Maths.YawOf(tractor.Node.Forward);

        // A long drag, or one to the window's edge beside a corner pedal, gives a full lock.
        var edge = game.Run.Device.WindowSize.X - 1;
        // The 200 units are scaled to pixels, 300 at a scale of 1.5, and clamped to the window, so
        // a pedal near the edge is dragged only as far as the pointer can go.
        var turned = Drag(game, button, Math.Clamp(button.Area.Centre.X + side * 200 * button.Scale, 0, edge), 3);
        Assert.Equal(side, tractor.Car.Steering);
        Assert.True(tractor.speed > 3 && Math.Abs(Maths.AngleBetween(heading, turned)) > 15, $"{tractor.speed} km/h, turned to {turned}°");

        game.Run.Input.SendPointerUp();
        game.Pass(0.1);
        Assert.Equal(0, tractor.Car.Steering);
    }

    /// <summary>A hand that wanders a few units, or corrects a line by a short drag, must not swing the tractor off it.</summary>
    [Theory]
    [InlineData(5, 0, 0, 0)]
    [InlineData(-30, 0.03f, 0.15f, 20)]
    [InlineData(15, 0.03f, 0.15f, 20)]
    [InlineData(-70, 0.2f, 0.5f, 90)]
    public void A_short_drag_on_the_gas_steers_gently_so_that_a_line_is_easy_to_hold(float units, float least, float most, float mostDegrees)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var (tractor, button) = Board(game, "Gas");
        var (heading, steering) = (Maths.YawOf(tractor.Node.Forward), 0f);

        // Multiplying by the sign of the drag makes steering towards the drag positive: -0.1 on a
        // drag of -30 units counts as 0.1. Steering the wrong way comes out negative and cannot
        // raise the peak from 0, so it fails the rows whose lower bound is above 0.
        var turned = Math.Abs(Maths.AngleBetween(heading, Drag(game, button, button.Area.Centre.X + units * button.Scale, 3,
            () => steering = Math.Max(steering, tractor.Car.Steering * Math.Sign(units)))));
        Assert.True(steering >= least && steering <= most && turned <= mostDegrees, $"steering up to {steering}, turned {turned}° in 3 s");
        game.Run.Input.SendPointerUp();
    }

    /// <summary>
    /// A drag that stops short of a full lock asks for a turn: the tractor makes it, and then goes straight on while the hand holds
    /// still, rather than swinging on past the way it was meant to face.
    /// </summary>
    [Theory]
    [InlineData("Gas", -50)]
    [InlineData("Gas", 40)]
    [InlineData("Brake", 80)]
    [InlineData("Brake", -60)]
    public void A_drag_that_stops_turns_the_tractor_once_and_then_lets_it_run_straight(string pedal, float units)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var (tractor, button) = Board(game, pedal);
        var heading = Maths.YawOf(tractor.Node.Forward);

        var turned = Drag(game, button, button.Area.Centre.X + units * button.Scale, 4);
        // The pointer is still down and in place here, so whatever turn is added now is swing past
        // the heading that the drag asked for.
        game.Pass(1.5);
        var swing = Math.Abs(Maths.AngleBetween(turned, Maths.YawOf(tractor.Node.Forward)));
        game.Run.Input.SendPointerUp();
        Assert.True(Math.Abs(Maths.AngleBetween(heading, turned)) > 10 && swing < 3, $"It turned {heading - turned:F0}°, then swung {swing:F1}° more.");
    }

    /// <summary>Gas stands by the window's right edge: a drag over half the room to that side steers as much as one over half a full lock the other way.</summary>
    [Fact]
    public void A_drag_towards_the_near_edge_steers_as_much_as_one_over_the_same_share_of_its_room_the_other_way()
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var (tractor, button) = Board(game, "Gas");
        // Room is counted in unscaled units from the pedal's centre to the window's last pixel
        // column: in a window 1280 wide, a centre at 1159 and a scale of 1 leave 120, so the drag
        // to the right is 60.
        var room = (game.Run.Device.WindowSize.X - 1 - button.Area.Centre.X) / button.Scale;
        Drag(game, button, button.Area.Centre.X + room / 2 * button.Scale, 0.5);
        var right = tractor.Car.Steering;
        game.Run.Input.SendPointerUp();
        game.Pass(0.5);
        Drag(game, button, button.Area.Centre.X - HudTuning.DragFullLock / 2 * button.Scale, 0.5);
        var left = -tractor.Car.Steering;
        game.Run.Input.SendPointerUp();
        // The first condition guards the premise: were the room as wide as a full lock, the edge
        // would not shorten the drag and equal shares would prove nothing.
        Assert.True(room < HudTuning.DragFullLock && Math.Abs(right - left) < 0.06f, $"{room:F0} units of room; right {right:F2}, left {left:F2}");
    }

    /// <summary>
    /// The tractor is moved before getOutPosition is read, so that the player stands beside it
    /// where it is now. The pedal is looked up only once the player is aboard.
    /// </summary>
    private static (VehicleEntry Tractor, Button Pedal) Board(TestGame game, string pedal)
    {
        var tractor = game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        tractor.Node.Position = new Vector3(-20, 0, 0);
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");
        return (tractor, game.FindButton(pedal)!);
    }

    /// <summary>Holds the pedal, drags to the pixel column and holds there; gives the heading after.</summary>
    private static float Drag(TestGame game, Button pedal, float x, double seconds, Action? eachFrame = null)
    {
        game.Run.Input.SendPointerMove(pedal.Area.Centre);
        // The press lands on the pedal's centre and lasts a second before the drag, which gives
        // the tractor time to gather speed.
        game.Run.Input.SendPointerDown();
        game.Pass(1);
        game.Run.Input.SendPointerMove(pedal.Area.Centre with { X = x });
        for (var frame = 0; frame < seconds / TestRun.FrameSeconds; frame++)
        {
            game.Step();
            eachFrame?.Invoke();
        }

        return Maths.YawOf(game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].GameplayObj!.Forward);
    }
}
