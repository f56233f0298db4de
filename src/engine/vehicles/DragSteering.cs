namespace Furrowfield.Engine;

/// <summary>
/// Steers the player's vehicle while the pointer holds the <see cref="Button"/> on its object and drags sideways from where it went
/// down. One pointer can then both work a pedal and steer, so the mouse alone drives.
/// </summary>
public sealed class DragSteering : Component
{
    /// <summary>Canvas units of drag for a full lock, little enough to reach between a corner pedal and the window's edge.</summary>
    public float FullLockDrag { get; init; } = 48;

    /// <summary>Canvas units that a hand may wander without steering.</summary>
    public float Slack { get; init; } = 6;

    private float? grabbedAt;

    private Button Button => field ??= Node.Require<Button>();

    /// <summary>From -1, full left, to 1, full right; 0 while the pointer does not hold the button.</summary>
    public float Steering
    {
        get
        {
            if (grabbedAt is not { } start)
                return 0;
            var drag = (Run.Input.Pointer.X - start) / Button.Scale;
            return Math.Clamp(MathF.CopySign(Math.Max(0, Math.Abs(drag) - Slack), drag) / FullLockDrag, -1, 1);
        }
    }

    protected override void OnPhysicsStep()
    {
        var wasHeld = grabbedAt is not null;
        if (!Button.IsGrabbed)
            grabbedAt = null;
        else
            grabbedAt ??= Run.Input.Pointer.X;

        // On letting go it straightens once, and then leaves the steering to the other controls.
        if ((wasHeld || grabbedAt is not null) && CarController.Active is { } car)
            car.Steering = Steering;
    }

    protected override void OnDisabled() => grabbedAt = null;
}
