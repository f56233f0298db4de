namespace Furrowfield.Game.Farm.Vehicle;

/// <summary>How a <see cref="SmoothBrakeController"/> brakes and reverses. A value outside its range is clamped.</summary>
public sealed class SmoothBrakeSettings
{
    /// <summary>The <see cref="maxReverseSpeed"/> that gives full gas.</summary>
    public const float FullReverse = 20;

    public SmoothBrakeSettings() => ResetResponse();

    /// <summary>How much the brake input rises in a second while the pedal is held.</summary>
    public float brakeInputSpeed { get; set => field = Math.Clamp(value, 1, 20); }

    /// <summary>How much it falls in a second afterwards.</summary>
    public float brakeReleaseSpeed { get; set => field = Math.Clamp(value, 1, 20); }

    /// <summary>The seconds of holding before reversing may begin.</summary>
    public float reverseActivationDelay { get; set => field = Math.Clamp(value, 0.1f, 2); }

    /// <summary>The seconds to full reverse, and also the most that the reverse input changes in a second.</summary>
    public float reverseSpeedBuildup { get; set => field = Math.Clamp(value, 0.1f, 5); }

    public float maxReverseSpeed { get; set => field = Math.Clamp(value, 1, FullReverse); }

    /// <summary>The rate at which both smoothed inputs follow.</summary>
    public float reverseSmoothing { get; set => field = Math.Clamp(value, 0.1f, 2); }

    public float brakeTorque { get; set; } = 2500;

    /// <summary>The factor on <see cref="brakeTorque"/> at full brake.</summary>
    public float brakeForceMultiplier { get; set; } = 1.5f;

    /// <summary>Shapes the build-up of reversing with <see cref="reverseSpeedCurve"/>.</summary>
    public bool useProgressiveReverse { get; set; }

    /// <summary>Smooths the inputs, and shapes the brake with <see cref="brakeCurve"/>.</summary>
    public bool preventJerkyTransitions { get; set; }

    public Ease reverseSpeedCurve { get; set; } = Ease.InOut;
    public Ease brakeCurve { get; set; } = Ease.InOut;

    /// <summary>Without it, only a press that has first stopped the vehicle goes on to reverse it.</summary>
    public bool reverseFromStandstill { get; set; }

    /// <summary>
    /// Sets the six values of the pedal's response and turns both kinds of shaping on. The delay then counts from the stop, so only a
    /// press that has first stopped the vehicle reverses it.
    /// </summary>
    public void SetResponse(float inputSpeed, float releaseSpeed, float delay, float buildup, float maxReverse, float smoothing)
    {
        (brakeInputSpeed, brakeReleaseSpeed, reverseActivationDelay) = (inputSpeed, releaseSpeed, delay);
        (reverseSpeedBuildup, maxReverseSpeed, reverseSmoothing) = (buildup, maxReverse, smoothing);
        useProgressiveReverse = preventJerkyTransitions = true;
        reverseFromStandstill = false;
    }

    public void ResetResponse() => SetResponse(inputSpeed: 8, releaseSpeed: 12, delay: 0.5f, buildup: 2, maxReverse: 8, smoothing: 0.8f);
}
