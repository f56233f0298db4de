namespace Furrowfield.Engine.Walking;

using Furrowfield.Engine.Cameras;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;

/// <summary>
/// Walks the upright <see cref="Body"/> on its object where a dragged joystick points, as seen from a camera, and faces that
/// way. By keys, A and D turn the walker and the view together and W and S walk along it, so that a player turns until a marker is
/// ahead and then walks straight to it.
/// </summary>
public sealed class Walker : Component
{
    private const float Acceleration = 32;
    private const float TurnPerSecond = 14;

    /// <summary>Slow enough to stop with a marker ahead, quick enough to turn round in two seconds.</summary>
    private const float KeyTurnDegreesPerSecond = 95;

    public required Joystick Joystick { get; init; }
    public required FollowCamera Camera { get; init; }

    /// <summary>In metres a second.</summary>
    public float TopSpeed { get; init; } = 6;

    private Body Body => field ??= Node.Require<Body>();

    protected override void OnPhysicsStep()
    {
        var push = Joystick.Value;
        var byKeys = !Joystick.IsGrabbed;
        if (Camera is OrbitCamera orbit)
            (orbit.SwingsAfterWalker, orbit.IsLeftAlone) = (!byKeys, push == Vector2.Zero);
        if (byKeys && push != Vector2.Zero)
        {
            Camera.Yaw -= Math.Sign(push.X) * KeyTurnDegreesPerSecond * Clock.PhysicsStep;
            push = new Vector2(0, Math.Sign(push.Y));
        }

        var wanted = Vector3.Transform(new Vector3(push.X, 0, -push.Y), Maths.Yaw(Camera.Yaw)) * TopSpeed;
        var change = wanted - Body.Velocity.Flat();
        Body.Velocity += change / Math.Max(1, change.Length() / (Acceleration * Clock.PhysicsStep));
        if (Joystick.Value == Vector2.Zero)
            return;

        // Turning on the spot, the walker faces the way that the view looks.
        var (yaw, facing) = (Maths.YawOf(Node.Forward), push == Vector2.Zero ? Camera.Yaw : Maths.YawOf(wanted));
        Body.Rigid.Orientation = Maths.Yaw(yaw + Maths.AngleBetween(yaw, facing) * Maths.EaseShare(TurnPerSecond, Clock.PhysicsStep));
    }
}
