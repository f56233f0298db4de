namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>
/// A <see cref="Chassis"/> that can be towed by the <see cref="AttachPoint"/> below its object. A game overrides the two
/// hitching steps, and calls them for the joint work.
/// </summary>
public class Trailer : Component
{
    private const float PartedDistance = AttachPoint.Reach + 0.3f;

    /// <summary>A trailer just unhitched is not hitched again to the same vehicle until the two have been this far apart, in metres.</summary>
    private const float LeftBehindDistance = 2 * AttachPoint.DrawInReach;
    private const float SlidingGrip = 1;

    /// <summary>
    /// How hard an unhitched trailer's tyres hold, in metres a second squared. The lightest machine then holds against the full pull
    /// of any vehicle, so that one backed or driven into it stops there rather than shoving it aside.
    /// </summary>
    private const float ParkedGrip = 40;

    /// <summary>
    /// Below this speed, in metres a second, an unhitched trailer holds its spot. Pushed steadily, it would otherwise creep on at the
    /// speed that each step's push gives it.
    /// </summary>
    private const float ParkedHoldingSpeed = 1;

    private const float RollingHoldingSpeed = 0.1f;
    private const float MostReverseSteer = 80;

    /// <summary>The share of its angle to the vehicle by which it straightens for each metre in reverse.</summary>
    private const float StraighteningPerMetre = 0.6f;

    private HitchJoint? joint;

    /// <summary>The towing vehicle; null when unhitched.</summary>
    public CarController? carController { get; private set; }

    public bool attached => carController is not null;

    /// <summary>They take effect when it is next hitched.</summary>
    public JointRestrictions jointRestrictions { get; set; } = new(SwingDegrees: 72, TwistDegrees: 20);

    /// <summary>How hard it is pulled level. On hitching it takes the vehicle's value, so that the two lean alike.</summary>
    public float antiRoll { get => Chassis.AntiRoll; set => Chassis.AntiRoll = value; }

    /// <summary>A vehicle to which it is hitched as the scene starts.</summary>
    public CarController? StartsHitchedTo { get; set; }

    public Chassis Chassis => field ??= Node.Require<Chassis>();

    public Node Coupling => field ??= Node.Subtree(includingInactive: true).First(node => node.Get<AttachPoint>() is not null);

    /// <summary>The vehicle that it will not hitch to again until the two have parted.</summary>
    internal CarController? JustLeft { get; private set; }

    /// <summary>Joins it to a vehicle that has a hitch. From beyond the reach that draws it in, it is first put behind the vehicle.</summary>
    public virtual void AttachTrailer(CarController vehicle)
    {
        Uncouple();
        vehicle.DetachTrailer();
        Run.Physics.RestorePoses();
        if (DistanceTo(vehicle) > AttachPoint.AskedDrawInReach + PartedDistance - AttachPoint.Reach)
            PlaceBehind(vehicle);
        (carController, vehicle.Trailer) = (vehicle, this);
        (Chassis.JoinedTo, antiRoll) = (vehicle.Chassis, vehicle.Chassis.AntiRoll);
        Join(vehicle);
    }

    public virtual void DetachTrailer() => Uncouple();

    protected sealed override void OnPhysicsStep()
    {
        if (StartsHitchedTo is { IsRunning: true } vehicle)
        {
            StartsHitchedTo = null;
            AttachTrailer(vehicle);
        }

        if (JustLeft is not null && DistanceTo(JustLeft) > LeftBehindDistance)
            JustLeft = null;
    }

    protected sealed override void OnEnabled() => Park();

    protected sealed override void OnDisabled() => Uncouple();

    /// <summary>Whether the vehicle, driven and slow with nothing in tow, may hitch it now, if the two are near enough.</summary>
    internal bool Admits(CarController vehicle) =>
        IsRunning && !attached && vehicle is { IsDriven: true, Trailer: null, Hitch: not null, Speed: < AttachPoint.FastestKmh }
        && JustLeft != vehicle && Math.Abs(AngleTo(vehicle)) < AttachPoint.WidestAngle;

    /// <summary>How far it points to the left of the vehicle, in degrees.</summary>
    internal float AngleTo(CarController vehicle) => Maths.AngleBetween(Maths.YawOf(vehicle.Node.Forward), Maths.YawOf(Node.Forward));

    internal void Follow(CarController vehicle)
    {
        // It has been teleported on its own. While it is drawn in, it is as far away as the joint still has to draw it.
        if (DistanceTo(vehicle) > PartedDistance + joint!.Slack)
            MoveBehind(vehicle);
        joint!.Step();

        // While it is drawn in, its tyres slide, so that the trailer comes to the vehicle and not the other way round.
        Chassis.Grip = joint.IsEasing ? SlidingGrip : Chassis.FullGrip;
        Chassis.Braking = joint.IsEasing ? 0 : vehicle.Chassis.Braking;
        Chassis.HoldingSpeed = RollingHoldingSpeed;

        // Behind a parked vehicle it stands as firmly as the vehicle.
        Chassis.Heft = joint.IsEasing ? 1 : vehicle.Chassis.Heft;
        SteerWheels(vehicle.IsRollingBackwards ? AngleAgainstFolding(vehicle) : 0);
    }

    internal void MoveBehind(CarController vehicle)
    {
        joint!.Remove();
        PlaceBehind(vehicle);
        Join(vehicle);
    }

    internal void Uncouple()
    {
        if (carController is not { } vehicle)
            return;
        joint!.Remove();
        (joint, carController, vehicle.Trailer, JustLeft) = (null, null, null, vehicle);
        Chassis.JoinedTo = null;
        Park();
    }

    internal void ForgetLeaving() => JustLeft = null;

    private static Node HitchOf(CarController vehicle) => vehicle.Hitch?.Node ?? throw new InvalidOperationException($"{vehicle} has no hitch.");

    private float DistanceTo(CarController vehicle) => Vector3.Distance(HitchOf(vehicle).Position, Coupling.Position);

    private void Join(CarController vehicle) =>
        joint = new HitchJoint(vehicle.Chassis, HitchOf(vehicle), Chassis, Coupling, AngleTo(vehicle), jointRestrictions);

    private void PlaceBehind(CarController vehicle)
    {
        Node.Rotation = vehicle.Node.Rotation;
        Node.Position += HitchOf(vehicle).Position - Coupling.Position;
        Chassis.AdoptTeleport();
    }

    /// <summary>In reverse its wheels steer, unseen, along the path that straightens it, so that anybody can back it up.</summary>
    private float AngleAgainstFolding(CarController vehicle)
    {
        var towing = vehicle.Chassis.Rigid;
        var pull = vehicle.Chassis.Velocity + Vector3.Cross(towing.AngularVelocity, Coupling.Position - (Vector3)towing.Position);
        var turnRate = AngleTo(vehicle) * Maths.ToRadians * StraighteningPerMetre * vehicle.ForwardSpeed;
        var axleVelocity = pull + Node.Right * turnRate * (Chassis.Wheels[0].Centre.Z - Coupling.LocalPosition.Z);
        return Math.Clamp(Maths.AngleBetween(Maths.YawOf(Node.Forward), Maths.YawOf(-axleVelocity)), -MostReverseSteer, MostReverseSteer);
    }

    private void Park()
    {
        (Chassis.Grip, Chassis.Braking, Chassis.HoldingSpeed, Chassis.Heft) = (ParkedGrip, ParkedGrip, ParkedHoldingSpeed, Chassis.ParkedHeft);
        SteerWheels(0);
    }

    private void SteerWheels(float degrees)
    {
        for (var i = 0; i < Chassis.Wheels.Count; i++)
            Chassis.Wheels[i].SteerAngle = degrees;
    }
}
