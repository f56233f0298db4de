namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>
/// The one screen that both sample networks fill. It allows one full-screen ad at a time, and paces those that come unbidden as a
/// network's frequency cap does: a request inside the quiet time gets no fill.
/// </summary>
public sealed class SampleAdScreen(Clock time)
{
    private double quietSince;
    private int adsServed;

    /// <summary>Real seconds after the launch, and after each full-screen ad, in which no unrequested one is filled or ready.</summary>
    public float QuietSeconds { get; set; }

    /// <summary>Real seconds that a full-screen ad is on screen before it takes the keys and the pointer, so that a press made before the player could see it still reaches the game.</summary>
    public float FocusSeconds { get; set; }

    /// <summary>Real seconds after the launch before which no banner has loaded. A banner shows as soon as it has.</summary>
    public float FirstBannerSeconds { get; init; }

    public bool ShowsFullScreenAd { get; private set; }

    internal float SecondsUntilFill(AdFormat format) => format == AdFormat.Banner ? (float)(FirstBannerSeconds - time.RealNow) : 0;

    internal bool HasRoomFor(bool requested) => !ShowsFullScreenAd && (requested || IsPastQuietTime);

    /// <summary>Whether a request for an ad of a format would be filled now.</summary>
    internal bool Fills(AdFormat format) => IsPastQuietTime || !IsUnbidden(format);

    /// <summary>The player asks for the ads that carry a reward; the other full-screen ones come unbidden.</summary>
    internal static bool IsUnbidden(AdFormat format) => format is AdFormat.Interstitial or AdFormat.AppOpen;

    private bool IsPastQuietTime => time.RealNow - quietSince >= QuietSeconds;

    internal void Occupy() => ShowsFullScreenAd = true;

    internal void Vacate() => (ShowsFullScreenAd, quietSince) = (false, time.RealNow);

    internal SampleProduct NextProduct() => SampleProduct.All[adsServed++ % SampleProduct.All.Count];
}
