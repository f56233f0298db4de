namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;
using Furrowfield.Engine.Visuals;

/// <summary>Shows what the <see cref="Chassis"/> on its object does: the wheels spin, steer and raise dust, and the body leans.</summary>
public sealed class ChassisView : Component
{
    private const float FullDustSpeed = 9;

    /// <summary>A crash is felt no harder than this, in metres a second squared.</summary>
    private const float MostFelt = 9;

    private Vector3 lastVelocity;
    private Vector3 felt;
    private Vector3 lean;
    private float rolled;

    /// <summary>The object that holds everything above the springs.</summary>
    public required Node Bodywork { get; init; }

    /// <summary>An object for each of the chassis's first wheels, in the same order.</summary>
    public required Node[] Wheels { get; init; }

    public required ParticleEmitter[] Dust { get; init; }

    /// <summary>Degrees for each metre a second squared.</summary>
    public float Lean { get; init; } = 0.45f;

    private Chassis Chassis => field ??= Node.Require<Chassis>();

    protected override void OnPhysicsStep()
    {
        var acceleration = Vector3.Transform(Chassis.Velocity - lastVelocity, Quaternion.Conjugate(Node.Rotation)) / Clock.PhysicsStep;
        (felt, lastVelocity) = (acceleration / Math.Max(1, acceleration.Length() / MostFelt), Chassis.Velocity);
    }

    protected override void OnFrame()
    {
        lean = Vector3.Lerp(lean, new Vector3(-0.5f * felt.Z, 0, felt.X) * Lean, Maths.EaseShare(6, Run.Time.Delta));
        Bodywork.LocalAngles = lean;

        var speed = Chassis.ForwardSpeed;
        rolled += speed * Run.Time.Delta;
        for (var i = 0; i < Wheels.Length; i++)
        {
            var wheel = Chassis.Wheels[i];
            Wheels[i].LocalPosition = wheel.Centre + wheel.Lift * Vector3.UnitY;
            Wheels[i].LocalAngles = new Vector3(-rolled / wheel.Radius * Maths.ToDegrees, wheel.Steers ? wheel.SteerAngle : 0, 0);
        }

        foreach (var dust in Dust)
            dust.Intensity = Maths.Clamp01((Math.Abs(speed) - 1) / FullDustSpeed);
    }
}
