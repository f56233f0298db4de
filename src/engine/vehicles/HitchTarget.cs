namespace Furrowfield.Engine;

/// <summary>Shows where to back up to the <see cref="Engine.Trailer"/> on its object, while the player drives something that could tow it.</summary>
public sealed class HitchTarget : Component
{
    private static readonly RunLocal<List<HitchTarget>> Running = new(() => []);

    public required Node Sign { get; init; }

    public Trailer Trailer => field ??= Node.Require<Trailer>();

    /// <summary>
    /// The shown target that the vehicle is backing towards, if one lies within the distance: the nearest coupling, with those that
    /// lie off to the side of the way back counted as further.
    /// </summary>
    public static Trailer? NearestTo(CarController car, float metres)
    {
        if (car.Hitch is not { } hitch)
            return null;
        var (nearest, best, back) = ((Trailer?)null, float.PositiveInfinity, -car.Node.Forward.Flat());
        foreach (var target in Running.Value)
        {
            var way = (target.Trailer.Coupling.Position - hitch.Node.Position).Flat();
            var aside = Math.Max(0.25f, Vector3.Dot(back, Vector3.Normalize(way)));
            if (target.Sign.Active && way.Length() < metres && way.Length() / aside < best)
                (nearest, best) = (target.Trailer, way.Length() / aside);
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
