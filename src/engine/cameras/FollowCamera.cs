namespace Furrowfield.Engine;

/// <summary>
/// Swings the <see cref="Engine.Camera"/> on its object around a subject on an arm. It eases towards the view that it is
/// asked for, and shortens the arm rather than enter a wall.
/// </summary>
public abstract class FollowCamera : Component
{
    private const float DegreesPerCanvasUnit = 0.25f;
    private const float LowestPitch = 4;
    private const float HighestPitch = 75;
    private const float WallClearance = 0.5f;

    /// <summary>A subject that is further than this from where it was has been teleported, and the camera cuts to it.</summary>
    private const float CutDistance = 20;

    private Vector3? pivot;
    private float pitch;
    private float arm;
    private float zoom = 1;

    public Camera Camera => field ??= Node.Require<Camera>();

    /// <summary>Scales how fast a drag turns it.</summary>
    public float RotationSpeed { get; set; } = 1;

    /// <summary>The heading in which it looks, in degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>What it follows.</summary>
    public abstract Node? Subject { get; }

    /// <summary>The degrees that the player has added to the pitch.</summary>
    protected float Tilt { get; set; }

    protected float SecondsSinceLook { get; private set; } = float.PositiveInfinity;

    /// <summary>Turns it by a drag, in canvas units.</summary>
    public void Look(Vector2 drag)
    {
        var degrees = drag * DegreesPerCanvasUnit * RotationSpeed;
        var tilted = Math.Clamp(pitch + degrees.Y, LowestPitch, HighestPitch) - pitch;
        (Yaw, pitch, Tilt, SecondsSinceLook) = (Yaw - degrees.X, pitch + tilted, Tilt + tilted, 0);
    }

    public void Zoom(float notches) => zoom = Math.Clamp(zoom * MathF.Pow(0.9f, notches), 0.55f, 2.2f);

    /// <summary>Becomes the camera that is shown, and glides from the other one's view to its own.</summary>
    public void TakeOverFrom(FollowCamera other)
    {
        if (!other.Camera.Enabled)
            return;
        (pivot, Yaw, pitch, arm) = (other.pivot, other.Yaw, other.pitch, other.arm);
        (Node.Position, Node.Rotation) = (other.Node.Position, other.Node.Rotation);
        (other.Camera.Enabled, Camera.Enabled) = (false, true);
    }

    /// <summary>The view that it should ease towards. It may also turn <see cref="Yaw"/>.</summary>
    protected abstract (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds);

    protected sealed override void OnAfterFrame()
    {
        if (!Camera.Enabled || Subject is not { } subject)
            return;
        var seconds = Run.Time.Delta;
        SecondsSinceLook += seconds;
        var wanted = Frame(subject, seconds);
        var cuts = pivot is not { } last || Vector3.Distance(last, wanted.Pivot) > CutDistance;
        if (cuts)
            Yaw = Maths.YawOf(subject.Forward);

        pivot = Vector3.Lerp(pivot ?? default, wanted.Pivot, cuts ? 1 : Maths.EaseShare(9, seconds));
        var share = cuts ? 1 : Maths.EaseShare(3, seconds);
        pitch = float.Lerp(pitch, Math.Clamp(wanted.Pitch + Tilt, LowestPitch, HighestPitch), share);
        Node.Angles = new Vector3(-pitch, Yaw, 0);
        arm = Room(pivot.Value, -Node.Forward, float.Lerp(arm, wanted.Distance * zoom, share));
        Node.Position = pivot.Value - Node.Forward * arm;
    }

    /// <summary>How much of a way is free of walls. The rays to either side keep the edges of the picture out of one that it grazes.</summary>
    protected float Room(Vector3 from, Vector3 direction, float length)
    {
        var end = direction * (length + WallClearance);
        var across = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY)) * WallClearance;
        for (var side = -1; side <= 1; side++)
        {
            var ray = end + across * side;
            if (Run.Physics.Fixtures.Raycast(from, Vector3.Normalize(ray), ray.Length(), RayTargets.Walls, null, out var hit))
                length = Math.Min(length, Math.Max(0, hit.Distance - WallClearance));
        }

        return length;
    }
}
