/*
 * Each physics step sets the active vehicle's steering to right minus left, so both held cancel to
 * 0.
 */
namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Controls;

/// <summary>Steers the player's vehicle while one of two buttons is held.</summary>
public sealed class SteeringButtons : Component
{
    private bool wasHeld;

    public required Button Left { get; init; }
    public required Button Right { get; init; }

    protected override void OnPhysicsStep()
    {
        var steering = (Right.IsHeld ? 1 : 0) - (Left.IsHeld ? 1 : 0);
        // The first step after release still writes 0, ending the turn; later idle steps leave the
        // steering untouched.
        if ((steering != 0 || wasHeld) && CarController.Active is { } car)
            car.Steering = steering;
        wasHeld = steering != 0;
    }
}
