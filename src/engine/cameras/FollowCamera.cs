namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Visuals;

/// <summary>
/// Swings the <see cref="Camera"/> on its object around a subject on an arm. It eases towards the view that it is
/// asked for. With a wall or a tree's crown behind it, it shortens the arm and then rises.
/// </summary>
public abstract class FollowCamera : Component
{
    private const float DegreesPerCanvasUnit = 0.25f;
    private const float LowestPitch = 4;
    private const float HighestPitch = 75;

    /// <summary>
    /// The steepest that it rises by itself to make room behind its subject. Steeper, the picture looks down on the subject's head
    /// and shows little ahead, so the arm rather grows shorter. The player may still tilt it up to the highest.
    /// </summary>
    private const float HighestRise = 55;

    /// <summary>The share of its length that the arm gives way to at the steepest rise, before its foot moves ahead of the subject.</summary>
    private const float ShortestRisenArmShare = 0.4f;
    private const float WallClearance = 0.5f;

    /// <summary>The steps in which a camera among machines tries steeper views, until one has room.</summary>
    private const float RiseStep = 6;

    /// <summary>More than from a wall, because a ray meets a machine's box at a slant, and its pipes and mirrors stand out of it.</summary>
    private const float MachineClearance = 0.6f;

    /// <summary>
    /// How far to the side of the arm's end, and how far below it, a machine still fills the picture's lower corners. The arm stops short
    /// of one there, so that it passes behind the camera rather than across half the view.
    /// </summary>
    private static readonly Vector2 MachineBeside = new(2.4f, 1.6f);

    /// <summary>The share of its length that the arm gives way to before it rises. Any nearer, the subject would fill the picture.</summary>
    private const float ShortestArmShare = 0.62f;

    /// <summary>It looks this many degrees over its subject, which trades ground at its feet for the land ahead and the sky.</summary>
    private const float LookUp = 3.5f;

    /// <summary>A subject that is further than this from where it was has been teleported, and the camera cuts to it.</summary>
    private const float CutDistance = 20;

    /// <summary>Turns, nearest first, that a camera boxed in among machines tries, to find a side of its subject with room.</summary>
    private static readonly float[] TurnsForRoom = [30, -30, 60, -60, 90, -90, 120, -120, 150, -150, 180];

    private Vector3? pivot;

    /// <summary>The heading that it turns to, while the one that it has leaves no room among machines.</summary>
    private float? roomyYaw;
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
    protected float Room(Vector3 from, Vector3 direction, float length, Node? subject = null, bool framing = false)
    {
        var across = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY));
        for (var side = -1; side <= 1; side++)
        {
            length = Clear(RayTargets.Walls, null, WallClearance, length);
            if (subject is not null)
                length = Clear(RayTargets.Solids, subject, MachineClearance, length);

            float Clear(RayTargets targets, Node? ignoring, float clearance, float room)
            {
                var ray = direction * (room + clearance) + across * (side * clearance);
                var hit = Run.Physics.Fixtures.Raycast(from, Vector3.Normalize(ray), ray.Length(), targets, ignoring, out var met)
                    && (ignoring is null || met.Collider.Body is not null);
                return hit ? Math.Min(room, Math.Max(0, met.Distance - clearance)) : room;
            }
        }

        if (subject is not null && framing)
        {
            var below = Vector3.Cross(direction, across);
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)])
            {
                var ray = direction * length + across * (x * MachineBeside.X) + below * (y * MachineBeside.Y);
                var way = Vector3.Normalize(ray);
                if (Run.Physics.Fixtures.Raycast(from, way, ray.Length(), RayTargets.Solids, subject, out var met) && met.Collider.Body is not null)
                    length = Math.Min(length, Math.Max(0, met.Distance * Vector3.Dot(way, direction) - MachineClearance));
            }
        }

        return length;
    }

    /// <summary>The nearest view to a wanted one that leaves the camera in the open.</summary>
    private (Vector3 Pivot, float Pitch, float Distance) MakeRoom(Vector3 aim, float degrees, float distance, Node? subject)
    {
        var (back, shortest) = (Backwards(degrees), distance * ShortestArmShare);
        roomyYaw = null;
        var room = Open(back, distance);
        if (room >= shortest)
            return (aim, degrees, room);

        // Among machines it rather rises over one beside the arm, as far as it may by itself, on an arm that keeps its length: one
        // that drew nearer would fill the picture with the machine, and one that stopped short would look down on the walker's hat.
        if (subject is not null)
        {
            for (var over = degrees + RiseStep; over < HighestRise + RiseStep; over += RiseStep)
            {
                var steep = Math.Min(over, HighestRise);
                if (Open(Backwards(steep), distance) is var overRoom && overRoom >= shortest)
                    return (aim, steep, overRoom);
            }

            // Boxed in on this side, between machines and a wall, it turns round its subject to the nearest side with room: one
            // that stayed would have to look straight down on the walker's hat. Only while the subject stands, for keys steer by
            // the view, and a view that turned under a walker would turn the walk.
            foreach (var turn in MayTurnForRoom ? TurnsForRoom : [])
            {
                foreach (var over in (ReadOnlySpan<float>)[degrees, HighestRise])
                {
                    if (Open(Backwards(over, Yaw + turn), distance) is var turnedRoom && turnedRoom >= shortest)
                    {
                        roomyYaw = Yaw + turn;
                        return (aim, over, turnedRoom);
                    }
                }
            }
        }

        // It rises as far as it may by itself, and there the arm may grow shorter still. Not among machines: a walker's camera
        // that drew nearer to one would fill the picture with it.
        var behind = room * back.Flat().Length();
        var risen = Math.Max(degrees, Math.Min(HighestRise, MathF.Acos(behind / shortest) * Maths.ToDegrees));
        if (subject is null && Open(Backwards(risen), shortest) is var risenRoom && risenRoom >= distance * ShortestRisenArmShare)
            return (aim, risen, risenRoom);

        // Under a spout or a crown that hangs over the way back, there may be room below it: a flatter view on an arm that keeps its
        // length still shows the subject, where a steep one stopped short under the canopy would look down at the ground behind it.
        for (var under = degrees - RiseStep; under > LowestPitch - RiseStep; under -= RiseStep)
        {
            var flat = Math.Max(under, LowestPitch);
            if (Open(Backwards(flat), distance) is var underRoom && underRoom >= shortest)
                return (aim, flat, underRoom);
        }

        // If even the steepest arm has no room, its foot moves ahead of the subject.
        var steeper = Math.Min(HighestPitch, MathF.Acos(behind / shortest) * Maths.ToDegrees);
        var (ahead, lacking) = (-Backwards(0), Math.Max(0, shortest * MathF.Cos(steeper * Maths.ToRadians) - behind));
        return (aim + ahead * Room(aim, ahead, lacking, subject), steeper, shortest);

        float Open(Vector3 way, float length) => UnderCanopies(aim, way, Room(aim, way, length, subject, framing: true));
    }

    /// <summary>How much of a way is free of crowns, awnings and spouts, which stop nothing else.</summary>
    private float UnderCanopies(Vector3 from, Vector3 direction, float length) =>
        Run.Physics.Fixtures.Raycast(from, direction, length + WallClearance, RayTargets.Canopies, null, out var canopy)
            ? Math.Min(length, Math.Max(0, canopy.Distance - WallClearance))
            : length;
}
