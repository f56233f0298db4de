namespace Furrowfield.Engine;

/// <summary>Shows where to back up to the <see cref="Engine.Trailer"/> on its object, while the player drives something that could tow it.</summary>
public sealed class HitchTarget : Component
{
    private static readonly RunLocal<List<HitchTarget>> Running = new(() => []);

    public required Node Sign { get; init; }

    public Trailer Trailer => field ??= Node.Require<Trailer>();

    /// <summary>The shown target whose coupling is nearest the vehicle's hitch, if one lies within the distance.</summary>
    public static Trailer? NearestTo(CarController car, float metres)
    {
        if (car.Hitch is not { } hitch)
            return null;
        var (nearest, best) = ((Trailer?)null, metres);
        foreach (var target in Running.Value)
        {
            var distance = Vector3.Distance(target.Trailer.Coupling.Position.Flat(), hitch.Node.Position.Flat());
            if (target.Sign.Active && distance < best)
                (nearest, best) = (target.Trailer, distance);
        }

        return nearest;
    }

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.Remove(this);

    protected override void OnFrame()
    {
        Sign.Active = CarController.Active is { Hitch: not null, Trailer: null } car && !Trailer.attached && Trailer.JustLeft != car;
        if (Sign.Active)
            Sign.LocalScale = new Vector3(1 + 0.07f * (float)Math.Sin(4 * Run.Time.Now));
    }
}
