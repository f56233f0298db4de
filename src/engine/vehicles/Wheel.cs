namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;

/// <summary>A sprung wheel of a <see cref="Chassis"/>: a ray that carries its share of the weight and grips the ground.</summary>
/// <param name="centre">Its hub at rest, in the chassis's own space.</param>
public sealed class Wheel(Vector3 centre, float radius)
{
    /// <summary>How far a spring gives under the chassis's own weight, in metres.</summary>
    private const float Sag = 0.08f;

    private const float RayStart = 0.6f;
    private const float DampingPerSecond = 16;
    private const float MostLoad = 4;
    private const float HoldingPullPerSecond = 10;

    private RayHit ground;
    private Vector3? heldAt;

    public Vector3 Centre => centre;
    public float Radius => radius;
    public bool Steers { get; init; }

    /// <summary>A stand or a skid: it carries weight, and grips only while braked.</summary>
    public bool Slides { get; init; }

    public bool IsGrounded { get; private set; }

    /// <summary>Degrees to the left.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>How far the spring has pushed the hub above its rest, in metres.</summary>
    public float Lift { get; private set; }

    private Vector3 Foot => centre - radius * Vector3.UnitY;

    internal void Release() => heldAt = null;

    internal void FindGround(Node node) => IsGrounded = node.Run.Physics.Fixtures.Raycast(
        node.ToWorld(Foot + RayStart * Vector3.UnitY), -node.Up, RayStart + Sag, RayTargets.Scenery, null, out ground) && ground.Normal.Y > 0.5f;

    /// <summary>The impulse of its spring and tyre for one substep, and the arm from the centre of mass at which it acts.</summary>
    internal (Vector3 Impulse, Vector3 Arm) Push(Chassis chassis, float seconds)
    {
        if (!IsGrounded)
        {
            (Lift, heldAt) = (-Sag, null);
            return default;
        }

        Quaternion rotation = chassis.Rigid.Orientation;
        Vector3 middle = chassis.Rigid.Position;
        var normal = ground.Normal;
        Lift = Vector3.Dot(ground.Point - middle - Vector3.Transform(Foot - chassis.CentreOfMass, rotation), normal);

        // The tyre pushes level with the centre of mass, so that no corner and no stop can tip the chassis over.
        var arm = Vector3.Transform((Foot - chassis.CentreOfMass).Flat(), rotation);
        var velocity = (Vector3)chassis.Rigid.Velocity + Vector3.Cross(chassis.Rigid.AngularVelocity, arm);
        var mass = chassis.Mass / chassis.Wheels.Count;
        var support = PhysicsWorld.Gravity * (1 + Lift / Sag) - DampingPerSecond * Vector3.Dot(velocity, normal);
        var spring = normal * mass * seconds * Math.Clamp(support, 0, MostLoad * PhysicsWorld.Gravity);

        var side = Vector3.Normalize(Vector3.Cross(Vector3.Transform(-Vector3.UnitZ, rotation * Maths.Yaw(SteerAngle)), normal));
        var ahead = Vector3.Cross(normal, side);

        // A braked wheel that has stopped is pulled back to the spot where it did, or a hitched pair would creep.
        var holds = chassis.Braking > 0 && velocity.Flat().Length() < chassis.HoldingSpeed;
        heldAt = holds ? heldAt ?? middle + arm : null;
        var crept = heldAt is { } spot ? middle + arm - spot : Vector3.Zero;
        var slip = velocity - PhysicsWorld.Gravity * seconds * Vector3.UnitY + crept * HoldingPullPerSecond;

        var grip = Slides ? Math.Min(chassis.Grip, chassis.Braking) : chassis.Grip;
        var sideways = Resist(side, 2, grip);
        var along = Resist(ahead, 1, Math.Min(chassis.Grip, chassis.Braking)) + chassis.Drive * mass * seconds;
        return (spring + side * sideways + ahead * along, arm);

        // All wheels push at once, so each undoes only its share of the slip.
        float Resist(Vector3 direction, float shares, float mostAcceleration) => Math.Clamp(
            -Vector3.Dot(slip, direction) * chassis.MassFelt(arm, direction) * Math.Min(0.5f, shares / chassis.Wheels.Count),
            -mostAcceleration * mass * seconds,
            mostAcceleration * mass * seconds);
    }
}
