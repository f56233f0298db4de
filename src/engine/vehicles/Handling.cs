namespace Furrowfield.Engine.Vehicles;

/// <summary>How a vehicle answers its driver. Accelerations are in metres a second squared.</summary>
public sealed record Handling
{
    /// <summary>From rest at full throttle. It fades with speed.</summary>
    public float Acceleration { get; init; } = 3.5f;

    /// <summary>How hard it slows down with no pedal pressed.</summary>
    public float EngineBraking { get; init; } = 5.5f;

    public float ReverseKmh { get; init; } = 12;

    /// <summary>The tightest circle of its fixed axle, in metres.</summary>
    public float TurningRadius { get; init; } = 4;

    /// <summary>The sideways acceleration at full lock, which widens the circle as it goes faster.</summary>
    public float Cornering { get; init; } = 7.5f;

    /// <summary>How long the wheels take from straight to full lock.</summary>
    public float SteeringSeconds { get; init; } = 0.3f;

    /// <summary>How steeply the chase camera looks down on it, in degrees.</summary>
    public float ViewPitch { get; init; } = 14;

    /// <summary>How steeply the chase camera looks down on it at work.</summary>
    public float WorkingViewPitch { get; init; } = 21;

    /// <summary>How far the chase camera swings out to the right at work, for a tool that the vehicle would hide.</summary>
    public float WorkingViewYaw { get; init; }
}
