namespace Furrowfield.Tests.Engine.Cameras;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

/// <summary>
/// The cameras beside the farm's own buildings and trees, as drawn: whichever way the player turns the view, the eye stays outside
/// their walls, roofs and crowns, clear of the near plane, and sees its subject with nothing drawn between.
/// </summary>
public sealed class CameraAmongSceneryTests : IDisposable
{
    /// <summary>How near a surface may come to the eye: the picture is cut 0.3 m in front of it, and a surface nearer shows a hole.</summary>
    private const float NearestSurface = 0.3f;

    private readonly TestYard yard = new();

    private Node Eye => yard.Run.Visuals.Camera!.Node;

    public void Dispose() => yard.Dispose();

    /// <summary>The subject stands at the origin facing north, and the scenery stands round it, where the view behind it looks.</summary>
    [Theory]
    [InlineData("Seed shop", 0, 7.5f, 0, false)]
    [InlineData("Seed shop", 6.2f, 3, 90, false)]
    [InlineData("Seed shop", -3, 6.5f, 180, false)]
    [InlineData("Garage", 0, 9, 180, false)]
    [InlineData("Garage", 7.6f, 4, 90, false)]
    [InlineData("Garage", -6, 7.4f, 0, false)]
    [InlineData("Orchard", 0, 0, 0, true)]
    [InlineData("Orchard", 3.4f, -1, 0, false)]
    [InlineData("Orchard", 1.5f, -3, 90, true)]
    public void BesideTheFarmsBuildingsAndTreesTheEyeStaysOutsideThemAndSeesItsSubject(string scenery, float x, float z, float yaw, bool drives)
    {
        var built = new Node("Scenery");
        foreach (var place in Build(scenery, new Spot(x, z, yaw)))
            place(built);
        var subject = drives ? yard.Drive().Car.Node : yard.Player.Node;
        var surfaces = Triangles(built, scenery == "Orchard");
        var (nearest, hidden, seconds) = (float.PositiveInfinity, 0, 0.0);
        void Check()
        {
            if ((seconds += TestRun.FrameSeconds) < 1)
                return;
            var (eye, seen) = (Eye.Position, subject.Position + Vector3.UnitY * (drives ? 2.4f : 1.9f));
            foreach (var (a, b, c, isTrunk) in surfaces)
            {
                nearest = Math.Min(nearest, Distance(eye, a, b, c));
                // A trunk is a post, which the camera passes rather than dodges.
                hidden += !isTrunk && Crosses(eye, seen, a, b, c) ? 1 : 0;
            }
        }

        yard.HoldFor(1.5, [], Check);
        for (var turn = 0; turn < 12; turn++)
        {
            yard.Drag(new Vector2(120, turn % 3 == 1 ? 40 : 0));
            yard.HoldFor(0.5, [], Check);
        }

        foreach (var keys in (ReadOnlySpan<Key[]>)[[Key.S], [Key.S, Key.A], [Key.W, Key.D], [Key.W]])
            yard.HoldFor(0.8, keys, Check);

        Assert.True(nearest >= NearestSurface && hidden == 0, $"The eye came {nearest:F2} m from a surface, and {hidden} surfaces came between it and the subject.");
    }

    private static IEnumerable<Action<Node>> Build(string scenery, Spot spot)
    {
        if (scenery != "Orchard")
            return [(scenery == "Garage" ? TradeBuildings.Garage() : TradeBuildings.SeedShop()).StandingAt(spot)];
        // Rows as the orchard's, planted by the same code, about the spot.
        var (random, tiles) = (new Random(8), new Tiles(40, () => new Structure("Trees")));
        foreach (var treeX in (ReadOnlySpan<float>)[-12, -5, 5, 11.5f])
        {
            foreach (var treeZ in (ReadOnlySpan<float>)[-4, 2.5f, 9])
                tiles.Plant(random, TreeModels.Apple(random), spot.ToWorld(new Vector3(treeX, 0, treeZ)));
        }

        return tiles.Finish();
    }

    /// <summary>The triangles drawn below a node, in the world's frame, and whether each is a tree's trunk, the one part that stands on the ground.</summary>
    private static List<(Vector3, Vector3, Vector3, bool)> Triangles(Node root, bool trees)
    {
        var found = new List<(Vector3, Vector3, Vector3, bool)>();
        foreach (var view in root.GetAllInChildren<ModelView>())
        {
            var vertices = view.Model.Mesh.Vertices;
            for (var i = 0; i + 2 < vertices.Length; i += 3)
            {
                var (a, b, c) = (view.Node.ToWorld(vertices[i].Position), view.Node.ToWorld(vertices[i + 1].Position), view.Node.ToWorld(vertices[i + 2].Position));
                found.Add((a, b, c, trees && Math.Min(a.Y, Math.Min(b.Y, c.Y)) < 0));
            }
        }

        return found;
    }

    /// <summary>Whether the segment between two points passes through a triangle.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var (way, ab, ac) = (to - from, b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (Math.Abs(det) < 1e-9f)
            return false;
        var s = from - a;
        var (u, q) = (Vector3.Dot(s, p) / det, Vector3.Cross(s, ab));
        var v = Vector3.Dot(way, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        return u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < 1;
    }

    /// <summary>The distance from a point to a triangle.</summary>
    private static float Distance(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
            return float.PositiveInfinity;
        normal = Vector3.Normalize(normal);
        var onPlane = point - normal * Vector3.Dot(point - a, normal);
        var inside = Vector3.Dot(Vector3.Cross(b - a, onPlane - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, onPlane - b), normal) >= 0
            && Vector3.Dot(Vector3.Cross(a - c, onPlane - c), normal) >= 0;
        return inside
            ? Math.Abs(Vector3.Dot(point - a, normal))
            : Math.Min(ToEdge(point, a, b), Math.Min(ToEdge(point, b, c), ToEdge(point, c, a)));

        static float ToEdge(Vector3 point, Vector3 from, Vector3 to)
        {
            var edge = to - from;
            var along = Math.Clamp(Vector3.Dot(point - from, edge) / Math.Max(edge.LengthSquared(), 1e-12f), 0, 1);
            return Vector3.Distance(point, from + edge * along);
        }
    }
}
