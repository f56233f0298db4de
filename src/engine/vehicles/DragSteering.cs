namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Controls;

/// <summary>
/// Steers the player's vehicle while the pointer holds the <see cref="Button"/> on its object and drags sideways from where it went
/// down. One pointer can then both work a pedal and steer, so the mouse alone drives.
/// </summary>
public sealed class DragSteering : Component
{
    /// <summary>Canvas units of drag for a full lock, wide enough that a hand which wanders a little barely steers.</summary>
    public float FullLockDrag { get; init; } = 120;

    /// <summary>Canvas units that a hand may wander without steering.</summary>
    public float Slack { get; init; } = 8;

    /// <summary>
    /// The share of the lock that the first stretch of a drag gives, rising to all of it at the end: near the middle a drag
    /// corrects a line, and only a long one turns hard.
    /// </summary>
    public float GentleShare { get; init; } = 0.3f;

    /// <summary>Canvas units short of the window's edge that count as at it.</summary>
    private const float EdgeRoom = 2;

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
            var reach = Math.Abs(drag);

            // A pedal in a corner has little room on one side, up to the window's edge where a pointer stops: the lock then spreads
            // over the room there is, so that a turn that way is as easy to judge as one the other way, and full at the edge.
            var room = (drag > 0 ? Run.Device.WindowSize.X - 1 - start : start) / Button.Scale - EdgeRoom;
            var fullLock = Math.Clamp(room, 2 * Slack, FullLockDrag);
            var share = Math.Clamp((reach - Slack) / (fullLock - Slack), 0, 1);
            var steering = share * (GentleShare + (1 - GentleShare) * share);
            return MathF.CopySign(steering, drag);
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
