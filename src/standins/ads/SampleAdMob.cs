/*
 * Answers the AdMob kit's calls inside the process: it hands out sample views and full-screen ads
 * that fill the screen given to the constructor, and turns the device's background changes into
 * app states. The ad requests and overlay options have no effect on what is served.
 */
namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>Takes the place of the AdMob kit. For its notifier, a minimised window is in the background.</summary>
public sealed class SampleAdMob : SampleNetwork, IAdMobKit
{
    public SampleAdMob(SampleAdScreen screen, Device device) : base(screen) =>
        device.BackgroundChanged += inBackground => AppStateChanged?.Invoke(inBackground ? AppState.Background : AppState.Foreground);

    public event Action<AppState>? AppStateChanged;

    public bool PauseAppleAppInBackground { get; set; }
    public bool RaiseEventsOnMainThread { get; set; }
    public RequestConfiguration? RequestConfiguration { get; set; }

    public void Initialize(Action<AdError?> done) => AnswerInitialize(done);

    /// <summary>
    /// Changes only the width and keeps the standard banner's height. CreateView still makes a
    /// banner of it, since OfSize looks for a size equal to MediumRectangle.
    /// </summary>
    public AdSize AdaptiveBannerSize(int width) => AdSize.Banner with { Width = width };

    public IAdView CreateView(string adUnit, AdSize size, AdPosition position, AdRequest request) =>
        SampleAdView.OfSize(this, adUnit, size, position);

    public INativeOverlayAd CreateNativeOverlay(string adUnit, NativeAdOptions options, AdRequest request) =>
        new SampleAdView(this, AdFormat.NativeOverlay, adUnit, AdPosition.Bottom);

    public IFullScreenAd CreateFullScreenAd(AdFormat format, string adUnit, AdRequest request) => new SampleFullScreenAd(this, format, adUnit);
}
