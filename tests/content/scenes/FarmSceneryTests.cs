/*
 * Builds the farm's scenery and tests its solid colliders against the layout. Most tests collect
 * the colliders, with or without the land fences, and ask IsBlocked about points on the ground;
 * one floods the ground from the player's start to see what can be reached. The spout test builds
 * a single building instead and looks at the colliders that hide the view. Fences are added to the
 * farm itself, so they must be built before the colliders are collected.
 */
namespace Furrowfield.Tests.Content.Scenes;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

/// <summary>The scenery keeps the layout's promises: room to drive, and no way out.</summary>
public sealed class FarmSceneryTests : IDisposable
{
    private const float HalfAVehicleMetres = 1.5f;

    private readonly TestRun game = new();
    private readonly Node farm;

    /// <summary>
    /// The field initialisers have run by now, so the test run exists before the scenery is built.
    /// </summary>
    public FarmSceneryTests() => farm = FarmScenery.Build();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Headlands_are_clear_and_lie_within_their_land()
    {
        var solids = Solids();
        foreach (var field in FarmLayout.Fields)
        {
            var headland = field.Area.Grown(FarmLayout.HeadlandMetres);
            AssertClear(solids, headland);
            Assert.All(headland.Corners, corner => Assert.True(FarmLayout.Lands[field.Land].Area.Contains(corner)));
        }
    }

    [Fact]
    public void Roads_zones_and_delivery_spots_are_clear_while_every_land_is_fenced()
    {
        var solids = SolidsWithFences();
        // Points along each link stand for the road's middle line, and the margin asks for 3.5
        // metres of free ground around each of them.
        foreach (var (point, _) in FarmLayout.RoadLinks.SelectMany(link => Fencing.Bays(link.From, link.To, 1)))
            Assert.False(IsBlocked(solids, point, margin: 3.5f), $"The road is narrowed at {point}.");
        foreach (var (area, _) in FarmGround.Pads)
            AssertClear(solids, area);
        foreach (var spot in FarmLayout.DeliverySpots)
            AssertClear(solids, new Plot(spot.X, spot.Z, 12, 24));
        AssertClear(solids, FarmLayout.Yard);
    }

    [Fact]
    public void From_the_start_every_landmark_can_be_reached_but_no_unbought_land_and_nothing_beyond_the_boundary()
    {
        var solids = SolidsWithFences();
        // Points are marked as reached when they are queued, not when they are taken out, so none
        // is queued twice. All lie on a grid of 2 metres counted from the start, which lets the
        // set recognise a point reached by another way.
        var reached = new HashSet<Vector3> { FarmLayout.PlayerStart.Position };
        var frontier = new Queue<Vector3>(reached);
        Vector3[] steps = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        while (frontier.TryDequeue(out var point))
        {
            // This check also ends the flood if there is a gap: the first point past the boundary
            // or inside a land fails the test.
            Assert.True(FarmLayout.Bounds.Contains(point) && !FarmLayout.Lands.Any(land => land.Area.Contains(point)), $"There is a way to {point}.");
            foreach (var next in steps.Select(step => point + step * 2).Where(next => !reached.Contains(next) && !IsBlocked(solids, next, 1)))
            {
                reached.Add(next);
                frontier.Enqueue(next);
            }
        }

        FarmLayout.Landmark[] landmarks =
        [
            FarmLayout.FarmhouseDoor, FarmLayout.Mailbox, FarmLayout.RedBarn, FarmLayout.Windmill,
            FarmLayout.Orchard, FarmLayout.PondJetty, FarmLayout.HayBarn,
        ];
        Assert.All(landmarks.Select(landmark => landmark.Position).Concat(FarmLayout.Lands.Select(land => land.PurchasePoint)), goal =>
        {
            Assert.False(IsBlocked(solids, goal, HalfAVehicleMetres));
            // A goal need not lie on the grid. On open, level ground the nearest grid point is at
            // most about 1.41 metres away, so 2 is enough.
            Assert.Contains(reached, point => Vector3.Distance(point, goal) < 2);
        });
    }

    /// <summary>A spout over the road is above the vehicles, but a following camera rises to its height and must not pass into it.</summary>
    [Theory]
    [InlineData("Water tower", 7.4f, 2.4f, 6.5f)]
    [InlineData("Market", 9, 5, 6.5f)]
    public void Spouts_that_reach_over_the_road_keep_cameras_out(string building, float rootHeight, float rootSetBack, float mouthHeight)
    {
        const float Reach = 11;
        var node = new Node("Site");
        (building == "Market" ? TradeBuildings.Market(Reach) : TradeBuildings.WaterTower(Reach)).StandingAt(new Spot(0, 0))(node);
        var canopies = node.GetAllInChildren<Collider>().Where(collider => collider.HidesView).ToArray();
        // Eight points are tried, from 0.05 to 0.925 of the way from root to mouth. For the market
        // the first is (0, 8.875, -5.3).
        for (var along = 0.05f; along <= 1; along += 0.125f)
        {
            var point = Vector3.Lerp(new(0, rootHeight, -rootSetBack), new(0, mouthHeight, -Reach), along);
            // A point is inside a canopy when, in the canopy's own axes, it is nearer to the
            // centre than half the size on all three.
            Assert.Contains(canopies, canopy => Vector3.Abs(canopy.Node.ToLocal(point)) is var away
                && away.X < canopy.Shape.Size.X / 2 && away.Y < canopy.Shape.Size.Y / 2 && away.Z < canopy.Shape.Size.Z / 2);
        }
    }

    /// <summary>
    /// The cheap test comes first: a solid of 3 by 4 by 12 has a half diagonal of 6.5, so with a
    /// margin of 0.5 it is dropped from 7 metres on. The second measures to the footprint in the
    /// solid's own axes, so turned solids count correctly and height plays no part.
    /// </summary>
    private static bool IsBlocked(Collider[] solids, Vector3 point, float margin) => solids.Any(solid =>
        Vector3.Distance(solid.Node.Position, point) < solid.Shape.Size.Length() / 2 + margin
        && new Plot(0, 0, solid.Shape.Size.X, solid.Shape.Size.Z).DistanceTo(solid.Node.ToLocal(point)) < margin);

    private static void AssertClear(Collider[] solids, Plot area)
    {
        // Samples lie in the middle of each square metre, and the margin of 0.5 reaches to the
        // square's edges.
        for (var x = area.West + 0.5f; x < area.East; x++)
        {
            for (var z = area.North + 0.5f; z < area.South; z++)
                Assert.False(IsBlocked(solids, new(x, 0, z), margin: 0.5f), $"Something solid stands at ({x}, {z}).");
        }
    }

    /// <summary>
    /// The ground would block all points, and triggers stop nobody, so both are left out.
    /// </summary>
    private Collider[] Solids() => [.. farm.GetAllInChildren<Collider>().Where(collider => collider.Tag != "Ground" && !collider.IsTrigger)];

    private Collider[] SolidsWithFences()
    {
        // Fences go up around all lands, as on a farm where none has been bought.
        for (var land = 0; land < FarmLayout.Lands.Count; land++)
            LandFence.Build(farm, land);
        return Solids();
    }
}
