namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;
using Jitter2.LinearMath;

/// <summary>A body on sprung wheels. One that ends up on its side or its roof is stood up again.</summary>
public sealed class Chassis : Body
{
    /// <summary>The most that tyres on dry ground can pull, in metres a second squared.</summary>
    internal const float FullGrip = 14;

    /// <summary>
    /// The <see cref="Body.Heft"/> of one that stands parked. A vehicle that runs into it then stops as at a wall rather than
    /// shoving it metres aside, and can back away at once, while it still rolls and brakes on its tyres as before.
    /// </summary>
    internal const float ParkedHeft = 20;

    private const float CentreOfMassHeight = 0.7f;
    private const float RockingDampingPerSecond = 6;
    private const float SecondsBeforeRighting = 1.5f;

    private readonly Wheel[] wheels;
    private float secondsOverturned;

    /// <summary>The centre of mass lies amid the wheels, so that they all carry the same and the chassis stands level.</summary>
    public Chassis(Wheel[] wheels)
    {
        this.wheels = wheels;
        CentreOfMass = new Vector3(wheels.Average(wheel => wheel.Centre.X), CentreOfMassHeight, wheels.Average(wheel => wheel.Centre.Z));
        Teleported += () => Array.ForEach(wheels, static wheel => wheel.Release());
    }

    public IReadOnlyList<Wheel> Wheels => wheels;

    /// <summary>How hard a chassis with a wheel on the ground is pulled level, in radians a second squared for each radian of tilt.</summary>
    public float AntiRoll { get; set; } = 20;

    /// <summary>Metres a second; negative backwards.</summary>
    public float ForwardSpeed => Vector3.Dot(Velocity, Node.Forward);

    // What the wheels are asked for, each in metres a second squared.
    internal float Drive { get; set; }
    internal float Braking { get; set; } = FullGrip;
    internal float Grip { get; set; } = FullGrip;

    /// <summary>Below this speed, in metres a second, a braked wheel holds to the spot where it slowed to it.</summary>
    internal float HoldingSpeed { get; set; } = 0.1f;

    /// <summary>The mass that an impulse meets at an arm from the centre, which is less where it can turn the body.</summary>
    internal float MassFelt(Vector3 arm, Vector3 direction)
    {
        JVector lever = Vector3.Cross(arm, direction);
        return 1 / (1 / Mass + JVector.Dot(lever, Turned(lever)));
    }

    internal override void BeforeStep()
    {
        secondsOverturned = Node.Up.Y < 0.6f ? secondsOverturned + Clock.PhysicsStep : 0;
        if (secondsOverturned > SecondsBeforeRighting)
        {
            Node.Position = (Vector3)Rigid.Position + 0.3f * Vector3.UnitY + Node.Forward.Flat() * CentreOfMass.Z;
            Node.Rotation = Maths.Yaw(Maths.YawOf(Node.Forward));
            AdoptTeleport();
        }

        foreach (var wheel in wheels)
            wheel.FindGround(Node);
    }

    internal override void BeforeSubstep(float seconds)
    {
        Vector3 push = default, twist = default;
        var grounded = false;
        foreach (var wheel in wheels)
        {
            var (impulse, arm) = wheel.Push(this, seconds);
            push += impulse;
            twist += Vector3.Cross(arm, impulse);
            grounded |= wheel.IsGrounded;
        }

        var spin = (Vector3)(Rigid.AngularVelocity + Turned(twist));
        if (grounded)
        {
            var tilt = Vector3.Cross(Vector3.Transform(Vector3.UnitY, Rigid.Orientation), Vector3.UnitY);
            spin += (tilt * AntiRoll - spin.Flat() * RockingDampingPerSecond) * seconds;
        }

        Rigid.Velocity += (JVector)(push / Mass);
        Rigid.AngularVelocity = spin;
    }

    /// <summary>The spin that an angular impulse of its own gives it, whatever its <see cref="Body.Heft"/>.</summary>
    private JVector Turned(JVector impulse) => JVector.Transform(impulse, Rigid.Data.InverseInertiaWorld) * Heft;
}
