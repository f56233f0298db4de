namespace Furrowfield.Engine.Physics;

using Furrowfield.Engine.Objects;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Jitter2;

/// <summary>Finds colliders by place. The thousands that stand still are in a tree, the few dozen on bodies in a list.</summary>
internal sealed class FixtureIndex(World world)
{
    private readonly DynamicTree scenery = new(static (_, _) => false);
    private readonly List<Fixture> stale = [];
    private readonly List<IDynamicTreeProxy> found = [];
    private readonly BoxShape queryBox = new(1);
    private int lastId;

    public List<Fixture> Carried { get; } = [];

    /// <summary>The collider is placed at the next query, so that its object may still be moved and given a parent or a body.</summary>
    public Fixture Add(Collider collider)
    {
        var fixture = new Fixture(collider, ++lastId);
        collider.Node.Moved += fixture.MarkStale = () => MarkStale(fixture);
        MarkStale(fixture);
        return fixture;
    }

    public void Remove(Fixture fixture)
    {
        fixture.Collider.Node.Moved -= fixture.MarkStale;
        Unfile(fixture);
    }

    /// <summary>Files anew the colliders below a body that has come or gone.</summary>
    public void Refile(Body body)
    {
        foreach (var collider in body.Node.GetAllInChildren<Collider>())
        {
            if (collider.Fixture is not { } fixture)
                continue;
            Unfile(fixture);
            MarkStale(fixture);
        }
    }

    /// <summary>Brings every collider to where its object is.</summary>
    public void Refresh()
    {
        foreach (var fixture in stale)
        {
            fixture.IsStale = false;
            if (!fixture.IsLive)
                continue;
            fixture.FollowNode();
            var body = fixture.Collider.Body;
            if (!fixture.IsFiled || body != fixture.Body)
            {
                Unfile(fixture);
                File(fixture, body);
            }
            else if (body is null)
            {
                scenery.Update(fixture);
                fixture.MoveFixedSolid();
            }
        }

        stale.Clear();
    }

    /// <summary>The scenery that may reach into a box. The list is reused by the next call.</summary>
    public List<IDynamicTreeProxy> SceneryIn(in JBoundingBox box)
    {
        found.Clear();
        scenery.Query(found, box);
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float length, RayTargets targets, Node? ignoring, out RayHit hit)
    {
        Refresh();
        var end = origin + direction * length;
        var reach = new JBoundingBox(Vector3.Min(origin, end), Vector3.Max(origin, end));
        var nearest = new RayHit { Distance = length };
        foreach (var proxy in SceneryIn(reach))
            Try((Fixture)proxy);
        if (targets is RayTargets.Any or RayTargets.Solids)
        {
            foreach (var fixture in Carried)
                Try(fixture);
        }

        hit = nearest;
        return nearest.Collider is not null;

        void Try(Fixture fixture)
        {
            if (fixture.IsAmong(targets) && !JBoundingBox.Disjoint(fixture.WorldBoundingBox, reach)
                && fixture.Raycast(origin, direction, out var met) && met.Distance <= nearest.Distance
                && (ignoring is null || !met.Node.IsWithin(ignoring)))
                nearest = met;
        }
    }

    /// <summary>
    /// A solid collider that reaches into a box, other than those on or below the objects given as <paramref name="ignoring"/>, and
    /// only those on or below <paramref name="within"/> when it is given.
    /// </summary>
    /// <remarks>Some ask every frame, so it reuses one box and walks the lists by hand rather than allocating.</remarks>
    public Collider? SolidIn(Vector3 size, Vector3 centre, Quaternion rotation, IReadOnlyList<Node> ignoring, Node? within = null)
    {
        Refresh();
        var extents = Vector3.Max(Vector3.Abs(size), new Vector3(0.001f));
        queryBox.Size = new JVector(extents.X, extents.Y, extents.Z);
        queryBox.CalculateBoundingBox(rotation, centre, out var reach);
        foreach (var proxy in SceneryIn(reach))
        {
            if (Meets((Fixture)proxy))
                return ((Fixture)proxy).Collider;
        }

        foreach (var fixture in Carried)
        {
            if (Meets(fixture))
                return fixture.Collider;
        }

        return null;

        bool Meets(Fixture fixture)
        {
            if (!fixture.IsAmong(RayTargets.Solids) || JBoundingBox.Disjoint(fixture.WorldBoundingBox, reach))
                return false;
            var node = fixture.Collider.Node;
            if (within is not null && !node.IsWithin(within))
                return false;
            for (var i = 0; i < ignoring.Count; i++)
            {
                if (node.IsWithin(ignoring[i]))
                    return false;
            }

            return fixture.Overlaps(queryBox, rotation, centre);
        }
    }

    private void MarkStale(Fixture fixture)
    {
        if (!fixture.IsStale)
            stale.Add(fixture);
        fixture.IsStale = true;
    }

    private void File(Fixture fixture, Body? body)
    {
        (fixture.IsFiled, fixture.Body) = (true, body);
        if (body is null)
            scenery.AddProxy(fixture, false);
        else
            Carried.Add(fixture);
        if (!fixture.Collider.IsTrigger)
            fixture.AddSolid(world);
    }

    private void Unfile(Fixture fixture)
    {
        if (!fixture.IsFiled)
            return;
        fixture.IsFiled = false;
        fixture.RemoveSolid(world);
        if (fixture.Body is null)
            scenery.RemoveProxy(fixture);
        else
            Carried.Remove(fixture);
    }
}
