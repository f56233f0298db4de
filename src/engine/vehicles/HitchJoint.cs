namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Time;
using Jitter2.Dynamics.Constraints;

/// <summary>How far a hitched trailer may swing away from its vehicle's line, and roll against it.</summary>
public readonly record struct JointRestrictions(float SwingDegrees, float TwistDegrees);

/// <summary>The ball joint between a vehicle and its trailer. It takes hold wherever the trailer stands, and draws it in gently.</summary>
internal sealed class HitchJoint
{
    private const float EaseSeconds = 0.9f;

    private readonly Node hitch;
    private readonly BallSocket ball;
    private readonly ConeLimit swing;
    private readonly TwistAngle twist;
    private readonly Vector3 firstGap;
    private readonly float firstSwing, lastSwing;
    private float progress;

    public HitchJoint(Chassis vehicle, Node hitch, Chassis trailer, Node coupling, float angle, JointRestrictions limits)
    {
        this.hitch = hitch;
        var solver = vehicle.Run.Physics.Solver;
        firstGap = hitch.ToLocal(coupling.Position);
        (firstSwing, lastSwing) = (Math.Max(limits.SwingDegrees, Math.Abs(angle) + 5), limits.SwingDegrees);

        ball = solver.CreateConstraint<BallSocket>(vehicle.Rigid, trailer.Rigid);
        ball.Initialize(coupling.Position);
        swing = solver.CreateConstraint<ConeLimit>(vehicle.Rigid, trailer.Rigid);
        swing.Initialize(vehicle.Node.Forward, trailer.Node.Forward, AngularLimit.FromDegree(0, firstSwing));
        twist = solver.CreateConstraint<TwistAngle>(vehicle.Rigid, trailer.Rigid);
        twist.Initialize(vehicle.Node.Forward, trailer.Node.Forward, AngularLimit.FromDegree(-limits.TwistDegrees, limits.TwistDegrees));

        // With any softness the trailer jack-knifes through its limit.
        ball.Softness = swing.Softness = twist.Softness = 0;
    }

    public bool IsEasing => progress < 1;

    /// <summary>How far the coupling may still be from the hitch, in metres, while it is drawn in.</summary>
    public float Slack => firstGap.Length() * (1 - Ease.InOut.At(progress));

    public void Step()
    {
        if (!IsEasing)
            return;
        progress = Math.Min(1, progress + Clock.PhysicsStep / EaseSeconds);
        var share = Ease.InOut.At(progress);
        ball.Anchor1 = hitch.ToWorld(firstGap * (1 - share));
        swing.Limit = AngularLimit.FromDegree(0, float.Lerp(firstSwing, lastSwing, share));
    }

    /// <summary>The solver has already dropped the joint of a body that has gone.</summary>
    public void Remove()
    {
        foreach (var part in (ReadOnlySpan<Constraint>)[ball, swing, twist])
        {
            if (part.IsValid)
                hitch.Run.Physics.Solver.Remove(part);
        }
    }
}
