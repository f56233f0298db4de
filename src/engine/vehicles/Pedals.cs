namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Controls;

/// <summary>
/// Works the player's vehicle while the <see cref="Button"/> on or above its object is held. A pedal writes just before each physics step and
/// only while it is held or let go, so a component that writes the same inputs in every frame can take the place of the other pedal.
/// </summary>
public abstract class Pedal : Component
{
    private CarController? pressedIn;

    /// <summary>Answers only the button's keys, and leaves the pointer to another component.</summary>
    public bool KeysOnly { get; init; }

    private Button Button => field ??= Node.GetInParents<Button>()!;

    protected abstract void Press(CarController car);

    protected sealed override void OnPhysicsStep()
    {
        if (Button.IsHeld && !(KeysOnly && Button.IsGrabbed) && CarController.Active is { } car)
            Press(pressedIn = car);
        else if (IsCovered && CarController.Active is { } covered)
            (pressedIn = covered).Brake = 1;
        else
            LetGo();
    }

    /// <summary>
    /// Whether a dialog lies over the pedal. The vehicle then comes to rest beneath it, rather than rolling on unsteered while the
    /// player reads; a shop that leaves the pedals open lets the driver drive on.
    /// </summary>
    private bool IsCovered => Button.IsUsable && !Button.IsReachable;

    protected sealed override void OnDisabled() => LetGo();

    private void LetGo()
    {
        if (pressedIn is not null)
            (pressedIn.Throttle, pressedIn.Brake) = (0, 0);
        pressedIn = null;
    }
}

public sealed class GasPedal : Pedal
{
    protected override void Press(CarController car)
    {
        (car.Throttle, car.Brake) = (1, 0);
        if (car.AutomaticGear)
            car.Direction = 1;
    }
}

/// <summary>Brakes and, with an automatic gear, reverses once the vehicle has stopped.</summary>
public sealed class BrakePedal : Pedal
{
    /// <summary>The name of the driving controls' canvas, in which the pedal is "Controller Buttons/Brake".</summary>
    public const string CanvasName = "Driving Controls";

    protected override void Press(CarController car)
    {
        if (car.AutomaticGear && !car.IsRollingForwards)
            (car.Throttle, car.Brake, car.Direction) = (1, 0, -1);
        else
            (car.Throttle, car.Brake) = (0, 1);
    }
}
