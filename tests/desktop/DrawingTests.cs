/*
 * Checks three parts of the desktop drawing without opening a window: which views ViewList hands
 * out and in what order, how steadily SunView places shadows, and which face Fonts picks for a
 * letter. Sink stands in for the renderer and notes each mesh with its Z, so a whole frame can be
 * compared as a list.
 */
namespace Furrowfield.Tests.Desktop;

using Furrowfield.Desktop.UI;
using Furrowfield.Desktop.World;
using Furrowfield.Tests.Support;

public sealed class DrawingTests
{
    [Fact]
    public void ViewsAreCulledSimplifiedAndOrderedAsTheyComeAndGo()
    {
        using var test = new TestRun();
        var (near, far, ground) = (Cube(2), Cube(2), Cube(0.1f));
        var tree = new Model(near) { Distant = [(30, far)], DrawDistance = 100 };
        Node Put(Model model, float z) => new Node("View") { Position = new(0, 0, z) }.Add(new ModelView(model)).Node;
        var first = Put(tree, -50);
        // Made after the first view and before the others, so it must find what already exists and
        // also notice what comes later.
        using var views = new ViewList(test.Run.Visuals);
        Put(new Model(ground) { CastsShadow = false }, -5);
        Put(tree, -150);
        var behind = Put(tree, 10);
        var last = Put(tree, -10);
        var eye = new Viewpoint(new Node("Camera").Add<Camera>(), new Vector2(1280, 720));
        var sun = new Frustum(new SunView(Vector3.UnitY, default, radius: 20, depth: 50, mapSize: 512).ToSun);
        (Sink Seen, Sink Casters) Collect()
        {
            var (seen, casters) = (new Sink(), new Sink());
            views.Collect(eye, sun, detailReach: 1, seen, seen, casters);
            return (seen, casters);
        }

        // The camera looks along negative Z from the origin. The tree at 10 is behind it, the one
        // at -150 is past the draw distance of 100, and the one at -50 is past 30 and so uses its
        // distant mesh. The nearest comes first.
        Assert.Equal([(near, -10), (ground, -5), (far, -50)], Collect().Seen.Items);
        // The tree behind the camera still casts a shadow into view. The ground opts out, and -50
        // lies outside the sun's radius of 20.
        Assert.Equal([(near, 10), (near, -10)], Collect().Casters.Items);

        first.Active = false;
        last.Destroy();
        behind.Position = new(0, 0, -20);
        Assert.Equal([(near, -20), (ground, -5)], Collect().Seen.Items);
    }

    [Fact]
    public void ShadowsKeepTheirPlaceWithinATexelAsTheCameraMoves()
    {
        var places = Enumerable.Range(0, 20).Select(step =>
        {
            var sun = new SunView(Vector3.Normalize(new(1, 2, 1)), new Vector3(0.37f, 0, 0.11f) * step, radius: 40, depth: 100, mapSize: 1024);
            return Vector3.Transform(new Vector3(3, 0, 4), sun.ToShadowMap).AsVector2() * 1024;
        }).ToList();
        // Between steps a fixed point may move only by whole texels: a shift of 3.005 passes and
        // one of 3.5 fails, as shadow edges would then shimmer.
        Assert.All(places, place => Assert.InRange(Vector2.Distance(place - places[0], Vector2.Round(place - places[0])), 0, 0.01f));
    }

    [Fact]
    public void TheTitleFaceBorrowsTheLettersThatItLacks()
    {
        var fonts = new Fonts();
        Assert.Equal(fonts.Find('Ж', Typeface.Bold), fonts.Find('Ж', Typeface.Title));
        Assert.NotEqual(fonts.Find('A', Typeface.Bold), fonts.Find('A', Typeface.Title));
        Assert.Equal(fonts.Find('?', Typeface.Body), fonts.Find('麦', Typeface.Body));
    }

    private static Mesh Cube(float side) => new MeshBuilder().Box(default, new Vector3(side), Rgba.White).Build();

    private sealed class Sink : IMeshSink
    {
        public List<(Mesh, float Z)> Items { get; } = [];

        public void Add(Mesh mesh, in Matrix4x4 pose) => Items.Add((mesh, pose.Translation.Z));
    }
}
