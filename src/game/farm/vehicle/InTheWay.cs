namespace Furrowfield.Game.Farm.Vehicle;

using Furrowfield.Engine.Time;

/// <summary>
/// Says once which parked vehicle or machine holds up the player's vehicle, when the gas is held, forwards or in reverse, and it
/// does not move: one that stands parked does not give way, and a driver stopped dead against it would otherwise be left to guess.
/// </summary>
public sealed class InTheWay : Component
{
    private const float ProbeHeightMetres = 0.8f, ReachMetres = 1.2f, TouchMetres = 0.3f;

    private double heldFor;
    private bool told;

    /// <summary>What the player calls each vehicle and machine that may stand in the way.</summary>
    public required MachineNames Names { get; init; }

    /// <summary>How long, in game seconds, a vehicle held to the pedal stands below <see cref="BelowKmh"/> before it is told.</summary>
    public required float HeldSeconds { get; init; }

    public required float BelowKmh { get; init; }

    protected override void OnPhysicsStep()
    {
        var car = CarController.Active;
        var way = car is null || car.Throttle < 0.5f ? 0 : car.Direction;
        if (car is null || way == 0 || car.Speed > BelowKmh)
        {
            (heldFor, told) = (0, false);
            return;
        }

        heldFor += Clock.PhysicsStep;
        if (told || heldFor < HeldSeconds)
            return;
        // Backing with a machine, it is the machine that meets what is behind.
        var front = way < 0 && car.Trailer is { } towed ? towed.Chassis : car.Chassis;
        var (ahead, origin) = (way * front.Node.Forward.Flat(), front.Node.Position + ProbeHeightMetres * Vector3.UnitY);
        var met = Run.Physics.Raycast(origin, ahead, front.Size.Z / 2 + ReachMetres, out var hit, front.Node) ? Names.Of(hit.Collider.Node) : null;
        if ((met ?? Touching(car)) is { } name)
        {
            WhyNothing.Tell(Cause.InTheWay, name);
            told = true;
        }
    }

    /// <summary>
    /// A vehicle or machine that the held vehicle or its machine leans on from the side, as a machine swung into a neighbour in a turn
    /// does: nothing lies straight ahead of it, and yet it cannot move.
    /// </summary>
    private string? Touching(CarController car)
    {
        var (vehicle, towed) = (car.Node, car.Trailer?.Node);
        foreach (var chassis in car.Trailer is { } trailer ? [car.Chassis, trailer.Chassis] : (Chassis[])[car.Chassis])
        {
            var size = chassis.Size + new Vector3(2 * TouchMetres, 0, 2 * TouchMetres);
            foreach (var other in Names.Nodes)
            {
                if (other != vehicle && other != towed && Run.Physics.Reaches(other, chassis.Node.Position, chassis.Node.Rotation, size))
                    return Names.Of(other);
            }
        }

        return null;
    }
}
