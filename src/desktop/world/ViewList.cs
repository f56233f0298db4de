namespace Furrowfield.Desktop.World;

using System.Runtime.InteropServices;
using Furrowfield.Desktop.Gpu;

/// <summary>The shown views of a run, side by side in memory, so that thousands can be culled in each frame.</summary>
internal sealed class ViewList : IDisposable
{
    /// <summary>Views lower than this, in metres from top to bottom, count as ground.</summary>
    private const float GroundThickness = 0.35f;

    /// <summary>Far shadows are cast by models as they look from this many metres away.</summary>
    private const float SceneryDistance = 90;

    /// <summary>The ground is drawn as if it stood this many metres away.</summary>
    private const float GroundDistance = 40;

    private const float CloseMetres = 22;

    private readonly List<PlacedView> views = [];
    private readonly Dictionary<ModelView, int> places = [];
    private readonly List<float> order = [];
    private readonly List<int> visible = [];

    public ViewList(Visuals visuals)
    {
        Visuals = visuals;
        foreach (var view in visuals.Views)
            Add(view);
        visuals.ViewShown += Add;
        visuals.ViewHidden += Remove;
    }

    public Visuals Visuals { get; }

    /// <summary>Changes whenever <see cref="CollectScenery"/> would give something else.</summary>
    public int SceneryVersion { get; private set; }

    /// <summary>Hands over what the camera sees, in the order that hides the most pixels early, and what casts a shadow near it.</summary>
    /// <param name="seenUpClose">Gets, in place of <paramref name="seen"/>, what is near and broad enough to show the edge of a shadow.</param>
    public void Collect(in Viewpoint eye, in Frustum sun, float detailReach, IMeshSink seen, IMeshSink seenUpClose, IMeshSink casters)
    {
        var all = CollectionsMarshal.AsSpan(views);
        var frustum = eye.Frustum;
        order.Clear();
        visible.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            ref var placed = ref all[i];
            placed.Follow();
            var (shows, nearSun) = (frustum.Touches(placed.Centre, placed.Extent), sun.Touches(placed.Centre, placed.Extent));
            if (!shows && !nearSun)
                continue;
            var distance = Vector3.Distance(placed.Centre, eye.Position) / detailReach;
            if (distance >= placed.View.Model.DrawDistance)
                continue;
            if (nearSun && CastsShadow(placed.View))
                casters.Add(placed.MeshAt(distance), placed.PoseAt(distance));
            if (!shows)
                continue;
            visible.Add(i);
            order.Add(DrawOrder(placed, distance));
        }

        CollectionsMarshal.AsSpan(order).Sort(CollectionsMarshal.AsSpan(visible));
        foreach (var i in visible)
        {
            var distance = Vector3.Distance(all[i].Centre, eye.Position) / detailReach;
            var mesh = all[i].MeshAt(distance);
            var isClose = !mesh.TwoSided && all[i].GapTo(eye.Position) < CloseMetres;
            (isClose ? seenUpClose : seen).Add(mesh, all[i].PoseAt(distance));
        }
    }

    /// <summary>Hands over the static views whose shadows are seen from afar.</summary>
    public void CollectScenery(in Frustum sun, IMeshSink casters)
    {
        foreach (ref var placed in CollectionsMarshal.AsSpan(views))
        {
            placed.Follow();
            if (IsScenery(placed.View) && sun.Touches(placed.Centre, placed.Extent))
                casters.Add(placed.MeshAt(SceneryDistance), placed.PoseAt(0));
        }
    }

    /// <summary>Asks for every mesh of every view, in sight or not, so that turning the camera does not have to wait for any.</summary>
    public void Load(GpuCache<Mesh, GpuMesh> meshes)
    {
        foreach (var placed in views)
        {
            _ = meshes[placed.View.Model.Mesh];
            foreach (var (_, mesh) in placed.View.Model.Distant)
                _ = meshes[mesh];
        }
    }

    public void Dispose()
    {
        Visuals.ViewShown -= Add;
        Visuals.ViewHidden -= Remove;
    }

    private static bool CastsShadow(ModelView view) => view.Model.CastsShadow && !view.Unlit;

    private static bool IsScenery(ModelView view) => view.IsStatic && CastsShadow(view) && view.Model.DrawDistance > SceneryDistance;

    /// <summary>
    /// What stands goes from near to far. The layers of the ground come partway, from the top down: after what hides most of them,
    /// and early enough for a software driver to fill their many pixels while it is sent the many triangles beyond.
    /// </summary>
    private static float DrawOrder(in PlacedView placed, float distance) =>
        2 * placed.Extent.Y > GroundThickness ? distance : GroundDistance - (placed.Centre.Y + placed.Extent.Y) / 10;

    private void Add(ModelView view)
    {
        SceneryVersion += IsScenery(view) ? 1 : 0;
        places[view] = views.Count;
        views.Add(new PlacedView(view));
    }

    private void Remove(ModelView view)
    {
        if (!places.Remove(view, out var place))
            return;
        SceneryVersion += IsScenery(view) ? 1 : 0;
        var last = views[^1];
        views.RemoveAt(views.Count - 1);
        if (place < views.Count)
            (views[place], places[last.View]) = (last, place);
    }
}
