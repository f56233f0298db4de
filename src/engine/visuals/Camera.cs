namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Looks along its object's forward direction.</summary>
public sealed class Camera : Component
{
    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;

    /// <summary>Where a point of the world appears, in window pixels. A point behind the camera gives the direction in which to turn.</summary>
    public Vector2 Project(Vector3 point, out bool inFront)
    {
        var local = Node.ToLocal(point);
        var window = Run.Device.WindowSize;
        inFront = local.Z < 0;
        var pixelsPerMetre = window.Y / 2 / MathF.Tan(FieldOfView / 2 * Maths.ToRadians) / Math.Max(Math.Abs(local.Z), 0.01f);
        return window / 2 + new Vector2(local.X, -local.Y) * pixelsPerMetre;
    }

    protected override void OnEnabled() => Run.Visuals.Cameras.Add(this);

    protected override void OnDisabled() => Run.Visuals.Cameras.Remove(this);
}
