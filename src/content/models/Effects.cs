namespace Furrowfield.Content.Models;

using Furrowfield.Content.Models.Machines;

/// <summary>The game's particles. Each says where its emitter belongs; an emitter faces the way its machine does.</summary>
public static class Effects
{
    private const float HalfLane = MachineShape.LaneWidth / 2 - 0.1f;

    /// <summary>At the cultivator's tool.</summary>
    public static ParticleStyle Dust { get; } = new()
    {
        Rate = 26,
        Seconds = 1,
        Area = new(HalfLane, 0.1f, 0.3f),
        Velocity = new(0, 1, -0.8f),
        Scatter = new(0.6f, 0.4f, 0.4f),
        Gravity = 0.4f,
        StartSize = 0.35f,
        EndSize = 1,
        Color = Palette.Sand.Fade(0.75f),
        OtherColor = Palette.Dirt.Fade(0.6f),
    };

    /// <summary>At the cultivator's tool, with the dust.</summary>
    public static ParticleStyle Clods { get; } = new()
    {
        Shape = ParticleShape.Drop,
        Rate = 50,
        Seconds = 0.6f,
        Area = new(HalfLane, 0, 0.3f),
        Velocity = new(0, 2.9f, -1.4f),
        Scatter = new(0.9f),
        Gravity = 10,
        StartSize = 0.13f,
        EndSize = 0.1f,
        Color = Palette.SoilDark,
        OtherColor = Palette.Soil,
    };

    /// <summary>At the seeder's tool: the seed skips up from the coulters.</summary>
    public static ParticleStyle Seed { get; } = new()
    {
        Shape = ParticleShape.Drop,
        Rate = 240,
        Seconds = 0.65f,
        Area = new(HalfLane, 0, 0.1f),
        Velocity = new(0, 2.9f, 0.2f),
        Scatter = new(0.5f, 0.7f, 0.7f),
        Gravity = 9,
        StartSize = 0.08f,
        EndSize = 0.07f,
        Color = Palette.Cream,
        OtherColor = Palette.Yellow,
    };

    /// <summary>At the tanker's nozzles.</summary>
    public static ParticleStyle Water { get; } = new()
    {
        Shape = ParticleShape.Drop,
        Rate = 560,
        Seconds = 0.75f,
        Area = new(HalfLane, 0, 0.05f),
        Velocity = new(0, 2.7f, 0.3f),
        Scatter = new(0.7f, 0.6f, 0.5f),
        Gravity = 9,
        StartSize = 0.07f,
        EndSize = 0.1f,
        Color = Palette.Water.Shade(1.2f).Fade(0.9f),
        OtherColor = Palette.White.Fade(0.9f),
    };

    /// <summary>At the sprayer's nozzles.</summary>
    public static ParticleStyle Spray { get; } = new()
    {
        Rate = 80,
        Seconds = 0.7f,
        Area = new(HalfLane, 0, 0.05f),
        Velocity = new(0, -0.9f, 0),
        Scatter = new(0.3f, 0.3f, 0.3f),
        Gravity = -1.6f,
        StartSize = 0.18f,
        EndSize = 0.7f,
        Color = Palette.Lavender.Shade(1.25f).Fade(0.6f),
        OtherColor = Palette.White.Fade(0.6f),
    };

    /// <summary>At the harvester's chute, played for each cut. A burst lasts about as long as the drive through a cell.</summary>
    public static ParticleStyle Chaff { get; } = new()
    {
        Shape = ParticleShape.Straw,
        Burst = 170,
        BurstSeconds = 0.8f,
        Seconds = 1.1f,
        Area = new(0.7f, 0.1f, 0.1f),
        Velocity = new(0, 2.2f, 0.4f),
        Scatter = new(1.7f, 1.5f, 1.2f),
        Gravity = 5,
        StartSize = 0.36f,
        EndSize = 0.3f,
        Color = Palette.Wheat,
        OtherColor = Palette.Lamp,
    };

    /// <summary>At the spout of the harvester's pipe, aimed at a truck's bed and played for an unload.</summary>
    public static ParticleStyle Grain { get; } = new()
    {
        Shape = ParticleShape.Drop,
        Burst = 260,
        BurstSeconds = 1,
        Seconds = 0.6f,
        Area = new(0.1f, 0.05f, 0.1f),
        Scatter = new(0.5f, 0.3f, 0.5f),
        Gravity = 9,
        StartSize = 0.12f,
        EndSize = 0.12f,
        Color = Palette.Wheat.Shade(0.9f),
        OtherColor = Palette.Lamp,
    };

    /// <summary>At the water tower's spout, aimed at the tanker's inlet.</summary>
    public static ParticleStyle Refill { get; } = new()
    {
        Shape = ParticleShape.Drop,
        Rate = 220,
        Seconds = 0.85f,
        Area = new(0.14f, 0, 0.14f),
        Scatter = new(0.16f),
        Gravity = 9,
        StartSize = 0.17f,
        EndSize = 0.13f,
        Color = Palette.Water.Fade(0.9f),
        OtherColor = Palette.Glass.Shade(1.12f),
    };

    /// <summary>At the mouth of an exhaust pipe.</summary>
    public static ParticleStyle Exhaust { get; } = new()
    {
        Rate = 16,
        Seconds = 0.9f,
        Velocity = new(0, 1.3f, 0.2f),
        Scatter = new(0.15f, 0.2f, 0.15f),
        Gravity = -0.3f,
        StartSize = 0.16f,
        EndSize = 0.55f,
        Color = Palette.Stone.Fade(0.55f),
        OtherColor = Palette.White.Fade(0.7f),
    };

    /// <summary>Above a load that is sold, played once.</summary>
    public static ParticleStyle Coins { get; } = new()
    {
        Shape = ParticleShape.Coin,
        Burst = 70,
        BurstSeconds = 0.7f,
        Seconds = 1.6f,
        Area = new(0.5f, 0.2f, 0.5f),
        Velocity = new(0, 5, 0),
        Scatter = new(2.8f, 1.4f, 2.8f),
        Gravity = 7.5f,
        StartSize = 0.46f,
        EndSize = 0.46f,
        Color = Rgba.Hex(0xFFE45C),
        OtherColor = Rgba.Hex(0xFFC933),
    };

    /// <summary>Behind a wheel.</summary>
    public static ParticleStyle WheelDust { get; } = new()
    {
        Rate = 16,
        Seconds = 0.8f,
        Area = new(0.15f, 0.05f, 0.2f),
        Velocity = new(0, 0.7f, 0.5f),
        Scatter = new(0.5f, 0.3f, 0.4f),
        StartSize = 0.3f,
        EndSize = 1,
        Color = Palette.Sand.Fade(0.35f),
    };
}
