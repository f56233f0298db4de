/*
 * Drives whole vehicles, with and without trailers, by holding keys in a test yard and checks how
 * they move. Drive returns the rig, the Hold methods press keys for a time or until a condition is
 * met, and a callback given to them checks or disturbs the car while the keys are down. Each test
 * case gets a new yard, which Dispose closes. Car.Speed is in km/h but ForwardSpeed is in m/s,
 * hence the divisions by 3.6.
 */
namespace Furrowfield.Tests.Engine.Vehicles;

using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

public sealed class DrivingTests : IDisposable
{
    private readonly TestYard yard = new();

    /// <summary>
    /// A null trailer means that the vehicle drives alone.
    /// </summary>
    public static TheoryData<string, string?> Combinations => new()
    {
        { "Pickup", null }, { "Truck", null }, { "Harvester", null }, { "Tractor", null }, { "Tractor", "Cultivator" }, { "Tractor", "WaterTanker" },
    };

    public void Dispose() => yard.Dispose();

    [Theory]
    [MemberData(nameof(Combinations))]
    public void ItHoldsACappedSpeedStopsPromptlyAndThenStandsStill(string vehicle, string? trailer)
    {
        var rig = yard.Drive(vehicle, trailer);
        yard.HoldFor(4, [Key.W]);
        // The cap comes after 4 s of free acceleration, so the car has to slow down to it and not
        // merely stop gaining. The arrow key must then hold the speed just as W does.
        rig.Car.TopSpeed = 12;
        yard.HoldFor(3, [Key.W]);
        yard.HoldFor(5, [Key.Up], () => Assert.Equal(12, rig.Car.Speed, 0.05f));
        Assert.Equal(0, rig.Node.Position.X, 0.05f);

        var released = rig.Node.Position;
        yard.Pass(2);
        // From 12 km/h, or 3.3 m/s, the rig must roll on a little but stop within 1.5 m. The
        // minute that follows catches slow creeping.
        Assert.InRange(Vector3.Distance(released, rig.Node.Position), 0.5f, 1.5f);

        var parked = rig.Node.Position;
        yard.Pass(60);
        Assert.Equal(0, Vector3.Distance(parked, rig.Node.Position), 0.005f);
        Assert.Equal(0, parked.Y, 0.02f);
    }

    [Theory]
    [InlineData(12, 3.3f, 4.4f)]
    [InlineData(60, 30, 50)]
    public void SteeringIsTightAtAWorkingPaceAndCalmAtFullSpeed(float kmh, float tightest, float widest)
    {
        var rig = yard.Drive(trailer: "Seeder");
        rig.Car.TopSpeed = kmh;
        yard.HoldUntil(Key.W, () => rig.Car.Speed > kmh - 0.5f);
        // Six seconds let the turn settle before it is measured. An Up.Y above 0.99 allows a lean
        // of about 8 degrees.
        yard.HoldFor(6, [Key.W, Key.D], () => Assert.True(rig.Node.Up.Y > 0.99f && rig.Car.Trailer!.Node.Up.Y > 0.99f));

        var yaw = rig.Node.Angles.Y;
        yard.HoldFor(1, [Key.W, Key.D]);
        var turnedRight = -Maths.AngleBetween(yaw, rig.Node.Angles.Y) * Maths.ToRadians;
        // Speed in m/s over the angle turned in one second, in radians, is the turning radius. At
        // 12 km/h, 3.33 m/s and 0.9 radians give 3.7 m. A turn to the left would come out negative
        // and fail.
        Assert.InRange(rig.Car.Speed / 3.6f / turnedRight, tightest, widest);
        Assert.Equal(kmh, rig.Car.Speed, 0.4f);
    }

    [Theory]
    [MemberData(nameof(Combinations))]
    public void RammingAThinWallAtFullSpeedNeitherTunnelsNorOverturns(string vehicle, string? trailer)
    {
        var rig = yard.Drive(vehicle, trailer);
        TestYard.AddWall(new Vector3(0, 0.6f, -150), new Vector3(1000, 1.2f, 0.1f));
        foreach (var yaw in (float[])[0, 7, 25, -45, 70])
        {
            rig.Node.Rotation = Maths.Yaw(yaw);
            // Starting 140 m back along its own heading, the rig meets the wall at x = 0 whatever
            // the angle, with room to reach full speed. At 70 degrees it starts only 48 m from the
            // wall's plane.
            rig.Node.Position = new Vector3(0, 0, -150) - rig.Node.Forward * 140;
            yard.HoldUntil(Key.W, () => rig.Node.Position.Z < -143);
            Assert.Equal(60, rig.Car.Speed, 0.5f);
            yard.HoldFor(3, [Key.W], () =>
            {
                Assert.True(rig.Node.Position.Z > -150, $"through the wall at {yaw} degrees");
                // With no trailer the value is null, which "is not < 0.85f" accepts. The limit
                // itself allows a tilt of about 32 degrees.
                Assert.True(rig.Node.Up.Y > 0.85f && rig.Car.Trailer?.Node.Up.Y is not < 0.85f, $"tipped at {yaw} degrees");
            });
        }
    }

    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    public void AnOverturnedVehicleRightsItself(float roll)
    {
        // The vehicle is dropped from 3 m on its side or on its roof, and must end level on the
        // ground.
        var rig = yard.Drive();
        (rig.Node.Position, rig.Node.Angles) = (new Vector3(0, 3, 0), new Vector3(0, 30, roll));
        yard.Pass(4);
        Assert.True(rig.Node.Up.Y > 0.999f);
        Assert.Equal(0, rig.Node.Position.Y, 0.02f);
    }

    [Fact]
    public void HoldingBackBrakesAndThenReversesButAStoppedEngineOrHiddenControlsDoNothing()
    {
        var car = yard.Drive().Car;
        yard.HoldUntil(Key.W, () => car.Speed > 59);
        Assert.InRange(yard.Run.Time.Now, 6, 12);
        yard.HoldFor(3, [Key.S]);
        // Three seconds must be enough to brake from about 60 km/h and reach full reverse speed.
        Assert.Equal(-car.Handling.ReverseKmh / 3.6f, car.ForwardSpeed, 0.05f);

        car.ToggleEngine();
        yard.HoldFor(2, [Key.W]);
        Assert.Equal(0, car.Speed, 0.01f);

        // The engine runs again here, so only the hidden controls can account for the car standing
        // still.
        car.ToggleEngine();
        yard.Player.DrivingControls.SetShown(false);
        yard.HoldFor(1, [Key.W]);
        Assert.Equal(0, car.Speed, 0.01f);
    }

    [Fact]
    public void TheGasPedalWorksBesideABrakeAddOnThatWritesEveryFrame()
    {
        var car = yard.Drive().Car;
        yard.Run.Tree.Find(BrakePedal.CanvasName)!.FindChild("Controller Buttons/Brake")!.Require<BrakePedal>().Enabled = false;
        // The car's own brake pedal is switched off, and this callback plays the add-on: it keeps
        // writing no throttle, a light brake and reverse, yet W must win.
        yard.HoldFor(2, [Key.W], () => (car.Throttle, car.Brake, car.Direction) = (0, 0.1f, -1));
        Assert.True(car.ForwardSpeed > 5);
    }

    [Fact]
    public void NobodyGetsOutAtSpeedOrThroughAWall()
    {
        var rig = yard.Drive();
        // The wall runs along the left side of the vehicle's path, so the driver has to come out
        // on the right, at a positive X.
        TestYard.AddWall(new Vector3(-1.5f, 1, 0), new Vector3(0.1f, 2, 500));
        yard.HoldUntil(Key.W, () => rig.Car.Speed > 30);
        yard.Press(Key.E);
        Assert.False(yard.Player.Node.Active);

        // The same key that did nothing at speed must work once the car has rolled to a stop.
        yard.Pass(3);
        yard.Press(Key.E);
        yard.Pass(1);
        Assert.InRange(yard.Player.Node.Position.X, 1.5f, 2.5f);
        Assert.Same(rig.Entry, yard.VehicleAtHand);
    }

    [Fact]
    public void DrivingLeavesNoGarbage()
    {
        yard.Drive(trailer: "Sprayer").Car.TopSpeed = 12;
        _ = new VehicleRig("Truck", MachineTuning.Truck, new Spot(30, 0));
        new Node("Field").Add(new Collider(ColliderShape.Box(new Vector3(60, 2, 60))) { IsTrigger = true });
        yard.Hold(Key.W);
        yard.Hold(Key.A);
        // Twenty seconds of driving let one-time allocations, such as growing buffers, happen
        // before the measurement.
        yard.Pass(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        yard.Pass(5);
        // The counter only grows, so a collection in between cannot hide an allocation. It covers
        // this thread alone.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
