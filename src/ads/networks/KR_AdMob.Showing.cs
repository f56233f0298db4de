/*
 * Puts AdMob ads on the screen and turns the kit's callbacks into the library's ad events. Show
 * subscribes to the slot's ad before displaying it, then branches by kind: overlays are rendered,
 * banners shown, and full-screen ads handed to ShowFullScreen. A medium rectangle is shown again
 * if it is ready; otherwise LoadRectangleToShow loads a new one, which appears when its load
 * succeeds.
 */
using System.Text.Json;

namespace VeyraGames.Kestrova;

public sealed partial class KR_AdMob
{
    /// <summary>The density at which a density-independent pixel is one pixel.</summary>
    private const float BaseDensity = 160;

    private readonly NativeTemplateStyle nativeStyle = new("medium");

    /// <summary>The screen's whole width and half its height. An unknown density counts as the base density.</summary>
    internal static AdSize NativeOverlaySize(Vector2 screen, float dotsPerInch)
    {
        // A screen of 1080 by 2400 at 480 dots per inch has the factor 1/3 and gives 360 by 400.
        // Rounding comes before the cast, which would cut 359.99 down to 359.
        var factor = dotsPerInch > 0 ? BaseDensity / dotsPerInch : 1;
        return new AdSize((int)MathF.Round(factor * screen.X), (int)MathF.Round(factor * (screen.Y * 0.5f)));
    }

    /// <summary>A medium rectangle is loaded by its first show, so it need not be available.</summary>
    private protected override bool CanShow(AdType adType) => adType == AdType.MediumRectangle || IsAdAvailable(adType);

    private protected override void Show(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks, Reporter report)
    {
        var slot = Slots[adType];
        void Report(AdEventType eventType, string verb) => report(eventType, $"{verb} for ad unit: {UnitOf(adType)}");

        // Returning from here also keeps a second Paid handler off an ad that got one at its first
        // show.
        if (adType == AdType.MediumRectangle && slot.Ad is IAdView { IsReady: true } rectangle)
        {
            rectangle.Show();
            Report(AdEventType.AdShown, "re-shown");
            return;
        }

        if (adType == AdType.MediumRectangle)
            LoadRectangleToShow(slot, (eventType, text) => callbacks?.Invoke(eventType, placement, Message(text)));

        // Read after the branch above, which replaces the slot's ad for a rectangle; the handlers
        // belong on the new one.
        var ad = slot.Ad!;
        ad.Paid += value =>
        {
            Report(AdEventType.AdPaid, "paid event");
            if (adType is AdType.AppOpen or AdType.NativeOverlay)
                ReportImpression(adType, ad, value);
        };

        // An app open ad is reported before the kit is asked to show it, a rectangle by its load
        // callback, and the others when the kit raises Displayed.
        if (adType == AdType.AppOpen)
            Report(AdEventType.AdShown, "shown");
        else if (adType != AdType.MediumRectangle)
            ad.Displayed += () => Report(AdEventType.AdShown, "shown");

        // A rectangle's view matches no case, because its load callback shows it.
        switch (ad)
        {
            case INativeOverlayAd overlay:
                overlay.Render(nativeStyle, NativeOverlaySize(Run.Device.WindowSize, Run.Device.DotsPerInch), AdPosition.Bottom);
                break;
            case IAdView banner when adType == AdType.Banner:
                banner.Show();
                break;
            case IFullScreenAd fullScreen:
                ShowFullScreen(adType, fullScreen, Report);
                break;
        }
    }

    private void ShowFullScreen(AdType adType, IFullScreenAd ad, Reporter report)
    {
        ad.Rewarded += () => report(AdEventType.AdRewarded, "rewarded");
        ad.Closed += () => report(AdEventType.AdClosed, "closed");
        if (adType == AdType.Interstitial)
            ad.Clicked += () => report(AdEventType.AdClicked, "clicked");
        ad.DisplayFailed += error =>
        {
            // Destroying goes by type, so it comes before the report: a listener that answers the
            // failure by loading another ad would otherwise lose the new one.
            DestroyAd(adType, null);
            report(AdEventType.AdFailedToShow, $"failed to show with error [{error.Message}]");
        };
        ad.Show();
    }

    private void LoadRectangleToShow(AdSlot slot, Action<AdEventType, string> report)
    {
        slot.Empty();
        Load(AdType.MediumRectangle, (success, text) =>
        {
            if (success)
            {
                // AdSlot.IsFresh asks for Loaded, so this marks the ad as used. Showing it again
                // depends on the ad's own readiness, not on this state.
                slot.State = AdState.Shown;
                ((IAdView)slot.Ad!).Show();
            }

            report(success ? AdEventType.AdShown : AdEventType.AdFailedToLoad, text);
        });
        // Set after Load, since AdSlot.Load marks the slot Loading and would overwrite it.
        slot.State = AdState.Showing;
    }

    private void ReportImpression(AdType adType, IKitAd ad, AdValue value)
    {
        // Without response info the impression is neither logged nor passed on; the paid event has
        // been reported by then.
        if (ad.ResponseInfo is not { } response)
            return;
        AdLog.Info($"[{Network}] Impression Data Ready Event received: {JsonSerializer.Serialize(value)}");
        Kestrova.Instance.AdMobImpressionDataEvent(value, response, $"{adType}", ad.AdUnit);
    }
}
