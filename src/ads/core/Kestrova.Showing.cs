/*
 * Shows, hides and destroys ads on the networks, and keeps the game's state in step with what is
 * on screen. ShowAd queues the routine ShowAdDelayed, which settles the placement and type, runs
 * the checks and hands over to Show; the network then reports back through the callback that Show
 * gives it. That callback updates the full-screen count and the background-ad pause, passes the
 * result to KestrovaEvents and may request the next ad. The start-up sequence also depends on how
 * an app-open show ends, and hears of it by event or from SkipAppOpen.
 */
namespace VeyraGames.Kestrova;

public sealed partial class Kestrova
{
    /// <summary>
    /// Applies to the primary interstitial alone: once ChooseInterstitial has switched to the
    /// secondary, the delay passed by ShowAd, which is 0, is used instead.
    /// </summary>
    private const float InterstitialDelaySeconds = 0.5f;
    private const float RequestAgainSeconds = 5;
    /// <summary>
    /// The pause outlasts the end of an ad by this long, so that a foreground event arriving just
    /// after the close still finds it set.
    /// </summary>
    private const float BackgroundAdsResumeSeconds = 2;

    private readonly List<(AdType Type, Routine Routine)> pendingShows = [];

    /// <summary>Keeps the app-open ad from following another ad, whose end may look like a return to the foreground.</summary>
    private bool pauseBackgroundAds;

    private bool isBannerHiddenForAppOpen;

    /// <summary>Shows an ad a moment from now, if the placement allows it and one is loaded.</summary>
    public void ShowAd(AdType adType, PlacementNames placementName)
    {
        pendingShows.RemoveAll(show => show.Routine.IsDone);
        pendingShows.Add((adType, StartRoutine(ShowAdDelayed(adType, placementName, 0))));
    }

    public void HideAd(AdType adType)
    {
        // A view that was asked for a frame ago would otherwise come up after its hide, and stay.
        foreach (var show in pendingShows.Where(show => show.Type == adType && IsView(adType)))
            show.Routine.Stop();
        HideOnEveryNetwork(adType);
    }

    public void DestroyAd(AdType adType) => initializedNetworks.ForEach(network => network.DestroyAd(adType, RaiserFor(adType)));

    public void PauseBackgroundAds()
    {
        AdLog.Info("Pause background ads routine");
        pauseBackgroundAds = true;
    }

    public void ResumeBackgroundAds() => CallLater(
        () =>
        {
            AdLog.Info("Resume background ads routine");
            pauseBackgroundAds = false;
        },
        BackgroundAdsResumeSeconds);

    private static bool IsView(AdType adType) => adType is AdType.Banner or AdType.MediumRectangle or AdType.NativeOverlay;

    private static AdInteractionCallback RaiserFor(AdType adType) =>
        (eventType, placement, message) => KestrovaEvents.RaiseAdEvent(adType, placement, eventType, message);

    private void HideOnEveryNetwork(AdType adType) => initializedNetworks.ForEach(network => network.HideAd(adType, RaiserFor(adType)));

    private IEnumerable<Wait> ShowAdDelayed(AdType adType, PlacementNames placement, float delay)
    {
        // Reads adType and placement when it is called, so a failure is reported under the values
        // settled below, not under those the caller passed.
        void Fail(string message) => KestrovaEvents.RaiseAdEvent(adType, placement, AdEventType.AdFailedToShow, message);

        yield return Wait.EndOfFrame;
        // Types with a placement of their own override the caller's choice: a banner is checked
        // and reported under PlacementNames.Banner whatever was passed, while a rewarded video
        // keeps its placement.
        placement = adType switch
        {
            AdType.Banner => PlacementNames.Banner,
            AdType.AppOpen => PlacementNames.AppOpen,
            AdType.MediumRectangle => PlacementNames.MediumRectangle,
            AdType.NativeOverlay => PlacementNames.NativeOverlay,
            _ => placement,
        };
        // The choice comes before the checks, so that they and the network lookup are made for the
        // type that will really be shown.
        if (adType == AdType.Interstitial)
            adType = ChooseInterstitial();

        if (!CanServeAd(adType, placement))
            Fail($"{adType} failed to show for placement {placement}.");
        else if (adType == AdType.AppOpen && pauseBackgroundAds)
            SkipAppOpen();
        else if (!IsAdAvailable(adType))
            Fail($"{adType} failed to show for placement {placement} due to unavailability/expiry.");
        else
        {
            yield return Wait.RealSeconds(adType == AdType.Interstitial ? InterstitialDelaySeconds : delay);
            // The network is looked up after the wait, and the ad may have gone by then, so a miss
            // here still ends in a failure event.
            if (NetworkFor(adType) is { } network)
                Show(adType, placement, network);
            else
                Fail($"No available {adType} to show for placement {placement} for any network.");
        }
    }

    /// <summary>
    /// Falls back to the secondary interstitial without asking whether one is loaded, because
    /// ShowAdDelayed checks that next.
    /// </summary>
    private AdType ChooseInterstitial()
    {
        if (_levelPlay is null)
            return AdType.Interstitial;
        if (_levelPlay.IsInterstitialPrimaryOnCooldown())
            AdLog.Info($"Primary interstitial is on cooldown for {KRSettings.Asset.adCooldownTime} seconds. Switching to secondary interstitial.");
        else if (_levelPlay.IsAdAvailable(AdType.Interstitial))
            return AdType.Interstitial;
        else
            AdLog.Info("Primary interstitial is not available right now. Switching to secondary interstitial.");
        return AdType.InterstitialSecondary;
    }

    /// <summary>
    /// With a full-screen ad on screen the start-up wait is left alone: if that ad is the start-up
    /// one, its own close event ends the wait.
    /// </summary>
    private void SkipAppOpen()
    {
        const string Reason = "App Open ad not shown. Background ads are paused.";
        AdLog.Info(Reason);

        // No event follows, and the other networks would wait for one for ever.
        if (isAwaitingStartupAd && fullScreenAdsOnScreen == 0)
            OnStartupAdFailed(PlacementNames.AppOpen, Reason);
    }

    private void Show(AdType adType, PlacementNames placement, IAdNetwork network)
    {
        AdLog.Info($"Showing {adType} using {network.Network} for placement {placement}.");
        // Belongs to this one show, so a repeated AdShown is counted once, and a failure before
        // the ad appeared takes nothing off fullScreenAdsOnScreen.
        var onScreen = false;
        network.ShowAd(adType, placement, (eventType, _, message) =>
        {
            var ended = eventType is AdEventType.AdClosed or AdEventType.AdFailedToShow;
            if (eventType == AdEventType.AdShown && !IsView(adType) && !onScreen)
            {
                onScreen = true;
                OnFullScreenAdShown(adType);
            }
            else if (ended && onScreen)
            {
                onScreen = false;
                OnFullScreenAdGone(adType);
            }

            if (ended)
                ResumeBackgroundAds();
            // The count and the hold are settled before this, so subscribers see the state that
            // the event has led to.
            KestrovaEvents.RaiseAdEvent(adType, placement, eventType, message);
            // A closed ad is requested again whatever its type, but after a failed show only a
            // non-view is: a failed rewarded video is requested, a failed banner is not.
            if (ended && (eventType == AdEventType.AdClosed || !IsView(adType)) && KRSettings.GetAutoRequestAds)
                StartRoutine(RequestAdFromNetwork(adType, network, RequestAgainSeconds));
        });
    }

    private void OnFullScreenAdShown(AdType adType)
    {
        fullScreenAdsOnScreen++;
        pauseBackgroundAds |= adType is AdType.Interstitial or AdType.RewardedVideo or AdType.RewardedInterstitial;
        if (adType != AdType.AppOpen)
            return;
        ToggleAdLoader(true);
        // Read before the hide, which would change the state, and rewritten for each app-open ad,
        // so that OnFullScreenAdGone brings back only a banner that was showing.
        isBannerHiddenForAppOpen = GetAdState(AdType.Banner) == AdState.Showing;
        if (isBannerHiddenForAppOpen)
            HideAd(AdType.Banner);
    }

    private void OnFullScreenAdGone(AdType adType)
    {
        // The count must drop first, because ReleaseGame keeps the hold while it is above 0: with
        // two ads up, the first to end leaves 1 and the hold stays, the second leaves 0 and it
        // ends.
        fullScreenAdsOnScreen--;
        if (adHoldsGame)
            ReleaseGame();
        if (adType != AdType.AppOpen)
            return;
        ToggleAdLoader(false);
        if (isBannerHiddenForAppOpen)
            ShowAd(AdType.Banner, PlacementNames.Banner);
    }
}
