/*
 * Reacts to interstitial and rewarded video events, whichever placement the ad was shown at. A
 * shown ad holds the game and, at another placement, stops the cycle; a closed ad or a failed
 * interstitial releases the game and starts the cycle again. Only an ad closed at this component's
 * own placement lengthens the interval, by an increment that is kept on the core.
 */
namespace VeyraGames.Kestrova.AdBreak;

public sealed partial class KR_AdBreak
{
    private void SubscribeEvents()
    {
        // These events are static, so each subscription here needs its counterpart in
        // UnsubscribeEvents, or a destroyed component would go on reacting.
        KestrovaEvents.OnInterstitialAdShownEvent += OnAdShown;
        KestrovaEvents.OnInterstitialAdCloseEvent += OnAdClosed;
        KestrovaEvents.OnInterstitialAdShowFailed += OnAdFailed;
        KestrovaEvents.OnInterstitialAdLoadSuccess += UpdateAdAvailability;
        KestrovaEvents.OnRewardedVideoAdShownEvent += OnAdShown;
        KestrovaEvents.OnRewardedVideoAdCompleted += OnAdClosed;
    }

    private void UnsubscribeEvents()
    {
        KestrovaEvents.OnInterstitialAdShownEvent -= OnAdShown;
        KestrovaEvents.OnInterstitialAdCloseEvent -= OnAdClosed;
        KestrovaEvents.OnInterstitialAdShowFailed -= OnAdFailed;
        KestrovaEvents.OnInterstitialAdLoadSuccess -= UpdateAdAvailability;
        KestrovaEvents.OnRewardedVideoAdShownEvent -= OnAdShown;
        KestrovaEvents.OnRewardedVideoAdCompleted -= OnAdClosed;
    }

    /// <summary>The core ends the hold when the ad leaves the screen, also for a rewarded video that is closed before its reward.</summary>
    private void OnAdShown(PlacementNames placement, string? message)
    {
        if (placement != PLACEMENT)
        {
            AdLog.Warning($"KR_AdBreak: Ad shown for a different placement: {placement} - Ad break will be restarted.");
            StopRoutine();
        }

        Kestrova.Instance.HoldGameForAd();
    }

    private void OnAdClosed(PlacementNames placement, string? message)
    {
        Kestrova.Instance.ReleaseGame();
        if (placement == PLACEMENT)
        {
            // The interval grows before StartRoutine below, because the new cycle reads the
            // increment when it starts.
            GrowInterval(Kestrova.Instance);
            KestrovaEvents.RaiseOnAdBreakClosed(placement, message);
        }

        StartRoutine();
    }

    private void OnAdFailed(PlacementNames placement, string? message)
    {
        Kestrova.Instance.ReleaseGame();
        StartRoutine();
        AdLog.Warning("KR_AdBreak: Ad failed to show: " + message);
    }

    /// <summary>
    /// A true value here lets WaitForAdAvailability end at its next poll.
    /// </summary>
    private void UpdateAdAvailability(PlacementNames placement, string? message) => _isAdAvailable = Kestrova.Instance.IsAdAvailable(ADTYPE);

    private void GrowInterval(Kestrova core)
    {
        // With an interval of 5, a step of 10 and a threshold of 30, the room is 25: the increment
        // goes 0, 10, 20, 25, the last step cut short by Min, and then stays.
        var room = intervalIncrementThreshold - intervalBeforeCountdown;
        if (core.AdBreakIntervalIncrement < room)
        {
            core.AdBreakIntervalIncrement = Math.Min(core.AdBreakIntervalIncrement + intervalIncrement, room);
            AdLog.Info($"KR_AdBreak: Ad closed - Incrementing interval by {intervalIncrement} seconds, " +
                $"new total interval is now {intervalBeforeCountdown + core.AdBreakIntervalIncrement} seconds.");
        }
        else
            AdLog.Info($"KR_AdBreak: Ad closed - Maximum interval threshold ({intervalIncrementThreshold}s) reached.");
    }
}
