/*
 * Connects the demo's buttons to the library and keeps them in step with its ads. OnCreated calls
 * DisableButtons and then WireButtons; once the library has started, OnPluginInitialized calls
 * WireRectangleButtons, FollowViews and FollowOtherAds. A click on an ad button asks the core for
 * something and changes no button itself. The events that come back do that, so a request that
 * brings no event leaves the buttons as they were. Banners, rectangles and overlays share one
 * scheme through ViewButtons.
 */
namespace VeyraGames.Kestrova.Demo;

// Whatever network a button is named after, the core chooses the network by the ad's type.
public sealed partial class KR_Demo
{
    public required Button InitializeButton, PrivacyButton;
    public required Button StartAdBreak, PauseAdBreak, ResumeAdBreak, StopAdBreak;
    public required Button ShowBannerLevelPlayButton, HideBannerLevelPlayButton, DestroyBannerLevelPlayButton;
    public required Button ShowMrecLevelPlayButton, HideMrecLevelPlayButton, DestroyMrecLevelPlayButton;
    public required Button ShowMrecAdMobButton, HideMrecAdMobButton, DestroyMrecAdMobButton;
    public required Button ShowNativeAdMobButton, HideNativeAdMobButton, DestroyNativeAdMobButton;
    public required Button RequestInterstitialLevelPlayButton, ShowInterstitialLevelPlayButton, ShowInterstitialAdMobButton;
    public required Button ShowRewardedLevelPlayButton, ShowSpotlightButton, HideSpotlightButton;

    /// <summary>The demo gives these no action; that is left to the scene.</summary>
    public required Button ResetConsent, ShowRewardedAdMobButton, ShowRewardedInterstitialAdMobButton;

    /// <inheritdoc cref="ResetConsent"/>
    public required Toggle FailMediationToggle;

    /// <summary>
    /// Read anew at each click, since the lambdas below name the property and hold no instance from
    /// the time of wiring.
    /// </summary>
    private static Kestrova Core => Kestrova.Instance;

    /// <summary>
    /// These go off in DisableButtons and come on together in OnPluginInitialized, without waiting
    /// for an ad to load.
    /// </summary>
    private Button[] LibraryButtons => [PrivacyButton, ResetConsent, StartAdBreak, PauseAdBreak, ResumeAdBreak, StopAdBreak];
    /// <summary>
    /// Each read builds a new record around the same three buttons. The record keeps no state of
    /// its own, so the one that wires the clicks and the ones that follow the events work alike.
    /// </summary>
    private ViewButtons Banner => new(ShowBannerLevelPlayButton, HideBannerLevelPlayButton, DestroyBannerLevelPlayButton);
    private ViewButtons MrecLevelPlay => new(ShowMrecLevelPlayButton, HideMrecLevelPlayButton, DestroyMrecLevelPlayButton);
    private ViewButtons MrecAdMob => new(ShowMrecAdMobButton, HideMrecAdMobButton, DestroyMrecAdMobButton);
    private ViewButtons Native => new(ShowNativeAdMobButton, HideNativeAdMobButton, DestroyNativeAdMobButton);

    private static void SetInteractable(bool interactable, params Button[] buttons) =>
        Array.ForEach(buttons, button => button.Interactable = interactable);

    private void DisableButtons()
    {
        InitializeButton.Interactable = true;
        SetInteractable(false, LibraryButtons);
        SetInteractable(
            false, ShowRewardedLevelPlayButton, ShowInterstitialAdMobButton, ShowRewardedAdMobButton, ShowRewardedInterstitialAdMobButton,
            ShowSpotlightButton, HideSpotlightButton);
        // All three buttons go off here, a combination that ViewButtons.Set cannot give, because
        // there Hide is the opposite of Show.
        foreach (var view in (ViewButtons[])[Banner, MrecLevelPlay, MrecAdMob, Native])
            SetInteractable(false, view.Show, view.Hide, view.Destroy);
    }

    /// <summary>
    /// Assigns each handler instead of adding it, so wiring a button again would replace its action
    /// and not double it.
    /// </summary>
    private void WireButtons()
    {
        InitializeButton.Clicked = () => StartRoutine(FetchProjectAndStart());
        PrivacyButton.Clicked = () => Core.ShowConsentDialogue();
        StartAdBreak.Clicked = () => Core.StartAdBreak();
        PauseAdBreak.Clicked = () => Core.PauseAdBreak();
        ResumeAdBreak.Clicked = () => Core.ResumeAdBreak();
        StopAdBreak.Clicked = () => Core.StopAdBreak();
        Banner.Wire(AdType.Banner, PlacementNames.MainMenu);
        Native.Wire(AdType.NativeOverlay, PlacementNames.PauseScreen);
        RequestInterstitialLevelPlayButton.Clicked = () => Core.RequestAd(AdType.Interstitial, PlacementNames.MainMenu);
        ShowInterstitialLevelPlayButton.Clicked = () => Core.ShowAd(AdType.Interstitial, PlacementNames.MainMenu);
        // Differs from the button above in the placement alone; both ask for the same ad type.
        ShowInterstitialAdMobButton.Clicked = () => Core.ShowAd(AdType.Interstitial, PlacementNames.LevelSelection);
        // Goes through a method because the reward handler has to be subscribed before the ad is
        // shown.
        ShowRewardedLevelPlayButton.Clicked = ShowRewardedVideo;
        ShowSpotlightButton.Clicked = () => Core.ShowSpotlightAd();
        HideSpotlightButton.Clicked = () => Core.HideSpotlightAd();
    }

    /// <summary>
    /// Runs after a successful start, unlike WireButtons. Both sets make the same calls with the
    /// same type and placement; they differ in how FollowViews answers a load.
    /// </summary>
    private void WireRectangleButtons()
    {
        MrecLevelPlay.Wire(AdType.MediumRectangle, PlacementNames.MediumRectangle);
        MrecAdMob.Wire(AdType.MediumRectangle, PlacementNames.MediumRectangle);
    }

    private void FollowViews()
    {
        // A banner shows as soon as it has loaded; the other views wait to be shown.
        KestrovaEvents.OnBannerAdLoadSuccess += Banner.Showing;
        KestrovaEvents.OnBannerAdShown += Banner.Showing;
        KestrovaEvents.OnBannerAdHidden += Banner.Hidden;
        KestrovaEvents.OnBannerAdDestroyed += Banner.Idle;

        // The event brings a placement and no network, so one load moves both sets: the first goes
        // to Idle, with Show on, and the second to Showing, with Hide and Destroy on. The later
        // events treat the two alike.
        KestrovaEvents.OnMrecAdLoadSuccess += MrecLevelPlay.Idle;
        KestrovaEvents.OnMrecAdLoadSuccess += MrecAdMob.Showing;
        foreach (var rectangle in (ViewButtons[])[MrecLevelPlay, MrecAdMob])
        {
            KestrovaEvents.OnMrecAdShownEvent += rectangle.Showing;
            KestrovaEvents.OnMrecAdHiddenEvent += rectangle.Hidden;
            KestrovaEvents.OnMrecAdDestroyedEvent += rectangle.Idle;
        }

        KestrovaEvents.OnNativeOverlayAdLoadSuccess += Native.Idle;
        KestrovaEvents.OnNativeOverlayAdShown += Native.Showing;
        KestrovaEvents.OnNativeOverlayAdHidden += Native.Hidden;
        KestrovaEvents.OnNativeOverlayAdDestroyed += Native.Idle;
    }

    private void FollowOtherAds()
    {
        // The placement is ignored, so an interstitial loaded for either button's placement turns
        // on both show buttons.
        KestrovaEvents.OnInterstitialAdLoadSuccess += (_, _) =>
        {
            RequestInterstitialLevelPlayButton.Interactable = false;
            SetInteractable(true, ShowInterstitialLevelPlayButton, ShowInterstitialAdMobButton);
        };
        KestrovaEvents.OnInterstitialAdShownEvent += (_, _) => ShowInterstitialAdMobButton.Interactable = false;
        KestrovaEvents.OnRewardedVideoAdLoadSuccess += (_, _) => ShowRewardedLevelPlayButton.Interactable = true;
        KestrovaEvents.OnRewardedVideoAdShownEvent += (_, _) => ShowRewardedLevelPlayButton.Interactable = false;
        KestrovaEvents.OnSpotlightLoadSuccess += _ => SetSpotlightShowing(false);
        KestrovaEvents.OnSpotlightHidden += _ => SetSpotlightShowing(false);
        KestrovaEvents.OnSpotlightShown += _ => SetSpotlightShowing(true);
    }

    /// <summary>
    /// Exactly one of the two is on after any spotlight event; a loaded and a hidden spotlight give
    /// the same state, with show on.
    /// </summary>
    private void SetSpotlightShowing(bool showing) => (ShowSpotlightButton.Interactable, HideSpotlightButton.Interactable) = (!showing, showing);

    /// <summary>The three buttons of a banner, a rectangle or an overlay, with a handler for each state that the ad can be in.</summary>
    private sealed record ViewButtons(Button Show, Button Hide, Button Destroy)
    {
        /// <summary>
        /// Hide and Destroy pass the type alone, so the placement matters to Show only.
        /// </summary>
        public void Wire(AdType adType, PlacementNames placement)
        {
            Show.Clicked = () => Core.ShowAd(adType, placement);
            Hide.Clicked = () => Core.HideAd(adType);
            Destroy.Clicked = () => Core.DestroyAd(adType);
        }

        /// <summary>
        /// Covers a view that is loaded but not yet shown, and one that has been destroyed.
        /// </summary>
        public void Idle(PlacementNames placement, string? message) => Set(show: true, destroy: false);

        public void Showing(PlacementNames placement, string? message) => Set(show: false, destroy: true);

        public void Hidden(PlacementNames placement, string? message) => Set(show: true, destroy: true);

        /// <summary>
        /// Hide follows from Show, so two values give the three states. In the order Show, Hide,
        /// Destroy, Idle is on, off, off; Showing is off, on, on; Hidden is on, off, on, since a
        /// hidden ad still exists and can be destroyed.
        /// </summary>
        private void Set(bool show, bool destroy) => (Show.Interactable, Hide.Interactable, Destroy.Interactable) = (show, !show, destroy);
    }
}
