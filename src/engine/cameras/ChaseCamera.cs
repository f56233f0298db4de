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

    /// <summary>
    /// Faster than this forwards, in km/h, likewise. Full gas from a standstill passes the reversing limit within the nudge that lines
    /// the vehicle up again, so forwards the distance pulled decides, and only a speed that no nudge reaches lets the view go.
    /// </summary>
    private const float PullingForwardKmh = 22;

    private const float BackingPitch = 46;
    private const float BackingTurnRate = 3;

    /// <summary>How much further than it was found in a machine is kept while the vehicle backs on towards it, as its back swings.</summary>
    private const float BackingViewSlack = 2;

    /// <summary>
    /// How far the hitch may be pulled forwards and still keep the view: a nudge of a couple of metres to line up, with the roll
    /// before it stops, not driving away. A view that let go on the nudge would swap twice in one correction.
    /// </summary>
    private const float PullForwardMetres = 3.5f;

    /// <summary>How far past its coupling, along the machine, the hitch goes before the view lets it go.</summary>
    private const float PastCouplingMetres = 0.5f;

    /// <summary>How many times its usual length the view's arm may grow to keep the vehicle in the picture.</summary>
    private const float BackingViewLongest = 1.8f;

    /// <summary>The share of the picture's half-width and half-height within which the vehicle is kept.</summary>
    private const float ShownShare = 0.85f;

    /// <summary>How many metres short of the coupling, along the machine, the backing view aims.</summary>
    private const float BackingAimShort = 4;

    /// <summary>Above this speed a view from the side gives way to one of the road.</summary>
    private const float FastestAsideKmh = 30;

    private static readonly RunLocal<ChaseCamera?> ActiveCamera = new(() => null);

    private Trailer? focus;
    private Trailer? backingTo;
    private bool reversing;
    private Vector3 pulledFrom;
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

        // It aims behind the vehicle to keep a trailer, or the ground that it backs onto, in the picture; but never so near a wall
        // that the arm would find no room behind the aim.
        var above = subject.Position + Vector3.UnitY * (0.75f * size.Y + 0.6f);
        var back = Vector3.Transform(Vector3.UnitZ, Maths.Yaw(Maths.YawOf(subject.Forward)));
        setBack = float.Lerp(setBack, Math.Max(reversing ? ReversingSetBack : 0, 1.1f * towedLength), Maths.EaseShare(2.5f, seconds));
        var reserve = RisenArmFootprint(distance);
        var aim = above + back * Math.Max(0, Room(above, back, setBack + reserve) - reserve);
        return (aim, Math.Max(pitch, car.Handling.ViewPitch), distance);
    }

    /// <summary>
    /// Once the vehicle has reversed near a machine, and while it stays near and slow, the camera stands behind the machine and looks
    /// along it at the hitch. The machine is kept, whichever way the vehicle's back swings, until the vehicle drives off forwards, its
    /// hitch goes past the coupling, or it leaves the range; a short pull forward to line up again keeps it.
    /// </summary>
    private (Vector3 Pivot, float Pitch, float Distance)? BackingView(CarController car, float seconds)
    {
        if (car.Hitch is not { } hitch || car.Trailer is not null || car.Speed >= (car.IsRollingForwards ? PullingForwardKmh : BackingViewKmh))
            return Lose();
        var at = hitch.Node.Position.Flat();
        if (car.IsRollingBackwards || backingTo is null)
            pulledFrom = at;
        else if (car.IsRollingForwards && Vector3.Distance(at, pulledFrom) > PullForwardMetres)
            return Lose();

        // A machine that the view already follows stays its choice: as the vehicle's back swings while lining up, a neighbour in a
        // row can seem the better aligned, and a view that swapped to it would turn the picture away from the machine that the player
        // steers for. Only the one that the game asks for, once it comes into line, takes over from another, and nothing from it:
        // the player steers for that one, and swung past a neighbour first on the way to it.
        var behind = car.IsRollingBackwards ? HitchTarget.BackedTowards(car, BackingViewMetres, static (car, machine) => !IsPassed(car, machine)) : null;
        var takesOver = behind is not null && behind != backingTo && IsAskedFor(behind) && !(backingTo is { } followed && IsAskedFor(followed));
        if (backingTo is { } last && !takesOver && Keeps(car, last) && Along(car, last, seconds) is { } kept)
            return kept;
        backingTo = behind;
        return backingTo is null ? null : Along(car, backingTo, seconds) ?? Lose();

        (Vector3, float, float)? Lose()
        {
            backingTo = null;
            return null;
        }
    }

    private static bool IsAskedFor(Trailer machine) => machine.Node.Require<HitchTarget>().IsAskedFor?.Invoke() == true;

    /// <summary>Whether the view still follows a machine: its sign shows, and the hitch is in range and has not gone past the coupling.</summary>
    private static bool Keeps(CarController car, Trailer machine)
    {
        var (coupling, hitch) = (machine.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat());
        var range = car.IsRollingForwards ? BackingViewKeptMetres : BackingViewMetres + BackingViewSlack;
        return machine.Node.Require<HitchTarget>().Sign.Active && Vector3.Distance(coupling, hitch) < range && !IsPassed(car, machine);
    }

    /// <summary>
    /// Whether the hitch has gone past a machine's coupling, measured along the machine from its middle out through the coupling. The
    /// vehicle's turning does not change it, as it would a measure along the vehicle. A hitch within twice its reach has not: the last
    /// swing of the back to line up may carry it beside the coupling.
    /// </summary>
    private static bool IsPassed(CarController car, Trailer machine)
    {
        var (coupling, hitch) = (machine.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat());
        var outwards = Vector3.Normalize(coupling - machine.Node.Position.Flat());
        return Vector3.Dot(outwards, hitch - coupling) < -PastCouplingMetres && Vector3.Distance(hitch, coupling) > 2 * AttachPoint.Reach;
    }

    /// <summary>
    /// The view from behind a machine along it at its coupling, drawn back until the vehicle is in the picture too; none if that
    /// would take it too far.
    /// </summary>
    private (Vector3 Pivot, float Pitch, float Distance)? Along(CarController car, Trailer machine, float seconds)
    {
        var coupling = machine.Coupling.Position;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(machine.Node.Forward)) * Maths.EaseShare(BackingTurnRate, seconds);
        Tilt -= Tilt * Maths.EaseShare(BackingTurnRate, seconds) / 4;
        var gap = Vector3.Distance(coupling.Flat(), car.Hitch!.Node.Position.Flat());
        // The ring and coupling stand in the band above the middle, which the driving buttons at the sides and bottom leave clear,
        // and the vehicle that comes to them beyond. The view aims short of the coupling, at the machine, to lift it there.
        // An arm drawn back to show the vehicle aims as much further along, which keeps the coupling where it was in the picture.
        var (distance, stretch) = (9 + 0.5f * gap, 1f);
        for (var pass = 0; pass < 2; pass++)
        {
            var pivot = coupling - machine.Node.Forward.Flat() * (stretch * (BackingAimShort + 0.1f * gap)) + Vector3.UnitY;
            var needed = DistanceToShow(car, pivot, BackingPitch);
            if (pass == 1 || needed <= stretch * distance)
                return needed > BackingViewLongest * distance ? null : (pivot, BackingPitch, Math.Max(stretch * distance, needed));
            stretch = needed / distance;
        }

        return null;
    }

    /// <summary>How far back along its arm a view must stand for the vehicle's front and back to lie inside the picture's margins.</summary>
    private float DistanceToShow(CarController car, Vector3 pivot, float degrees)
    {
        var turn = Quaternion.Inverse(Maths.FromAngles(new Vector3(-degrees, Yaw, 0)));
        var across = MathF.Tan(Camera.FieldOfView / 2 * Maths.ToRadians) * ShownShare;
        var window = Run.Device.WindowSize;
        var (high, wide) = (across, across * window.X / window.Y);
        var (half, needed) = (car.Chassis.Size / 2, 0f);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            // In the view's frame, from the pivot; the camera stands on its +Z axis and looks down -Z.
            var local = Vector3.Transform(car.Node.ToWorld(new Vector3(0, half.Y, end * half.Z)) - pivot, turn);
            needed = Math.Max(needed, local.Z + Math.Max(Math.Abs(local.X) / wide, Math.Abs(local.Y) / high));
        }

        return needed;
    }
}
