namespace Furrowfield.Content.Models.Buildings;

using Furrowfield.Content.Models.Shapes;

/// <summary>The parts that buildings are made of. Whatever hangs on a wall is drawn for a wall that faces forward.</summary>
internal static class Carpentry
{
    /// <summary>How far one flat layer stands off the next, so that the two stay apart at any distance.</summary>
    public static readonly Vector3 Proud = new(0, 0, -0.04f);

    /// <summary>Walls on a stone footing under an overhanging roof, whose ridge runs from left to right.</summary>
    /// <param name="slope">The roof's line from the eave to the ridge, as distances from the ridge and heights.</param>
    public static MeshBuilder Hall(this MeshBuilder mesh, float length, Rgba walls, Rgba roof, params (float Z, float Y)[] slope)
    {
        var halfDepth = slope[0].Z;
        mesh.Box(new(0, 0.2f, 0), new(length + 0.2f, 0.5f, halfDepth * 2 + 0.2f), Palette.Stone);
        mesh.Profile(-length / 2, length / 2, walls,
            [(halfDepth, 0), .. slope, .. slope.Reverse().Skip(1).Select(p => (-p.Z, p.Y)), (-halfDepth, 0)]);
        return mesh.Roof(length + 1, roof, slope);
    }

    /// <summary>Both slopes of a roof, laid in overlapping courses, with pale boards along the gables.</summary>
    public static MeshBuilder Roof(this MeshBuilder mesh, float length, Rgba color, params (float Z, float Y)[] slope)
    {
        var line = slope.Select(point => new Vector2(-point.Z, point.Y)).ToArray();
        line[0] += Vector2.Normalize(line[0] - line[1]) * 0.6f;
        return mesh.Box(new(0, slope[^1].Y + 0.2f, 0), new(length + 0.3f, 0.22f, 0.4f), color.Shade(0.82f)).OnOppositeWalls(0, 0, side =>
        {
            foreach (var (low, high) in line.Zip(line.Skip(1)))
            {
                var courses = (int)MathF.Ceiling(Vector2.Distance(low, high) / 1.5f);
                for (var course = 0; course < courses; course++)
                {
                    var (from, to) = (Vector2.Lerp(low, high, (float)course / courses), Vector2.Lerp(low, high, (course + 1f) / courses));
                    side.Profile(-length / 2, length / 2, color.Shade(course % 2 == 0 ? 1 : 0.94f),
                        (from.X, from.Y), (from.X, from.Y + 0.3f), (to.X, to.Y + 0.16f), (to.X, to.Y));
                }

                side.BothSides(gable => gable.Profile(length / 2 - 0.08f, length / 2 + 0.08f, Palette.White,
                    (low.X, low.Y - 0.14f), (low.X, low.Y + 0.32f), (high.X, high.Y + 0.32f), (high.X, high.Y - 0.14f)));
            }
        });
    }

    public static MeshBuilder Panel(this MeshBuilder mesh, Vector3 centre, float width, float height, Rgba color) =>
        mesh.Patch(centre, -Vector3.UnitZ, width, height, color);

    public static MeshBuilder Window(this MeshBuilder mesh, Vector3 centre, float width, float height, Rgba? shutters = null)
    {
        mesh.Panel(centre + Proud * 2, width + 0.24f, height + 0.24f, Palette.White)
            .Panel(centre + Proud * 3, width, height, Palette.Glass.Mix(Palette.Slate, 0.45f))
            .Panel(centre + Proud * 4, 0.08f, height, Palette.White)
            .Panel(centre + Proud * 4, width, 0.08f, Palette.White);
        return shutters is { } paint ? mesh.Panel(centre + Proud, width * 2.1f, height + 0.1f, paint) : mesh;
    }

    public static MeshBuilder Door(this MeshBuilder mesh, Vector3 foot, Rgba color) => mesh.At(foot, door => door
        .Panel(new Vector3(0, 1.25f, 0) + Proud * 3, 1.5f, 2.5f, Palette.White)
        .Panel(new Vector3(0, 1.17f, 0) + Proud * 4, 1.2f, 2.34f, color)
        .Panel(new Vector3(0, 1.75f, 0) + Proud * 5, 0.7f, 0.6f, Palette.Glass)
        .Panel(new Vector3(-0.42f, 1.1f, 0) + Proud * 5, 0.12f, 0.12f, Palette.Yellow));

    /// <summary>A pair of cross-braced doors.</summary>
    public static MeshBuilder BarnDoors(this MeshBuilder mesh, Vector3 foot, float width, float height, Rgba color) => mesh.At(foot, doors => doors
        .Box(new(0, height / 2, -0.05f), new(width + 0.3f, height + 0.3f, 0.2f), Palette.White)
        .BothSides(leaf => leaf
            .Panel(new(width / 4, height / 2, -0.19f), width / 2 - 0.2f, height - 0.2f, color)
            .Bar(0.18f, Palette.White, new(0.15f, 0.15f, -0.16f), new(width / 2 - 0.15f, height - 0.15f, -0.16f))
            .Bar(0.18f, Palette.White, new(0.15f, height - 0.15f, -0.16f), new(width / 2 - 0.15f, 0.15f, -0.16f))));

    /// <summary>Striped canvas with a scalloped edge, hung from a line on the wall.</summary>
    public static MeshBuilder Awning(this MeshBuilder mesh, Vector3 top, float width, float reach, Rgba color) => mesh.At(top, awning =>
    {
        var stripes = (int)(width / 1.4f) * 2 + 1;
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            var (left, right) = (width * stripe / stripes - width / 2, width * (stripe + 1) / stripes - width / 2);
            var (paint, edge) = (stripe % 2 == 0 ? color : Palette.White, -reach * 0.42f);
            awning.Sheet(paint, new(left, 0, 0), new(right, 0, 0), new(right, edge, -reach), new(left, edge, -reach));
            awning.Sheet(paint,
                new(left, edge, -reach), new(right, edge, -reach), new(right - 0.15f, edge - 0.3f, -reach), new(left + 0.15f, edge - 0.3f, -reach));
        }
    });

    /// <summary>Upright battens across a wall, which make it read as boarded.</summary>
    public static MeshBuilder Battens(this MeshBuilder mesh, float width, float height, Rgba wall)
    {
        for (var x = 0.9f - width / 2; x < width / 2 - 0.4f; x += 0.9f)
            mesh.Panel(new Vector3(x, height / 2, 0) + Proud, 0.12f, height, wall.Shade(0.88f));
        return mesh.BothSides(corner => corner.Panel(new Vector3(width / 2 - 0.12f, height / 2, 0) + Proud, 0.32f, height, Palette.White));
    }

    /// <summary>A banded grain silo under a conical cap.</summary>
    public static MeshBuilder Silo(this MeshBuilder mesh, Vector3 foot, float radius, float height, Rgba cap) => mesh.At(foot, silo =>
    {
        silo.Drum(default, height, radius, Palette.Cream.Mix(Palette.White, 0.4f), sides: 12)
            .Drum(default, 0.9f, radius + 0.1f, Palette.Stone, sides: 12)
            .Drum(new(0, height * 0.72f, 0), 0.8f, radius + 0.06f, cap, sides: 12);
        silo.Drum(new(0, height, 0), radius * 0.45f, radius * 1.08f, cap, sides: 12, top: radius * 0.66f)
            .Drum(new(0, height + radius * 0.45f, 0), radius * 0.3f, radius * 0.66f, cap, sides: 12, top: 0);
    });
}
