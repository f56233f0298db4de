namespace Furrowfield.Tests.Game.Farm.View;

using Furrowfield.Game.Farm.Decor;

/// <summary>
/// A camera is kept off a building or a tree by its solid and canopy boxes alone, so each part that is drawn where a camera can stand
/// has to lie within them; a part outside is one that the camera can end up inside.
/// </summary>
public sealed class SceneryBoxTests
{
    /// <summary>
    /// Below this height no camera stands: the walker's, the lowest, looks from above his head even zoomed in and tilted flat. Upwards
    /// there is no such bound, since a camera zoomed out and tilted up stands higher than any roof.
    /// </summary>
    private const float LowestEyeMetres = 2.0f;

    /// <summary>How far outside its boxes a part may lie: the cameras keep half a metre off them.</summary>
    private const float MarginMetres = 0.3f;

    [Theory]
    [InlineData("Garage")]
    [InlineData("Seed shop")]
    [InlineData("Water tower")]
    [InlineData("Market")]
    [InlineData("Farmhouse")]
    [InlineData("Barn")]
    [InlineData("Windmill")]
    [InlineData("Hay barn")]
    public void Every_part_that_a_camera_can_reach_lies_within_the_buildings_boxes(string name)
    {
        using var farm = new TestFarm();
        var building = farm.Game.Run.Tree.Find(name)!;
        var boxes = building.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger || collider.HidesView).ToArray();

        var (worst, at) = (0f, Vector3.Zero);
        foreach (var point in DrawnPoints(building).Where(point => point.Y > LowestEyeMetres))
        {
            var outside = Outside(boxes, point);
            if (outside > worst)
                (worst, at) = (outside, building.ToLocal(point));
        }

        Assert.True(worst <= MarginMetres, $"A part of the {name} at {at} lies {worst:0.00} m outside its boxes.");
    }

    /// <summary>
    /// A tree's crown box reaches the top of the tree as drawn, at whatever size each one grew, unless a taller neighbour's box takes
    /// it in.
    /// </summary>
    [Fact]
    public void Each_trees_crown_box_reaches_its_top()
    {
        using var farm = new TestFarm();
        var tiles = farm.Game.Run.Tree.FindAll<ModelView>().Where(view => view.Node.Name is "Trees" or "Boundary")
            .Select(view => view.Node).ToArray();
        var crowns = tiles.SelectMany(tile => tile.GetAllInChildren<Collider>().Where(collider => collider.HidesView)).ToArray();
        var (worst, at) = (0f, Vector3.Zero);
        foreach (var tile in tiles)
        {
            var drawn = DrawnPoints(tile).ToArray();
            foreach (var crown in tile.GetAllInChildren<Collider>().Where(collider => collider.HidesView))
            {
                var (middle, half) = (crown.Node.ToWorld(crown.Shape.Centre), crown.Shape.Size / 2);
                foreach (var point in drawn.Where(point => Math.Abs(point.X - middle.X) < half.X && Math.Abs(point.Z - middle.Z) < half.Z
                    && point.Y > middle.Y + half.Y))
                {
                    if (Outside(crowns, point) is var outside && outside > worst)
                        (worst, at) = (outside, point);
                }
            }
        }

        Assert.True(worst <= MarginMetres, $"A crown's top at {at} lies {worst:0.00} m above every crown box.");
    }

    /// <summary>How far a point lies outside the nearest of some boxes.</summary>
    private static float Outside(IEnumerable<Collider> boxes, Vector3 point) =>
        boxes.Min(box => Vector3.Max(Vector3.Abs(box.Node.ToLocal(point) - box.Shape.Centre) - box.Shape.Size / 2, Vector3.Zero).Length());

    /// <summary>The corners, edge middles and middle of each drawn triangle, a rotor's at each of its turns, in the world's frame.</summary>
    private static IEnumerable<Vector3> DrawnPoints(Node building)
    {
        foreach (var view in building.GetAllInChildren<ModelView>())
        {
            var turns = view.Node.Get<WindTirbineRotater>() is not null ? 24 : 1;
            var vertices = view.Model.Mesh.Vertices.ToArray();
            for (var turn = 0; turn < turns; turn++)
            {
                var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.Tau / turns);
                for (var corner = 0; corner + 2 < vertices.Length; corner += 3)
                {
                    var (a, b, c) = (Place(corner), Place(corner + 1), Place(corner + 2));
                    foreach (var point in (Vector3[])[a, b, c, (a + b) / 2, (b + c) / 2, (c + a) / 2, (a + b + c) / 3])
                        yield return point;
                }

                Vector3 Place(int index) => view.Node.ToWorld(Vector3.Transform(vertices[index].Position, spin));
            }
        }
    }
}
