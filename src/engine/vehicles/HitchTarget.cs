namespace Furrowfield.Engine;

/// <summary>Shows where to back up to the <see cref="Engine.Trailer"/> on its object, while the player drives something that could tow it.</summary>
public sealed class HitchTarget : Component
{
    public required Node Sign { get; init; }

    private Trailer Trailer => field ??= Node.Require<Trailer>();

    protected override void OnFrame()
    {
        Sign.Active = CarController.Active is { Hitch: not null, Trailer: null } car && !Trailer.attached && Trailer.JustLeft != car;
        if (Sign.Active)
            Sign.LocalScale = new Vector3(1 + 0.07f * (float)Math.Sin(4 * Run.Time.Now));
    }
}
