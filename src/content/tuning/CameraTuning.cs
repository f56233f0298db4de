/*
 * Holds the one set of values that PlayerRig gives to its vehicle camera, grouped by driving
 * situation.
 */
namespace Furrowfield.Content.Tuning;

/// <summary>How the driving camera frames the vehicle in each of its modes.</summary>
public static class CameraTuning
{
    /// <summary>
    /// Built once and shared by its readers. A value left out, such as a set-back for Towing, keeps
    /// the default of its type.
    /// </summary>
    public static readonly ChaseTuning Chase = new()
    {
        Reversing = new() { Pitch = 38, SetBack = 6.5f },
        Towing = new() { Pitch = 17 },
        Working = new() { FastestAsideKmh = 30 },
        Backing = new()
        {
            RangeMetres = 16,
            SlackMetres = 2,
            KeptForwardsMetres = 15,
            LosingKmh = 14,
            LosingForwardsKmh = 17.5f,
            PullForwardMetres = 6.5f,
            PastCouplingMetres = 0.5f,
            Pitch = 46,
            TurnRate = 3,
            AimShortMetres = 4,
            HeldGapMetres = 9,
            LongestArmShare = 2.6f,
            ShownShare = 0.85f,
        },
    };
}
