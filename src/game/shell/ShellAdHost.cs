namespace Furrowfield.Game.Shell;

using Furrowfield.Game.Shell.Settings;

/// <summary>Tells the ad library what it needs to know of the game.</summary>
public sealed class ShellAdHost : IAdHost
{
    public bool IsAdvertisementsEnabled => TVNSettings.IsAdvertisementsEnabled();

    public float DefaultTimeScale => TVNSettings.GetDefaultTimeScale();

    public float PauseTimeScale => Math.Min(TVNSettings.GetPauseTimeScale(), GamePause.TimeScale);

    /// <summary>A hold that leaves the game at its normal speed is no pause.</summary>
    public bool IsHoldingPause => GamePause.TimeScale < DefaultTimeScale;
}
