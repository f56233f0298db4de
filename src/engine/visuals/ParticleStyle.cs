namespace Furrowfield.Engine.Visuals;

public enum ParticleShape
{
    /// <summary>A small cloud that turns slowly.</summary>
    Puff,

    /// <summary>A bead, drawn out along its way by its speed.</summary>
    Drop,

    /// <summary>A sliver that tumbles.</summary>
    Straw,

    /// <summary>A disc with a rim that spins.</summary>
    Coin,
}

/// <summary>How an effect's particles are born and what becomes of them. Vectors are in the emitter's own space.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }

    /// <summary>Particles a second while the emitter runs.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each <see cref="ParticleEmitter.Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>How long a burst takes to come out.</summary>
    public float BurstSeconds { get; init; } = 0.1f;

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
