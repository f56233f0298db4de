namespace Furrowfield.Content;

/// <summary>The game's particles. Each says where its emitter belongs; an emitter faces the way its machine does.</summary>
public static class Effects
{
    private const float HalfLane = MachineShape.LaneWidth / 2 - 0.1f;

    /// <summary>At the cultivator's tool.</summary>
    public static ParticleStyle Dust { get; } = new()
    {
        Rate = 42, Seconds = 1.1f, Area = new(HalfLane, 0.1f, 0.4f), Velocity = new(0, 0.9f, 0.6f), Scatter = new(0.5f, 0.4f, 0.4f), Gravity = 0.4f,
        StartSize = 0.3f, EndSize = 1, Color = Palette.Dirt.Fade(0.45f), OtherColor = Palette.Soil,
    };

    /// <summary>At the seeder's tool: the seed skips up from the coulters.</summary>
    public static ParticleStyle Seed { get; } = new()
    {
        Rate = 110, Seconds = 0.55f, Area = new(HalfLane, 0, 0.1f), Velocity = new(0, 2.4f, 1.4f), Scatter = new(0.3f, 0.6f, 0.5f), Gravity = 9,
        StartSize = 0.1f, EndSize = 0.08f, Color = Palette.Cream, OtherColor = Palette.Wheat,
    };

    /// <summary>At the tanker's nozzles.</summary>
    public static ParticleStyle Water { get; } = new()
    {
        Rate = 420, Seconds = 0.65f, Area = new(HalfLane, 0, 0.05f), Velocity = new(0, 1.6f, 2.4f), Scatter = new(0.4f, 0.5f, 0.6f), Gravity = 9,
        StartSize = 0.08f, EndSize = 0.13f, Color = Palette.Glass.Fade(0.9f), OtherColor = Palette.White,
    };

    /// <summary>At the sprayer's nozzles.</summary>
    public static ParticleStyle Spray { get; } = new()
    {
        Rate = 80, Seconds = 0.7f, Area = new(HalfLane, 0, 0.05f), Velocity = new(0, -0.9f, 0.5f), Scatter = new(0.3f, 0.3f, 0.3f), Gravity = -0.9f,
        StartSize = 0.14f, EndSize = 0.7f, Color = Palette.Pesticide.Fade(0.5f), OtherColor = Palette.White,
    };

    /// <summary>At the harvester's tool, played for each cut.</summary>
    public static ParticleStyle Chaff { get; } = new()
    {
        Burst = 70, Seconds = 1.2f, Area = new(HalfLane, 0.4f, 1), Velocity = new(0, 5, 0), Scatter = new(2.2f, 1.6f, 1.4f), Gravity = 6,
        StartSize = 0.18f, EndSize = 0.1f, Color = Palette.Straw, OtherColor = Palette.White,
    };

    /// <summary>At the spout of the harvester's pipe.</summary>
    public static ParticleStyle Grain { get; } = new()
    {
        Rate = 200, Seconds = 0.5f, Area = new(0.1f, 0.05f, 0.1f), Velocity = new(0, -1.5f, 0.3f), Scatter = new(0.35f, 0.4f, 0.35f), Gravity = 9,
        StartSize = 0.15f, EndSize = 0.13f, Color = Palette.Wheat, OtherColor = Palette.Straw,
    };

    /// <summary>About a metre and a half above the tanker's inlet.</summary>
    public static ParticleStyle Refill { get; } =
        Grain with { Velocity = new(0, -1.5f, 0), Color = Palette.Water.Fade(0.9f), OtherColor = Palette.Glass };

    /// <summary>At the mouth of an exhaust pipe.</summary>
    public static ParticleStyle Exhaust { get; } = new()
    {
        Rate = 12, Seconds = 1, Velocity = new(0, 1.1f, 0.2f), Scatter = new(0.15f, 0.2f, 0.15f), Gravity = -0.3f,
        StartSize = 0.12f, EndSize = 0.55f, Color = Palette.StoneDark.Fade(0.35f), OtherColor = Palette.White,
    };

    /// <summary>Above a load that is sold, played once.</summary>
    public static ParticleStyle Coins { get; } = new()
    {
        Burst = 60, Seconds = 1.6f, Area = new(0.6f, 0.2f, 0.6f), Velocity = new(0, 4, 0), Scatter = new(2.4f, 1.6f, 2.4f), Gravity = 7,
        StartSize = 0.24f, EndSize = 0.2f, Color = Palette.Yellow, OtherColor = Palette.Yellow.Mix(Palette.Orange, 0.5f),
    };
}
