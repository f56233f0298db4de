/*
 * Works out where each building stands from the landmarks and trading points of the layout, and
 * draws the buildings there. Yards lists the bare patches that FarmGround paints, and
 * DistanceToBareGround measures from the same list and from the road links, so plants and clover
 * keep off what is painted. On a road that distance is negative, down to minus half the road's
 * width on its centre line.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Tuning;

/// <summary>Stands the buildings at their places in the layout, and knows which ground has to stay open.</summary>
internal static class FarmSites
{
    /// <summary>
    /// Draw also hands these distances to the builders of the two buildings, so the place and the
    /// model change together.
    /// </summary>
    private const float WaterTowerSetBackMetres = 9.5f, MarketSetBackMetres = 12.5f;

    /// <summary>
    /// Static fields are set in the order they are written, and Yards reads WaterTower and Market,
    /// so these must stay above it.
    /// </summary>
    private static readonly Spot WaterTower = new(FarmLayout.WaterPoint.X + WaterTowerSetBackMetres, FarmLayout.WaterPoint.Z, Spot.West);
    private static readonly Spot Market = new(FarmLayout.SalePoint.X - MarketSetBackMetres, FarmLayout.SalePoint.Z, Spot.East);
    private static readonly Spot Farmhouse = Behind(FarmLayout.FarmhouseDoor, 9, Spot.South);
    private static readonly Spot Barn = Behind(FarmLayout.RedBarn, 12, Spot.South);
    private static readonly Spot Windmill = Behind(FarmLayout.Windmill, 8, Spot.South);
    private static readonly Spot HayBarn = Behind(FarmLayout.HayBarn, 8, Spot.North);

    public static readonly Vector3 WaterSpout = FarmLayout.WaterPoint.Centre with { Y = TradeBuildings.SpoutHeightMetres };

    /// <summary>The patches of bare earth, apart from the roads.</summary>
    public static readonly Plot[] Yards =
    [
        Around(FarmLayout.Garage.Forecourt.Centre + Vector3.UnitZ, 18, 21),
        Around(FarmLayout.SeedShop.Forecourt.Centre + new Vector3(-3.5f, 0, 1), 24, 20),
        Around(WaterTower.ToWorld(new(0, 0, -2.5f)), 14, 11), Around(Market.ToWorld(new(0, 0, -6)), 13, 20),
        Around(FarmLayout.FarmhouseDoor.Position, 4, 13), Around(FarmLayout.RedBarn.Position, 17, 14),
        Around(FarmLayout.Windmill.Position, 7, 11), Around(FarmLayout.HayBarn.Position + new Vector3(0, 0, 4), 21, 19),
        .. FarmLayout.Lands.Select(land => Around(land.PurchasePoint, 8, 9)),
        .. FarmLayout.DeliverySpots.Select(bay => Around(bay.Position, 4.6f, 8.5f)),
    ];

    public static IEnumerable<Action<Node>> Draw() =>
    [
        TradeBuildings.Garage().StandingAt(FarmLayout.Garage.Building),
        TradeBuildings.SeedShop().StandingAt(FarmLayout.SeedShop.Building),
        TradeBuildings.WaterTower(WaterTowerSetBackMetres).StandingAt(WaterTower),
        TradeBuildings.Market(MarketSetBackMetres).StandingAt(Market),
        FarmBuildings.Farmhouse().StandingAt(Farmhouse),
        FarmBuildings.Barn().StandingAt(Barn),
        FarmBuildings.Windmill().StandingAt(Windmill),
        FarmBuildings.HayBarn().StandingAt(HayBarn),
        FarmProps.Mailbox().StandingAt(Behind(FarmLayout.Mailbox, 2.2f, Spot.North)),
    ];

    /// <summary>How far a point is from the nearest road's edge or patch of bare earth.</summary>
    public static float DistanceToBareGround(Vector3 point) => Math.Min(
        Yards.Min(yard => yard.DistanceTo(point)),
        FarmLayout.RoadLinks.Min(link => DistanceToLine(point, link.From, link.To)) - FarmLayout.RoadWidthMetres / 2);

    /// <summary>The spot from which something looks at a landmark.</summary>
    public static Spot Behind(FarmLayout.Landmark landmark, float metres, float yaw)
    {
        // A spot looks along its own negative Z, so stepping back along positive Z leaves the
        // landmark straight ahead: the barn's is at (0, 0, -12) as seen from the barn. Only the
        // landmark's X and Z count here, not its own yaw.
        var position = new Spot(landmark.Position.X, landmark.Position.Z, yaw).ToWorld(new(0, 0, metres));
        return new(position.X, position.Z, yaw);
    }

    private static Plot Around(Vector3 centre, float width, float depth) => new(centre.X, centre.Z, width, depth);

    /// <summary>
    /// Projects the point on to the line and clamps to the ends. For a link from (0, 0) to (10, 0)
    /// and a point at (13, 4), the share 1.3 becomes 1 and the distance is 5. A link needs some
    /// length, or the division has no result. Height counts too, so points should come in at ground
    /// level.
    /// </summary>
    private static float DistanceToLine(Vector3 point, Vector3 from, Vector3 to) =>
        Vector3.Distance(point, Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to))));
}
