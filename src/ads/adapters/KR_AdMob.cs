/*
 * Keeps one ad object and one state for each AdMob ad type, and creates, loads, hides and destroys
 * the ads. SlotOf joins the two fields by reference, so a change made through the slot lands in
 * the fields. TakeIdentifiers has to run before a load, since UnitOf yields an empty unit without
 * the identifiers. A load goes from Load through Create to LoadAd, which words the result and, for
 * an app-open ad, sets the time at which it expires; IsAdAvailable acts on that time.
 */
namespace VeyraGames.Kestrova.Adapters;

using VeyraGames.Kestrova.Sdk;

/// <summary>
/// The adapter for AdMob, which serves the app-open ad, the native overlay and the rewarded interstitial.
/// It can handle four more types, but refuses requests for them because the core takes those from LevelPlay.
/// </summary>
public sealed partial class KR_AdMob() : AdNetworkAdapter(
    [AdType.AppOpen, AdType.NativeOverlay, AdType.RewardedInterstitial],
    AdType.Banner, AdType.MediumRectangle, AdType.Interstitial, AdType.RewardedVideo)
{
    /// <summary>
    /// An app-open ad loaded at 10:00 counts as expired from 14:00 on, that moment included.
    /// </summary>
    private static readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    private readonly NativeAdOptions nativeOptions = new(AnyMediaAspectRatio: true, AdChoicesPlacement: AdPosition.TopRight);
    private readonly AdRequest _cachedAdRequest = new();
    private IKitAd? appOpenAd, bannerAd, mrecAd, interstitialAd, rewardedAd, rewardedInterstitialAd, nativeAd;
    private AdState appOpenAdState, bannerState, mrecState, interstitialState, rewardedState, rewardedInterstitialState, nativeAdState;
    /// <summary>
    /// Set by each successful app-open load. Before the first one it holds the type's default,
    /// which lies far in the past and so counts as expired.
    /// </summary>
    private DateTimeOffset appOpenExpireTime;
    private AdMobIDs? adMobIDs;

    private IAdMobKit Kit => Run.Services.Get<IAdMobKit>();

    /// <remarks>Asking after an app-open ad that has expired destroys it.</remarks>
    public override bool IsAdAvailable(AdType adType)
    {
        if (!HasSlot(adType))
            return false;
        // A load in progress is spared because the expiry time still belongs to the load before
        // it, or is the default; without that check, asking during a load would destroy the ad
        // that is on its way.
        if (adType == AdType.AppOpen && appOpenAdState != AdState.Loading && Run.Time.WallClock >= appOpenExpireTime)
            DestroyAd(adType, null);
        return adType == AdType.MediumRectangle ? SlotOf(adType).HasView : SlotOf(adType).IsFresh;
    }

    public override AdState GetAdState(AdType adType)
    {
        // A type without a slot is only logged; the base answers all the same.
        if (!HasSlot(adType))
            AdLog.Info($"[{Network}] GetAdState not supported for ad type: {adType}");
        return base.GetAdState(adType);
    }

    public override void SetAdState(AdType adType, AdState state)
    {
        if (!HasSlot(adType))
            AdLog.Info($"[{Network}] SetAdState not supported for ad type: {adType}");
        base.SetAdState(adType, state);
    }

    /// <summary>
    /// The state becomes Hidden in every case, also when the slot is empty or the type cannot be
    /// hidden; a callback is called only if there was an ad to hide.
    /// </summary>
    public override void HideAd(AdType adType, AdInteractionCallback? callbacks)
    {
        if (adType is not (AdType.NativeOverlay or AdType.MediumRectangle or AdType.Banner))
            AdLog.Info($"[{Network}] HideAd not supported for ad type: {adType}");
        else if (SlotOf(adType).Ad is IHideableAd ad)
        {
            ad.Hide();
            ReportForRectangle(adType, callbacks, AdEventType.AdHidden, "hidden");
        }

        SetAdState(adType, AdState.Hidden);
    }

    public override void DestroyAd(AdType adType, AdInteractionCallback? callbacks)
    {
        // HasSlot must be asked first: SlotOf answers an unlisted type with the banner's slot, so
        // destroying a secondary interstitial would otherwise empty the banner.
        if (HasSlot(adType) && SlotOf(adType).Empty())
            ReportForRectangle(adType, callbacks, AdEventType.AdDestroyed, "destroyed");
        SetAdState(adType, AdState.Destroyed);
    }

    /// <summary>
    /// The ad units are required in either mode, but the app id only outside test mode. A single
    /// missing unit does not fail here; UnitOf turns it into an empty string.
    /// </summary>
    private protected override bool TakeIdentifiers()
    {
        adMobIDs = KRSettings.TestMode ? KRSettings.GetAdMobTestIds() : KRSettings.GetAdMobIds();
        return adMobIDs?.AdUnits is not null && (KRSettings.TestMode || !string.IsNullOrEmpty(adMobIDs.AppId));
    }

    private protected override void StartKit(Action<bool, string> done)
    {
        // The options are set before Initialize, so that they are in place when its callback
        // comes.
        Kit.PauseAppleAppInBackground = true;
        Kit.RaiseEventsOnMainThread = true;
        Kit.RequestConfiguration = new RequestConfiguration(KRSettings.IsChildDirected());
        Kit.Initialize(error => done(error is null, $"[{Network}] " + (error is null ? "Initialization successful !" : "Initialization failed !")));
    }

    private protected override AdSlot SlotOf(AdType adType) => adType switch
    {
        AdType.AppOpen => new(ref appOpenAd, ref appOpenAdState),
        AdType.NativeOverlay => new(ref nativeAd, ref nativeAdState),
        AdType.RewardedInterstitial => new(ref rewardedInterstitialAd, ref rewardedInterstitialState),
        AdType.Interstitial => new(ref interstitialAd, ref interstitialState),
        AdType.RewardedVideo => new(ref rewardedAd, ref rewardedState),
        AdType.MediumRectangle => new(ref mrecAd, ref mrecState),
        _ => new(ref bannerAd, ref bannerState),
    };

    private protected override string UnsupportedText(AdType adType) => $"[{Network}] Unsupported ad type: {adType}";

    private protected override void Load(AdType adType, AdLoadCallback done)
    {
        AdLog.Info($"[{Network}] Requesting {adType}");
        LoadAd(adType, Create(adType, UnitOf(adType)), done);
    }

    /// <summary>
    /// Both Load and ShowRectangle come through here. The ad is passed in, so that ShowRectangle
    /// can keep hold of the view it shows once loaded.
    /// </summary>
    private void LoadAd(AdType adType, IKitAd ad, AdLoadCallback done)
    {
        LoadIntoSlot(adType, ad, error =>
        {
            if (error is not null)
            {
                var reason = error.Message == "" ? "no error message" : $"error [{error.Message}]";
                done(false, $"[{Network}] Failed to load {adType} with {reason} for ad unit [{ad.AdUnit}]");
                return;
            }

            var text = $"[{Network}] {adType} loaded successfully for ad unit [{ad.AdUnit}]";
            if (adType == AdType.AppOpen)
            {
                // The four hours run from the end of the load, not from the request.
                appOpenExpireTime = Run.Time.WallClock + APPOPEN_TIMEOUT;
                text += $" with expiration time [{appOpenExpireTime.LocalDateTime}]";
            }

            done(true, text);
        });
    }

    /// <summary>
    /// Each call makes a new ad object. The banner's position is read at that moment, so a changed
    /// setting reaches only the next banner that is created.
    /// </summary>
    private IKitAd Create(AdType adType, string unit) => adType switch
    {
        AdType.AppOpen => Kit.CreateFullScreenAd(AdFormat.AppOpen, unit, _cachedAdRequest),
        AdType.NativeOverlay => Kit.CreateNativeOverlay(unit, nativeOptions, _cachedAdRequest),
        AdType.RewardedInterstitial => Kit.CreateFullScreenAd(AdFormat.RewardedInterstitial, unit, _cachedAdRequest),
        AdType.Interstitial => Kit.CreateFullScreenAd(AdFormat.Interstitial, unit, _cachedAdRequest),
        AdType.RewardedVideo => Kit.CreateFullScreenAd(AdFormat.Rewarded, unit, _cachedAdRequest),
        AdType.MediumRectangle => Kit.CreateView(unit, AdSize.MediumRectangle, MrecPosition, _cachedAdRequest),
        _ => Kit.CreateView(
            unit, Kit.AdaptiveBannerSize(AdSize.Banner.Width),
            KRSettings.BannerPosition == BannerPositions.BOTTOM ? AdPosition.Bottom : AdPosition.Top, _cachedAdRequest),
    };

    private string UnitOf(AdType adType) => adType switch
    {
        AdType.AppOpen => adMobIDs?.AdUnits?.AppOpenId,
        AdType.NativeOverlay => adMobIDs?.AdUnits?.NativeOverlayId,
        AdType.RewardedInterstitial => adMobIDs?.AdUnits?.RewardedInterstitialId,
        AdType.Interstitial => adMobIDs?.AdUnits?.InterstitialId,
        AdType.RewardedVideo => adMobIDs?.AdUnits?.RewardedId,
        AdType.MediumRectangle => adMobIDs?.AdUnits?.MrecId,
        _ => adMobIDs?.AdUnits?.BannerId,
    } ?? "";

    /// <summary>Of all types, only the medium rectangle reports that it was hidden or destroyed.</summary>
    private void ReportForRectangle(AdType adType, AdInteractionCallback? callbacks, AdEventType eventType, string verb)
    {
        if (adType == AdType.MediumRectangle)
            callbacks?.Invoke(eventType, PlacementNames.MediumRectangle, Message($"[{Network}] {adType} {verb} for ad unit: {UnitOf(adType)}"));
    }
}
