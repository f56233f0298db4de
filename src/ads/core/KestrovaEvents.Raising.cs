/*
 * Turns results from the ads and the start-up into log lines and calls to subscribers.
 * RaiseAdEvent asks EventFor for the name of the matching event, fetches that event's handlers by
 * name and passes them to the Deliver overload that fits their signature. The other raisers each
 * serve one fixed event. EventFor and IsWarning are pure lookups on the ad type and result, so a
 * new pairing is added there and needs no change to the raising itself.
 */
namespace VeyraGames.Kestrova;

using static VeyraGames.Kestrova.AdEventType;
using static VeyraGames.Kestrova.AdType;

public static partial class KestrovaEvents
{
    /// <summary>Publishes one result: the event of its ad type if there is one, then a log line, then <see cref="OnAdEvent"/>.</summary>
    public static void RaiseAdEvent(AdType adType, PlacementNames placement, AdEventType eventType, string? message)
    {
        // The secondary interstitial shares the primary's events, so OnInterstitialAdShownEvent is
        // raised for either. The log line and OnAdEvent below still carry the original type, which
        // is how a subscriber can tell them apart.
        var family = adType == InterstitialSecondary ? Interstitial : adType;
        var name = EventFor(family, eventType);
        // The delegate's own type picks the overload: most events carry a placement and message,
        // Spotlight events a message, and OnSpotlightClosed nothing. An event without subscribers
        // gives null, which matches no case. A new event signature needs a case here, or its
        // handlers are passed over without an error.
        switch (name is null ? null : HandlersOf(name))
        {
            case Action<PlacementNames, string?> handlers: Deliver(name!, handlers, placement, message); break;
            case Action<string?> handlers: Deliver(name!, handlers, message); break;
            case Action handlers: Deliver(name!, handlers); break;
        }

        // The default placement is left out: a loaded banner with the message "ok" gives
        // "[AdLoaded] : [Banner] : ok" for Default, and "[AdLoaded] : [Banner] : [Banner] : ok"
        // for the Banner placement.
        var line = $"[{eventType}] : [{adType}] : " + (placement == PlacementNames.Default ? "" : $"[{placement}] : ") + message;
        // A result without an event of its own is logged as information even when it is a failure,
        // as with Spotlight and AdFailedToShow.
        if (name is not null && IsWarning(family, eventType))
            AdLog.Warning(line);
        else
            AdLog.Info(line);

        // Runs even when name is null, so a closed rewarded video, which has no event of its own,
        // is still heard here.
        Deliver(nameof(OnAdEvent), HandlersOf(nameof(OnAdEvent)) as Action<AdType, AdEventType, string?>, adType, eventType, message);
    }

    public static void RaisePluginInitializeEvent(bool success, string message)
    {
        AdLog.Info($"Plugin Initialization {(success ? "successful" : "failed")}: {message}");
        Deliver(nameof(OnPluginInitializeEvent), HandlersOf(nameof(OnPluginInitializeEvent)) as Action<bool, string>, success, message);
    }

    public static void RaiseNetworkInitializeEvent(bool success, Networks network, string message)
    {
        AdLog.Info(message);
        Deliver(nameof(OnNetworkInitializeEvent), HandlersOf(nameof(OnNetworkInitializeEvent)) as Action<bool, Networks, string>, success, network, message);
    }

    /// <summary>
    /// Writes no log line and does not reach OnAdEvent, unlike the results that go through
    /// RaiseAdEvent.
    /// </summary>
    public static void RaiseOnAdBreakClosed(PlacementNames placement, string? message) =>
        Deliver(nameof(OnAdBreakClosed), HandlersOf(nameof(OnAdBreakClosed)) as Action<PlacementNames, string?>, placement, message);

    /// <summary>
    /// Failures to load or show count for every type, the other two pairs only for the type named:
    /// a destroyed medium rectangle is a warning, a destroyed banner is not.
    /// </summary>
    private static bool IsWarning(AdType family, AdEventType eventType) =>
        (family, eventType) is (_, AdFailedToLoad or AdFailedToShow) or (Interstitial, AdClosed) or (MediumRectangle, AdDestroyed);

    /// <summary>
    /// Expects the secondary interstitial to be folded into Interstitial already; passed as it is,
    /// it would match no arm and give null. The names come from nameof, so they equal the keys
    /// under which the event accessors store their handlers. Several results can share an event: a
    /// banner that is closed and one that is hidden both give OnBannerAdHidden.
    /// </summary>
    private static string? EventFor(AdType family, AdEventType eventType) => (family, eventType) switch
    {
        // The three views have no show-failed event: one that cannot be shown counts as destroyed.
        (Banner, AdLoaded) => nameof(OnBannerAdLoadSuccess),
        (Banner, AdFailedToLoad) => nameof(OnBannerAdLoadFailed),
        (Banner, AdShown) => nameof(OnBannerAdShown),
        (Banner, AdClosed or AdHidden) => nameof(OnBannerAdHidden),
        (Banner, AdFailedToShow or AdDestroyed) => nameof(OnBannerAdDestroyed),

        (MediumRectangle, AdLoaded) => nameof(OnMrecAdLoadSuccess),
        (MediumRectangle, AdFailedToLoad) => nameof(OnMrecAdLoadFailed),
        (MediumRectangle, AdShown) => nameof(OnMrecAdShownEvent),
        (MediumRectangle, AdClosed or AdHidden) => nameof(OnMrecAdHiddenEvent),
        (MediumRectangle, AdFailedToShow or AdDestroyed) => nameof(OnMrecAdDestroyedEvent),

        (NativeOverlay, AdLoaded) => nameof(OnNativeOverlayAdLoadSuccess),
        (NativeOverlay, AdFailedToLoad) => nameof(OnNativeOverlayAdLoadFailed),
        (NativeOverlay, AdShown) => nameof(OnNativeOverlayAdShown),
        (NativeOverlay, AdClosed or AdHidden) => nameof(OnNativeOverlayAdHidden),
        (NativeOverlay, AdFailedToShow or AdDestroyed) => nameof(OnNativeOverlayAdDestroyed),

        (Interstitial, AdLoaded) => nameof(OnInterstitialAdLoadSuccess),
        (Interstitial, AdFailedToLoad) => nameof(OnInterstitialAdLoadFailed),
        (Interstitial, AdShown) => nameof(OnInterstitialAdShownEvent),
        (Interstitial, AdFailedToShow) => nameof(OnInterstitialAdShowFailed),
        (Interstitial, AdClosed) => nameof(OnInterstitialAdCloseEvent),

        (AppOpen, AdLoaded) => nameof(OnAppOpenLoadSuccess),
        (AppOpen, AdFailedToLoad) => nameof(OnAppOpenLoadFailed),
        (AppOpen, AdShown) => nameof(OnAppOpenShown),
        (AppOpen, AdFailedToShow) => nameof(OnAppOpenShowFailed),
        (AppOpen, AdClosed) => nameof(OnAppOpenClosed),

        (RewardedVideo, AdLoaded) => nameof(OnRewardedVideoAdLoadSuccess),
        (RewardedVideo, AdFailedToLoad) => nameof(OnRewardedVideoAdLoadFailed),
        (RewardedVideo, AdShown) => nameof(OnRewardedVideoAdShownEvent),
        (RewardedVideo, AdFailedToShow) => nameof(OnRewardedVideoAdShowFailed),
        (RewardedVideo, AdRewarded) => nameof(OnRewardedVideoAdCompleted),

        (RewardedInterstitial, AdLoaded) => nameof(OnRewardedInterstitialAdLoadSuccess),
        (RewardedInterstitial, AdFailedToLoad) => nameof(OnRewardedInterstitialAdLoadFailed),
        (RewardedInterstitial, AdShown) => nameof(OnRewardedInterstitialAdShownEvent),
        (RewardedInterstitial, AdFailedToShow) => nameof(OnRewardedInterstitialAdShowFailed),
        (RewardedInterstitial, AdRewarded) => nameof(OnRewardedInterstitialAdCompleted),

        (Spotlight, AdLoaded) => nameof(OnSpotlightLoadSuccess),
        (Spotlight, AdFailedToLoad) => nameof(OnSpotlightLoadFailed),
        (Spotlight, AdShown) => nameof(OnSpotlightShown),
        (Spotlight, AdClicked) => nameof(OnSpotlightClicked),
        (Spotlight, AdClosed) => nameof(OnSpotlightClosed),
        (Spotlight, AdHidden) => nameof(OnSpotlightHidden),

        _ => null,
    };
}
