namespace Furrowfield.Engine;

/// <summary>How an effect's particles are born and what becomes of them. Vectors are in the emitter's own space.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles a second while the emitter runs.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at once for each <see cref="ParticleEmitter.Play"/>.</summary>
    public int Burst { get; init; }

    public float Seconds { get; init; } = 1;

    /// <summary>Half the size of the box in which they are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Velocity { get; init; }

    /// <summary>The most by which each axis of the velocity differs between particles.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    public float StartSize { get; init; } = 0.2f;
    public float EndSize { get; init; } = 0.2f;

    /// <summary>Each particle takes a colour between this and <see cref="OtherColor"/>, and fades out at the end of its life.</summary>
    public Rgba Color { get; init; } = Rgba.White;

    public Rgba? OtherColor { get; init; }
}

/// <summary>A particle as it looks now: a disc that faces the camera, <paramref name="Size"/> metres across.</summary>
public readonly record struct Particle(Vector3 Position, float Size, Rgba Color);

/// <summary>Emits particles into the world. Each one's path follows from its birth, so they cost nothing unless they are drawn.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component
{
    private readonly Birth[] births = new Birth[(int)(style.Rate * style.Seconds) + 3 * style.Burst + 1];

    // Its own chance, so that an effect never changes the course of the game.
    private readonly Random random = new(1);
    private int next;
    private float owed;

    /// <summary>Scales the style's rate, from 0 to 1.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The number of places that <see cref="TryGet"/> can be asked about.</summary>
    public int Capacity => births.Length;

    public void Play() => Emit(style.Burst);

    public bool TryGet(int index, out Particle particle)
    {
        var birth = births[index];
        var left = (float)(birth.Dies - Run.Time.Now);
        particle = default;
        if (left <= 0)
            return false;

        var age = style.Seconds - left;
        var share = age / style.Seconds;
        particle = new Particle(
            birth.Position + birth.Velocity * age - Vector3.UnitY * (style.Gravity * age * age / 2),
            float.Lerp(style.StartSize, style.EndSize, share),
            birth.Color.Fade(Math.Min(1, 2.5f * (1 - share))));
        return true;
    }

    protected override void OnEnabled() => Run.Visuals.Emitters.Add(this);

    protected override void OnDisabled() => Run.Visuals.Emitters.Remove(this);

    protected override void OnAfterFrame()
    {
        owed += style.Rate * Intensity * Run.Time.Delta;
        Emit((int)owed);
        owed %= 1;
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            births[next] = new Birth(
                Run.Time.Now + style.Seconds,
                Node.ToWorld(style.Area * Jitter()),
                Vector3.Transform(style.Velocity + style.Scatter * Jitter(), Node.Rotation),
                style.Color.Mix(style.OtherColor ?? style.Color, random.NextSingle()));
            next = (next + 1) % births.Length;
        }
    }

    private Vector3 Jitter() => new(random.Between(-1, 1), random.Between(-1, 1), random.Between(-1, 1));

    private readonly record struct Birth(double Dies, Vector3 Position, Vector3 Velocity, Rgba Color);
}
