namespace VeyraGames.Kestrova;

// Every change that the library makes to the time scale goes through here, so that the end of one hold never ends another.
public sealed partial class Kestrova
{
    private const float LoaderTimeScale = 0.0001f;

    private int fullScreenAdsOnScreen;
    private bool adHoldsGame;

    private bool IsLoaderUp => adLoader is { Active: true };

    /// <summary>Pauses the game for as long as a full-screen ad is on screen, even across a scene change.</summary>
    internal void HoldGameForAd()
    {
        adHoldsGame = true;
        ApplyTimeScale();
    }

    /// <summary>Lets the game go on, unless an ad is still on screen or the game has paused itself.</summary>
    internal void ReleaseGame()
    {
        adHoldsGame &= fullScreenAdsOnScreen > 0;
        ApplyTimeScale();
    }

    protected override void OnAfterFrame()
    {
        // The game may have ended a pause of its own behind the ad.
        if (adHoldsGame || IsLoaderUp)
            ApplyTimeScale();
    }

    private void ToggleAdLoader(bool isActive)
    {
        if (adLoader is null)
            return;
        AdLog.Info($"Toggling Ad loader state to : {isActive}");
        adLoader.Active = isActive;
        ApplyTimeScale();
    }

    private void ApplyTimeScale()
    {
        var host = Run.Services.Get<IAdHost>();
        Run.Time.Scale = IsLoaderUp ? LoaderTimeScale : adHoldsGame || host.IsHoldingPause ? host.PauseTimeScale : host.DefaultTimeScale;
    }
}
