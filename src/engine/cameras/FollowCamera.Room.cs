namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>
/// Where the view that is wanted has no room behind its subject, the camera tries the <see cref="RoomStrategies"/> in order, and takes
/// the first view that has room. A search spends at most <see cref="RayBudget"/> rays; once they are spent, or if no strategy finds
/// room, the arm's foot moves ahead of the subject, which always has room.
/// </summary>
public abstract partial class FollowCamera
{
    /// <summary>The steps in which a camera among machines tries steeper views, until one has room.</summary>
    private const float RiseStep = 6;

    /// <summary>The share of its length that the arm gives way to before it rises. Any nearer, the subject would fill the picture.</summary>
    private const float ShortestArmShare = 0.62f;

    /// <summary>Turns, nearest first, that a camera boxed in among machines tries, to find a side of its subject with room.</summary>
    private static readonly float[] TurnsForRoom = [30, -30, 60, -60, 90, -90, 120, -120, 150, -150, 180];

    /// <summary>
    /// The most rays that one frame's search for room may cast, with the last resort's. A try among machines casts up to twelve, and
    /// a walker boxed in on every side would otherwise try every rise, turn and pitch, some 390 rays. A walker among the garage's
    /// machines, or against its walls, needs well under this.
    /// </summary>
    internal const int RayBudget = 200;

    /// <summary>
    /// The most rays that one view tried among machines casts: three along the arm for walls and three for machines, five around its
    /// end, and one for a canopy.
    /// </summary>
    private const int RaysATry = 12;

    /// <summary>The rays that moving the arm's foot ahead may cast, which the budget keeps back for it.</summary>
    private const int RaysForFootAhead = 6;

    /// <summary>The ways to find room, in the order tried: each keeps more of the wanted view than those after it.</summary>
    private static readonly RoomStrategy[] RoomStrategies = [StraightBack, RiseOverMachines, TurnRound, RiseAndShorten, UnderCanopy];

    /// <summary>The heading that it turns to, while the one that it has leaves no room among machines.</summary>
    private float? roomyYaw;

    private int raysCast;

    /// <summary>A way to find a view with room, or none.</summary>
    private delegate (Vector3 Pivot, float Pitch, float Distance)? RoomStrategy(FollowCamera camera, in RoomSearch search);

    /// <summary>How many rays the last frame's search for room cast.</summary>
    internal int RoomRays { get; private set; }

    /// <summary>The nearest view to a wanted one that leaves the camera in the open.</summary>
    private (Vector3 Pivot, float Pitch, float Distance) MakeRoom(Vector3 aim, float degrees, float distance, Node? subject)
    {
        (roomyYaw, raysCast) = (null, 0);
        var search = new RoomSearch(aim, degrees, distance, subject, Backwards(degrees));
        search = search with { Room = Open(search, search.Back, distance, 0) };
        var found = FirstRoom(search) ?? FootAhead(search);
        RoomRays = raysCast;
        return found;
    }

    private (Vector3 Pivot, float Pitch, float Distance)? FirstRoom(in RoomSearch search)
    {
        foreach (var strategy in RoomStrategies)
        {
            if (strategy(this, search) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The view that is wanted, on an arm that may give way to a share of its length.</summary>
    private static (Vector3, float, float)? StraightBack(FollowCamera camera, in RoomSearch search) =>
        search.Room >= search.Shortest ? (search.Aim, search.Degrees, search.Room) : null;

    /// <summary>
    /// Among machines it rather rises over one beside the arm, as far as it may by itself, on an arm that keeps its length: one that
    /// drew nearer would fill the picture with the machine, and one that stopped short would look down on the walker's hat.
    /// </summary>
    private static (Vector3, float, float)? RiseOverMachines(FollowCamera camera, in RoomSearch search)
    {
        if (search.Subject is null)
            return null;
        for (var over = search.Degrees + RiseStep; over < HighestRise + RiseStep; over += RiseStep)
        {
            var steep = Math.Min(over, HighestRise);
            if (camera.Open(search, camera.Backwards(steep), search.Distance, search.Shortest) is var room && room >= search.Shortest)
                return (search.Aim, steep, room);
        }

        return null;
    }

    /// <summary>
    /// Boxed in on this side, between machines and a wall, it turns round its subject to the nearest side with room: one that stayed
    /// would have to look straight down on the walker's hat. Only while the subject stands, for keys steer by the view, and a view that
    /// turned under a walker would turn the walk.
    /// </summary>
    private static (Vector3, float, float)? TurnRound(FollowCamera camera, in RoomSearch search)
    {
        if (search.Subject is null || !camera.MayTurnForRoom)
            return null;
        foreach (var turn in TurnsForRoom)
        {
            foreach (var over in (ReadOnlySpan<float>)[search.Degrees, HighestRise])
            {
                var way = Backwards(over, camera.Yaw + turn);
                if (camera.Open(search, way, search.Distance, search.Shortest) is var room && room >= search.Shortest)
                {
                    camera.roomyYaw = camera.Yaw + turn;
                    return (search.Aim, over, room);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// It rises as far as it may by itself, and there the arm may grow shorter still. Not among machines: a walker's camera that drew
    /// nearer to one would fill the picture with it.
    /// </summary>
    private static (Vector3, float, float)? RiseAndShorten(FollowCamera camera, in RoomSearch search)
    {
        if (search.Subject is not null)
            return null;
        var risen = Math.Max(search.Degrees, Math.Min(HighestRise, MathF.Acos(search.Behind / search.Shortest) * Maths.ToDegrees));
        var shortest = search.Distance * ShortestRisenArmShare;
        return camera.Open(search, camera.Backwards(risen), search.Shortest, shortest) is var room && room >= shortest
            ? (search.Aim, risen, room)
            : null;
    }

    /// <summary>
    /// Under a spout or a crown that hangs over the way back, there may be room below it: a flatter view on an arm that keeps its length
    /// still shows the subject, where a steep one stopped short under the canopy would look down at the ground behind it.
    /// </summary>
    private static (Vector3, float, float)? UnderCanopy(FollowCamera camera, in RoomSearch search)
    {
        for (var under = search.Degrees - RiseStep; under > LowestPitch - RiseStep; under -= RiseStep)
        {
            var flat = Math.Max(under, LowestPitch);
            if (camera.Open(search, camera.Backwards(flat), search.Distance, search.Shortest) is var room && room >= search.Shortest)
                return (search.Aim, flat, room);
        }

        return null;
    }

    /// <summary>The last resort: if even the steepest arm has no room, its foot moves ahead of the subject.</summary>
    private (Vector3 Pivot, float Pitch, float Distance) FootAhead(in RoomSearch search)
    {
        var steeper = Math.Min(HighestPitch, MathF.Acos(search.Behind / search.Shortest) * Maths.ToDegrees);
        var (ahead, lacking) = (-Backwards(0), Math.Max(0, search.Shortest * MathF.Cos(steeper * Maths.ToRadians) - search.Behind));
        return (search.Aim + ahead * Room(search.Aim, ahead, lacking, search.Subject), steeper, search.Shortest);
    }

    /// <summary>
    /// How much of a way from the aim is free of walls, canopies and, among machines, of machines that would fill the picture. Less than
    /// <paramref name="enough"/> is no room, and once the budget could not pay for a whole try, no way has room.
    /// </summary>
    private float Open(in RoomSearch search, Vector3 way, float length, float enough)
    {
        if (raysCast + RaysATry > RayBudget - RaysForFootAhead)
            return 0;
        var room = Room(search.Aim, way, length, search.Subject, framing: true, enough);
        return room < enough ? room : UnderCanopies(search.Aim, way, room);
    }

    /// <summary>The view that is wanted, and what is known of the room for it.</summary>
    /// <param name="Subject">The subject, when machines other than it keep the camera off.</param>
    /// <param name="Back">The direction of the wanted arm.</param>
    private readonly record struct RoomSearch(Vector3 Aim, float Degrees, float Distance, Node? Subject, Vector3 Back)
    {
        /// <summary>The room along the wanted arm.</summary>
        public float Room { get; init; }

        public float Shortest => Distance * ShortestArmShare;

        /// <summary>How far the room along the wanted arm reaches behind the aim, on the ground.</summary>
        public float Behind => Room * Back.Flat().Length();
    }
}
