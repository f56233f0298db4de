/*
 * Declares the events that the game and the library subscribe to, and stores their handlers in one
 * dictionary keyed by event name. Each event's accessors pass the handler to Add or Remove, where
 * the compiler fills in the event's name as the key. The raising methods look the same name up
 * through HandlersOf and call what they find. Delegates are immutable, so a change during a raise
 * replaces the stored entry and leaves the list being called as it was.
 */
namespace VeyraGames.Kestrova;

using System.Runtime.CompilerServices;
using AdHandler = System.Action<Furrowfield.Shared.Project.PlacementNames, string?>;

/// <summary>
/// The library's event hub. A raise calls the handlers as they stood when it began, so one may remove itself.
/// Nothing clears them: a subscriber that goes with its scene must unsubscribe.
/// </summary>
public static partial class KestrovaEvents
{
    /// <summary>
    /// A missing key and a null value mean the same, no subscribers: an entry stays behind with
    /// null once its last handler is removed.
    /// </summary>
    private static readonly RunLocal<Dictionary<string, Delegate?>> HandlersByEvent = new(() => []);

    /// <summary>
    /// Start-up raises this with the outcome of the privacy flow, so true does not yet mean that
    /// the settings are applied or that a network is ready.
    /// </summary>
    public static event Action<bool, string> OnPluginInitializeEvent { add => Add(value); remove => Remove(value); }
    public static event Action<bool, Networks, string> OnNetworkInitializeEvent { add => Add(value); remove => Remove(value); }

    /// <summary>Raised for every result of every ad, after the event of its own type.</summary>
    public static event Action<AdType, AdEventType, string?> OnAdEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// The start-up sequence subscribes to the load, show-failed and close events of this group to
    /// decide when the remaining networks may start, so a change in when they are raised also
    /// changes the start-up.
    /// </summary>
    public static event AdHandler OnAppOpenLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnAppOpenLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnAppOpenShowFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnAppOpenShown { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnAppOpenClosed { add => Add(value); remove => Remove(value); }

    public static event AdHandler OnBannerAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnBannerAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnBannerAdShown { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnBannerAdHidden { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Also raised when a banner fails to show, so it does not prove that a banner was on screen
    /// before.
    /// </summary>
    public static event AdHandler OnBannerAdDestroyed { add => Add(value); remove => Remove(value); }

    public static event AdHandler OnMrecAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnMrecAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnMrecAdShownEvent { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnMrecAdHiddenEvent { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnMrecAdDestroyedEvent { add => Add(value); remove => Remove(value); }

    public static event AdHandler OnNativeOverlayAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnNativeOverlayAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnNativeOverlayAdShown { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnNativeOverlayAdHidden { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnNativeOverlayAdDestroyed { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// This group covers the primary and the secondary interstitial alike; a subscriber that must
    /// know which one it was needs OnAdEvent, which passes the exact type.
    /// </summary>
    public static event AdHandler OnInterstitialAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnInterstitialAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnInterstitialAdShowFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnInterstitialAdShownEvent { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnInterstitialAdCloseEvent { add => Add(value); remove => Remove(value); }

    public static event AdHandler OnRewardedVideoAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedVideoAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedVideoAdShowFailed { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Raised when the reward is earned, not when the ad closes. The close of a rewarded video has
    /// no event in this group and is reported through OnAdEvent alone.
    /// </summary>
    public static event AdHandler OnRewardedVideoAdCompleted { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedVideoAdShownEvent { add => Add(value); remove => Remove(value); }

    public static event AdHandler OnRewardedInterstitialAdLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedInterstitialAdLoadFailed { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedInterstitialAdShowFailed { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Follows AdRewarded, as for the rewarded video, and the close of this type too is heard only
    /// through OnAdEvent.
    /// </summary>
    public static event AdHandler OnRewardedInterstitialAdCompleted { add => Add(value); remove => Remove(value); }
    public static event AdHandler OnRewardedInterstitialAdShownEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Spotlight handlers receive the message without a placement. The group has no show-failed
    /// event, so such a result reaches OnAdEvent alone.
    /// </summary>
    public static event Action<string?> OnSpotlightLoadSuccess { add => Add(value); remove => Remove(value); }
    public static event Action<string?> OnSpotlightLoadFailed { add => Add(value); remove => Remove(value); }
    public static event Action<string?> OnSpotlightShown { add => Add(value); remove => Remove(value); }
    public static event Action<string?> OnSpotlightClicked { add => Add(value); remove => Remove(value); }
    public static event Action<string?> OnSpotlightHidden { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// The only event here without arguments. RaiseAdEvent finds the call to make from the
    /// delegate's type, so a changed signature must match one of its cases.
    /// </summary>
    public static event Action OnSpotlightClosed { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Raised by RaiseOnAdBreakClosed and not by RaiseAdEvent, so no OnAdEvent follows it.
    /// </summary>
    public static event AdHandler OnAdBreakClosed { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Gives null for an event that nobody has subscribed to, which the raising code treats as an
    /// empty list.
    /// </summary>
    private static Delegate? HandlersOf(string name) => HandlersByEvent.Value.GetValueOrDefault(name);

    /// <summary>
    /// CallerMemberName yields the name of the event whose accessor makes the call, so accessors
    /// must leave the second argument out. Combine accepts null for the first handler, and a
    /// handler added twice is called twice.
    /// </summary>
    private static void Add(Delegate handler, [CallerMemberName] string name = "") =>
        HandlersByEvent.Value[name] = Delegate.Combine(HandlersOf(name), handler);

    /// <summary>
    /// Takes off one occurrence, the last, so a handler added twice needs two removals. One that
    /// was not added leaves the list unchanged, which StopAwaitingStartupAd relies on when it
    /// removes all its handlers at any stage.
    /// </summary>
    private static void Remove(Delegate handler, [CallerMemberName] string name = "") =>
        HandlersByEvent.Value[name] = Delegate.Remove(HandlersOf(name), handler);
}
