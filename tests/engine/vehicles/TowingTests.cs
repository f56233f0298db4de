/*
 * Drives a tractor with simulated keys in a test yard and checks when a machine is hitched, how
 * the pair moves and when it parts. Most tests set up their machines directly by position, let
 * simulated time run with or without keys held, then read `attached`, `car.Trailer` or the gap
 * between coupling and hitch. Unturned vehicles face negative Z, so W lowers Z and "behind" is
 * added to it. Checks handed to `HoldFor` watch the time in between, not just the end.
 */
namespace Furrowfield.Tests.Engine.Vehicles;

using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

public sealed class TowingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own yard
    /// and no machine carries over to the next.
    /// </summary>
    private readonly TestYard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void KeysAloneWalkToATractorHitchDriveOffUnhitchAndGetOut()
    {
        // The tractor stands 11 m beyond the trailer on the walker's way and half a metre to its
        // side, so plain reverse brings the hitch to the coupling without steering.
        var tractor = new VehicleRig("Tractor", MachineTuning.Tractor, new Spot(2, -12));
        var trailer = TestYard.AddTrailer("Cultivator", new Spot(2.5f, -1)).Trailer;
        var target = trailer.Node.Require<HitchTarget>().Sign;

        // Walking ends as soon as a vehicle is within reach, which is what E needs in order to get
        // in. The sign must still be off here, because it lights for a driver and not for a
        // walker.
        yard.HoldUntil(Key.W, () => yard.VehicleAtHand is not null);
        Assert.False(target.Active);
        yard.Press(Key.E);
        Assert.Same(tractor.Car, CarController.Active);
        Assert.Same(yard.Player.VehicleCamera.Camera, yard.Run.Visuals.Camera);
        Assert.True(target.Active);

        yard.HoldUntil(Key.S, () => trailer.attached);
        yard.HoldFor(5, [Key.W]);
        yard.Pass(3);
        // The trailer began at Z -1, so being past -30 shows that it was towed some 29 m and not
        // merely hitched.
        Assert.True(trailer.Node.Position.Z < -30);
        Assert.False(target.Active);

        // Q comes before E: the trailer has to be dropped while the tractor still has its driver.
        yard.Press(Key.Q, Key.E);
        Assert.False(trailer.attached);
        Assert.Null(CarController.Active);
        Assert.Same(yard.Player.FootCamera.Camera, yard.Run.Visuals.Camera);
        Assert.InRange(Vector3.Distance(yard.Player.Node.Position, tractor.Node.Position), 1.5f, 2.5f);
    }

    [Theory]
    [InlineData(0, 1.4f, 0)]
    [InlineData(1.4f, 0, 0)]
    [InlineData(0.7f, 1.2f, 85)]
    public void HitchingDrawsTheTrailerInWithoutAJolt(float beside, float behind, float yaw)
    {
        var tractor = yard.Drive();
        var trailer = TestYard.AddTrailer("WaterTanker", new Spot(0, 0, yaw)).Trailer;
        // The trailer still stands at the origin, so its coupling's position equals the offset
        // from node to coupling, already turned by the yaw. Taking it off puts the coupling, not
        // the node, at the wanted place: (1.4, 0) leaves it 1.4 m beside the hitch. With the
        // trailer anywhere else this sum would be wrong.
        trailer.Node.Position = tractor.Car.Hitch!.Node.Position + new Vector3(beside, 0, behind) - trailer.Coupling.Position;
        // No key is held, so any movement comes from the hitching itself. The limits are tested
        // while it draws in, since a jolt would be over by the end of the two seconds.
        yard.HoldFor(2, [], () => Assert.True(tractor.Car.Speed < 1 && trailer.Chassis.Velocity.Length() < 3));

        Assert.Same(trailer, tractor.Car.Trailer);
        Assert.Equal(0, Vector3.Distance(trailer.Coupling.Position, tractor.Car.Hitch.Node.Position), 0.02f);
    }

    /// <summary>
    /// A touch of reverse with the coupling a few metres behind, straight or at an angle, draws the machine in; the green ring said
    /// beforehand that it would. Standing further off, or askew, it is left. The machine that the game asks for is taken from further,
    /// and from beside the hitch, where a player who lined up alongside it stops.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, false, true)]
    [InlineData(1.5f, 2.5f, 30, false, true)]
    [InlineData(0, 6, 0, false, false)]
    [InlineData(2.5f, 1, 0, false, false)]
    [InlineData(0, 3, 60, false, false)]
    [InlineData(2.5f, 1, 0, true, true)]
    [InlineData(-2.5f, 0.2f, 0, true, true)]
    [InlineData(0, 3, 60, true, false)]
    [InlineData(0, 5.5f, 0, true, true)]
    [InlineData(2, 5, 20, true, true)]
    [InlineData(0, 7, 0, true, false)]
    [InlineData(0, 5, 0, false, false)]
    public void BackingTowardsAMachineDrawsItInFromAFewMetres(float beside, float behind, float yaw, bool asked, bool drawn)
    {
        var car = yard.Drive().Car;
        var trailer = TestYard.AddTrailer("Seeder", new Spot(0, 0, yaw)).Trailer;
        // Replaces the rule by which the game picks the wanted machine, so each case decides for
        // itself. Compare (2.5, 1), which is left when not asked for and taken when asked for; an
        // angle of 60 degrees is refused either way.
        trailer.Node.Require<HitchTarget>().IsAskedFor = () => asked;
        trailer.Node.Position = car.Hitch!.Node.Position + new Vector3(beside, 0, behind) - trailer.Coupling.Position;
        var ready = trailer.Node.Require<HitchTarget>().ReadySign!;
        yard.Pass(0.2);
        // The sign is read before any reversing, and the same `drawn` is expected of the hitching
        // below, so the sign and the rule for drawing in cannot drift apart.
        Assert.Equal(drawn, ready.Active);

        // A fifth of a second of reverse covers hardly any of the distance. The two seconds
        // without keys leave the rest to the pull.
        yard.HoldFor(0.2, [Key.S]);
        yard.Pass(2);
        Assert.Equal(drawn, trailer.attached);
        if (drawn)
            Assert.Equal(0, Vector3.Distance(trailer.Coupling.Position, car.Hitch.Node.Position), 0.05f);
    }

    /// <summary>
    /// A neighbour whose coupling the hitch brushes on the way to the machine that the game asks for is left for that one, whether that
    /// one is near enough to be drawn in or still some way off at a slant, as from the tractor's spot in the yard to any bay but the first.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(-8, 9, false)]
    public void BackingToTheMachineAskedForPastANeighbourHitchesTheOneAskedFor(float askedBeside, float askedBehind, bool askedIsNear)
    {
        var car = yard.Drive().Car;
        var asked = TestYard.AddTrailer("Cultivator", new Spot(0, 0)).Trailer;
        var neighbour = TestYard.AddTrailer("Seeder", new Spot(0, 0)).Trailer;
        asked.Node.Position = car.Hitch!.Node.Position + new Vector3(askedBeside, 0, askedBehind) - asked.Coupling.Position;
        // The neighbour's coupling lies about 1.4 m from the hitch, nearer than the asked one at 3
        // m or at about 12 m, so a rule that took the nearest machine would fail both cases.
        neighbour.Node.Position = car.Hitch.Node.Position + new Vector3(1.3f, 0, 0.4f) - neighbour.Coupling.Position;
        asked.Node.Require<HitchTarget>().IsAskedFor = () => true;
        yard.Pass(0.2);

        yard.HoldFor(0.2, [Key.S]);
        yard.Pass(2);
        // With the asked machine out of reach the tractor must end with no trailer at all, rather
        // than settle for the neighbour.
        Assert.Same(askedIsNear ? asked : null, car.Trailer);
        Assert.False(neighbour.attached);
    }

    /// <summary>Neither a machine that the tractor drives away from, nor the one that it has just dropped, is hitched.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrivingAwayOrBackingToAMachineJustDroppedDoesNotHitchIt(bool justDropped)
    {
        var car = yard.Drive(trailer: justDropped ? "Seeder" : null).Car;
        // The trailer is fetched before Q is pressed, while `car.Trailer` still refers to it.
        // Without one, a seeder is added at the origin, which the placing below relies on.
        var trailer = car.Trailer ?? TestYard.AddTrailer("Seeder", new Spot(0, 0)).Trailer;
        if (justDropped)
            yard.Press(Key.Q);
        else
            trailer.Node.Position += car.Hitch!.Node.Position + new Vector3(0, 0, 1) - trailer.Coupling.Position;

        yard.HoldFor(1, [Key.W], () => Assert.False(trailer.attached));
        // Reversing lasts longer than the drive away did, so the hitch heads back to the coupling,
        // and still the dropped machine must be left.
        if (justDropped)
            yard.HoldFor(2, [Key.S], () => Assert.False(trailer.attached));
    }

    [Fact]
    public void ATrailerHitchesAgainOnlyAfterPartingAndOnlyToADrivenVehicle()
    {
        var car = yard.Drive(trailer: "Seeder").Car;
        var trailer = car.Trailer!;
        yard.Press(Key.Q);
        // The hitch has not moved off the coupling since Q, so without the rule that they must
        // part first, the trailer would be hitched again at once.
        yard.Pass(2);
        Assert.False(trailer.attached);

        yard.HoldFor(3, [Key.W]);
        yard.Pass(2);
        yard.Press(Key.E);
        // Puts the hitch back at the coupling after they have parted, this time with nobody at the
        // wheel. The player is moved along so that E can reach the car again.
        car.Node.Position = default;
        yard.Player.Node.Position = car.Node.Require<VehicleEntry>().getOutPosition.Position;
        yard.Pass(1);
        Assert.False(trailer.attached);

        yard.Press(Key.E);
        // Two steps are enough once there is a driver: nearness and parting were already met, and
        // only the driver was missing.
        yard.Step(2);
        Assert.True(trailer.attached);
    }

    [Fact]
    public void AWalkerCannotPushATrailerAway()
    {
        var trailer = TestYard.AddTrailer("Cultivator", new Spot(0, -4)).Node;
        yard.HoldFor(10, [Key.W]);
        Assert.Equal(-4, trailer.Position.Z, 0.02f);
        // The player must end up in front of the trailer. A lower Z would mean that they had
        // walked through or around it.
        Assert.InRange(yard.Player.Node.Position.Z, -3, -2);
    }

    /// <summary>A tractor that backs or drives on into an unhitched machine's side, front or back stops there, and the machine stays.</summary>
    [Theory]
    [InlineData("Cultivator", Key.S, 90, -3.75f, 0)]
    [InlineData("Seeder", Key.S, 180, 0, 2.75f)]
    [InlineData("Seeder", Key.W, -90, -4.15f, 0)]
    [InlineData("WaterTanker", Key.W, 0, 0, 3.9f)]
    [InlineData("Sprayer", Key.S, -90, 2.95f, -0.6f)]
    public void AMachineHoldsItsPlaceAgainstAVehicleThatPushesIt(string machine, Key key, float yaw, float x, float z)
    {
        var tractor = yard.Drive();
        var trailer = TestYard.AddTrailer(machine, new Spot(0, 0)).Node;
        (tractor.Node.Position, tractor.Node.Rotation) = (new Vector3(x, 0, z), Maths.Yaw(yaw));
        // Lets both machines settle before the start is recorded, so that settling does not count
        // as being pushed.
        yard.Pass(0.5);
        var start = trailer.Position;

        yard.HoldFor(5, [key]);
        Assert.False(trailer.Require<Trailer>().attached);
        Assert.InRange(Vector3.Distance(trailer.Position, start), 0, 0.2f);
        Assert.InRange(Maths.YawOf(trailer.Forward), -3, 3);
    }

    [Fact]
    public void ReversingNeverFoldsTheTrailerAndStraightensItAgain()
    {
        var car = yard.Drive(trailer: "Cultivator").Car;
        var trailer = car.Trailer!;
        // The angle is checked during all ten seconds of reversing with the wheel turned, because
        // a trailer that folded could swing back before the end.
        yard.HoldFor(10, [Key.S, Key.A], () => Assert.InRange(trailer.AngleTo(car), -40, 40));
        yard.HoldFor(4, [Key.S]);
        Assert.Equal(0, trailer.AngleTo(car), 3f);

        // The second round begins with a fast turn forwards, so reversing has to straighten a
        // trailer that was swung out at speed.
        yard.HoldUntil(Key.W, () => car.IsRollingForwards);
        car.TopSpeed = 12;
        yard.HoldFor(6, [Key.W, Key.A]);
        yard.HoldFor(5, [Key.S]);
        Assert.Equal(0, trailer.AngleTo(car), 3f);
    }

    [Fact]
    public void WildDrivingBetweenWallsKeepsThePairTogetherAndInside()
    {
        var car = yard.Drive(trailer: "Sprayer").Car;
        var trailer = car.Trailer!;
        // For the X sides the size comes to (0.3, 2, 51) and for the Z sides to (51, 2, 0.3).
        // Being longer than the 50 m between them, the walls overlap at the corners and leave no
        // gap.
        foreach (var side in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
            TestYard.AddWall(side * 25 + Vector3.UnitY, new Vector3(51, 2, 51) - Vector3.Abs(side) * 50.7f);

        Key[][] moves = [[Key.W], [Key.W, Key.A], [Key.W, Key.D], [Key.S], [Key.S, Key.A], [Key.S, Key.D]];
        for (var move = 0; move < 200; move++)
        {
            yard.HoldFor(yard.Run.Random.Between(0.3f, 5), moves[yard.Run.Random.Next(moves.Length)], () =>
            {
                // The gap may reach 0.4 m under these shocks, against 0.02 m for a pair at rest.
                Assert.InRange(Vector3.Distance(trailer.Coupling.Position, car.Hitch!.Node.Position), 0, 0.4f);
                // An up vector with Y above 0.85 means a tilt of less than about 32 degrees, so
                // the car has not rolled over.
                Assert.True(Math.Abs(car.Node.Position.X) < 25 && Math.Abs(car.Node.Position.Z) < 25 && car.Node.Up.Y > 0.85f);
            });
        }
    }

    [Fact]
    public void ATrailerComesAlongWhenItsVehicleIsTeleportedAndIsLeftWhenItVanishes()
    {
        var car = yard.Drive(trailer: "Seeder").Car;
        var trailer = car.Trailer!;
        (car.Node.Position, car.Node.Rotation) = (new Vector3(100, 0, 0), Maths.Yaw(90));
        yard.Pass(1);
        // At a yaw of 90 degrees the tractor faces negative X, so a trailer that has followed and
        // turned with it stands 5 m behind at X 105.
        Assert.Equal(0, Vector3.Distance(new Vector3(105, 0, 0), trailer.Node.Position), 0.1f);

        car.Node.Active = false;
        yard.Pass(1);
        Assert.False(trailer.attached);
        // The dropped trailer must stay level, within about 2.6 degrees, with no vehicle to hold
        // up its front.
        Assert.True(trailer.Node.Up.Y > 0.999f);
    }
}
