namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.AdBreak;
using VeyraGames.Kestrova.CrossPromo;

// What the facade passes on to the ad break, the cross-promotion and the consent flow.
public sealed partial class Kestrova
{
    public const string AdBreakPath = "VeyraGames/Kestrova/AdBreak/Prefab/AdBreak";

    private KR_AdBreak? _adBreak;
    private KR_VeyraAds? _VeyraAds;

    /// <summary>Starts the ad break of the current scene, which is created on the first call there.</summary>
    public void StartAdBreak()
    {
        _adBreak = _adBreak.OrNull() ?? Run.Resources.Load<Template>(AdBreakPath)?.Instantiate().Get<KR_AdBreak>();
        _adBreak?.StartRoutine();

        // Play that begins behind an ad of the screen before must wait for it too.
        if (fullScreenAdsOnScreen > 0)
            HoldGameForAd();
    }

    /// <summary>
    /// Shows an interstitial after the ad break's countdown, when one would be served now; otherwise asks for it at once, to be
    /// refused as any other. Without an ad break in the scene there is no countdown to show.
    /// </summary>
    /// <param name="leadSeconds">Game seconds before the countdown starts.</param>
    public void ShowAnnouncedAd(PlacementNames placement, float leadSeconds)
    {
        var servable = ServingRefusal(AdType.Interstitial, placement) is null
            && (IsAdAvailable(AdType.Interstitial) || IsAdAvailable(AdType.InterstitialSecondary));
        if (servable && _adBreak.OrNull() is { } adBreak)
            adBreak.ShowAnnounced(placement, leadSeconds);
        else
            ShowAd(AdType.Interstitial, placement);
    }

    public void PauseAdBreak() => _adBreak.OrNull()?.PauseRoutine();

    public void ResumeAdBreak() => _adBreak.OrNull()?.ResumeRoutine();

    public void StopAdBreak() => _adBreak.OrNull()?.StopRoutine();

    /// <summary>Shows the spotlight if a campaign's video is ready, and otherwise prepares one for the next call.</summary>
    public void ShowSpotlightAd()
    {
        if (!KRSettings.IsAdvertisementsEnabled)
            AdLog.Info("Spotlight ad not shown. Ads are disabled.");
        else if (_VeyraAds is null)
            AdLog.Warning("VeyraAds manager is not initialized, cannot show spotlight ad.");
        else if (_VeyraAds.IsSpotlightReady)
            _VeyraAds.ShowAd();
        else
            StartRoutine(_VeyraAds.RequestAd(1));
    }

    public void HideSpotlightAd() => _VeyraAds?.HideAd();

    public void ShowConsentDialogue() => _privacyConsent?.ShowConsent();

    public bool IsConsentRequired() => _privacyConsent?.IsConsentRequired() ?? false;

    public string? GetTCFConsentString() => _privacyConsent?.GetTCFString();

    public bool GetConsentState() => _privacyConsent?.GetConsentState() ?? false;
}
