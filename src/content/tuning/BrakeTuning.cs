namespace Furrowfield.Content.Tuning;

using Furrowfield.Game.Farm.Vehicle;

/// <summary>How the on-screen brake answers the pointer.</summary>
public static class BrakeTuning
{
    /// <summary>Backing up to a machine is everyday work, so reversing begins at once from rest and is at full strength in a second.</summary>
    public static SmoothBrakeSettings Pedal => new()
    {
        reverseFromStandstill = true,
        reverseActivationDelay = 0.1f,
        reverseSpeedBuildup = 1,
        maxReverseSpeed = SmoothBrakeSettings.FullReverse,
        useProgressiveReverse = false,
        preventJerkyTransitions = false,
    };
}
