namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Controls;

/// <summary>
/// Steers the player's vehicle while the pointer holds the <see cref="Button"/> on its object and drags sideways from where it went
/// down. One pointer can then both work a pedal and steer, so the mouse alone drives.
/// </summary>
/// <remarks>
/// A drag short of a full lock asks for a turn, by as much more of <see cref="MostTurnDegrees"/> as it reaches further, and the wheels
/// straighten once the vehicle has turned that far: a hand that stops dragging stops the swing there, rather than leaving the wheels
/// over until the vehicle has gone past the way it was meant to face. Only a drag to a full lock, or to the window's edge, keeps
/// turning for as long as it is held.
/// </remarks>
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

    /// <summary>The turn, in degrees, that a drag just short of a full lock asks for.</summary>
    public float MostTurnDegrees { get; init; } = 90;

    /// <summary>Within this many degrees of the turn asked for, the wheels straighten in proportion, so that it ends without a jerk.</summary>
    public float EasingDegrees { get; init; } = 12;

    /// <summary>Canvas units short of the window's edge that count as at it.</summary>
    private const float EdgeRoom = 2;

    private float? grabbedAt;

    /// <summary>How far the vehicle has turned since the drag began, in degrees to the right when rolling forwards.</summary>
    private float turned;

    private float lastYaw;

    private Button Button => field ??= Node.Require<Button>();

    /// <summary>
    /// From -1, full left, to 1, full right; 0 while the pointer does not hold the button. It is the drag's lock, eased off as the
    /// vehicle reaches the turn that the drag asks for.
    /// </summary>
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
            if (share >= 1)
                return MathF.CopySign(1, drag);
            var easing = Math.Clamp((share * MostTurnDegrees - turned * Math.Sign(drag)) / EasingDegrees, -1, 1);
            return Math.Sign(drag) * steering * easing;
        }
    }

    protected override void OnPhysicsStep()
    {
        var wasHeld = grabbedAt is not null;
        var car = CarController.Active;
        if (!Button.IsGrabbed)
            grabbedAt = null;
        else if (grabbedAt is null && car is not null)
            (grabbedAt, turned, lastYaw) = (Run.Input.Pointer.X, 0, Maths.YawOf(car.Node.Forward));

        if (grabbedAt is not null && car is not null)
        {
            // The heading's yaw grows to the left; in reverse, the wheels turn it the other way round. The gear decides, not the way
            // that it rolls, so that a knock that rolls it back is not taken for a turn the other way.
            var yaw = Maths.YawOf(car.Node.Forward);
            var right = -Maths.AngleBetween(lastYaw, yaw) * car.Direction;
            (turned, lastYaw) = (Math.Clamp(turned + right, -MostTurnDegrees, MostTurnDegrees), yaw);
        }

        // On letting go it straightens once, and then leaves the steering to the other controls.
        if ((wasHeld || grabbedAt is not null) && car is not null)
            car.Steering = Steering;
    }

    protected override void OnDisabled() => grabbedAt = null;
}
