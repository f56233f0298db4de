/*
 * Tells Route.Find how a vehicle, with any trailer, can move and where it would hit something. The
 * constructor measures both and takes a snapshot of the obstacles, so a change of trailer or
 * surroundings needs a new Rig. MovesFrom yields six arcs, OverlapAt tests the circles of both
 * bodies, and KeyOf merges places that are nearly alike.
 */
namespace Furrowfield.Tests.Support.Farmhand;

/// <summary>A vehicle and what it tows. It moves in short arcs, and is outlined by circles along its length.</summary>
public sealed class Rig : IMover
{
    private const float MoveMetres = 1.5f, MarginMetres = 0.45f;
    private const float ReverseCost = 2, GearChangeCost = 5, TurnCost = 0.3f;

    private readonly Obstacles obstacles;
    private readonly float turnDegrees;
    private readonly (float Ahead, float Across, float Radius)[] body, towed;
    private readonly float drawbarMetres = 1;

    public Rig(CarController car)
    {
        obstacles = new Obstacles(car.Run, car.Node, car.Trailer?.Node);
        // Arc length over radius, with the radius widened by 1.3 so that planned curves stay
        // gentler than the tightest turn: for 5 m, 1.5 / 6.5 rad is about 13 degrees.
        turnDegrees = MoveMetres / (1.3f * car.Handling.TurningRadius) * Maths.ToDegrees;
        body = Circles(car.Node, AxleOf(car));
        // Forward is negative Z, so a hitch behind the axle gives a positive distance.
        HitchBehindMetres = (car.Hitch?.Node.LocalPosition.Z ?? 0) - AxleOf(car);
        towed = car.Trailer is { } trailer ? Circles(trailer.Node, trailer.Coupling.LocalPosition.Z) : [];
        if (car.Trailer is not null)
            drawbarMetres = car.Trailer.Chassis.Wheels[0].Centre.Z - car.Trailer.Coupling.LocalPosition.Z;
    }

    public float HitchBehindMetres { get; }

    /// <summary>Where a vehicle is now.</summary>
    public static Waypoint PlaceOf(CarController car) => new(
        car.Node.ToWorld(new(0, 0, AxleOf(car))).Flat(), Maths.YawOf(car.Node.Forward), 0, Maths.YawOf((car.Trailer?.Node ?? car.Node).Forward));

    public IEnumerable<(Waypoint To, float Cost)> MovesFrom(Waypoint from)
    {
        for (var gear = 1; gear >= -1; gear -= 2)
        {
            for (var turn = -1; turn <= 1; turn++)
            {
                // In reverse, a trailer steers itself into line.
                var fold = MathF.Sin(Maths.AngleBetween(from.TrailerYaw, from.Yaw) * Maths.ToRadians) * MoveMetres / drawbarMetres * Maths.ToDegrees;
                // Half the turn gives the direction of the arc's chord.
                var position = from.Position + gear * MoveMetres * Waypoint.Heading(from.Yaw + turn * turnDegrees / 2);
                // A start from PlaceOf has gear 0, which matches neither gear, so the first move
                // pays no gear change. Reversing straight after going forwards costs 1.5 * 2 + 5 =
                // 8, against 1.5 for carrying on.
                var cost = MoveMetres * (gear < 0 ? ReverseCost : 1) + (gear == -from.Gear ? GearChangeCost : 0) + Math.Abs(turn) * TurnCost;
                yield return (new Waypoint(position, from.Yaw + turn * turnDegrees, gear, from.TrailerYaw + fold), cost);
            }
        }
    }

    public float OverlapAt(Waypoint place) => Math.Max(
        Overlap(body, place.Position, place.Forward),
        Overlap(towed, place.Position - HitchBehindMetres * place.Forward, Waypoint.Heading(place.TrailerYaw)));

    /// <summary>
    /// Gear and trailer angle are left out, so of places that differ only in these, Route.Find
    /// expands just the first that it takes.
    /// </summary>
    public (int, int, int) KeyOf(Waypoint place) =>
        ((int)MathF.Floor(place.Position.X), (int)MathF.Floor(place.Position.Z), (int)MathF.Round(Maths.AngleBetween(0, place.Yaw) / 15));

    /// <summary>
    /// Finds the first wheel that does not steer; without one, the index would run past the end.
    /// </summary>
    private static float AxleOf(CarController car)
    {
        var wheels = car.Chassis.Wheels;
        var i = 0;
        while (wheels[i].Steers)
            i++;
        return wheels[i].Centre.Z;
    }

    /// <summary>A circle at each end of each solid box, and one in its middle.</summary>
    private static (float, float, float)[] Circles(Node machine, float originZ) =>
    [
        .. from box in machine.Components.OfType<Collider>().Select(collider => collider.Shape)
           let radius = Math.Min(box.Size.X, box.Size.Z) / 2
           from end in (int[])[-1, 0, 1]
           select (originZ - box.Centre.Z + end * (box.Size.Z / 2 - radius), end * (box.Size.X / 2 - radius), 1.15f * radius + MarginMetres),
    ];

    private float Overlap((float Ahead, float Across, float Radius)[] circles, Vector3 origin, Vector3 forward)
    {
        var (worst, right) = (0f, new Vector3(-forward.Z, 0, forward.X));
        foreach (var (ahead, across, radius) in circles)
            worst = Math.Max(worst, radius - obstacles.RoomAt(origin + ahead * forward + across * right));
        return worst;
    }
}
