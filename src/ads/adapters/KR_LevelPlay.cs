/*
 * Loads, shows, hides and destroys LevelPlay ads, with one ad object and one state per type,
 * joined by reference in SlotOf. Load creates the ad and, once it has loaded, shows a banner at
 * once if the serving rules allow it. Show sends views to ShowView and gives full-screen ads their
 * handlers before showing them. Closing the primary interstitial starts a cooldown, which
 * IsInterstitialPrimaryOnCooldown measures by the wall clock; the secondary one has none.
 */
namespace VeyraGames.Kestrova.Adapters;

using VeyraGames.Kestrova.Sdk;

/// <summary>The adapter for LevelPlay, which serves the banner, the medium rectangle, both interstitials and the rewarded video.</summary>
public sealed partial class KR_LevelPlay() : AdNetworkAdapter(
    [AdType.Banner, AdType.MediumRectangle, AdType.Interstitial, AdType.InterstitialSecondary, AdType.RewardedVideo])
{
    private IKitAd? bannerAd, mrecAd, interstitialAdPrimary, interstitialAdSecondary, rewardedAd;
    private AdState bannerState, mrecState, interstitialStatePrimary, interstitialStateSecondary, rewardedState;
    private LevelPlayIDs? levelPlayIDs;
    private DateTimeOffset? _interstitialPrimaryLastUsed;
    /// <summary>
    /// The last answer of IsInterstitialPrimaryOnCooldown, kept so that the end of a cooldown is
    /// logged once.
    /// </summary>
    private bool _interstitialPrimaryOnCooldown;

    private ILevelPlayKit Kit => Run.Services.Get<ILevelPlayKit>();

    public bool IsInterstitialPrimaryOnCooldown()
    {
        // Until a primary interstitial has closed, the last use is null and so is the difference,
        // which means no cooldown.
        if (Run.Time.WallClock - _interstitialPrimaryLastUsed is not { } elapsed)
            return false;
        AdLog.Info($"{Network} primary interstitial cooldown time: {elapsed}");
        // With a cooldown time of 30, an elapsed 29.9 seconds is still on cooldown and 30 no
        // longer is.
        var onCooldown = elapsed.TotalSeconds < KRSettings.Asset.AdCooldownTime;
        if (_interstitialPrimaryOnCooldown && !onCooldown)
            AdLog.Info($"{Network} primary interstitial cooldown expired for. Available again.");
        return _interstitialPrimaryOnCooldown = onCooldown;
    }

    /// <summary>
    /// HasSlot comes first because SlotOf answers an unlisted type with the rewarded video's slot.
    /// </summary>
    public override bool IsAdAvailable(AdType adType) => HasSlot(adType) && (IsView(adType) ? SlotOf(adType).HasView : SlotOf(adType).IsFresh);

    /// <summary>
    /// The state becomes Hidden even if there is nothing to hide; a callback is called only if the
    /// slot holds a view.
    /// </summary>
    public override void HideAd(AdType adType, AdInteractionCallback? callbacks)
    {
        SetAdState(adType, AdState.Hidden);
        if (!HasSlot(adType) || SlotOf(adType).Ad is not IAdView view)
            return;
        view.Hide();
        callbacks?.Invoke(AdEventType.AdHidden, PlacementOf(adType), Message($"[{Network}] {adType} hidden successfully"));
    }

    public override void DestroyAd(AdType adType, AdInteractionCallback? callbacks)
    {
        SetAdState(adType, AdState.Destroyed);
        var rank = adType switch { AdType.Interstitial => "primary ", AdType.InterstitialSecondary => "secondary ", _ => "" };
        // The result of Empty decides whether anything is reported; the state above is set either
        // way.
        if (HasSlot(adType) && SlotOf(adType).Empty())
            callbacks?.Invoke(AdEventType.AdDestroyed, PlacementOf(adType), Message($"[{Network}] {adType} {rank}destroyed successfully"));
    }

    private protected override AdSlot SlotOf(AdType adType) => adType switch
    {
        AdType.Banner => new(ref bannerAd, ref bannerState),
        AdType.MediumRectangle => new(ref mrecAd, ref mrecState),
        AdType.Interstitial => new(ref interstitialAdPrimary, ref interstitialStatePrimary),
        AdType.InterstitialSecondary => new(ref interstitialAdSecondary, ref interstitialStateSecondary),
        _ => new(ref rewardedAd, ref rewardedState),
    };

    private protected override string UnsupportedText(AdType adType) => $"[{Network}] - [{adType}] is not supported by this network.";

    private protected override void Load(AdType adType, AdLoadCallback done)
    {
        var unit = UnitOf(adType);
        // Both interstitials take the last case; only the unit tells them apart.
        IKitAd ad = adType switch
        {
            AdType.Banner => Kit.CreateView(unit, AdSize.Banner, BannerPosition()),
            AdType.MediumRectangle => Kit.CreateView(unit, AdSize.MediumRectangle, MrecPosition),
            AdType.RewardedVideo => Kit.CreateFullScreenAd(AdFormat.Rewarded, unit),
            _ => Kit.CreateFullScreenAd(AdFormat.Interstitial, unit),
        };

        LoadIntoSlot(adType, ad, error =>
        {
            if (error is not null)
            {
                done(false, $"[{Network}] - [{adType}] failed to load with ad unit [{unit}] and error: {error.Message} ({error.Code})");
                return;
            }

            // A banner goes up as soon as it has loaded, so it must pass the serving rules as a show does.
            if (adType == AdType.Banner && Kestrova.CanServeAd(AdType.Banner, PlacementNames.Banner))
                ShowAd(AdType.Banner, PlacementNames.Banner, null);
            // For a banner this comes after ShowAd, so the show is asked for before the load is
            // reported.
            done(true, $"[{Network}] - [{adType}] loaded successfully");
        });
    }

    private protected override void Show(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks, Reporter report)
    {
        // The object in the slot, not adType, picks the path. What follows needs a loaded
        // full-screen ad there.
        if (SlotOf(adType).Ad is IAdView view)
        {
            ShowView(adType, view, () => report(AdEventType.AdShown, $"shown for ad unit: {view.AdUnit}"));
            return;
        }

        var ad = (IFullScreenAd)SlotOf(adType).Ad!;
        ad.Displayed += () => report(AdEventType.AdShown, $"with adunit ({ad.AdUnit}) shown successfully");
        ad.Rewarded += () => report(AdEventType.AdRewarded, $"with adunit ({ad.AdUnit}) rewarded.");
        ad.Closed += () => report(AdEventType.AdClosed, $"with adunit ({ad.AdUnit}) closed.");
        // Handlers run in the order they were added, so the close is reported before the cooldown
        // starts. The cooldown counts from the close, not from the show.
        if (adType == AdType.Interstitial)
            ad.Closed += StartPrimaryCooldown;
        ad.DisplayFailed += error =>
        {
            // Emptied before the report, so that a listener does not find the failed ad still in
            // the slot.
            DestroyAd(adType, null);
            report(AdEventType.AdFailedToShow, $"with adunit ({ad.AdUnit}) failed to show: {error.Message} ({error.Code})");
        };
        ad.Show();
    }

    private static bool IsView(AdType adType) => adType is AdType.Banner or AdType.MediumRectangle;

    /// <summary>
    /// Full-screen ads are all given as MainMenu, wherever they were shown.
    /// </summary>
    private static PlacementNames PlacementOf(AdType adType) => adType switch
    {
        AdType.Banner => PlacementNames.Banner,
        AdType.MediumRectangle => PlacementNames.MediumRectangle,
        _ => PlacementNames.MainMenu,
    };

    private static AdPosition BannerPosition()
    {
        // An undefined value only brings a warning; everything but BOTTOM ends up at the top.
        if (!Enum.IsDefined(KRSettings.BannerPosition))
            AdLog.Warning("Banner position is not set. Defaulting to top center.");
        return KRSettings.BannerPosition == BannerPositions.BOTTOM ? AdPosition.Bottom : AdPosition.Top;
    }

    /// <summary>A banner is reported before the kit shows it, and a rectangle after.</summary>
    private void ShowView(AdType adType, IAdView view, Action reportShown)
    {
        void OnDisplayed()
        {
            // The handler removes itself because a view can be shown again, and each show adds
            // one.
            view.Displayed -= OnDisplayed;
            SetAdState(adType, AdState.Showing);
        }

        view.Displayed += OnDisplayed;
        if (adType == AdType.Banner)
            reportShown();
        view.Show();
        if (adType == AdType.MediumRectangle)
            reportShown();
    }

    private string UnitOf(AdType adType) => adType switch
    {
        AdType.Banner => levelPlayIDs?.AdUnits_Primary?.BannerId,
        AdType.MediumRectangle => levelPlayIDs?.AdUnits_Primary?.MrecId,
        AdType.Interstitial => levelPlayIDs?.AdUnits_Primary?.InterstitialId,
        AdType.InterstitialSecondary => levelPlayIDs?.AdUnits_Secondary?.InterstitialId,
        _ => levelPlayIDs?.AdUnits_Primary?.RewardedId,
    } ?? "";

    /// <summary>
    /// Setting the flag along with the time lets the first check after the cooldown log its end.
    /// </summary>
    private void StartPrimaryCooldown()
    {
        (_interstitialPrimaryLastUsed, _interstitialPrimaryOnCooldown) = (Run.Time.WallClock, true);
        AdLog.Info($"{Network} primary cooldown for Interstitial started for ({KRSettings.Asset.AdCooldownTime}) seconds");
    }
}
