namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;
using Furrowfield.Desktop.World;

/// <summary>How a portrait's mesh is posed and framed, and the picture once it has been taken.</summary>
internal sealed class Sitting : IDisposable
{
    /// <summary>In radii of the mesh: far enough for a gentle perspective.</summary>
    private const float ViewerDistance = 5;

    private const float Margin = 1.03f;

    public Sitting(Portrait portrait)
    {
        var mesh = portrait.Mesh;
        var radius = Math.Max(0.001f, Vector3.Distance(mesh.Min, mesh.Max) / 2);
        Pose = Matrix4x4.CreateTranslation(-(mesh.Min + mesh.Max) / 2) * Matrix4x4.CreateScale(1 / radius)
            * Matrix4x4.CreateRotationY((180 + portrait.Yaw) * Maths.ToRadians);
        var wide = Matrix4x4.CreateRotationX(portrait.Pitch * Maths.ToRadians) * Matrix4x4.CreateTranslation(0, 0, -ViewerDistance)
            * Viewpoint.Perspective(30, 1, ViewerDistance - 1.5f, ViewerDistance + 1.5f);

        var (min, max) = (new Vector2(-0.001f), new Vector2(0.001f));
        var posed = Pose * wide;
        foreach (var vertex in mesh.Vertices)
        {
            var seen = Vector4.Transform(vertex.Position, posed);
            (min, max) = (Vector2.Min(min, seen.AsVector2() / seen.W), Vector2.Max(max, seen.AsVector2() / seen.W));
        }

        var size = (max - min) * Margin;
        Shape = size / Math.Max(size.X, size.Y);
        ToScreen = wide * Matrix4x4.CreateTranslation(new Vector3(-(min + max) / 2, 0)) * Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 1);
    }

    /// <summary>Brings the mesh into a ball of radius 1 about the origin, turned towards a viewer on the +Z side.</summary>
    public Matrix4x4 Pose { get; }

    public Matrix4x4 ToScreen { get; }

    /// <summary>The picture's width and height, the longer of them being 1.</summary>
    public Vector2 Shape { get; }

    public Texture? Picture { get; set; }

    public void Dispose() => Picture?.Dispose();
}
