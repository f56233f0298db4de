namespace Furrowfield.Engine;

/// <summary>Walks the upright <see cref="Engine.Body"/> on its object where a joystick points, as seen from a camera, and faces that way.</summary>
public sealed class Walker : Component
{
    private const float Acceleration = 32;
    private const float TurnPerSecond = 14;

    public required Joystick Joystick { get; init; }
    public required FollowCamera Camera { get; init; }

    /// <summary>In metres a second.</summary>
    public float TopSpeed { get; init; } = 6;

    private Body Body => field ??= Node.Require<Body>();

    protected override void OnPhysicsStep()
    {
        var push = Joystick.Value;
        var wanted = Vector3.Transform(new Vector3(push.X, 0, -push.Y), Maths.Yaw(Camera.Yaw)) * TopSpeed;
        var change = wanted - Body.Velocity.Flat();
        Body.Velocity += change / Math.Max(1, change.Length() / (Acceleration * Clock.PhysicsStep));
        if (push == Vector2.Zero)
            return;

        var yaw = Maths.YawOf(Node.Forward);
        Body.Rigid.Orientation = Maths.Yaw(yaw + Maths.AngleBetween(yaw, Maths.YawOf(wanted)) * Maths.EaseShare(TurnPerSecond, Clock.PhysicsStep));
    }
}
