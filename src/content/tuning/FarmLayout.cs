namespace Furrowfield.Content.Tuning;

/// <summary>
/// Where everything on the farm is, in metres. The high road runs from west to east through the origin. North of it lie the garage,
/// the first land, the water point and the seed shop; south of it, inside a loop of road that passes the market, the machine yard.
/// </summary>
public static class FarmLayout
{
    public const float CellMetres = 4;

    /// <summary>The clear ground on every side of a field, where a tractor turns with its implement.</summary>
    public const float HeadlandMetres = 11;

    public const float RoadWidthMetres = 8;

    /// <summary>All the ground that can be reached. It is flat.</summary>
    public static readonly Plot Bounds = new(0, -12, 220, 168);

    public static readonly Spot PlayerStart = new(0, 1);

    public static readonly Plot Yard = new(0, 23, 60, 38);

    public static readonly Store Garage =
        new(Building: new(-32, -22, Spot.South), Forecourt: new(-32, -11, 10, 8), Keeper: new(-37.6f, -15.6f, -160));
    public static readonly Store SeedShop =
        new(Building: new(40, -21, Spot.South), Forecourt: new(40, -10.5f, 9, 8), Keeper: new(35, -15.2f, -170));

    /// <summary>On the home lane, driven through from south to north or back.</summary>
    public static readonly Plot WaterPoint = new(26, -36, 7, 10);

    /// <summary>On the west side of the yard's loop, driven through from north to south or back.</summary>
    public static readonly Plot SalePoint = new(-34, 22, 7, 11);

    /// <summary>By land id.</summary>
    public static readonly IReadOnlyList<LandSite> Lands =
    [
        new("Home Acre", Area: new(0, -34, 40, 48), Gate: new(0, -10, Spot.South), PurchasePoint: new(0, 0, -7.2f)),
        new("Sunrise Meadow", Area: new(80, -33, 48, 46), Gate: new(66, -10, Spot.South), PurchasePoint: new(66, 0, -7.2f)),
        new("Long Furlong", Area: new(-82, 0, 48, 92), Gate: new(-58, -8, Spot.East), PurchasePoint: new(-55.2f, 0, -8)),
    ];

    /// <summary>By field id.</summary>
    public static readonly IReadOnlyList<FieldSite> Fields =
    [
        new(Land: 0, X: 0, Z: -36, Columns: 4, Rows: 5),
        new(Land: 1, X: 80, Z: -34, Columns: 6, Rows: 5),
        new(Land: 2, X: -82, Z: -20, Columns: 6, Rows: 4),
        new(Land: 2, X: -82, Z: 18, Columns: 6, Rows: 7),
    ];

    /// <summary>The free old pickup, just inside the first land.</summary>
    public static readonly Spot OldPickup = new(-10, -13.8f, Spot.South);

    public static readonly Spot Basket = new(9, -13);

    // Bought machines are delivered to the yard, facing the first field. The tractor need only reverse to hitch the cultivator,
    // and then drive straight on to be in the field's first lane.
    // The truck waits in the yard's south-east corner, off the ways from the machines' bays to the fields; the harvester stands
    // far enough from it that its pipe does not reach the bed until it is driven to the ring.
    public static readonly Spot Tractor = new(6, 16);
    public static readonly Spot Truck = new(27, 24);
    public static readonly Spot Harvester = new(28, 13);
    public static readonly Spot Cultivator = new(6, 28);
    public static readonly Spot Seeder = new(-3, 28);
    public static readonly Spot WaterTanker = new(-12, 28);
    public static readonly Spot Sprayer = new(-21, 28);
    public static readonly IReadOnlyList<Spot> DeliverySpots = [Tractor, Truck, Harvester, Cultivator, Seeder, WaterTanker, Sprayer];

    /// <summary>
    /// Where no machine may be left: each land's gate with the ground on either side of it, out to the road and in to its first field, and the
    /// yard's lanes between the road and the row of bays, which each machine is backed up to and driven out of.
    /// </summary>
    public static readonly IReadOnlyList<(Plot Ground, bool IsGate)> KeptClear =
    [
        .. Lands.Select(land => (GateWay(land.Gate), true)),
        (new Plot(-7.5f, 17.5f, 39, 15), false),
    ];

    /// <summary>
    /// Where the pickup is left when the tutorial ends: behind the truck in the yard's quiet corner, where no machine passes on its
    /// way to a field. A harvester coming back down the yard's east side drives straight into the ring on the pickup's left, as it
    /// does beside the truck, and a walker from the shops meets no shop's zone on the way.
    /// </summary>
    public static readonly Spot PickupStand = new(27, 38);

    /// <summary>Where the pickup waits during an errand, outside every fence.</summary>
    public static readonly Spot ErrandPickup = new(9, -6, Spot.East);

    // Open ground in front of each landmark. All can be reached without owning land, on foot or by car.
    public static readonly Landmark FarmhouseDoor = new("Farmhouse", new(-10, 0, -72));
    public static readonly Landmark Mailbox = new("Mailbox", new(49, 0, 4));
    public static readonly Landmark RedBarn = new("Red barn", new(15, 0, -71));
    public static readonly Landmark Windmill = new("Windmill", new(-42, 0, -69));
    public static readonly Landmark Orchard = new("Orchard", new(-38, 0, -47));
    public static readonly Landmark PondJetty = new("Pond jetty", new(51, 0, 30));
    public static readonly Landmark HayBarn = new("Hay barn", new(8, 0, 54));

    /// <summary>The centre line of each road, as waypoints. Roads that meet share a waypoint.</summary>
    public static readonly IReadOnlyList<Vector3[]> Roads =
    [
        // The high road
        Line((-53, 0), (-34, 0), (-32, 0), (0, 0), (26, 0), (34, 0), (40, 0), (66, 0), (104, 0)),

        // The loop round the yard, through the sale point
        Line((-34, 0), (-34, 22), (-34, 38), (-31, 44), (-25, 47), (8, 47), (25, 47), (31, 44), (34, 38), (34, 30), (34, 0)),

        // The home lane, through the water point to the farmhouse and the windmill
        Line((26, 0), (26, -36), (26, -55), (23, -61), (17, -64), (-10, -64), (-42, -64)),
    ];

    /// <summary>The roads as a graph: each pair of neighbouring waypoints, which can be driven either way.</summary>
    public static readonly IReadOnlyList<(Vector3 From, Vector3 To)> RoadLinks = [.. Roads.SelectMany(road => road.Zip(road.Skip(1)))];

    /// <summary>Ten metres wide, from six metres out, where the road begins, through the gate to fourteen metres inside it.</summary>
    private static Plot GateWay(Spot gate)
    {
        const float Wide = 10, Out = 6, In = 14;
        var (outwards, middle) = (gate.ToWorld(-Vector3.UnitZ) - gate.Position, gate.ToWorld((Out - In) / 2 * -Vector3.UnitZ));
        var isAcross = Math.Abs(outwards.X) > Math.Abs(outwards.Z);
        return new Plot(middle.X, middle.Z, isAcross ? Out + In : Wide, isAcross ? Wide : Out + In);
    }

    private static Vector3[] Line(params (float X, float Z)[] points) => [.. points.Select(point => new Vector3(point.X, 0, point.Z))];

    /// <summary>A building that sells something, the zone in front of it, and where its keeper stands.</summary>
    public sealed record Store(Spot Building, Plot Forecourt, Spot Keeper);

    /// <summary>A land. Its for-sale fence follows the edge of the area, and the gate in that fence faces out.</summary>
    public sealed record LandSite(string Name, Plot Area, Spot Gate, Vector3 PurchasePoint);

    /// <summary>A field: a grid of square cells about a centre, with columns from west to east and rows from north to south.</summary>
    public sealed record FieldSite(int Land, float X, float Z, int Columns, int Rows)
    {
        public Plot Area => new(X, Z, Columns * CellMetres, Rows * CellMetres);
        public int CellCount => Columns * Rows;

        public Vector3 CellCentre(int column, int row) => new(Area.West + (column + 0.5f) * CellMetres, 0, Area.North + (row + 0.5f) * CellMetres);
    }

    public sealed record Landmark(string Name, Vector3 Position);
}
