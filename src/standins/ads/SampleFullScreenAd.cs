/*
 * Shows one loaded product on the shared screen and turns the page's callbacks into events. Show
 * either reports an error through DisplayFailed, or occupies the screen, opens the page and spends
 * the product. Close later frees the screen and raises the closing events.
 */
namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>A sample interstitial, rewarded or app-open ad. Once on screen it stays until the player closes it, even if it is destroyed.</summary>
internal sealed class SampleFullScreenAd(SampleNetwork network, AdFormat format, string adUnit) : SampleAd(network, format, adUnit), IFullScreenAd
{
    private const float RewardSeconds = 5;

    public event Action<AdError>? DisplayFailed;

    public event Action? Clicked;

    public event Action? Rewarded;

    public event Action? Closed;

    public override bool IsReady => base.IsReady && Network.Screen.HasRoomFor(IsRequested);

    private bool IsRequested => !SampleAdScreen.IsUnbidden(Format);

    public void Show()
    {
        if ((IsReady ? Network.DisplayError : new AdError("The ad is not ready.")) is { } error)
        {
            DisplayFailed?.Invoke(error);
            return;
        }

        Network.Screen.Occupy();
        FullScreenAdPage.Open(Product!, Format, IsRequested ? RewardSeconds : null, Network.Screen.FocusSeconds, () => Clicked?.Invoke(), Close);
        ReportImpression();
        Product = null;
    }

    private void Close(bool earnedReward)
    {
        // Comes before the events, so that their handlers can already show a requested ad. An
        // unbidden one waits until QuietSeconds have passed since this call.
        Network.Screen.Vacate();
        if (earnedReward)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
