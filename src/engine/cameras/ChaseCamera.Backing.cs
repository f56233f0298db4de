namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Vehicles;

/// <summary>
/// The backing view: once the vehicle has reversed near a machine, and while it stays near and slow, the camera stands behind the
/// machine and looks along it at the hitch. Its rules, each a method below and checked in this order every frame:
/// <list type="table">
/// <listheader><term>Rule</term><description>When, with the numbers of <see cref="ChaseTuning.BackingView"/></description></listheader>
/// <item><term>Losing by speed</term><description>No free hitch, or faster than <c>LosingKmh</c> backwards or
/// <c>LosingForwardsKmh</c> forwards: none.</description></item>
/// <item><term>Pull-forward</term><description>The hitch rolled forwards more than <c>PullForwardMetres</c> since it last rolled
/// back: none. A shorter nudge to line up keeps the view.</description></item>
/// <item><term>Entry</term><description>Reversing, the shown machine whose coupling lies within <c>RangeMetres</c> behind the hitch,
/// and has not been passed, as <see cref="HitchTarget.BackedTowards"/> chooses.</description></item>
/// <item><term>Takeover</term><description>The machine that the game asks for comes into line while another that it does not ask
/// for is followed: the asked one.</description></item>
/// <item><term>Keeping</term><description>Otherwise the machine followed stays while its sign shows, it is in range and not passed,
/// and the view can frame the vehicle.</description></item>
/// <item><term>Losing by range</term><description>Range is <c>RangeMetres</c> and <c>SlackMetres</c> while reversing or standing,
/// and <c>KeptForwardsMetres</c> while rolling forwards.</description></item>
/// <item><term>Passing</term><description>The hitch has gone <c>PastCouplingMetres</c> past the coupling along the
/// machine.</description></item>
/// </list>
/// A machine that is no longer kept gives way to the one entered, if any.
/// </summary>
public sealed partial class ChaseCamera
{
    private Trailer? backingTo;
    private Vector3 pulledFrom;

    /// <summary>The machine that the view looks along while the vehicle backs up to it, if any.</summary>
    public Trailer? BackingTo => backingTo;

    private ChaseTuning.BackingView Backing => Tuning.Backing;

    private (Vector3 Pivot, float Pitch, float Distance)? BackingView(CarController car, float seconds)
    {
        if (car.Hitch is not { } hitch || car.Trailer is not null || LosesBySpeed(car))
            return Lose();
        var at = hitch.Node.Position.Flat();
        if (car.IsRollingBackwards || backingTo is null)
            pulledFrom = at;
        else if (car.IsRollingForwards && Vector3.Distance(at, pulledFrom) > Backing.PullForwardMetres)
            return Lose();

        var behind = Enters(car);
        if (backingTo is { } last && !TakesOver(behind, last) && Keeps(car, last) && Along(car, last, seconds) is { } kept)
            return kept;
        backingTo = behind;
        return backingTo is null ? null : Along(car, backingTo, seconds) ?? Lose();

        (Vector3, float, float)? Lose()
        {
            backingTo = null;
            return null;
        }
    }

    private bool LosesBySpeed(CarController car) => car.Speed >= (car.IsRollingForwards ? Backing.LosingForwardsKmh : Backing.LosingKmh);

    private Trailer? Enters(CarController car) => car.IsRollingBackwards ? HitchTarget.BackedTowards(car, Backing.RangeMetres, NotPassed) : null;

    /// <summary>Made once: a lambda over this camera made each frame would be garbage.</summary>
    private Func<CarController, Trailer, bool> NotPassed => field ??= (car, machine) => !IsPassed(car, machine);

    /// <summary>
    /// Whether the machine entered takes the view from the one followed. A machine that the view already follows stays its choice: as
    /// the vehicle's back swings while lining up, a neighbour in a row can seem the better aligned, and a view that swapped to it would
    /// turn the picture away from the machine that the player steers for. Only the one that the game asks for, once it comes into line,
    /// takes over from another, and nothing from it: the player steers for that one, and swung past a neighbour first on the way to it.
    /// </summary>
    private static bool TakesOver(Trailer? entered, Trailer followed) =>
        entered is not null && entered != followed && IsAskedFor(entered) && !IsAskedFor(followed);

    private static bool IsAskedFor(Trailer machine) => machine.Node.Require<HitchTarget>().IsAskedFor?.Invoke() == true;

    /// <summary>Whether the view still follows a machine: its sign shows, and the hitch is in range and has not gone past the coupling.</summary>
    private bool Keeps(CarController car, Trailer machine) =>
        machine.Node.Require<HitchTarget>().Sign.Active && IsInRange(car, machine) && !IsPassed(car, machine);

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
    /// would take it too far.
    /// </summary>
    private (Vector3 Pivot, float Pitch, float Distance)? Along(CarController car, Trailer machine, float seconds)
    {
        var coupling = machine.Coupling.Position;
        Yaw += Maths.AngleBetween(Yaw, Maths.YawOf(machine.Node.Forward)) * Maths.EaseShare(Backing.TurnRate, seconds);
        Tilt -= Tilt * Maths.EaseShare(Backing.TurnRate, seconds) / 4;
        var gap = Vector3.Distance(coupling.Flat(), car.Hitch!.Node.Position.Flat());
        // The ring and coupling stand in the band above the middle, which the driving buttons at the sides and bottom leave clear,
        // and the vehicle that comes to them beyond. The view aims short of the coupling, at the machine, to lift it there.
        // An arm drawn back to show the vehicle aims as much further along, which keeps the coupling where it was in the picture.
        var (distance, stretch) = (9 + 0.5f * gap, 1f);
        for (var pass = 0; pass < 2; pass++)
        {
            var pivot = coupling - machine.Node.Forward.Flat() * (stretch * (Backing.AimShortMetres + 0.1f * gap)) + Vector3.UnitY;
            var needed = DistanceToShow(car, pivot, Backing.Pitch);
            if (pass == 1 || needed <= stretch * distance)
                return needed > Backing.LongestArmShare * distance ? null : (pivot, Backing.Pitch, Math.Max(stretch * distance, needed));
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
}
