namespace Furrowfield.Engine.Visuals;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>The sun, the sky and the haze of a scene.</summary>
public sealed class Daylight : Component
{
    /// <summary>The unit vector from the ground towards the sun.</summary>
    public Vector3 TowardsSun { get; init; } = Vector3.Normalize(new Vector3(-0.5f, 0.72f, 0.48f));

    public Rgba Sun { get; init; } = new(0.56f, 0.50f, 0.38f);

    /// <summary>The light that reaches a surface in shadow from above.</summary>
    public Rgba SkyLight { get; init; } = new(0.60f, 0.64f, 0.74f);

    /// <summary>The light that reaches a surface in shadow from below.</summary>
    public Rgba GroundLight { get; init; } = new(0.54f, 0.50f, 0.44f);

    public Rgba Zenith { get; init; } = Rgba.Hex(0x4F9BE0);

    /// <summary>The colour of the sky's rim, and of the haze.</summary>
    public Rgba Horizon { get; init; } = Rgba.Hex(0xDCEBEA);

    public float HazeFrom { get; init; } = 70;
    public float HazeFullAt { get; init; } = 700;

    protected override void OnEnabled() => Run.Visuals.Daylight = this;

    protected override void OnDisabled()
    {
        if (Run.Visuals.Daylight == this)
            Run.Visuals.Daylight = null;
    }
}
