namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Runtime;

/// <summary>Builds a flat-shaded mesh from a small vocabulary of shapes.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private Matrix4x4 frame = Matrix4x4.Identity;

    /// <summary>How far the wind moves what is added from now on, in metres for each metre of its height.</summary>
    public float Sway { get; set; }

    public Mesh Build() => new([.. vertices]);

    /// <summary>Adds shapes in a frame that is scaled, then turned (pitch, yaw, roll), then moved. A negative scale mirrors.</summary>
    public MeshBuilder At(Vector3 position, Action<MeshBuilder> shapes, Vector3 angles = default, Vector3? scale = null)
    {
        var outer = frame;
        frame = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Maths.FromAngles(angles))
            * Matrix4x4.CreateTranslation(position) * outer;
        shapes(this);
        frame = outer;
        return this;
    }

    /// <summary>Adds shapes twice: as given, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> shapes) => At(default, shapes).At(default, shapes, scale: new Vector3(-1, 1, 1));

    /// <summary>Counter-clockwise as seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color) => Triangle((a, color), (b, color), (c, color));

    public MeshBuilder Triangle((Vector3 At, Rgba Color) a, (Vector3 At, Rgba Color) b, (Vector3 At, Rgba Color) c) =>
        Add(new(a.At, default, a.Color), new(b.At, default, b.Color), new(c.At, default, c.Color));

    /// <summary>A convex face, counter-clockwise as seen from its front.</summary>
    public MeshBuilder Face(Rgba color, params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
            Triangle(corners[0], corners[i - 1], corners[i], color);
        return this;
    }

    /// <param name="taper">The size of the top as a share of the bottom's.</param>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Rgba color, float taper = 1)
    {
        Vector3[] Ring(float y, float share) =>
            [.. new Vector3[] { new(-share, y, share), new(share, y, share), new(share, y, -share), new(-share, y, -share) }
                .Select(corner => centre + corner * size / 2)];
        return Loft(color, Ring(-1, 1), Ring(1, taper));
    }

    /// <summary>A rod between two points; with an end radius of 0, a cone.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, Rgba color, int sides = 8, float? endRadius = null)
    {
        var axis = Vector3.Normalize(to - from);
        var u = Vector3.Normalize(Vector3.Cross(Math.Abs(axis.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY, axis));
        var v = Vector3.Cross(axis, u);
        return Loft(color, Circle(from, u * radius, v * radius, sides), Circle(to, u * (endRadius ?? radius), v * (endRadius ?? radius), sides));
    }

    public MeshBuilder Ball(Vector3 centre, Vector3 radii, Rgba color, int sides = 8, int bands = 5) =>
        Loft(color, [.. Enumerable.Range(0, bands + 1).Select(band =>
        {
            var (width, height) = float.SinCosPi((float)band / bands);
            return Circle(centre - Vector3.UnitY * radii.Y * height, Vector3.UnitZ * radii.Z * width, Vector3.UnitX * radii.X * width, sides);
        })]);

    /// <summary>A convex side view, given as (z, y) points in either order, drawn out from one x to a greater one.</summary>
    public MeshBuilder Profile(float fromX, float toX, Rgba color, params (float Z, float Y)[] outline)
    {
        var turning = outline.Select((p, i) => p.Y * outline[(i + 1) % outline.Length].Z - p.Z * outline[(i + 1) % outline.Length].Y).Sum();
        var ordered = turning > 0 ? outline : [.. outline.Reverse()];
        Vector3[] Ring(float x) => [.. ordered.Select(p => new Vector3(x, p.Y, p.Z))];
        return Loft(color, Ring(fromX), Ring(toX));
    }

    /// <summary>A closed skin over convex rings of equal length, each counter-clockwise as seen from beyond the last.</summary>
    public MeshBuilder Loft(Rgba color, params Vector3[][] rings)
    {
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (int i = low.Length - 1, next = 0; next < low.Length; i = next++)
                Face(color, low[i], low[next], high[next], high[i]);
        }

        return Face(color, [.. rings[0].Reverse()]).Face(color, rings[^1]);
    }

    public MeshBuilder Append(Mesh mesh)
    {
        for (var i = 0; i < mesh.Vertices.Length; i += 3)
            Add(mesh.Vertices[i], mesh.Vertices[i + 1], mesh.Vertices[i + 2]);
        return this;
    }

    private static Vector3[] Circle(Vector3 centre, Vector3 u, Vector3 v, int sides) => [.. Enumerable.Range(0, sides).Select(side =>
    {
        var (sin, cos) = float.SinCosPi((2f * side + 1) / sides);
        return centre + u * cos + v * sin;
    })];

    private MeshBuilder Add(Vertex a, Vertex b, Vertex c)
    {
        if (frame.GetDeterminant() < 0)
            (b, c) = (c, b);
        (a, b, c) = (Placed(a), Placed(b), Placed(c));

        // The tip of a cone and the poles of a ball leave triangles without area.
        var across = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (across.LengthSquared() < 1e-14f)
            return this;
        var normal = Vector3.Normalize(across);
        vertices.AddRange(a with { Normal = normal }, b with { Normal = normal }, c with { Normal = normal });
        return this;
    }

    private Vertex Placed(Vertex vertex)
    {
        var position = Vector3.Transform(vertex.Position, frame);
        return vertex with { Position = position, Sway = vertex.Sway + Sway * Math.Max(0, position.Y) };
    }
}
