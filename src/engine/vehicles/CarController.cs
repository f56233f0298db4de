namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;

/// <summary>Drives the <see cref="Chassis"/> on its object. The inputs stay as they were last set, by a pedal or by anything else.</summary>
public sealed class CarController : Component
{
    private const float WorkingKmh = 20;

    private const float KmhPerMetreASecond = 3.6f;
    private const float StandingSpeed = 0.3f;

    /// <summary>The speed, in metres a second, at which the acceleration has halved.</summary>
    private const float FadeSpeed = 12;

    /// <summary>How quickly the last of the way to the top speed is closed.</summary>
    private const float GovernorPerSecond = 15;

    /// <summary>On a tighter circle than this, in metres, a trailer that is backed up would fold.</summary>
    private const float ReverseTowingRadius = 6;

    private static readonly RunLocal<CarController?> ActiveCar = new(() => null);

    private float steered;
    private bool parked;

    /// <summary>The vehicle that the player drives, or null on foot.</summary>
    public static CarController? Active { get => ActiveCar.Value.OrNull(); set => ActiveCar.Value = value; }

    public Handling Handling { get; init; } = new();

    /// <summary>In km/h.</summary>
    public float TopSpeed { get; set; } = 60;

    /// <summary>The gas, from 0 to 1, in the gear's <see cref="Direction"/>.</summary>
    public float Throttle { get; set => field = Maths.Clamp01(value); }

    /// <summary>From 0 to 1.</summary>
    public float Brake { get; set => field = Maths.Clamp01(value); }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Steering { get; set => field = Math.Clamp(value, -1, 1); }

    /// <summary>Newton metres on each wheel at full brake.</summary>
    public float BrakeTorque { get; set; } = 2500;

    /// <summary>1 forwards, -1 in reverse.</summary>
    public int Direction { get; set => field = value < 0 ? -1 : 1; } = 1;

    /// <summary>Whether the pedals choose the <see cref="Direction"/>.</summary>
    public bool AutomaticGear { get; set; } = true;

    public bool EngineRunning { get; private set; } = true;

    /// <summary>The throttle that reached the engine in the last step.</summary>
    public float EngineLoad { get; private set; }

    /// <summary>In km/h, whichever way it moves.</summary>
    public float Speed => Chassis.Velocity.Flat().Length() * KmhPerMetreASecond;

    /// <summary>In metres a second; negative when it rolls backwards.</summary>
    public float ForwardSpeed => Chassis.ForwardSpeed;

    public bool IsRollingForwards => ForwardSpeed > StandingSpeed;
    public bool IsRollingBackwards => ForwardSpeed < -StandingSpeed;
    public bool IsDriven => Active == this;
    public Chassis Chassis => field ??= Node.Require<Chassis>();

    /// <summary>Where trailers are hitched; null on a vehicle that tows nothing.</summary>
    public AttachPoint? Hitch { get; set; }

    /// <summary>Whether a tool of the vehicle's own is running.</summary>
    public Func<bool>? RunsTool { get; set; }

    /// <summary>Whether its own tool runs, or what it tows holds it to a working pace.</summary>
    public bool IsAtWork => TopSpeed < WorkingKmh || RunsTool?.Invoke() == true;

    public Trailer? Trailer { get; internal set; }

    public void StartEngine() => EngineRunning = true;

    public void StopEngine() => EngineRunning = false;

    public void ToggleEngine() => EngineRunning = !EngineRunning;

    /// <summary>Unhitches its trailer, if it has one.</summary>
    public void DetachTrailer() => Trailer?.DetachTrailer();

    /// <summary>
    /// Unhitches its trailer as its driver gets out. The trailer stays at the hitch and looks hitched still, so the vehicle takes it
    /// up again as soon as it is driven; one dropped on purpose waits until the two have parted.
    /// </summary>
    public void LeaveTrailerWithDriver()
    {
        if (Trailer is not { } towed)
            return;
        towed.DetachTrailer();
        towed.ForgetLeaving();
    }

    protected override void OnEnabled()
    {
        Run.Physics.Stepping += Drive;
        Chassis.Teleported += BringTrailer;
    }

    protected override void OnDisabled()
    {
        Run.Physics.Stepping -= Drive;
        Chassis.Teleported -= BringTrailer;
        Trailer?.Uncouple();
        (Chassis.Drive, Chassis.Braking, parked) = (0, Chassis.FullGrip, false);
    }

    private void BringTrailer() => Trailer?.MoveBehind(this);

    private void Drive()
    {
        var speed = MathF.CopySign(Speed / KmhPerMetreASecond, ForwardSpeed * Direction);
        EngineLoad = EngineRunning ? Throttle : 0;

        // Gas against the way it rolls brakes it first.
        var brake = EngineLoad > 0 && speed < -StandingSpeed ? 1 : Brake;
        var pulls = EngineLoad > brake;
        Chassis.Drive = pulls ? Direction * Acceleration(speed) * (1 + (Trailer?.Chassis.Mass ?? 0) / Chassis.Mass) : 0;
        // Once parked it stays so until driven, so that a knock that sets it rolling does not free its brakes.
        parked = !IsDriven && (parked || Speed < 1);
        Chassis.Heft = parked ? Chassis.ParkedHeft : 1;
        Chassis.Braking = pulls ? 0 : parked ? Chassis.FullGrip : Handling.EngineBraking + brake * BrakeDeceleration();
        Steer(speed);
        Trailer?.Follow(this);
    }

    private float Acceleration(float speed)
    {
        var limit = (Direction > 0 ? TopSpeed : Math.Min(TopSpeed, Handling.ReverseKmh)) / KmhPerMetreASecond;
        var most = EngineLoad * Handling.Acceleration / (1 + Math.Abs(speed) / FadeSpeed);
        return Math.Clamp((limit - speed) * GovernorPerSecond, -Handling.EngineBraking, most);
    }

    private float BrakeDeceleration()
    {
        var force = 0f;
        for (var i = 0; i < Chassis.Wheels.Count; i++)
            force += BrakeTorque / Chassis.Wheels[i].Radius;
        return force / Chassis.Mass;
    }

    /// <summary>Points every steered wheel around one centre, level with the fixed wheels, so that no tyre scrubs.</summary>
    private void Steer(float speed)
    {
        var centring = Steering * steered <= 0 ? 2 : 1;
        steered = Maths.Approach(steered, Steering, centring * Clock.PhysicsStep / Handling.SteeringSeconds);
        var tightest = Trailer is not null && IsRollingBackwards ? ReverseTowingRadius : Handling.TurningRadius;
        var curvature = -steered / Math.Max(tightest, speed * speed / Handling.Cornering);

        var wheels = Chassis.Wheels;
        var (sum, count) = (0f, 0);
        for (var i = 0; i < wheels.Count; i++)
        {
            if (!wheels[i].Steers)
                (sum, count) = (sum + wheels[i].Centre.Z, count + 1);
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            wheel.SteerAngle = MathF.Atan2(curvature * (sum / count - wheel.Centre.Z), 1 + curvature * wheel.Centre.X) * Maths.ToDegrees;
        }
    }
}
