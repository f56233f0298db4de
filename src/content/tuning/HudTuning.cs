namespace Furrowfield.Content.Tuning;

using Furrowfield.Game.Shell.Save;

/// <summary>The HUD's waits and ranges.</summary>
public static class HudTuning
{
    public const float MessageSeconds = 5;
    public const float WarningSeconds = 2.5f;
    public const float PulseSeconds = 0.9f;
    public const float WinDelaySeconds = 0.8f;
    public const float LossDelaySeconds = 0.8f;
    public const float InstructionDelaySeconds = 0.25f;

    /// <summary>At most this many cells left, a field's bar says how many and which way the nearest lies.</summary>
    public const int FewCellsLeft = 4;

    /// <summary>
    /// Steering by a drag on a pedal, in canvas units: the drag for a full lock, the slack before it steers, and the share of the
    /// lock that the first stretch of a drag gives. A newcomer holds a line with a wandering hand and still turns hard at the end.
    /// </summary>
    public const float DragFullLock = 120, DragSlack = 8, DragGentleShare = 0.3f;

    /// <summary>How far from where a shop opened the player may go before it closes.</summary>
    public const float ShopLeavingMetres = 11;

    /// <summary>The range of the camera's sensitivity, where 1 is normal.</summary>
    public const float LeastSensitivity = 0.2f, MostSensitivity = 3;

    /// <summary>A stock has no limit, so its gauge leaves room above the one that a new farm starts with.</summary>
    public const float PesticideGaugeUnits = 1.25f * ConsumeableItemData.StartingStock;
}
