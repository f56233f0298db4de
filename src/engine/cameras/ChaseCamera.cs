namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Vehicles;

/// <summary>
/// Follows the player's vehicle from behind. It rises to show the hitch in reverse, and the ground at a working pace. Backing up to
/// a machine, it looks along the machine from behind it, so that the view holds still while the vehicle turns.
/// </summary>
public sealed class ChaseCamera : FollowCamera
{
    private const float ReversingPitch = 38;
    private const float ReversingSetBack = 6.5f;
    private const float TowingPitch = 17;

    /// <summary>A machine whose coupling is this near the hitch is what the vehicle backs up to.</summary>
    private const float BackingViewMetres = 16;

    /// <summary>
    /// Once the view looks along a machine, it keeps to it this far out, so that pulling forward to line up keeps it; further, the
    /// vehicle would leave the picture.
    /// </summary>
    private const float BackingViewKeptMetres = 8;

    /// <summary>Faster than this, in km/h, the vehicle is on its way somewhere else.</summary>
    private const float BackingViewKmh = 14;

    private const float BackingPitch = 46;
    private const float BackingTurnRate = 3;

    /// <summary>How many metres short of the coupling, along the machine, the backing view aims.</summary>
    private const float BackingAimShort = 4;

    /// <summary>Above this speed a view from the side gives way to one of the road.</summary>
    private const float FastestAsideKmh = 30;

    private static readonly RunLocal<ChaseCamera?> ActiveCamera = new(() => null);

    private Trailer? focus;
    private Trailer? backingTo;
    private bool reversing;
    private float setBack;

    /// <summary>The scene's chase camera, whether or not the player drives.</summary>
    public static ChaseCamera? Active => ActiveCamera.Value.OrNull();

    public override Node? Subject => CarController.Active?.Node;

    /// <summary>The machine that the view looks along while the vehicle backs up to it, if any.</summary>
    public Trailer? BackingTo => backingTo;

    /// <summary>Frames the vehicle together with a trailer or, without one, alone.</summary>
    public void KeepInView(Trailer? trailer) => focus = trailer;

    protected override void OnCreated() => ActiveCamera.Value = this;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        var car = CarController.Active!;
        var towed = focus == car.Trailer ? focus : null;
        reversing = car.Direction < 0 && (car.IsRollingBackwards || reversing);
        if (BackingView(car, seconds) is { } backing)
            return backing;
        var working = !reversing && car.IsAtWork;

        // A view that the player has chosen is kept until the vehicle moves on.
        var returning = SecondsSinceLook switch
        {
            < 1.5f => 0,
            float.PositiveInfinity => 1,
            _ => Maths.Clamp01(car.Speed / 8),
        };
        var share = Maths.EaseShare(2.6f * returning, seconds);
        var aside = working ? car.Handling.WorkingViewYaw * Maths.Clamp01(2 - car.Speed / FastestAsideKmh) : 0;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(subject.Forward) + aside) * share;
        Tilt -= Tilt * share / 4;

        var size = car.Chassis.Size;
        var towedLength = towed?.Chassis.Size.Z ?? 0;
        var distance = 5.2f + 0.8f * size.Z + 0.9f * size.Y + Math.Max(0.6f * towedLength, reversing ? ReversingSetBack / 2 : 0) + car.Speed / 60;
        var pitch = reversing ? ReversingPitch : working ? car.Handling.WorkingViewPitch : towed is null ? 0 : TowingPitch;

        // It aims behind the vehicle to keep a trailer, or the ground that it backs onto, in the picture; but never into a wall.
        var above = subject.Position + Vector3.UnitY * (0.75f * size.Y + 0.6f);
        var back = Vector3.Transform(Vector3.UnitZ, Maths.Yaw(Maths.YawOf(subject.Forward)));
        setBack = float.Lerp(setBack, Math.Max(reversing ? ReversingSetBack : 0, 1.1f * towedLength), Maths.EaseShare(2.5f, seconds));
        return (above + back * Room(above, back, setBack), Math.Max(pitch, car.Handling.ViewPitch), distance);
    }

    /// <summary>
    /// Once the vehicle has reversed near a machine, and while it stays near and slow, the camera stands behind the machine and looks
    /// along it at the hitch. Pulling forward to line up again keeps the view, so that it does not swap at each change of gear.
    /// </summary>
    private (Vector3 Pivot, float Pitch, float Distance)? BackingView(CarController car, float seconds)
    {
        var isSlow = car.Trailer is null && car.Speed < BackingViewKmh;
        // The view keeps to its machine only while that machine's coupling is still behind: past it, reversing would drive away.
        var kept = isSlow && backingTo is { } last && last.Node.Require<HitchTarget>().Sign.Active
            && HitchTarget.LiesBehind(car, last, BackingViewKeptMetres) ? last : null;
        var near = isSlow && car.IsRollingBackwards ? HitchTarget.BackedTowards(car, BackingViewMetres) : null;
        // A machine that the view already follows stays its choice, unless another is the one that the game asks for: as the
        // vehicle's back swings while lining up, a neighbour can briefly seem the better aligned.
        backingTo = kept is not null && (near is null || near.Node.Require<HitchTarget>().IsAskedFor?.Invoke() != true) ? kept : near ?? kept;
        if (backingTo is null || car.Hitch is not { } hitch)
            return null;

        var coupling = backingTo.Coupling.Position;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(backingTo.Node.Forward)) * Maths.EaseShare(BackingTurnRate, seconds);
        Tilt -= Tilt * Maths.EaseShare(BackingTurnRate, seconds) / 4;
        var gap = Vector3.Distance(coupling.Flat(), hitch.Node.Position.Flat());
        // The ring and coupling stand in the band above the middle, which the driving buttons at the sides and bottom leave clear,
        // and the vehicle that comes to them beyond. The view aims short of the coupling, at the machine, to lift it there.
        var pivot = coupling - backingTo.Node.Forward.Flat() * (BackingAimShort + 0.1f * gap) + Vector3.UnitY;
        return (pivot, BackingPitch, 9 + 0.5f * gap);
    }
}
