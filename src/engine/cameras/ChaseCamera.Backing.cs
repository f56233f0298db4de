namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Vehicles;

/// <summary>
/// The backing view: once the vehicle has reversed near a machine, the camera stands behind the machine and looks along it at the
/// hitch, and keeps to it for the whole hitch, with its stops and the pulls forward that straighten the vehicle, until the machine is
/// hitched or the player drives off. With the numbers of <see cref="ChaseTuning.BackingView"/>:
/// <list type="table">
/// <listheader><term>Rule</term><description>When</description></listheader>
/// <item><term>Entry</term><description>Reversing, the shown machine whose coupling lies within <c>RangeMetres</c> behind the hitch,
/// and has not been passed, as <see cref="HitchTarget.BackedTowards"/> chooses. While the game asks for a machine, only that one is
/// entered.</description></item>
/// <item><term>Lasting</term><description>The hitch lasts while the machine is still the one to hitch (its sign shows, and the game
/// asks for no other), the vehicle stays near it (within <c>RangeMetres</c> and <c>SlackMetres</c> of the coupling, or
/// <c>KeptForwardsMetres</c> rolling forwards, and not <c>PastCouplingMetres</c> past it), and the view can frame the vehicle there
/// with room behind the machine.</description></item>
/// <item><term>Driving off</term><description>It ends the hitch at once: faster than <c>LosingKmh</c> backwards or
/// <c>LosingForwardsKmh</c> forwards, or further forwards than <c>PullForwardMetres</c> since the hitch last rolled
/// back.</description></item>
/// </list>
/// The view holds one up, the machine's heading, all through the hitch, and one framing once the vehicle has come within
/// <c>HeldGapMetres</c>: it no longer draws nearer as the vehicle comes closer, and only stands further back when the vehicle would
/// leave the picture. A view that let go between presses would swap to the chase or the reversing view and back, turning and zooming
/// each time.
/// </summary>
public sealed partial class ChaseCamera
{
    private Trailer? backingTo;

    /// <summary>The machine that the game asks for in this frame, if any.</summary>
    private Trailer? named;

    /// <summary>The hitch under way: where the hitch last rolled back, and the framing held for it.</summary>
    private HitchSession session;

    /// <summary>The machine that the view looks along while the vehicle backs up to it, if any.</summary>
    public Trailer? BackingTo => backingTo;

    private ChaseTuning.BackingView Backing => Tuning.Backing;

    private (Vector3 Pivot, float Pitch, float Distance)? BackingView(CarController car, float seconds)
    {
        if (car.Hitch is not { } hitch || car.Trailer is not null)
            return End();
        named = HitchTarget.AskedFor;
        if (car.IsRollingBackwards || backingTo is null)
            session.PulledFrom = hitch.Node.Position.Flat();
        if (backingTo is { } machine && Lasts(car, machine) && !DrivesOff(car) && Along(car, machine, seconds) is { } kept)
            return kept;

        End();
        if (LosesBySpeed(car) || Enters(car) is not { } entered)
            return null;
        (backingTo, session) = (entered, new HitchSession { PulledFrom = hitch.Node.Position.Flat() });
        return Along(car, entered, seconds) ?? End();

        (Vector3, float, float)? End()
        {
            (backingTo, session) = (null, default);
            return null;
        }
    }

    private bool LosesBySpeed(CarController car) => car.Speed >= (car.IsRollingForwards ? Backing.LosingForwardsKmh : Backing.LosingKmh);

    private Trailer? Enters(CarController car) => car.IsRollingBackwards ? HitchTarget.BackedTowards(car, Backing.RangeMetres, Admits) : null;

    /// <summary>Made once: a lambda over this camera made each frame would be garbage.</summary>
    private Func<CarController, Trailer, bool> Admits => field ??= (car, machine) => IsNamed(machine) && !IsPassed(car, machine);

    /// <summary>
    /// Whether the view may follow a machine: any, unless the game asks for one, and then only that one. The player backs towards the
    /// machine that the markers name, and on the way the tractor's back swings past its neighbours, each of which in turn seems the
    /// better aligned: a view that followed one would turn and zoom to it, and then again to the named one.
    /// </summary>
    private bool IsNamed(Trailer machine) => named is null || machine == named;

    /// <summary>Whether the hitch to a machine goes on: it is still the one to hitch, and the vehicle is near it and short of it.</summary>
    private bool Lasts(CarController car, Trailer machine) =>
        IsNamed(machine) && machine.Node.Require<HitchTarget>().Sign.Active && IsInRange(car, machine) && !IsPassed(car, machine);

    /// <summary>
    /// Whether the player drives off rather than lines up: faster than a nudge goes, or further forwards than a nudge takes the
    /// vehicle. A nudge at full gas of up to six metres stays within both; a turn away from the machine soon goes further.
    /// </summary>
    private bool DrivesOff(CarController car) =>
        LosesBySpeed(car) || car.IsRollingForwards && Vector3.Distance(car.Hitch!.Node.Position.Flat(), session.PulledFrom) > Backing.PullForwardMetres;

    private bool IsInRange(CarController car, Trailer machine)
    {
        var range = car.IsRollingForwards ? Backing.KeptForwardsMetres : Backing.RangeMetres + Backing.SlackMetres;
        return Vector3.Distance(machine.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat()) < range;
    }

    /// <summary>
    /// Whether the hitch has gone past a machine's coupling, measured along the machine from its middle out through the coupling. The
    /// vehicle's turning does not change it, as it would a measure along the vehicle. A hitch within twice its reach has not: the last
    /// swing of the back to line up may carry it beside the coupling.
    /// </summary>
    private bool IsPassed(CarController car, Trailer machine)
    {
        var (coupling, hitch) = (machine.Coupling.Position.Flat(), car.Hitch!.Node.Position.Flat());
        var outwards = Vector3.Normalize(coupling - machine.Node.Position.Flat());
        return Vector3.Dot(outwards, hitch - coupling) < -Backing.PastCouplingMetres && Vector3.Distance(hitch, coupling) > 2 * AttachPoint.Reach;
    }

    /// <summary>
    /// The view from behind a machine along it at its coupling, drawn back until the vehicle is in the picture too; none if that
    /// would take it too far, or if a wall close behind the machine leaves it no room. Made room for there, it would look straight
    /// down, where the tractor's front cannot be told from its back; the reversing view leaves its arm room short of a wall, and
    /// shows the tractor from behind and above.
    /// </summary>
    private (Vector3 Pivot, float Pitch, float Distance)? Along(CarController car, Trailer machine, float seconds)
    {
        var coupling = machine.Coupling.Position;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(machine.Node.Forward)) * Maths.EaseShare(Backing.TurnRate, seconds);
        Tilt -= Tilt * Maths.EaseShare(Backing.TurnRate, seconds) / 4;
        // The framing is held for the hitch: drawn for the widest gap seen while backing to it, up to HeldGapMetres, so that the view
        // does not zoom in as the vehicle closes in over the last metres, where the player lines up, nor out again as it pulls forward
        // to straighten. Until the vehicle first comes that near, it stands back as far as it must to show the vehicle.
        var gap = Vector3.Distance(coupling.Flat(), car.Hitch!.Node.Position.Flat());
        var holds = session.IsHeld || gap <= Backing.HeldGapMetres;
        var framed = holds ? Math.Max(Math.Min(gap, Backing.HeldGapMetres), session.Gap) : gap;
        // The ring and coupling stand in the band above the middle, which the driving buttons at the sides and bottom leave clear,
        // and the vehicle that comes to them beyond. The view aims short of the coupling, at the machine, to lift it there.
        // An arm drawn back to show the vehicle aims as much further along, which keeps the coupling where it was in the picture.
        var (distance, stretch) = (9 + 0.5f * framed, holds ? Math.Max(1, session.Stretch) : 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var pivot = coupling - machine.Node.Forward.Flat() * (stretch * (Backing.AimShortMetres + 0.1f * framed)) + Vector3.UnitY;
            var needed = DistanceToShow(car, pivot, Backing.Pitch);
            if (pass == 1 || needed <= stretch * distance)
            {
                var arm = Math.Max(stretch * distance, needed);
                if (needed > Backing.LongestArmShare * distance || !HasRoomBehind(pivot, Backing.Pitch, arm))
                    return null;
                if (holds)
                    (session.IsHeld, session.Gap, session.Stretch) = (true, framed, stretch);
                return (pivot, Backing.Pitch, arm);
            }

            stretch = needed / distance;
        }

        return null;
    }

    /// <summary>How far back along its arm a view must stand for the vehicle's front and back to lie inside the picture's margins.</summary>
    private float DistanceToShow(CarController car, Vector3 pivot, float degrees)
    {
        var turn = Quaternion.Inverse(Maths.FromAngles(new Vector3(-degrees, Yaw, 0)));
        var across = MathF.Tan(Camera.FieldOfView / 2 * Maths.ToRadians) * Tuning.Backing.ShownShare;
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

    /// <summary>One hitch under way, from the view's entry until it ends.</summary>
    private struct HitchSession
    {
        /// <summary>Where the hitch last rolled back, from which a pull forward is measured.</summary>
        public Vector3 PulledFrom;

        /// <summary>Whether the view holds its framing, which it does once the vehicle has come within the held gap.</summary>
        public bool IsHeld;

        /// <summary>The gap from hitch to coupling that the held framing is drawn for, and how far it has stood back to show the vehicle.</summary>
        public float Gap, Stretch;
    }
}
