namespace Furrowfield.StandIns;

/// <summary>The one screen that both sample networks fill. It allows one full-screen ad at a time, and paces those that come unbidden.</summary>
public sealed class SampleAdScreen(Clock time)
{
    private double quietSince;
    private int adsServed;

    /// <summary>Real seconds after the launch, and after each full-screen ad, in which no unrequested one is ready.</summary>
    public float QuietSeconds { get; set; }

    /// <summary>Real seconds after the launch before which no banner has loaded. A banner shows as soon as it has.</summary>
    public float FirstBannerSeconds { get; init; }

    public bool ShowsFullScreenAd { get; private set; }

    internal float SecondsUntilFill(AdFormat format) => format == AdFormat.Banner ? (float)(FirstBannerSeconds - time.RealNow) : 0;

    internal bool HasRoomFor(bool requested) => !ShowsFullScreenAd && (requested || time.RealNow - quietSince >= QuietSeconds);

    internal void Occupy() => ShowsFullScreenAd = true;

    internal void Vacate() => (ShowsFullScreenAd, quietSince) = (false, time.RealNow);

    internal SampleProduct NextProduct() => SampleProduct.All[adsServed++ % SampleProduct.All.Count];
}
