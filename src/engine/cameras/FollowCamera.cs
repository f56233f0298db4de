namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Visuals;

/// <summary>
/// Swings the <see cref="Camera"/> on its object around a subject on an arm. It eases towards the view that it is
/// asked for. With a wall or a tree's crown behind it, it shortens the arm and then rises.
/// </summary>
public abstract partial class FollowCamera : Component
{
    private const float DegreesPerCanvasUnit = 0.25f;
    private const float LowestPitch = 4;
    private const float HighestPitch = 75;

    /// <summary>
    /// The steepest that it rises by itself to make room behind its subject. Steeper, the picture looks down on the subject's head
    /// and shows little ahead, so the arm rather grows shorter. The player may still tilt it up to the highest.
    /// </summary>
    internal const float HighestRise = 55;

    /// <summary>The share of its length that the arm gives way to at the steepest rise, before its foot moves ahead of the subject.</summary>
    private const float ShortestRisenArmShare = 0.4f;
    private const float WallClearance = 0.5f;

    /// <summary>More than from a wall, because a ray meets a machine's box at a slant, and its pipes and mirrors stand out of it.</summary>
    private const float MachineClearance = 0.6f;

    /// <summary>
    /// How far to the side of the arm's end, and how far below it, a machine still fills the picture's lower corners. The arm stops short
    /// of one there, so that it passes behind the camera rather than across half the view.
    /// </summary>
    private static readonly Vector2 MachineBeside = new(2.4f, 1.6f);

    /// <summary>It looks this many degrees over its subject, which trades ground at its feet for the land ahead and the sky.</summary>
    private const float LookUp = 3.5f;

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

    /// <summary>What it frames for the player, which the markers keep clear of.</summary>
    public virtual InSight InSight => new(Subject, null, null);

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

        var blocking = MachinesBlock ? subject : null;
        wanted = MakeRoom(wanted.Pivot, Math.Clamp(wanted.Pitch + Tilt, LowestPitch, HighestPitch), wanted.Distance * zoom, blocking);
        pivot = Vector3.Lerp(pivot ?? default, wanted.Pivot, cuts ? 1 : Maths.EaseShare(9, seconds));
        var share = cuts ? 1 : Maths.EaseShare(3, seconds);
        pitch = float.Lerp(pitch, wanted.Pitch, share);
        if (roomyYaw is { } roomy)
            Yaw += Maths.AngleBetween(Yaw, roomy) * (cuts ? 1 : share);

        // The arm eases to its length, but stops at once short of a wall or a canopy that comes between: easing in from outside one,
        // it would pass through it for a few frames, and a view that found no room at all would stand in it.
        var back = Backwards(pitch);
        arm = UnderCanopies(pivot.Value, back, Room(pivot.Value, back, float.Lerp(arm, wanted.Distance, share), blocking));
        (Node.Position, Node.Angles) = (pivot.Value + back * arm, new Vector3(LookUp - pitch, Yaw, 0));
    }

    /// <summary>
    /// Whether machines other than the subject keep the camera off as walls do. A walker's camera rises over a machine, but the
    /// rise takes a moment, and a walker beside one would otherwise have the camera in its cab or pipe.
    /// </summary>
    protected virtual bool MachinesBlock => false;

    /// <summary>Whether it may turn round its subject by itself to find room among machines.</summary>
    protected virtual bool MayTurnForRoom => false;

    /// <summary>
    /// How much ground behind its pivot the arm needs, at the steepest that it rises by itself and on the shortest arm that it keeps
    /// there. A pivot set back towards a wall leaves at least this much, or the camera would have to look straight down.
    /// </summary>
    protected static float RisenArmFootprint(float distance) =>
        distance * ShortestRisenArmShare * MathF.Cos(HighestRise * Maths.ToRadians) + WallClearance;

    /// <summary>The direction of the arm at a pitch.</summary>
    protected Vector3 Backwards(float degrees) => Backwards(degrees, Yaw);

    private static Vector3 Backwards(float degrees, float yaw) => Vector3.Transform(Vector3.UnitZ, Maths.FromAngles(new Vector3(-degrees, yaw, 0)));

    /// <summary>
    /// How much of a way is free of walls, and of machines other than <paramref name="subject"/> when it is given. The rays to either
    /// side keep the edges of the picture out of one that it grazes.
    /// </summary>
    /// <param name="framing">Whether it also keeps clear of machines beside the arm's end, which would fill the picture; the arm that is
    /// eased to only needs to keep out of them.</param>
    /// <param name="enough">Less room than this is no use to the caller, so once the way is found shorter it casts no more rays, and
    /// answers with what it has found so far.</param>
    protected float Room(Vector3 from, Vector3 direction, float length, Node? subject = null, bool framing = false, float enough = 0)
    {
        var across = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY));
        for (var side = -1; side <= 1 && length >= enough; side++)
        {
            length = Clear(RayTargets.Walls, null, WallClearance, length);
            if (subject is not null && length >= enough)
                length = Clear(RayTargets.Solids, subject, MachineClearance, length);

            float Clear(RayTargets targets, Node? ignoring, float clearance, float room)
            {
                var ray = direction * (room + clearance) + across * (side * clearance);
                var hit = Cast(from, Vector3.Normalize(ray), ray.Length(), targets, ignoring, out var met) && (ignoring is null || met.Collider.Body is not null);
                return hit ? Math.Min(room, Math.Max(0, met.Distance - clearance)) : room;
            }
        }

        if (subject is not null && framing)
        {
            var below = Vector3.Cross(direction, across);
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)])
            {
                if (length < enough)
                    break;
                var ray = direction * length + across * (x * MachineBeside.X) + below * (y * MachineBeside.Y);
                var way = Vector3.Normalize(ray);
                if (Cast(from, way, ray.Length(), RayTargets.Solids, subject, out var met) && met.Collider.Body is not null)
                    length = Math.Min(length, Math.Max(0, met.Distance * Vector3.Dot(way, direction) - MachineClearance));
            }
        }

        return length;
    }

    /// <summary>Casts a ray, and counts it against the search for room.</summary>
    private bool Cast(Vector3 from, Vector3 direction, float length, RayTargets targets, Node? ignoring, out RayHit hit)
    {
        raysCast++;
        return Run.Physics.Fixtures.Raycast(from, direction, length, targets, ignoring, out hit);
    }

    /// <summary>How much of a way is free of crowns, awnings and spouts, which stop nothing else.</summary>
    private float UnderCanopies(Vector3 from, Vector3 direction, float length) =>
        Cast(from, direction, length + WallClearance, RayTargets.Canopies, null, out var canopy)
            ? Math.Min(length, Math.Max(0, canopy.Distance - WallClearance))
            : length;
}
