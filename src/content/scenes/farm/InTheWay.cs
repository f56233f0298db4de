namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Tuning;
using Furrowfield.Engine.Time;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Startup;

/// <summary>
/// Says once which parked vehicle or machine holds up the player's vehicle, when the gas is held, forwards or in reverse, and it
/// does not move: one that stands parked does not give way, and a driver stopped dead against it would otherwise be left to guess.
/// </summary>
internal sealed class InTheWay : Component
{
    private const float ProbeHeightMetres = 0.8f, ReachMetres = 1.2f;

    private double heldFor;
    private bool told;

    /// <summary>What the player calls each vehicle and machine that may stand in the way.</summary>
    public required MachineNames Names { get; init; }

    protected override void OnPhysicsStep()
    {
        var car = CarController.Active;
        var way = car is null || car.Throttle < 0.5f ? 0 : car.Direction;
        if (car is null || way == 0 || car.Speed > FarmTuning.InTheWayKmh)
        {
            (heldFor, told) = (0, false);
            return;
        }

        heldFor += Clock.PhysicsStep;
        if (told || heldFor < FarmTuning.InTheWaySeconds)
            return;
        // Backing with a machine, it is the machine that meets what is behind.
        var front = way < 0 && car.Trailer is { } towed ? towed.Chassis : car.Chassis;
        var (ahead, origin) = (way * front.Node.Forward.Flat(), front.Node.Position + ProbeHeightMetres * Vector3.UnitY);
        if (Run.Physics.Raycast(origin, ahead, front.Size.Z / 2 + ReachMetres, out var hit, front.Node) && Names.Of(hit.Collider.Node) is { } name)
        {
            GameManager.Instance.GC.SendNotification($"The {name} is in the way. Back away from it and go round.");
            told = true;
        }
    }
}
