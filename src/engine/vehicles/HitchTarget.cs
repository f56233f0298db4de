namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>
/// Shows where to back up to the <see cref="Trailer"/> on its object, while the player drives something that could tow it, and draws
/// the trailer in to a vehicle that backs towards it from within <see cref="AttachPoint.DrawInReach"/>.
/// </summary>
public sealed class HitchTarget : Component
{
    /// <summary>
    /// A coupling counts as behind the hitch while the way to it is within this many degrees of straight back. Wider, a machine beside
    /// the tractor would be taken for the one it backs up to; narrower, the turn to line up would lose it.
    /// </summary>
    private const float BehindDegrees = 70;

    /// <summary>How many metres further a coupling may be for each degree nearer the straight way back, in choosing between two.</summary>
    private const float MetresPerDegree = 0.5f;

    /// <summary>
    /// A machine is drawn in while its coupling lies within this many degrees of straight back from the hitch, and it points within as
    /// many of the vehicle's way. Wider, a machine beside the one backed towards, or one backed into from the side, would be taken.
    /// </summary>
    private const float DrawInDegrees = 45;

    /// <summary>
    /// The machine that the game asks for is drawn in from further round: from beside the hitch, with its coupling level with it, where
    /// a player who lined up alongside stops. No other is then taken, for the one asked for is chosen first.
    /// </summary>
    private const float AskedDrawInDegrees = 90;

    private static readonly RunLocal<List<HitchTarget>> Running = new(() => []);

    public required Node Sign { get; init; }

    /// <summary>Shown with the sign while the coupling is near enough behind the vehicle to be drawn in as it backs.</summary>
    public Node? ReadySign { get; init; }

    /// <summary>Whether the vehicle that the player drives would draw this machine in by backing now.</summary>
    public bool IsInReach { get; private set; }

    /// <summary>Whether the game asks for this machine next, which makes it the one backed up to whenever its coupling lies behind.</summary>
    public Func<bool>? IsAskedFor { get; set; }

    public Trailer Trailer => field ??= Node.Require<Trailer>();

    /// <summary>
    /// The shown target that the vehicle is backing towards, if one lies within the distance and behind its hitch: one that the game
    /// asks for first, and then the one that lies most nearly straight back, with nearness breaking near ties.
    /// </summary>
    /// <param name="admits">Whether a machine may be chosen at all; every one may when none is given.</param>
    public static Trailer? BackedTowards(CarController car, float metres, Func<CarController, Trailer, bool>? admits = null)
    {
        var (chosen, best) = ((Trailer?)null, (Asked: false, Score: float.PositiveInfinity));
        foreach (var target in Running.Value)
        {
            if (!target.Sign.Active || Offset(car, target.Trailer, metres) is not { } offset || admits?.Invoke(car, target.Trailer) == false)
                continue;
            var score = (Asked: target.IsAskedFor?.Invoke() == true, Score: offset.Degrees + offset.Metres / MetresPerDegree);
            if (score.Asked && !best.Asked || score.Asked == best.Asked && score.Score < best.Score)
                (chosen, best) = (target.Trailer, score);
        }

        return chosen;
    }

    /// <summary>
    /// The machine that backing would hitch now: the one that the game asks for whose coupling lies most nearly behind within
    /// <see cref="AttachPoint.AskedReach"/>, which the backing view follows from there, and otherwise the one backed towards from within
    /// the reach that draws it in. A neighbour brushed on the way to the one asked for is then left, as the view and the sign say.
    /// </summary>
    public static Trailer? ToHitch(CarController car) =>
        BackedTowards(car, AttachPoint.AskedReach) is { } far && far.Node.Require<HitchTarget>().IsAskedFor?.Invoke() == true
            ? far
            : BackedTowards(car, AttachPoint.DrawInReach);

    /// <summary>The shown machine that the game asks for next, if any.</summary>
    public static Trailer? AskedFor
    {
        get
        {
            foreach (var target in Running.Value)
            {
                if (target.Sign.Active && target.IsAskedFor?.Invoke() == true)
                    return target.Trailer;
            }

            return null;
        }
    }

    /// <summary>How far the coupling lies from the hitch, and by how many degrees off the straight way back, if it lies behind.</summary>
    private static (float Metres, float Degrees)? Offset(CarController car, Trailer trailer, float metres)
    {
        if (car.Hitch is not { } hitch)
            return null;
        var way = (trailer.Coupling.Position - hitch.Node.Position).Flat();
        var length = way.Length();
        if (length >= metres)
            return null;
        var back = Vector3.Normalize(-car.Node.Forward.Flat());
        var degrees = length < 0.01f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(back, way / length), -1, 1)));
        // A coupling within the hitch's reach lies behind it whichever way it points: the last turn to line up swings it aside.
        return degrees <= BehindDegrees || length < 2 * AttachPoint.Reach ? (length, degrees) : null;
    }

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.Remove(this);

    protected override void OnPhysicsStep()
    {
        var car = CarController.Active;
        var (reach, widest) = IsAskedFor?.Invoke() == true
            ? (AttachPoint.AskedDrawInReach, AskedDrawInDegrees)
            : (AttachPoint.DrawInReach, DrawInDegrees);
        IsInReach = car is not null && Sign.Active && Trailer.Admits(car) && Math.Abs(Trailer.AngleTo(car)) < DrawInDegrees
            && Offset(car, Trailer, reach) is { } offset && offset.Degrees < widest && ToHitch(car) == Trailer;
        if (IsInReach && AttachPoint.IsBacking(car!))
            Trailer.AttachTrailer(car!);
    }

    protected override void OnFrame()
    {
        Sign.Active = CarController.Active is { Hitch: not null, Trailer: null } car && !Trailer.attached && Trailer.JustLeft != car;
        ReadySign?.Active = Sign.Active && IsInReach;
        if (Sign.Active)
            Sign.LocalScale = new Vector3(1 + 0.07f * (float)Math.Sin(4 * Run.Time.Now));
    }
}
