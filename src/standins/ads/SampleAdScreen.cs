namespace Furrowfield.StandIns;

/// <summary>The one screen that both sample networks fill. It allows one full-screen ad at a time, and paces those that come unbidden.</summary>
public sealed class SampleAdScreen(Clock time)
{
    private double quietSince;
    private int adsServed;

    /// <summary>Real seconds after the launch, and after each full-screen ad, in which no unrequested one is ready.</summary>
    public float QuietSeconds { get; set; }

    public bool ShowsFullScreenAd { get; private set; }

    internal bool HasRoomFor(bool requested) => !ShowsFullScreenAd && (requested || time.RealNow - quietSince >= QuietSeconds);

    internal void Occupy() => ShowsFullScreenAd = true;

    internal void Vacate() => (ShowsFullScreenAd, quietSince) = (false, time.RealNow);

    internal SampleProduct NextProduct() => SampleProduct.All[adsServed++ % SampleProduct.All.Count];
}
