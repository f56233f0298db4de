namespace Furrowfield.Content.Models.Shapes;

/// <summary>The shapes that the models share, beyond the builder's own.</summary>
internal static class CommonShapes
{
    /// <summary>A convex side view of (z, y) points, drawn out to a width about x = 0, with the edges of both sides cut off.</summary>
    public static MeshBuilder Slab(this MeshBuilder mesh, float width, float bevel, Rgba color, params (float Z, float Y)[] outline)
    {
        var points = outline.Select(point => new Vector3(0, point.Y, point.Z)).ToArray();
        if (Vector3.Cross(points[1] - points[0], points[2] - points[1]).X < 0)
            Array.Reverse(points);
        var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var middle = (min + max) / 2;
        var inset = new Vector3(1, 1 - 2 * bevel / (max.Y - min.Y), 1 - 2 * bevel / (max.Z - min.Z));
        Vector3[] Ring(float x, Vector3 scale) => [.. points.Select(point => middle + (point - middle) * scale + Vector3.UnitX * x)];
        var half = width / 2;
        return mesh.Loft(color, Ring(-half, inset), Ring(bevel - half, Vector3.One), Ring(half - bevel, Vector3.One), Ring(half, inset));
    }

    /// <summary>A box with all twelve edges cut off.</summary>
    public static MeshBuilder SoftBox(this MeshBuilder mesh, Vector3 centre, Vector3 size, Rgba color, float bevel = 0.05f)
    {
        var half = size / 2;
        Vector3[] Ring(float y, float inset, float corner)
        {
            var (x, z) = (half.X - inset, half.Z - inset);
            Vector3[] right = [new(x - corner, y, z), new(x, y, z - corner), new(x, y, corner - z), new(x - corner, y, -z)];
            return [.. right.Concat(right.Select(point => point * new Vector3(-1, 1, -1))).Select(point => centre + point)];
        }

        return mesh.Loft(color, Ring(-half.Y, bevel, 0), Ring(bevel - half.Y, 0, bevel), Ring(half.Y - bevel, 0, bevel), Ring(half.Y, bevel, 0));
    }

    /// <summary>An outline turned about the Y axis. Going up it faces outwards; each point gives its colour to the band that follows.</summary>
    public static MeshBuilder Lathe(this MeshBuilder mesh, int sides, params (float Radius, float Y, Rgba Color)[] outline)
    {
        foreach (var (low, high) in outline.Zip(outline.Skip(1)))
        {
            for (var side = 0; side < sides; side++)
                mesh.Face(low.Color, Point(low, side), Point(low, side + 1), Point(high, side + 1), Point(high, side));
        }

        return mesh;

        Vector3 Point((float Radius, float Y, Rgba) ring, int side)
        {
            var (sin, cos) = float.SinCosPi((2f * side + 1) / sides);
            return new Vector3(ring.Radius * sin, ring.Y, ring.Radius * cos);
        }
    }

    /// <summary>A square bar through a row of points.</summary>
    public static MeshBuilder Bar(this MeshBuilder mesh, float thickness, Rgba color, params ReadOnlySpan<Vector3> points)
    {
        for (var i = 1; i < points.Length; i++)
            mesh.Cylinder(points[i - 1], points[i], thickness * MathF.Sqrt(0.5f), color, sides: 4);
        return mesh;
    }

    /// <summary>A flat rectangle that looks along a unit direction: a lamp, a stripe or a vent on a larger shape.</summary>
    public static MeshBuilder Patch(this MeshBuilder mesh, Vector3 centre, Vector3 facing, float width, float height, Rgba color)
    {
        var across = facing == Vector3.UnitY ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
        var (right, up) = (across * width / 2, Vector3.Normalize(Vector3.Cross(facing, across)) * height / 2);
        return mesh.Face(color, centre - right - up, centre + right - up, centre + right + up, centre - right + up);
    }

    /// <summary>An upright drum; with a top radius of 0, a cone.</summary>
    public static MeshBuilder Drum(this MeshBuilder mesh, Vector3 foot, float height, float radius, Rgba color, int sides = 10, float? top = null) =>
        mesh.Cylinder(foot, foot + Vector3.UnitY * height, radius, color, sides, top);

    /// <summary>A level regular polygon that faces the sky.</summary>
    public static MeshBuilder Disc(this MeshBuilder mesh, Vector3 centre, float radius, Rgba color, int sides) =>
        mesh.Face(color, [.. Enumerable.Range(0, sides).Select(side => centre + Noise.Bearing((float)side / sides) * radius)]);

    /// <summary>A thin face that is seen from both sides.</summary>
    public static MeshBuilder Sheet(this MeshBuilder mesh, Rgba color, params Vector3[] corners) =>
        mesh.Face(color, corners).Face(color, [.. corners.Reverse()]);
}
