namespace Furrowfield.Tests.Engine.Cameras;

using Furrowfield.Content.Common;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

public sealed class CameraTests : IDisposable
{
    /// <summary>The steepest that a view may look down: as far as the camera rises by itself to make room, and a degree for its easing.</summary>
    private const float SteepestView = FollowCamera.HighestRise + 1;

    private readonly TestYard yard = new();

    private Node Eye => yard.Run.Visuals.Camera!.Node;

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void ADragTurnsTheViewAndTheWalkerWalksIntoIt(float rotationSpeed)
    {
        yard.Player.FootCamera.RotationSpeed = rotationSpeed;
        yard.Drag(new Vector2(360 / rotationSpeed, 0));
        yard.HoldFor(2, [Key.W]);

        Assert.True(yard.Player.Node.Position is { X: > 10, Z: > -0.1f and < 0.1f });
        Assert.Equal(1, yard.Player.Node.Forward.X, 0.01f);
    }

    [Theory]
    [InlineData(-10, -8)]
    [InlineData(6, 12)]
    [InlineData(3, -20)]
    public void ByKeysAWalkerTurnsUntilAPlaceIsAheadAndWalksStraightThere(float x, float z)
    {
        var (place, walker) = (new Vector3(x, 0, z), yard.Player.Node);
        var (walked, last, seconds) = (0f, walker.Position, 0.0);
        while (Vector3.Distance(walker.Position.Flat(), place) > 1.5f)
        {
            Assert.True((seconds += TestRun.FrameSeconds) < 8, $"After 8 s the walker is at {walker.Position}.");
            var pixel = yard.Run.Visuals.Camera!.Project(place, out var inFront);
            var off = inFront ? pixel.X - yard.Run.Device.WindowSize.X / 2 : float.PositiveInfinity;
            yard.Run.Input.Hold(Key.W, Math.Abs(off) < 60);
            yard.Run.Input.Hold(Key.D, off >= 60);
            yard.Run.Input.Hold(Key.A, off <= -60);
            yard.Step();
            (walked, last) = (walked + Vector3.Distance(walker.Position.Flat(), last.Flat()), walker.Position);
        }

        // Turning does not carry the walker off the straight line.
        Assert.InRange(walked, 0, place.Length());
    }

    /// <summary>A stick pushed ahead and a bit to one side walks a straight line that way; only a push well to the side swings the view.</summary>
    [Theory]
    [InlineData(-20, 0.9f, false)]
    [InlineData(25, 0.7f, false)]
    [InlineData(-90, 1, true)]
    public void TheStickWalksWhereItIsPushedAndTheViewSwingsOnlyForAPushToTheSide(float degrees, float push, bool swings)
    {
        var stick = yard.Run.Tree.Find<Joystick>()!;
        var (walker, yaw) = (yard.Player.Node, yard.Player.FootCamera.Yaw);
        yard.Step();
        var (start, way) = (walker.Position.Flat(), MathF.PI / 180 * degrees);
        yard.Run.Input.SendPointerMove(stick.Area.Centre);
        yard.Run.Input.SendPointerDown();
        yard.Run.Input.SendPointerMove(stick.Area.Centre + 0.3f * push * stick.Area.Size.X * new Vector2(MathF.Sin(way), -MathF.Cos(way)));
        var walked = 0f;
        for (var (last, frame) = (start, 0); frame < 4 / TestRun.FrameSeconds; frame++, last = walker.Position.Flat())
        {
            yard.Step();
            walked += Vector3.Distance(walker.Position.Flat(), last);
        }

        yard.Run.Input.SendPointerUp();
        var swung = Math.Abs(Maths.AngleBetween(yaw, yard.Player.FootCamera.Yaw));
        var line = Vector3.Distance(walker.Position.Flat(), start) / walked;
        Assert.True(walked > 8 && swings == swung > 20 && (swings || line > 0.99f), $"walked {walked} m at {line} of a line, view swung {swung}°");
    }

    [Fact]
    public void AHandRestingOnTheStickDoesNotWalk()
    {
        var stick = yard.Run.Tree.Find<Joystick>()!;
        yard.Step();
        var start = yard.Player.Node.Position.Flat();
        yard.Run.Input.SendPointerMove(stick.Area.Centre + new Vector2(0.04f * stick.Area.Size.X, 0));
        yard.Run.Input.SendPointerDown();
        yard.Pass(1);
        yard.Run.Input.SendPointerUp();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.InRange(Vector3.Distance(yard.Player.Node.Position.Flat(), start), 0, 0.01f);
    }

    [Fact]
    public void TheCameraStaysOutOfWallsAndAboveTheGround()
    {
        TestYard.AddWall(new Vector3(0, 10, 3), new Vector3(100, 20, 2));
        yard.Run.Input.SendWheel(-20);
        for (var turn = 0; turn < 100; turn++)
        {
            yard.Drag(new Vector2(30, turn < 50 ? -20 : 10));
            Assert.True(Eye.Position is { Y: > 1, Z: < 1.9f }, $"{Eye.Position}");
        }
    }

    /// <summary>
    /// Ringed by crowns that hang to the ground, no side has room, and each view tried is found short only by its last ray: the search
    /// gives up within its budget, and the walker still shows.
    /// </summary>
    [Fact]
    public void BoxedInOnEverySideTheCameraSpendsNoMoreThanItsRayBudgetAndStillShowsTheWalker()
    {
        foreach (var (x, z, wide) in (ReadOnlySpan<(float, float, bool)>)[(0, 3, true), (0, -3, true), (3, 0, false), (-3, 0, false)])
        {
            new Node("Crown") { Position = new Vector3(x, 15, z) }
                .Add(new Collider(ColliderShape.Box(wide ? new Vector3(12, 30, 1) : new Vector3(1, 30, 12))) { IsTrigger = true, HidesView = true });
        }

        var most = 0;
        yard.HoldFor(2, [], () => most = Math.Max(most, yard.Player.FootCamera.RoomRays));

        Assert.InRange(most, FollowCamera.RayBudget / 2, FollowCamera.RayBudget);
        AssertInView(yard.Player.Node.Position + Vector3.UnitY, margin: 0);
    }

    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(2, true)]
    [InlineData(0.6f, false)]
    public void WithACrownOrAWallBehindItTheCameraStaysInFrontAndStillShowsTheWholeWalker(float metresBehind, bool isCrown)
    {
        new Node("In the way") { Position = new Vector3(0, 6, metresBehind + 6) }
            .Add(new Collider(ColliderShape.Box(new(12))) { IsTrigger = isCrown, HidesView = isCrown });
        yard.HoldFor(2, []);

        Assert.True(Eye.Position.Z < metresBehind && Eye.Position.Length() > 5, $"{Eye.Position}");
        AssertInView(yard.Player.Node.Position);
    }

    [Theory]
    [InlineData(2.6f, 0, 0)]
    [InlineData(-2.6f, 2, 180)]
    [InlineData(3, 6, 90)]
    public void AWalkerWhoPassesCloseByAMachineNeverHasTheCameraInItsCabOrPipe(float x, float z, float yaw)
    {
        var machine = new VehicleRig("Harvester", TestYard.Tuning("Harvester"), new Spot(x, z, yaw));
        var nearest = float.MaxValue;
        void Measure()
        {
            var eye = machine.Node.ToLocal(Eye.Position);
            foreach (var box in machine.Shape.Boxes)
            {
                var outside = Vector3.Abs(eye - box.Centre) - box.Size / 2;
                nearest = Math.Min(nearest, Math.Max(outside.X, Math.Max(outside.Y, outside.Z)));
            }
        }

        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.S, Key.A, Key.S, Key.D, Key.W])
            yard.HoldFor(1.5, [key], Measure);
        Assert.True(nearest > 0.1f, $"The camera came within {nearest} m of the machine's boxes.");
    }

    /// <summary>
    /// A walker who stands or walks beside or behind a parked machine keeps it to a small share of the picture and stays in it, seen
    /// from behind and above rather than from overhead.
    /// </summary>
    [Theory]
    [InlineData("Tractor", 2.5f, 8, 0)]
    [InlineData("Tractor", -2.5f, 9, 90)]
    [InlineData("Tractor", 2, 6, 30)]
    [InlineData("Harvester", 4, 9, 0)]
    [InlineData("Harvester", 3.5f, 4, 0)]
    [InlineData("Tractor", -2, 5, 0)]
    [InlineData("Harvester", -3.5f, 6, 0)]
    [InlineData("Seeder", 2, 8, 0)]
    [InlineData("Seeder", -2, 7, 90)]
    public void BesideOrBehindAMachineTheWalkerStaysInViewAndTheMachineFillsLittleOfIt(string name, float x, float z, float yaw)
    {
        MachineRig machine = name == "Seeder"
            ? TestYard.AddTrailer(name, new Spot(x, z, yaw))
            : new VehicleRig(name, TestYard.Tuning(name), new Spot(x, z, yaw));
        var (most, steepest, seconds) = (0f, 0f, 0.0);
        void Measure()
        {
            // The camera eases in from where it was put at the start.
            if ((seconds += TestRun.FrameSeconds) < 1)
                return;
            (most, steepest) = (Math.Max(most, ShareOfView(machine)), Math.Max(steepest, -Eye.Angles.X));
            AssertInView(yard.Player.Node.Position + Vector3.UnitY);
        }

        yard.HoldFor(2, [], Measure);
        foreach (var key in (ReadOnlySpan<Key>)[Key.S, Key.W, Key.D, Key.A])
            yard.HoldFor(0.6, [key], Measure);
        Assert.True(most < 0.25f && steepest < SteepestView, $"The machine filled {most:P0} of the picture, seen up to {steepest:F0}° down.");
    }

    /// <summary>Parked with its back to a wall, as in front of the garage, the vehicle is seen from behind and above, not from overhead.</summary>
    [Theory]
    [InlineData("Tractor", 3.4f)]
    [InlineData("Tractor", 2.8f)]
    [InlineData("Harvester", 4.5f)]
    public void WithAWallCloseBehindTheChaseCameraShowsTheVehicleWithoutLookingDownOnIt(string name, float metresBehind)
    {
        var car = yard.Drive(name).Car;
        TestYard.AddWall(new Vector3(0, 5, metresBehind + 1), new Vector3(30, 10, 2));
        yard.HoldFor(2, []);

        Assert.True(Eye.Position.Z < metresBehind - 0.2f && -Eye.Angles.X < SteepestView, $"The eye at {Eye.Position} looks {-Eye.Angles.X:F0}° down.");
        AssertInView(car.Node.Position + Vector3.UnitY);
    }

    /// <summary>
    /// Reversing towards a wall, as out of a forecourt, the view that aims behind the vehicle leaves its arm room, and so rises no
    /// further than it may by itself, with the vehicle still in the picture, until the vehicle is almost at the wall.
    /// </summary>
    [Theory]
    [InlineData("Tractor", 9)]
    [InlineData("Tractor", 7)]
    [InlineData("Harvester", 10)]
    public void ReversingTowardsAWallTheChaseCameraDoesNotLookDownOnTheVehicle(string name, float metresBehind)
    {
        var car = yard.Drive(name).Car;
        TestYard.AddWall(new Vector3(0, 5, metresBehind + 1), new Vector3(30, 10, 2));
        var steepest = 0f;
        yard.HoldFor(3, [Key.S], () =>
        {
            if (metresBehind - car.Node.Position.Z - car.Chassis.Size.Z / 2 > 1.5f)
                steepest = Math.Max(steepest, -Eye.Angles.X);
        });

        Assert.True(car.Node.Position.Z > 1 && steepest < SteepestView, $"At {car.Node.Position} the eye looked {steepest:F0}° down.");
        AssertInView(car.Node.Position + Vector3.UnitY);
    }

    [Fact]
    public void TheChaseCameraShowsTheMachineAtWorkAndTheGroundBehindInReverse()
    {
        var car = yard.Drive(trailer: "Cultivator").Car;
        ChaseCamera.Active!.KeepInView(car.Trailer);
        car.TopSpeed = 12;
        yard.HoldFor(4, [Key.W]);
        AssertInView(car.Node.ToWorld(new Vector3(0, 0, 8)));
        AssertInView(car.Node.ToWorld(new Vector3(0, 0, -20)));

        yard.Press(Key.Q);
        yard.HoldFor(3, [Key.W]);
        yard.HoldFor(2.5, [Key.S]);
        AssertInView(car.Hitch!.Node.ToWorld(new Vector3(0, 0, 7)));
    }

    /// <summary>The first mode whose rule holds wins; a vehicle stopped in reverse gear is still reversing.</summary>
    [Theory]
    [InlineData(null, false, false, Key.W, ChaseMode.Following)]
    [InlineData("Cultivator", false, false, Key.W, ChaseMode.Following)]
    [InlineData("Cultivator", true, false, Key.W, ChaseMode.Towing)]
    [InlineData("Cultivator", true, true, Key.W, ChaseMode.Working)]
    [InlineData("Cultivator", true, true, Key.S, ChaseMode.Reversing)]
    [InlineData(null, false, false, Key.S, ChaseMode.Reversing)]
    public void TheChaseCameraIsInTheFirstModeWhoseRuleHolds(string? trailer, bool keptInView, bool atWork, Key pedal, ChaseMode mode)
    {
        var car = yard.Drive(trailer: trailer).Car;
        if (keptInView)
            ChaseCamera.Active!.KeepInView(car.Trailer);
        if (atWork)
            car.RunsTool = () => true;
        yard.HoldFor(1.5, [pedal]);
        yard.HoldFor(1, []);
        Assert.Equal(mode, ChaseCamera.Active!.Mode);
    }

    /// <summary>Up on the screen stays forward: through turns the view keeps near behind the heading, and settles there soon after.</summary>
    [Theory]
    [InlineData("Tractor", null, 0)]
    [InlineData("Tractor", "Cultivator", 12)]
    [InlineData("Harvester", null, 8)]
    [InlineData("Harvester", null, 0)]
    [InlineData("Pickup", null, 0)]
    [InlineData("Truck", null, 0)]
    public void EveryChaseCameraKeepsBehindTheHeadingThroughTurns(string name, string? trailer, float workingKmh)
    {
        var car = yard.Drive(name, trailer).Car;
        ChaseCamera.Active!.KeepInView(car.Trailer);
        if (workingKmh > 0)
            (car.RunsTool, car.TopSpeed) = (() => true, workingKmh);
        var (most, settled) = (0f, 0f);
        foreach (var steer in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.W, Key.D, Key.W])
        {
            var seconds = 0.0;
            yard.HoldFor(3, [Key.W, steer], () =>
            {
                var off = Math.Abs(Maths.AngleBetween(Maths.YawOf(car.Node.Forward), ChaseCamera.Active!.Yaw));
                most = Math.Max(most, off);
                if (steer == Key.W && (seconds += TestRun.FrameSeconds) > 1.5)
                    settled = Math.Max(settled, off);
            });
        }

        Assert.True(most < 40 && settled < 20, $"The view was up to {most:F0}° off the heading, and {settled:F0}° once settled.");
    }

    [Theory]
    [InlineData(1.5f, 0, false)]
    [InlineData(-3, 25, false)]
    [InlineData(1.5f, 0, true)]
    public void BackingUpToAMachineTheViewHoldsStillAndKeepsTheCouplingInSight(float x, float machineYaw, bool besideANearerOne)
    {
        var car = yard.Drive().Car;
        var machine = TestYard.AddTrailer("Seeder", new Spot(x, 13, machineYaw)).Trailer;
        if (besideANearerOne)
            TestYard.AddTrailer("Cultivator", new Spot(-6, 5, -60));
        yard.HoldFor(1.5, [Key.S]);
        var (views, headings) = (new List<float>(), new List<float>());
        foreach (var steer in (ReadOnlySpan<Key>)[Key.A, Key.D, Key.A])
        {
            yard.HoldFor(1.2, [Key.S, steer], () =>
            {
                // Once the hitch has gone past the coupling, the view lets the machine go.
                if (car.Trailer is not null || Vector3.Dot(car.Node.Forward, machine.Coupling.Position - car.Hitch!.Node.Position) > 0)
                    return;
                views.Add(ChaseCamera.Active!.Yaw);
                headings.Add(Maths.YawOf(car.Node.Forward));
                AssertInUpperMiddle(machine.Coupling.Position);
                AssertInUpperMiddle(machine.Node.Require<HitchTarget>().Sign.ToWorld(new Vector3(0, 0, -AttachPoint.Reach)));
            });
        }

        Assert.True(headings.Max() - headings.Min() > 20, $"The tractor turned by only {headings.Max() - headings.Min()} degrees.");
        Assert.InRange(views.Max() - views.Min(), 0, 8);
    }

    [Theory]
    [InlineData(-4, 7, -30, false, false)]
    [InlineData(-6, 14, -20, true, true)]
    public void BackingUpTheViewFollowsTheMachineAskedForOrElseTheOneStraightBehind(float x, float z, float yaw, bool isAskedFor, bool followsIt)
    {
        yard.Drive();
        var seeder = TestYard.AddTrailer("Seeder", new Spot(1.5f, 12)).Trailer;
        var cultivator = TestYard.AddTrailer("Cultivator", new Spot(x, z, yaw)).Trailer;
        cultivator.Node.Require<HitchTarget>().IsAskedFor = () => isAskedFor;
        var followed = new List<Trailer>();
        yard.HoldFor(2, [Key.S], () =>
        {
            if (ChaseCamera.Active!.BackingTo is { } machine && !followed.Contains(machine))
                followed.Add(machine);
        });

        Assert.Equal([followsIt ? cultivator : seeder], followed);
    }

    /// <summary>A row like the garage's, nine metres apart; the one asked for, if any, is not the one that the tractor backs towards.</summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(-3, -1)]
    [InlineData(-3, 1)]
    [InlineData(5, 1)]
    public void InARowOfMachinesTheBackingViewKeepsTheOneItFollowsAsTheBackSwings(float x, int askedFor)
    {
        var car = yard.Drive().Car;
        var row = new List<Trailer>();
        foreach (var (name, place) in (ReadOnlySpan<(string, int)>)[("Sprayer", 0), ("Seeder", 1), ("WaterTanker", 2), ("Seeder", 3)])
        {
            var machine = TestYard.AddTrailer(name, new Spot(x + 9 * (place - 1), 17)).Trailer;
            machine.Node.Require<HitchTarget>().IsAskedFor = () => place == askedFor;
            row.Add(machine);
        }

        var followed = new List<Trailer>();
        foreach (var steer in (ReadOnlySpan<Key>)[Key.A, Key.D, Key.A, Key.D, Key.A])
        {
            yard.HoldFor(1.6, [Key.S, steer], () =>
            {
                // Once the hitch reaches the line of couplings, it may have gone past the one followed and be backing to a neighbour.
                var backing = car.Trailer is null && car.Hitch!.Node.Position.Z < row[0].Coupling.Position.Z - 0.5f;
                if (backing && ChaseCamera.Active!.BackingTo is { } machine && followed.LastOrDefault() != machine)
                    followed.Add(machine);
            });
        }

        Assert.True(followed.Count == 1, $"The view followed {string.Join(", then ", followed.Select(machine => row.IndexOf(machine)))}.");
    }

    /// <summary>
    /// Backing past a neighbour that lies straight behind on the way to the machine that the game asks for, the view waits for the asked
    /// one to come into line, and follows it alone.
    /// </summary>
    [Theory]
    [InlineData(-9, Key.A)]
    [InlineData(-9, Key.D)]
    [InlineData(9, Key.A)]
    [InlineData(9, Key.D)]
    public void TheBackingViewFollowsTheMachineAskedForAndNeverANeighbourOnTheWay(float askedX, Key steer)
    {
        var car = yard.Drive().Car;
        var neighbour = TestYard.AddTrailer("Seeder", new Spot(0, 10)).Trailer;
        var asked = TestYard.AddTrailer("WaterTanker", new Spot(askedX, 3, 90 * Math.Sign(askedX))).Trailer;
        asked.Node.Require<HitchTarget>().IsAskedFor = () => true;
        neighbour.Node.Require<HitchTarget>().IsAskedFor = () => false;

        var followed = new List<Trailer>();
        yard.HoldFor(8, [Key.S, steer], () =>
        {
            if (ChaseCamera.Active!.BackingTo is { } machine && followed.LastOrDefault() != machine && car.Trailer is null)
                followed.Add(machine);
        });

        Assert.Equal([asked], followed);
    }

    /// <summary>
    /// Backing up to a machine over the last metres by presses, with pauses, turns and a nudge forwards between them, as a player lines
    /// up: the view stays on the machine and stands still in its frame, neither turning nor zooming in as the vehicle closes in.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 14, 0)]
    [InlineData(-3, 13, 20)]
    public void WhileItLastsTheBackingViewKeepsOneUpAndOneZoom(float x, float z, float yaw)
    {
        var (car, seeder) = DriveBeforeSeeder(new Spot(x, z, yaw));
        var held = ChaseCamera.Active!.Tuning.Backing.HeldGapMetres;
        yard.HoldUntil(Key.S, () => Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < held);
        yard.HoldFor(1.5, []);
        var (first, moved, lost) = (seeder.Node.ToLocal(Eye.Position), 0f, 0);
        foreach (var keys in (ReadOnlySpan<Key[]>)[[Key.S], [], [Key.S, Key.A], [], [Key.W], [], [Key.S, Key.D], [], [Key.S]])
        {
            yard.HoldFor(keys.Length == 0 ? 0.8 : 1, keys, () =>
            {
                if (car.Trailer is not null || Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 2 * AttachPoint.Reach)
                    return;
                lost += ChaseCamera.Active!.BackingTo == seeder ? 0 : 1;
                moved = Math.Max(moved, Vector3.Distance(seeder.Node.ToLocal(Eye.Position), first));
            });
        }

        Assert.True(lost == 0 && moved < 1, $"The view left the machine for {lost} frames, and its eye moved {moved:F1} m.");
    }

    /// <summary>
    /// A hitch as a player makes it by presses: back up, stop, back on, stop, pull forward some metres to straighten, stop, and back
    /// again until the machine is hitched. One backing view lasts through all of it, on the machine asked for, and its eye never jumps
    /// in the machine's frame: neither a turn nor a zoom from one frame to the next.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 16, 0, 5)]
    [InlineData(-2.5f, 15, 15, 5)]
    [InlineData(2, 16, -10, 4)]
    [InlineData(0, 15, 0, 6)]
    public void ABackingWithStopsAndAPullForwardToStraightenIsOneViewThatNeverJumps(float x, float z, float yaw, float pulled)
    {
        var (car, seeder) = DriveBeforeSeeder(new Spot(x, z, yaw));
        seeder.Node.Require<HitchTarget>().IsAskedFor = () => true;
        float Gap() => Vector3.Distance(seeder.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat());

        // The view glides over from behind the tractor as it enters; from then on it should stand still.
        yard.HoldUntil(Key.S, () => ChaseCamera.Active!.BackingTo == seeder);
        yard.HoldFor(0.8, [Key.S]);
        var (last, jump, lost) = (seeder.Node.ToLocal(Eye.Position), 0f, 0);
        void Watch()
        {
            if (car.Trailer is not null)
                return;
            lost += ChaseCamera.Active! is { Mode: ChaseMode.Backing, BackingTo: var machine } && machine == seeder ? 0 : 1;
            var eye = seeder.Node.ToLocal(Eye.Position);
            (jump, last) = (Math.Max(jump, Vector3.Distance(eye, last)), eye);
        }

        // Backs with the wheel turned to bring the coupling straight behind, as a player steers the back towards it.
        void BackUntil(float gap)
        {
            yard.Hold(Key.S);
            yard.Until(() =>
            {
                var way = (seeder.Coupling.Position - car.Hitch!.Node.Position).Flat();
                var side = Vector3.Cross(-car.Node.Forward.Flat(), Vector3.Normalize(way)).Y;
                yard.Run.Input.Hold(Key.A, side < -0.03f);
                yard.Run.Input.Hold(Key.D, side > 0.03f);
                Watch();
                return car.Trailer is not null || Gap() < gap;
            });
            Array.ForEach([Key.S, Key.A, Key.D], key => yard.Hold(key, down: false));
            yard.HoldFor(1, [], Watch);
        }

        // Stops twice short of where the machine is drawn in, the second time near enough for the view to hold its framing.
        BackUntil(10);
        BackUntil(AttachPoint.AskedDrawInReach + 2.5f);
        Assert.Null(car.Trailer);
        var from = car.Hitch!.Node.Position;
        // The gas is let go early enough for the tractor to roll to a stop some metres on.
        yard.Hold(Key.W);
        yard.Until(() =>
        {
            Watch();
            return Vector3.Distance(from, car.Hitch!.Node.Position) > pulled * 0.62f;
        });
        yard.Hold(Key.W, down: false);
        yard.HoldFor(2, [], Watch);
        var pulledMetres = Vector3.Distance(from.Flat(), car.Hitch!.Node.Position.Flat());
        BackUntil(0);

        Assert.True(pulledMetres > pulled - 0.7f && pulledMetres < pulled + 0.7f, $"The pull-forward was {pulledMetres:F1} m.");
        Assert.True(lost == 0 && jump < 0.35f, $"The view left the machine for {lost} frames, and its eye jumped {jump:F2} m in a frame.");
        Assert.Same(seeder, car.Trailer);
    }

    /// <summary>
    /// Backing up to a machine parked with a wall close behind it, the view never looks straight down on the tractor, where its front
    /// could not be told from its back, and keeps both in the picture.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3)]
    [InlineData(5)]
    public void WithAWallBehindTheMachineTheViewBackingUpToItNeverLooksStraightDownOnTheTractor(float wallGap)
    {
        var (car, seeder) = DriveBeforeSeeder(new Spot(0, 12));
        TestYard.AddWall(new Vector3(0, 5, seeder.Node.Position.Z + seeder.Chassis.Size.Z / 2 + wallGap + 1), new Vector3(30, 10, 2));
        var steepest = 0f;
        yard.HoldUntil(Key.S, () =>
        {
            steepest = Math.Max(steepest, -Eye.Angles.X);
            return Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 2 * AttachPoint.Reach;
        });

        Assert.True(steepest < SteepestView, $"The view looked {steepest:F0}° down.");
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            AssertInView(car.Node.ToWorld(new Vector3(0, car.Chassis.Size.Y / 2, end * car.Chassis.Size.Z / 2)), margin: 0);
    }

    [Theory]
    [InlineData(3.5f, 14, 0)]
    [InlineData(-2, 12, 15)]
    public void DrivingOnFromTheBackingViewLetsItGoPromptlyAndTheVehicleNeverLeavesThePicture(float x, float z, float yaw)
    {
        var (car, seeder) = DriveBeforeSeeder(new Spot(x, z, yaw));
        void Shown()
        {
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
                AssertInView(car.Node.ToWorld(new Vector3(0, car.Chassis.Size.Y / 2, end * car.Chassis.Size.Z / 2)), margin: 0);
        }

        yard.HoldUntil(Key.S, () => Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 4);
        Assert.True(ChaseCamera.Active! is { Mode: ChaseMode.Backing, BackingTo: var machine } && machine == seeder);
        yard.HoldFor(2, [], Shown);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);

        var held = 0.0;
        yard.HoldFor(3, [Key.W], () =>
        {
            held += ChaseCamera.Active!.BackingTo is null ? 0 : TestRun.FrameSeconds;
            Shown();
        });
        Assert.True(held < 1.6, $"The view held the machine for {held} s of gas, {Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position)} m from it.");
    }

    [Fact]
    public void OnceTheCouplingIsNoLongerBehindTheViewLetsTheMachineGo()
    {
        var car = yard.Drive().Car;
        var seeder = TestYard.AddTrailer("Seeder", new Spot(3.5f, 14)).Trailer;
        yard.HoldFor(1.5, [Key.S]);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);

        // Pulling forward to line up keeps it; reversing on past its coupling does not.
        yard.HoldFor(0.5, [Key.W]);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);
        var secondsPast = 0.0;
        yard.HoldFor(6, [Key.S], () =>
        {
            if (Vector3.Dot(car.Node.Forward, seeder.Coupling.Position - car.Hitch!.Node.Position) > 0.5f && (secondsPast += TestRun.FrameSeconds) > 0.2)
                Assert.Null(ChaseCamera.Active!.BackingTo);
        });
        Assert.True(seeder is { attached: false } && secondsPast > 1, $"The hitch was past the coupling for {secondsPast} s.");
    }

    /// <summary>Back up, pull forward a couple of metres at full gas to line up, and back again: one view all along.</summary>
    [Theory]
    [InlineData(3.5f, 14, 0)]
    [InlineData(-2, 12, 15)]
    public void AShortPullForwardToLineUpKeepsTheBackingView(float x, float z, float yaw)
    {
        var (car, seeder) = DriveBeforeSeeder(new Spot(x, z, yaw));
        yard.HoldUntil(Key.S, () => Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 5);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);
        var (from, lost) = (car.Hitch!.Node.Position, 0);
        void Kept() => lost += ChaseCamera.Active!.BackingTo == seeder ? 0 : 1;
        yard.Hold(Key.W);
        yard.Until(() =>
        {
            Kept();
            return Vector3.Distance(from, car.Hitch!.Node.Position) > 2;
        });
        yard.Hold(Key.W, down: false);
        yard.HoldFor(1.2, [Key.S], Kept);
        Assert.True(lost == 0 && car.IsRollingBackwards, $"The view left the machine for {lost} frames.");
    }

    [Fact]
    public void CreepingAwayFromItsMachineTheViewLetsItGoBeforeTheVehicleLeavesThePicture()
    {
        var car = yard.Drive().Car;
        var seeder = TestYard.AddTrailer("Seeder", new Spot(3.5f, 14)).Trailer;
        yard.HoldFor(1.5, [Key.S]);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);

        // Short taps of the gas keep the tractor slow, so that only the distance can end the view.
        var backing = ChaseCamera.Active!.Tuning.Backing;
        var (farthest, fastest) = (0f, 0f);
        for (var tap = 0; tap < 40 && farthest < backing.RangeMetres; tap++)
        {
            yard.HoldFor(0.4, tap == 0 ? [] : [Key.W], Check);
            yard.HoldFor(0.4, [], Check);
        }

        Assert.True(farthest >= backing.RangeMetres && fastest < backing.LosingKmh, $"It crept {farthest} m away, at up to {fastest} km/h.");

        void Check()
        {
            // A metre past the range forwards allows for the roll in the frame in which the view lets go.
            var gap = Vector3.Distance(seeder.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat());
            (farthest, fastest) = (MathF.Max(farthest, gap), MathF.Max(fastest, car.Speed));
            if (gap > backing.KeptForwardsMetres + 1)
                Assert.Null(ChaseCamera.Active!.BackingTo);
        }
    }

    [Fact]
    public void AMarkerSitsOnItsObjectOrWaitsAtTheEdgeThatLeadsToIt()
    {
        var marker = new Node("Goal").Add(new NavigationMarker { Sprite = Icons.Star });
        yard.Step();
        var (layer, camera) = (yard.Run.Tree.Find<MarkerLayer>()!, NavigationMarker.PlayerCamera!);
        foreach (var (place, way) in (ReadOnlySpan<(Vector3, Vector2?)>)
            [(new(0, 0, -30), null), (new(90, 0, -20), Vector2.UnitX), (new(-90, 0, 20), -Vector2.UnitX), (new(0, 0, 40), Vector2.UnitY)])
        {
            marker.Node.Position = place;
            var (centre, pointing) = layer.Locate(marker, camera);
            Assert.True(layer.Area.Contains(centre));
            Assert.True(way is null ? pointing is null : Vector2.Dot(way.Value, pointing!.Value) > 0.9f, $"{place}: {pointing}");
        }

        var panel = Widgets.NewCanvas("Hud").AddBox("Panel", Place.At(Anchor.Bottom, 0, 0, 400, 200), Theme.Paper);
        yard.Step();
        Assert.InRange(layer.Locate(marker, camera).Centre.Y, panel.Area.Min.Y - 60, panel.Area.Min.Y - 20);
    }

    /// <summary>The view looks along the machine towards the vehicle, and a drag on the brake moves the back the way that the hand goes.</summary>
    [Theory]
    [InlineData(70)]
    [InlineData(-70)]
    public void InTheBackingViewADragOnTheBrakeTakesTheBackTheWayOfTheDrag(float drag)
    {
        var car = yard.Drive().Car;
        var seeder = TestYard.AddTrailer("Seeder", new Spot(0, 16)).Trailer;
        yard.HoldUntil(Key.S, () => Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 9);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);
        var (camera, brake) = (yard.Run.Visuals.Camera!, yard.Run.Tree.Find(BrakePedal.CanvasName)!.FindChild("Controller Buttons/Brake")!);
        var before = camera.Project(car.Hitch!.Node.Position, out _).X;
        var start = brake.Require<Button>().Area.Centre;
        yard.Run.Input.SendPointerMove(start);
        yard.Run.Input.SendPointerDown();
        yard.Step(2);
        yard.Run.Input.SendPointerMove(start + new Vector2(drag, 0));
        yard.Pass(1.2);
        yard.Run.Input.SendPointerUp();
        var moved = camera.Project(car.Hitch!.Node.Position, out _).X - before;
        Assert.True(Math.Sign(moved) == Math.Sign(drag) && Math.Abs(moved) > 12, $"A drag of {drag} moved the hitch {moved} px across the picture.");
    }

    [Fact]
    public void InTheBackingViewAMarkerKeepsOffTheMachineAndTheRingThatLeadsToIt()
    {
        var car = yard.Drive().Car;
        var seeder = TestYard.AddTrailer("Seeder", new Spot(1.5f, 14)).Trailer;
        yard.HoldUntil(Key.S, () => Vector3.Distance(seeder.Coupling.Position, car.Hitch!.Node.Position) < 6);
        Assert.Same(seeder, ChaseCamera.Active!.BackingTo);
        var ring = seeder.Node.Require<HitchTarget>().Sign;

        // A field marker just beyond the ring, and one on the machine itself.
        var (layer, camera) = (yard.Run.Tree.Find<MarkerLayer>()!, NavigationMarker.PlayerCamera!);
        foreach (var place in (ReadOnlySpan<Vector3>)[ring.ToWorld(new Vector3(0, 0, -1)), seeder.Node.Position])
        {
            var marker = new Node("Goal") { Position = place }.Add(new NavigationMarker { Sprite = Icons.Star, Caption = "Sow this field" });
            yard.Step();
            var painter = new RecordingPainter();
            layer.Paint(painter);
            Assert.NotEmpty(painter.Boxes);
            foreach (var point in (ReadOnlySpan<Vector3>)[ring.Position, seeder.Coupling.Position, seeder.Node.Position])
            {
                var pixel = camera.Project(point, out _);
                Assert.DoesNotContain(painter.Boxes, box => box.Contains(pixel));
            }

            marker.Node.Destroy();
        }
    }

    /// <summary>The share of the picture in which a machine's boxes are what the eye meets first, found by rays through a grid of pixels.</summary>
    private float ShareOfView(MachineRig machine)
    {
        const int Columns = 32, Rows = 18;
        var camera = yard.Run.Visuals.Camera!;
        var (size, eye) = (yard.Run.Device.WindowSize, machine.Node.ToLocal(camera.Node.Position));
        var pixelsPerMetre = size.Y / 2 / MathF.Tan(camera.FieldOfView / 2 * Maths.ToRadians);
        var covered = 0;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var pixel = size * new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows) - size / 2;
                var through = camera.Node.ToWorld(new Vector3(pixel.X / pixelsPerMetre, -pixel.Y / pixelsPerMetre, -1));
                var way = machine.Node.ToLocal(through) - eye;
                if (machine.Shape.Boxes.Any(box => Meets(eye - box.Centre, way, box.Size / 2)))
                    covered++;
            }
        }

        return covered / (float)(Columns * Rows);

        static bool Meets(Vector3 from, Vector3 way, Vector3 half)
        {
            var (near, far) = (0f, float.MaxValue);
            for (var axis = 0; axis < 3; axis++)
            {
                var (start, step, reach) = (from[axis], way[axis], half[axis]);
                if (Math.Abs(step) < 1e-6f)
                {
                    if (Math.Abs(start) > reach)
                        return false;
                    continue;
                }

                var (a, b) = ((-reach - start) / step, (reach - start) / step);
                (near, far) = (Math.Max(near, Math.Min(a, b)), Math.Min(far, Math.Max(a, b)));
            }

            return near <= far;
        }
    }

    /// <summary>Boards the tractor, with a seeder standing where it may back up to it.</summary>
    private (CarController Car, Trailer Seeder) DriveBeforeSeeder(Spot spot) => (yard.Drive().Car, TestYard.AddTrailer("Seeder", spot).Trailer);

    private void AssertInView(Vector3 point, float margin = 40)
    {
        var pixel = yard.Run.Visuals.Camera!.Project(point, out var inFront);
        Assert.True(inFront && new Rect(Vector2.Zero, yard.Run.Device.WindowSize).Grown(-margin).Contains(pixel), $"{pixel}");
    }

    /// <summary>Asserts that a point shows in the band above the middle, which the driving buttons at the sides and bottom leave clear.</summary>
    private void AssertInUpperMiddle(Vector3 point)
    {
        var size = yard.Run.Device.WindowSize;
        var pixel = yard.Run.Visuals.Camera!.Project(point, out var inFront);
        Assert.True(inFront && new Rect(size * new Vector2(0.25f, 0.08f), size * new Vector2(0.5f, 0.42f)).Contains(pixel), $"{pixel} in {size}");
    }
}
