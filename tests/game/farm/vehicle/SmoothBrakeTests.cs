/*
 * Tests the on-screen brake pedal, which slows the vehicle and, held on, reverses it, under its
 * shipped tuning and under the set-up helpers that replace or remove its controller. Each test
 * drives a vehicle in its own yard, presses the pedal with a simulated pointer and reads the
 * vehicle's throttle, brake, direction and speed. A press lasts until the pointer is sent up, and
 * several tests rely on it staying down while the gas is used.
 */
namespace Furrowfield.Tests.Game.Farm.Vehicle;

using Furrowfield.Game.Farm.Vehicle;
using Furrowfield.Game.Spare.Vehicle;
using Furrowfield.Tests.Support;

public sealed class SmoothBrakeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no yard, pointer state or vehicle carries
    /// over to the next.
    /// </summary>
    private readonly TestYard yard = new();

    private Node Pedal => yard.Run.Tree.Find(BrakePedal.CanvasName)!.FindChild("Controller Buttons/Brake")!;

    public void Dispose() => yard.Dispose();

    [Fact]
    public void The_pointer_brakes_then_reverses_to_full_speed_and_the_gas_drives_forwards_again()
    {
        var car = yard.Drive().Car;
        yard.HoldUntil(Key.W, () => car.Speed > 25);

        PressPedal();
        yard.Until(() => car.IsRollingBackwards, seconds: 2.5);
        yard.Pass(2);
        // ForwardSpeed is in metres per second, hence the 3.6. Checking 50 frames in a row, not
        // one, shows that the reversing speed holds steady within 1 km/h.
        for (var frame = 0; frame < 50; frame++, yard.Step())
            Assert.InRange(car.ForwardSpeed * 3.6f, -car.Handling.ReverseKmh - 1, -car.Handling.ReverseKmh + 1);

        yard.Run.Input.SendPointerUp();
        yard.Pass(1.5);
        Assert.Equal((0, 0, 1), (car.Throttle, car.Brake, car.Direction));

        // At rest it writes nothing, so a throttle set by anything else stands.
        car.Throttle = 1;
        yard.Pass(1);
        Assert.True(car.ForwardSpeed > 2);
    }

    [Fact]
    public void The_shipped_tuning_reverses_from_rest_and_the_default_one_only_after_braking()
    {
        var car = yard.Drive().Car;
        PressPedal();
        yard.Until(() => car.IsRollingBackwards, seconds: 0.8);
        yard.Run.Input.SendPointerUp();

        // The shipped controller goes first, so that the next press shows the tuning that the
        // set-up component brings.
        Pedal.Require<SmoothBrakeController>().Destroy();
        new Node("Setup").Add<AutoBrakeSetup>();
        yard.Pass(1);
        PressPedal();
        yard.Pass(3);
        Assert.True(car.Speed < 0.1f);

        // The pointer is still down from the press that did nothing at rest. Once the gas is let
        // go, that same press brakes the vehicle and then reverses it.
        yard.HoldUntil(Key.W, () => car.Speed > 10);
        yard.Pass(12);
        // Rounding takes off the float's tail, since 0.4f widened to a double is not exactly 0.4.
        Assert.Equal((0.4, -1), (Math.Round(car.Throttle, 2), car.Direction));
    }

    [Theory]
    [InlineData("fix")]
    [InlineData("set up")]
    [InlineData("reset")]
    public void Each_set_up_command_lets_only_a_press_that_has_stopped_the_vehicle_reverse_it(string command)
    {
        var car = yard.Drive().Car;
        if (command == "fix")
        {
            new Node("Setup").Add<InstantBrakeFix>();
        }
        else
        {
            var helper = new Node("Helper").Add<BrakeSetupHelper>();
            yard.Step();
            if (command == "set up")
                helper.SetupBrakeController();
            else
                helper.ResetToDefaultSettings();
        }

        yard.Pass(1);
        PressPedal();
        yard.Pass(3);
        Assert.True(car.Speed < 0.1f);
        // The press from rest is still held here, so the reversing that follows can only come
        // after it has stopped a moving vehicle.
        yard.HoldUntil(Key.W, () => car.Speed > 10);
        yard.Until(() => car.IsRollingBackwards, seconds: 10);
    }

    [Fact]
    public void It_follows_the_vehicle_being_driven_and_gives_each_its_brake_torque_back()
    {
        var fix = new Node("Setup").Add<InstantBrakeFix>();
        var first = yard.Drive().Car;
        Assert.True(fix.IsDestroyed);
        Assert.Equal(3000, first.BrakeTorque);

        first.Node.Position = new(30, 0, 0);
        var second = yard.Drive("Truck").Car;
        // Changing vehicles hands the raised 3000 on to the truck and puts the first one back to
        // its own 2500.
        Assert.Equal((2500, 3000), (first.BrakeTorque, second.BrakeTorque));

        var helper = new Node("Helper").Add<BrakeSetupHelper>();
        yard.Step();
        helper.RemoveSmoothBrakeController();
        Assert.Equal(2500, second.BrakeTorque);
        // With the controller removed the pedal still works, and reverses from rest within a
        // second.
        PressPedal();
        yard.Until(() => second.IsRollingBackwards, seconds: 1);
    }

    [Fact]
    public void An_emergency_stop_ends_the_press_and_holds_the_vehicle_until_the_gas_is_pressed()
    {
        var car = yard.Drive().Car;
        PressPedal();
        yard.Until(() => car.ForwardSpeed < -2);

        Pedal.Require<SmoothBrakeController>().EmergencyStop();
        // The pointer was never sent up, so a vehicle at rest here proves that the stop ended the
        // press itself.
        yard.Pass(1);
        Assert.Equal((0, 1, true), (car.Throttle, car.Brake, car.Speed < 0.1f));
        yard.HoldUntil(Key.W, () => car.ForwardSpeed > 2);
    }

    /// <summary>
    /// Moves the pointer onto the button before pressing, and leaves it down: a caller that wants
    /// the pedal released must send the pointer up.
    /// </summary>
    private void PressPedal()
    {
        yard.Run.Input.SendPointerMove(Pedal.Require<Button>().Area.Centre);
        yard.Run.Input.SendPointerDown();
    }
}
