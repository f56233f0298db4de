namespace Furrowfield.Desktop.World;

/// <summary>A view with its pose and its box in the world, kept from frame to frame.</summary>
internal struct PlacedView(ModelView view)
{
    /// <summary>The last share of a model's draw distance, over which it sinks into the ground instead of popping away.</summary>
    private const float SinkingShare = 0.15f;

    private Matrix4x4 pose;
    private bool settled;

    public readonly ModelView View => view;
    public Vector3 Centre { get; private set; }

    /// <summary>Half the size of its box.</summary>
    public Vector3 Extent { get; private set; }

    /// <summary>Brings the pose and the box up to date. For a static view that is done once.</summary>
    public void Follow()
    {
        if (settled)
            return;
        settled = view.IsStatic;
        pose = view.Node.WorldMatrix;
        var mesh = view.Model.Mesh;
        var half = (mesh.Max - mesh.Min) / 2;
        Centre = Vector3.Transform(mesh.Min + half, pose);
        Extent = (Vector4.Abs(pose.X) * half.X + Vector4.Abs(pose.Y) * half.Y + Vector4.Abs(pose.Z) * half.Z).AsVector3();
    }

    /// <summary>The distance from a point to the nearest part of its box.</summary>
    public readonly float GapTo(Vector3 point) => Vector3.Max(Vector3.Abs(point - Centre) - Extent, Vector3.Zero).Length();

    public readonly Mesh MeshAt(float distance)
    {
        var chosen = view.Model.Mesh;
        foreach (var (from, mesh) in view.Model.Distant)
        {
            if (distance >= from)
                chosen = mesh;
        }

        return chosen;
    }

    /// <summary>The matrix for the shaders, which find in its spare corner whether the view is unlit.</summary>
    public readonly Matrix4x4 PoseAt(float distance)
    {
        var height = Math.Clamp((1 - distance / view.Model.DrawDistance) / SinkingShare, 0.02f, 1);
        return pose with { M12 = pose.M12 * height, M22 = pose.M22 * height, M32 = pose.M32 * height, M14 = view.Unlit ? 1 : 0 };
    }
}
