namespace Furrowfield.Content.Models.Props;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Tuning;

/// <summary>Fences, walls and hedges, each drawn along a straight stretch of ground.</summary>
internal static class Fencing
{
    /// <summary>Splits a stretch into equal bays of about the given length.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> Bays(Vector3 from, Vector3 to, float metres)
    {
        var count = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / metres));
        return Enumerable.Range(0, count).Select(bay => (Vector3.Lerp(from, to, (float)bay / count), Vector3.Lerp(from, to, (bay + 1f) / count)));
    }

    /// <summary>The sides of a closed outline.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> Sides(Vector3[] corners) => corners.Zip([.. corners[1..], corners[0]]);

    /// <summary>The box that makes a stretch solid.</summary>
    public static (Spot Spot, Vector3 Size) Barrier(Vector3 from, Vector3 to, float height, float thickness) =>
        (new((from.X + to.X) / 2, (from.Z + to.Z) / 2, Maths.YawOf(to - from)), new(thickness, height, Vector3.Distance(from, to) + thickness));

    /// <summary>Two rails, with a post at the start of each bay.</summary>
    public static MeshBuilder RailFence(this MeshBuilder mesh, Vector3 from, Vector3 to, Rgba posts, Rgba rails)
    {
        foreach (var (post, _) in Bays(from, to, 3.4f))
            mesh.Drum(post, 1.3f, 0.13f, posts, sides: 4);
        var rail = new Vector3(0.07f, 0.17f, Vector3.Distance(from, to));
        return mesh.Turned(Maths.YawOf(to - from), (from + to) / 2, run => run.Box(new(0, 0.5f, 0), rail, rails).Box(new(0, 1, 0), rail, rails));
    }

    /// <summary>A braced five-bar gate between tall posts, across the origin from left to right.</summary>
    public static MeshBuilder Gate(this MeshBuilder mesh, float width) => mesh.BothSides(leaf =>
    {
        leaf.Box(new(width / 2, 0.85f, 0), new(0.36f, 1.7f, 0.36f), Palette.WoodDark)
            .Box(new(width / 2, 1.82f, 0), new(0.5f, 0.24f, 0.5f), Palette.White, taper: 0.2f)
            .Box(new(0.1f, 0.75f, 0), new(0.14f, 1.25f, 0.12f), Palette.White)
            .Bar(0.11f, Palette.White, new(0.1f, 0.3f, 0), new(width / 2, 1.25f, 0));
        for (var bar = 0; bar < 4; bar++)
            leaf.Box(new(width / 4, 0.3f + bar * 0.32f, 0), new(width / 2 - 0.1f, 0.12f, 0.06f), Palette.White);
    });

    /// <summary>One bay of a clipped but uneven hedge. Bays that share an end join up.</summary>
    public static MeshBuilder Hedge(this MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var across = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY));
        (Vector3, Rgba)[] Section(Vector3 at)
        {
            var (height, width) = (1.7f + Noise.Smooth(at, 1.7f) * 0.9f, 0.85f + Noise.Smooth(at, 1.1f) * 0.5f);
            var leaves = Palette.LeafDark.Mix(Palette.Leaf, 0.3f + 0.7f * Noise.Smooth(at, 3));
            var (shoulder, foot) = (at + Vector3.UnitY * height * 0.75f, at - Vector3.UnitY * 0.2f);
            return
            [
                (foot + across * 0.85f, leaves.Shade(0.8f)), (shoulder + across * width, leaves),
                (at + Vector3.UnitY * height, leaves.Shade(1.18f)),
                (shoulder - across * width, leaves), (foot - across * 0.85f, leaves.Shade(0.8f)),
            ];
        }

        var (near, far) = (Section(from), Section(to));
        for (var i = 1; i < near.Length; i++)
            mesh.Triangle(near[i - 1], far[i - 1], far[i]).Triangle(near[i - 1], far[i], near[i]);
        return mesh;
    }

    /// <summary>One bay of a dry-stone wall, whose stones show on its left side.</summary>
    public static MeshBuilder StoneWall(this MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var (length, stone) = (Vector3.Distance(from, to), Palette.Stone.Mix(Palette.Sand, 0.4f));
        return mesh.Turned(Maths.YawOf(to - from) + 90, (from + to) / 2, wall =>
        {
            wall.Box(new(0, 0.6f, 0), new(length, 1.3f, 1.4f), stone.Shade(0.86f))
                .Box(new(0, 1.35f, 0), new(length - 0.08f, 0.22f, 1.7f), stone.Shade(1.1f), taper: 0.94f);
            for (var i = 0; i < 9; i++)
            {
                var wear = Noise.Cell(i, (int)(from.X + from.Z));
                var centre = new Vector3((i % 3 - 1.15f + i / 3 % 2 * 0.3f) * length / 3.3f, 0.2f + i / 3 * 0.4f, -0.74f);
                wall.Panel(centre, length / 3.6f - wear * 0.3f, 0.32f, stone.Shade(0.95f + wear * 0.2f));
            }
        });
    }
}
