/*
 * Puts an ad on screen and turns the kit's events into reports. Show picks a path by ad type:
 * full-screen ads go through Follow and ShowFullScreen, the native overlay through Follow and
 * Render, while the banner and the medium rectangle are loaded as part of being shown. Handlers go
 * on the ad object itself, so Follow needs a filled slot.
 */
namespace VeyraGames.Kestrova.Adapters;

using System.Text.Json;
using VeyraGames.Kestrova.Sdk;

public sealed partial class KR_AdMob
{
    /// <summary>The density at which a density-independent pixel is one pixel.</summary>
    private const float BaseDensity = 160;

    private readonly NativeTemplateStyle nativeStyle = new("medium");

    /// <summary>The screen's whole width and half its height. An unknown density counts as the base density.</summary>
    internal static AdSize NativeOverlaySize(Vector2 screen, float dotsPerInch)
    {
        // A screen of 1080 x 1920 at 320 dots per inch gives a factor of 0.5, and so a size of 540
        // x 480.
        var factor = dotsPerInch > 0 ? BaseDensity / dotsPerInch : 1;
        return new AdSize((int)MathF.Round(factor * screen.X), (int)MathF.Round(factor * (screen.Y * 0.5f)));
    }

    /// <summary>A medium rectangle is loaded by its first show, so it need not be available.</summary>
    private protected override bool CanShow(AdType adType) => adType == AdType.MediumRectangle || IsAdAvailable(adType);

    private protected override void Show(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks, Reporter report)
    {
        void Report(AdEventType eventType, string verb) => report(eventType, $"{verb} for ad unit: {UnitOf(adType)}");
        // Load results go straight to the caller's callbacks, so a caller that passes null hears
        // nothing of them; the events of the ad itself go through report.
        void ReportLoad(AdEventType eventType, string text) => callbacks?.Invoke(eventType, placement, Message(text));

        switch (adType)
        {
            case AdType.MediumRectangle:
                ShowRectangle(Report, ReportLoad);
                break;
            case AdType.Banner:
                // Follow reads the ad from the slot, so it has to wait until the load has
                // succeeded.
                RequestAd(adType, (success, message) =>
                {
                    if (success)
                        Follow(adType, Report);
                    else
                        ReportLoad(AdEventType.AdFailedToShow, message);
                });
                break;
            case AdType.NativeOverlay:
                // The handlers go on before Render, so that no event it raises is missed.
                Follow(adType, Report);
                var size = NativeOverlaySize(Run.Device.WindowSize, Run.Device.DotsPerInch);
                ((INativeOverlayAd)nativeAd!).Render(nativeStyle, size, AdPosition.Bottom);
                break;
            default:
                Follow(adType, Report);
                ShowFullScreen(adType, (IFullScreenAd)SlotOf(adType).Ad!, Report);
                break;
        }
    }

    /// <summary>Reports the impression and the payment of the ad in a slot. An app-open ad counts as shown before the kit has it up.</summary>
    private void Follow(AdType adType, Reporter report)
    {
        var ad = SlotOf(adType).Ad!;
        ad.Paid += value =>
        {
            report(AdEventType.AdPaid, "paid event");
            if (adType is AdType.AppOpen or AdType.NativeOverlay)
                ReportImpression(adType, ad, value);
        };
        // The rectangle is left out because ShowRectangle reports it itself; a handler here would
        // report it a second time.
        if (adType == AdType.AppOpen)
            report(AdEventType.AdShown, "shown");
        else if (adType != AdType.MediumRectangle)
            ad.Displayed += () => report(AdEventType.AdShown, "shown");
    }

    private void ShowFullScreen(AdType adType, IFullScreenAd ad, Reporter report)
    {
        ad.Rewarded += () => report(AdEventType.AdRewarded, "rewarded");
        ad.Closed += () => report(AdEventType.AdClosed, "closed");
        if (adType == AdType.Interstitial)
            ad.Clicked += () => report(AdEventType.AdClicked, "clicked");
        ad.DisplayFailed += error =>
        {
            // The slot is emptied first, so whoever hears of the failure no longer finds the
            // failed ad in it.
            DestroyAd(adType, null);
            report(AdEventType.AdFailedToShow, $"failed to show with error [{error.Message}]");
        };
        ad.Show();
    }

    private void ShowRectangle(Reporter report, Reporter reportLoad)
    {
        const AdType Rectangle = AdType.MediumRectangle;
        // A view that is ready keeps the handlers from its first show, so it is shown without
        // calling Follow again, which would double each paid report.
        if (mrecAd is IAdView { IsReady: true } loaded)
        {
            loaded.Show();
            report(AdEventType.AdShown, "re-shown");
            return;
        }

        SlotOf(Rectangle).Empty();
        var view = (IAdView)Create(Rectangle, UnitOf(Rectangle));
        LoadAd(Rectangle, view, (success, text) =>
        {
            if (success)
            {
                mrecState = AdState.Shown;
                view.Show();
            }

            reportLoad(success ? AdEventType.AdShown : AdEventType.AdFailedToLoad, text);
        });
        // Follow needs the new view in the slot, which was emptied above, so it comes after
        // LoadAd.
        Follow(Rectangle, report);
        // Showing marks the time until the load is done; a callback that comes later sets Shown.
        mrecState = AdState.Showing;
    }

    private void ReportImpression(AdType adType, IKitAd ad, AdValue value)
    {
        if (ad.ResponseInfo is not { } response)
            return;
        AdLog.Info($"[{Network}] Impression Data Ready Event received: {JsonSerializer.Serialize(value)}");
        Kestrova.Instance.AdMobImpressionDataEvent(value, response, $"{adType}", ad.AdUnit);
    }
}
