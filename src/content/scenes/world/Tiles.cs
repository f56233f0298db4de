namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Shapes;

/// <summary>Gathers many small things into one structure for each square of ground: few objects to build, and few to draw in any one view.</summary>
internal sealed class Tiles(float metres, Func<Structure> newTile)
{
    private readonly Dictionary<(int, int), Structure> tiles = [];

    /// <summary>The tile that holds a point. It is drawn in the world's own frame.</summary>
    public Structure At(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / metres), (int)MathF.Floor(point.Z / metres));
        return tiles.TryGetValue(key, out var tile) ? tile : tiles[key] = newTile();
    }

    public void Place(Mesh mesh, Vector3 foot, float yaw = 0, float scale = 1) =>
        At(foot).Shape.At(foot, shape => shape.Append(mesh), new(0, yaw, 0), new Vector3(scale));

    /// <summary>Places a mesh at any heading, a little larger or smaller than drawn.</summary>
    /// <returns>The scale at which it was placed.</returns>
    public float Strew(Random random, Mesh mesh, Vector3 foot, float scale = 1)
    {
        var (yaw, grown) = (random.Between(0, 360), scale * random.Between(0.85f, 1.2f));
        Place(mesh, foot, yaw, grown);
        return grown;
    }

    /// <summary>Strews a tree, and keeps cameras out of its crown.</summary>
    public void Plant(Random random, Mesh tree, Vector3 foot, float scale = 1)
    {
        // No box comes lower than a walker's head: from inside one, no ray finds it, and the camera would stand in its leaves.
        const float LowestBoughMetres = 2, BelowBoughMetres = 0.3f;
        // The crown's box is sized to the tree as it was strewn, which may be a fifth larger than asked, and reaches down to its lowest
        // bough: an apple's crown hangs far lower than an oak's, and a box cut off at one height for all left a camera in its leaves.
        scale = Strew(random, tree, foot, scale);
        var (width, top) = ((tree.Max.X - tree.Min.X) * scale, tree.Max.Y * scale);
        // A camera that slips in under the box stays as far below the leaves as it keeps from a wall.
        var bough = Math.Clamp(LowestBough(tree) * scale - BelowBoughMetres, LowestBoughMetres, top);
        At(foot).Canopy(foot + Vector3.UnitY * (top + bough) / 2, new(width, top - bough, width));
    }

    /// <summary>The height of the lowest point of a tree but its trunk's foot: where its crown begins, or its branches stand out.</summary>
    private static float LowestBough(Mesh tree)
    {
        const float TrunkMetres = 0.7f, FootMetres = 0.5f;
        var lowest = tree.Max.Y;
        foreach (var vertex in tree.Vertices)
        {
            if (vertex.Position.Y > FootMetres || new Vector2(vertex.Position.X, vertex.Position.Z).Length() > TrunkMetres)
                lowest = Math.Min(lowest, vertex.Position.Y);
        }

        return lowest;
    }

    public void Block(Vector3 foot, float width, float height) => At(foot).Solid(new(foot.X, foot.Z), new(width, height, width));

    public IEnumerable<Action<Node>> Finish() => tiles.Values.Select(tile => tile.StandingAt(default));
}
