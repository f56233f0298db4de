namespace Furrowfield.Tests.Support.Farmhand;

/// <summary>A point of a route. For a vehicle, it is where the middle of the axle that does not steer will be.</summary>
/// <param name="Gear">1 if it is reached going forwards, -1 in reverse.</param>
public readonly record struct Waypoint(Vector3 Position, float Yaw = 0, int Gear = 1, float TrailerYaw = 0)
{
    public Vector3 Forward => Heading(Yaw);

    public static Vector3 Heading(float yaw) => new(-MathF.Sin(yaw * Maths.ToRadians), 0, -MathF.Cos(yaw * Maths.ToRadians));
}

/// <summary>How something gets about: the moves that it can make, and how far it would stick into things.</summary>
public interface IMover
{
    IEnumerable<(Waypoint To, float Cost)> MovesFrom(Waypoint from);

    /// <summary>In metres; 0 where it is clear.</summary>
    float OverlapAt(Waypoint place);

    /// <summary>Places with the same key are as good as each other.</summary>
    (int, int, int) KeyOf(Waypoint place);
}

public static class Route
{
    /// <summary>Above 1, the search settles for a slightly longer route that it finds much sooner.</summary>
    private const float Haste = 1.6f;

    private const int MostPlaces = 300_000;

    /// <summary>A* search. Whatever starts too close to something may move as long as it gets no closer.</summary>
    /// <param name="metresLeft">At most 0 at the goal.</param>
    public static List<Waypoint>? Find(IMover mover, Waypoint start, Func<Waypoint, float> metresLeft)
    {
        var open = new PriorityQueue<Visit, float>();
        var closed = new HashSet<(int, int, int)>();
        open.Enqueue(new Visit(start, null, 0, mover.OverlapAt(start)), 0);
        while (open.TryDequeue(out var visit, out _) && closed.Count < MostPlaces)
        {
            if (visit.From is not null && metresLeft(visit.Place) <= 0)
                return Retrace(visit);
            if (!closed.Add(mover.KeyOf(visit.Place)))
                continue;
            foreach (var (to, cost) in mover.MovesFrom(visit.Place))
            {
                var left = metresLeft(to);
                if (left > 0 && closed.Contains(mover.KeyOf(to)))
                    continue;
                var overlap = mover.OverlapAt(to);
                if (overlap <= visit.Overlap)
                    open.Enqueue(new Visit(to, visit, visit.Cost + cost, overlap), visit.Cost + cost + Haste * left);
            }
        }

        return null;
    }

    private static List<Waypoint> Retrace(Visit last)
    {
        var route = new List<Waypoint>();
        for (var visit = last; visit is not null; visit = visit.From)
            route.Add(visit.Place);
        route.Reverse();
        return route;
    }

    private sealed class Visit(Waypoint place, Visit? from, float cost, float overlap)
    {
        public readonly Waypoint Place = place;
        public readonly Visit? From = from;
        public readonly float Cost = cost, Overlap = overlap;
    }
}
