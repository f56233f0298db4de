/*
 * Pins down the physics that the game leans on: ray casts, trigger and collision messages,
 * blocking by walls and even motion. xUnit makes a new instance for each test case, so each has
 * its own run and ground, and Dispose ends that run. Zone and Crate build the objects, and both
 * return the Ear on the node, which writes down messages as short strings. Tests then move things,
 * step the run and compare those lists exactly, so node names and message order matter.
 */
namespace Furrowfield.Tests.Engine.Physics;

using Furrowfield.Tests.Support;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestRun test = new();

    /// <summary>
    /// The slab is 2 m thick and centred at -1, so its top lies at height 0 and it reaches 50 m
    /// each way. The run is a field initialiser and thus exists before the wall is added.
    /// </summary>
    public PhysicsTests() => TestYard.AddWall(new Vector3(0, -1, 0), new Vector3(100, 2, 100)).Node.Name = "Ground";

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Down the ray from height 5 lie Around (4 to 6, holding the start), a sphere that ignores
    /// rays, the crate's top at 1, the furrow's at 0.1 and the ground at 0. Taking away the nearest
    /// hit in turn must reveal the next, and the furrow shows that a trigger can be hit.
    /// </summary>
    [Fact]
    public void ARayStopsAtTheNearestColliderThatItNeitherStartsInNorIgnores()
    {
        var machine = Crate(default).Node;
        Zone("Around", new Vector3(0, 5, 0));
        new Node("Zone") { Position = new(0, 3, 0) }.Add(new Collider(ColliderShape.Sphere(1)) { IsTrigger = true, IgnoresRays = true });
        var furrow = Zone("Furrow", new Vector3(0, -0.9f, 0)).Node;

        Assert.Equal(("Crate", 1), Probe(ignoring: null));
        Assert.Equal(("Furrow", 0.1f), Probe(ignoring: machine));
        furrow.Position += 10 * Vector3.UnitX;
        Assert.Equal(("Ground", 0), Probe(ignoring: machine));
        // The ground here is 5 m below the start, so a reach of 4.9 m ends just short of it.
        Assert.False(test.Run.Physics.Raycast(new Vector3(20, 5, 0), -Vector3.UnitY, 4.9f, out _));

        (string, float) Probe(Node? ignoring)
        {
            // The direction is deliberately not of unit length; the hit point must come out right
            // all the same.
            Assert.True(test.Run.Physics.Raycast(new Vector3(0, 5, 0), new Vector3(0, -3, 0), 6, out var hit, ignoring));
            return (hit.Node.Name, MathF.Round(hit.Point.Y, 3));
        }
    }

    [Fact]
    public void BothSidesHearABodyEnterStayAndLeave()
    {
        var (zone, crate) = (Zone("Zone", new Vector3(5, 0.5f, 0)), Crate(default));
        crate.Node.Require<Body>().Velocity = new Vector3(5, 0, 0);
        test.Pass(2);

        Assert.Equal(["enter Crate", "exit Crate"], zone.Heard);
        Assert.Equal(["begin Ground", "enter Zone", "exit Zone"], crate.Heard);
        // The 2 m zone and 1 m crate overlap for 3 m of travel, which takes 0.6 s at 5 m/s. At
        // 0.02 s a step that makes 30 stays.
        Assert.InRange(zone.Stays, 27, 31);
    }

    [Fact]
    public void ActivatingRaisesAnEnterButDeactivatingRaisesNoExit()
    {
        var (zone, crate) = (Zone("Zone", default), Crate(default));
        var deaf = zone.Node.Add(new Ear { Enabled = false });
        foreach (var node in (Node[])[zone.Node, crate.Node])
        {
            test.Step(3);
            node.Active = false;
            test.Step(3);
            node.Active = true;
        }

        // This step delivers the third enter, from the crate's return; the first came at the start
        // and the second from the zone's return. Destroying the crate afterwards must add no exit
        // either.
        test.Step();
        crate.Node.Destroy();
        test.Step();

        Assert.Equal(["enter Crate", "enter Crate", "enter Crate"], zone.Heard);
        Assert.DoesNotContain("exit Zone", crate.Heard);
        Assert.Empty(deaf.Heard);
    }

    /// <summary>
    /// After the move the basket's centre is about 1.12 m from Crop, inside its radius of 1.2, but
    /// about 2.5 m from Neighbour. The crate's own box never reaches Crop, so it can hear of Crop
    /// only through the basket. The basket also overlaps the crate, and its list shows that this
    /// goes unreported.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarriedTriggerMeetsOtherTriggersButNotItsOwnBody(bool reportsToBody)
    {
        var (crate, crop, neighbour) = (Crate(default), Zone("Crop", new Vector3(20, 0, 3)), Zone("Neighbour", new Vector3(20, 0, 4.5f)));
        var basket = crate.Node.AddChild("Basket", new Vector3(0, 1.5f, 1)).Add<Ear>();
        basket.Node.Add(new Collider(ColliderShape.Sphere(1.2f)) { IsTrigger = true, ReportsToBody = reportsToBody });
        test.Step();
        crate.Node.Position = new Vector3(20, 0, 0);
        test.Step();

        Assert.Equal(["enter Crop"], basket.Heard);
        Assert.Equal(["enter Basket"], crop.Heard);
        Assert.Empty(neighbour.Heard);
        Assert.Equal(reportsToBody, crate.Heard.Contains("enter Crop"));
    }

    [Fact]
    public void AWallStopsABodyAndHearsOneCollisionUntilItIsTakenAway()
    {
        var wall = TestYard.AddWall(new Vector3(2, 1, 0), new Vector3(0.2f, 2, 50)).Node.Add<Ear>();
        var body = Crate(default).Node.Require<Body>();
        Push(new Vector3(3, 0, 1));
        // The wall's near face is at 2 - 0.1 = 1.9 and the crate is 0.5 m from middle to side, so
        // it stops at 1.4. Moving the wall by 1 m later gives 2.4.
        Assert.Equal(1.4f, body.Node.Position.X, 0.05f);
        Push(new Vector3(-1, 0, 0));
        Assert.Equal(["begin Crate", "end Crate"], wall.Heard);

        wall.Node.Position += Vector3.UnitX;
        Push(new Vector3(3, 0, 0));
        Assert.Equal(2.4f, body.Node.Position.X, 0.05f);

        wall.Node.Active = false;
        Push(new Vector3(3, 0, 0));
        Assert.True(body.Node.Position.X > 4);

        void Push(Vector3 velocity)
        {
            for (var step = 0; step < 100; step++)
            {
                // The wall takes away the speed towards it, so the velocity is set again before
                // each step to keep the crate pressing.
                body.Velocity = velocity;
                test.Step();
            }
        }
    }

    [Theory]
    [InlineData(1, 144)]
    [InlineData(0.01f, 60)]
    public void MotionIsEvenAtAnyFrameRateAndTimeScale(float scale, float framesASecond)
    {
        var crate = Crate(default).Node;
        crate.Require<Body>().Velocity = new Vector3(4, 0, 0);
        test.Step(3);
        test.Run.Time.Scale = scale;
        for (var frame = 0; frame < 200; frame++)
        {
            var before = crate.Position.X;
            test.Run.Step(1 / framesASecond);
            // Distance is turned back into speed in game time. At 60 frames and scale 0.01 a frame
            // covers only 0.00067 m, so a position that changed only on whole physics steps would
            // read 0 in most frames and fail.
            Assert.Equal(4, (crate.Position.X - before) * framesASecond / scale, 0.05f);
        }
    }

    private static Ear Zone(string name, Vector3 position) =>
        new Node(name) { Position = position }.Add(new Collider(ColliderShape.Box(new Vector3(2))) { IsTrigger = true }).Node.Add<Ear>();

    /// <summary>
    /// The box and the centre of mass sit 0.5 m above the node, so a crate placed at height 0 rests
    /// on the ground.
    /// </summary>
    private static Ear Crate(Vector3 position)
    {
        var (node, middle) = (new Node("Crate") { Position = position }, new Vector3(0, 0.5f, 0));
        node.Add(new Collider(ColliderShape.Box(Vector3.One, middle)));
        node.Add(new Body { CentreOfMass = middle, StaysUpright = true });
        return node.Add<Ear>();
    }

    private sealed class Ear : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];
        public int Stays { get; private set; }

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Node.Name}");

        /// <summary>
        /// Stays are counted apart, since listing them would swamp the exact comparisons of Heard.
        /// </summary>
        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Node.Name}");

        public void OnCollisionBegin(Collider other) => Heard.Add($"begin {other.Node.Name}");

        public void OnCollisionEnd(Collider other) => Heard.Add($"end {other.Node.Name}");
    }
}
