namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Vehicles;

/// <summary>
/// Follows the player's vehicle from behind, in one <see cref="ChaseMode"/> at a time. Its numbers are in its <see cref="Tuning"/>.
/// </summary>
/// <remarks>
/// Each frame the first mode whose rule holds is the one shown:
/// <list type="table">
/// <item><term>Backing</term><description>The vehicle backs up to a machine, by the rules in <c>ChaseCamera.Backing.cs</c>: the view
/// looks along the machine from behind it, so that it holds still while the vehicle turns.</description></item>
/// <item><term>Reversing</term><description>Enters when the vehicle rolls backwards in reverse gear, and is kept, standing too, until
/// it is in a forward gear again. The view rises and aims behind the vehicle to show the hitch.</description></item>
/// <item><term>Working</term><description>While the vehicle is at work. The view looks down on the ground, and swings aside for a tool
/// that the vehicle would hide, less with speed.</description></item>
/// <item><term>Towing</term><description>While the vehicle tows the machine that it is asked to keep in view. The view rises a
/// little.</description></item>
/// <item><term>Following</term><description>Otherwise.</description></item>
/// </list>
/// A towed machine lengthens the arm, and sets the aim back, in every mode but backing.
/// </remarks>
public sealed partial class ChaseCamera : FollowCamera
{
    private static readonly RunLocal<ChaseCamera?> ActiveCamera = new(() => null);

    private Trailer? focus;
    private bool inReverse;
    private float setBack;

    /// <summary>The scene's chase camera, whether or not the player drives.</summary>
    public static ChaseCamera? Active => ActiveCamera.Value.OrNull();

    public required ChaseTuning Tuning { get; init; }

    /// <summary>The mode of the last frame.</summary>
    public ChaseMode Mode { get; private set; }

    public override Node? Subject => CarController.Active?.Node;

    public override InSight InSight => new(Subject, CarController.Active?.Trailer?.Node, backingTo?.Node);

    /// <summary>Frames the vehicle together with a trailer or, without one, alone.</summary>
    public void KeepInView(Trailer? trailer) => focus = trailer;

    protected override void OnCreated() => ActiveCamera.Value = this;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        var car = CarController.Active!;
        var towed = focus == car.Trailer ? focus : null;
        inReverse = car.Direction < 0 && (car.IsRollingBackwards || inReverse);
        if (BackingView(car, seconds) is { } backing)
        {
            Mode = ChaseMode.Backing;
            return backing;
        }

        Mode = inReverse ? ChaseMode.Reversing : car.IsAtWork ? ChaseMode.Working : towed is not null ? ChaseMode.Towing : ChaseMode.Following;
        var (reversing, working) = (Tuning.Reversing, Mode == ChaseMode.Working);

        // A view that the player has chosen is kept until the vehicle moves on.
        var returning = SecondsSinceLook switch
        {
            < 1.5f => 0,
            float.PositiveInfinity => 1,
            _ => Maths.Clamp01(car.Speed / 8),
        };
        var share = Maths.EaseShare(2.6f * returning, seconds);
        var aside = working ? car.Handling.WorkingViewYaw * Maths.Clamp01(2 - car.Speed / Tuning.Working.FastestAsideKmh) : 0;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(subject.Forward) + aside) * share;
        Tilt -= Tilt * share / 4;

        var size = car.Chassis.Size;
        var towedLength = towed?.Chassis.Size.Z ?? 0;
        var aimedBack = Mode == ChaseMode.Reversing ? reversing.SetBack : 0;
        var distance = 5.2f + 0.8f * size.Z + 0.9f * size.Y + Math.Max(0.6f * towedLength, aimedBack / 2) + car.Speed / 60;
        var pitch = Mode switch
        {
            ChaseMode.Reversing => reversing.Pitch,
            ChaseMode.Working => car.Handling.WorkingViewPitch,
            ChaseMode.Towing => Tuning.Towing.Pitch,
            _ => 0,
        };

        // It aims behind the vehicle to keep a trailer, or the ground that it backs onto, in the picture; but never so near a wall
        // that the arm would find no room behind the aim.
        var above = subject.Position + Vector3.UnitY * (0.75f * size.Y + 0.6f);
        var back = Vector3.Transform(Vector3.UnitZ, Maths.Yaw(Maths.YawOf(subject.Forward)));
        setBack = float.Lerp(setBack, Math.Max(aimedBack, 1.1f * towedLength), Maths.EaseShare(2.5f, seconds));
        var reserve = RisenArmFootprint(distance);
        var aim = above + back * Math.Max(0, Room(above, back, setBack + reserve) - reserve);
        return (aim, Math.Max(pitch, car.Handling.ViewPitch), distance);
    }
}
