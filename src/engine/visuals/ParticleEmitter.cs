namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>A particle as it looks now: a picture that faces the camera, <paramref name="Size"/> metres across.</summary>
/// <param name="Spin">An angle in radians, which starts anywhere and changes by about 1 a second.</param>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Spin, Rgba Color);

/// <summary>Emits particles into the world. Each one's path follows from its birth, so they cost nothing unless they are drawn.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component
{
    private readonly Birth[] births = new Birth[(int)(style.Rate * style.Seconds) + 3 * style.Burst + 1];

    // Its own chance, so that an effect never changes the course of the game.
    private readonly Random random = new(1);
    private int next;
    private float owed, burstLeft;

    public ParticleShape Shape => style.Shape;

    /// <summary>If set, the particles are thrown so that they end their lives there, in place of the style's velocity.</summary>
    public Node? Target { get; set; }

    /// <summary>Scales the style's rate, from 0 to 1.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The number of places that <see cref="TryGet"/> can be asked about.</summary>
    public int Capacity => births.Length;

    public void Play() => burstLeft += style.Burst;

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
            birth.Velocity - Vector3.UnitY * (style.Gravity * age),
            float.Lerp(style.StartSize, style.EndSize, share),
            birth.Spin * (age + 10),
            birth.Color.Fade(Math.Min(1, (Shape == ParticleShape.Puff ? 1.6f : 8) * (1 - share))));
        return true;
    }

    protected override void OnEnabled() => Run.Visuals.Emitters.Add(this);

    protected override void OnDisabled() => Run.Visuals.Emitters.Remove(this);

    protected override void OnAfterFrame()
    {
        var bursting = Math.Min(burstLeft, style.Burst / style.BurstSeconds * Run.Time.Delta);
        burstLeft -= bursting;
        owed += style.Rate * Intensity * Run.Time.Delta + bursting;
        Emit((int)owed);
        owed %= 1;
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Births are spread over the frame, or a slow one would send them out in clumps.
            var velocity = Target is null ? Vector3.Transform(style.Velocity, Node.Rotation)
                : (Target.Position - Node.Position) / style.Seconds + Vector3.UnitY * (style.Gravity * style.Seconds / 2);
            births[next] = new Birth(
                Run.Time.Now + style.Seconds - Run.Time.Delta * i / count,
                Node.ToWorld(style.Area * Jitter()),
                velocity + Vector3.Transform(style.Scatter * Jitter(), Node.Rotation),
                random.Between(0.6f, 1.4f) * (next % 2 * 2 - 1),
                style.Color.Mix(style.OtherColor ?? style.Color, random.NextSingle()));
            next = (next + 1) % births.Length;
        }
    }

    private Vector3 Jitter() => new(random.Between(-1, 1), random.Between(-1, 1), random.Between(-1, 1));

    private readonly record struct Birth(double Dies, Vector3 Position, Vector3 Velocity, float Spin, Rgba Color);
}
