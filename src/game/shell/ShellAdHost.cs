namespace Furrowfield.Game;

/// <summary>Tells the ad library what it needs to know of the game.</summary>
public sealed class ShellAdHost : IAdHost
{
    public bool IsAdvertisementsEnabled => TVNSettings.IsAdvertisementsEnabled();

    public float DefaultTimeScale => TVNSettings.GetDefaultTimeScale();

    public float PauseTimeScale => Math.Min(TVNSettings.GetPauseTimeScale(), GamePause.TimeScale);

    public bool IsHoldingPause => GamePause.IsHeld;
}
