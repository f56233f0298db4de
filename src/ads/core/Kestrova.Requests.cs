namespace VeyraGames.Kestrova;

public sealed partial class Kestrova
{
    private const float ShortestBackOffSeconds = 5;
    private const float LongestBackOffSeconds = 60;

    /// <summary>The types whose failed load waits to be tried again. A type has one such retry, however often it is asked for.</summary>
    private readonly HashSet<AdType> pendingRetries = [];

    /// <summary>Loads one ad on the network that serves its type.</summary>
    public void RequestAd(AdType adType, PlacementNames placement)
    {
        if (!CanServeAd(adType, placement))
        {
            KestrovaEvents.RaiseAdEvent(adType, placement, AdEventType.AdFailedToLoad, $"{adType} cannot be requested for placement {placement}.");
            return;
        }

        AdLog.Info(IsAdMobType(adType) ? $"Overriding Network for {adType}" : $"Choosing default network for {adType}");
        if (NetworkFor(adType) is { } network)
            StartRoutine(RequestAdFromNetwork(adType, network, 1));
        else
            AdLog.Info($"No network available for placement {placement} and adtype {adType}");
    }

    public bool IsAdAvailable(AdType adType) => AdapterFor(adType)?.IsAdAvailable(adType) ?? false;

    private AdState GetAdState(AdType adType) => AdapterFor(adType)?.GetAdState(adType) ?? AdState.NotLoaded;

    internal static bool CanServeAd(AdType adType, PlacementNames placement)
    {
        var refusal = ServingRefusal(adType, placement);
        if (refusal is not null)
            AdLog.Warning(refusal);
        return refusal is null;
    }

    /// <summary>
    /// Why the serving rules keep the type away from the placement, or null when they let it through. The player asks for a
    /// rewarded video, so no switch keeps it away.
    /// </summary>
    private static string? ServingRefusal(AdType adType, PlacementNames placement) => adType == AdType.RewardedVideo ? null
        : !KRSettings.IsAdvertisementsEnabled ? "Ads are not enabled for this project."
        : placement == PlacementNames.Default ? null
        : KRSettings.GetPlacementDataByName(placement) switch
        {
            null => $"{placement} placement has not been added to the project.",
            { IsEnabled: false } entry => $"Placement [{entry.PlacementName}] is disabled.",
            _ => null,
        };

    /// <summary>Asks a network that has just come up for every type that is switched on, whether or not it serves it.</summary>
    private void RequestAdsAutomatically(IAdNetwork? network)
    {
        if (network is null)
        {
            AdLog.Warning("Trying Requesting NULL network.");
            return;
        }

        if (!KRSettings.GetAutoRequestAds)
            return;
        AdLog.Info($"Requesting ads of {network.Network} upon initialization.");
        (AdType Type, bool IsOn, float Delay)[] requests =
        [
            (AdType.Banner, KRSettings.GetBanner, 1),
            (AdType.MediumRectangle, KRSettings.GetMediumRectangle, 1),
            (AdType.Interstitial, KRSettings.GetInterstitial, 0.5f),
            (AdType.InterstitialSecondary, KRSettings.GetInterstitial, 0.5f),
            (AdType.RewardedVideo, KRSettings.GetRewardedVideo, 0.5f),
            (AdType.RewardedInterstitial, KRSettings.GetRewardedInterstitial, 0.5f),
            (AdType.NativeOverlay, KRSettings.GetNativeOverlay, 0.5f),
        ];
        foreach (var request in requests.Where(request => request.IsOn))
            StartRoutine(RequestAdFromNetwork(request.Type, network, request.Delay));
    }

    /// <summary>Loads an ad after a delay in real seconds, and tries again without end, each time after a longer one.</summary>
    /// <param name="isRetry">Whether this is its type's pending retry. It stops being pending as its request is made, or when it ends without one.</param>
    private IEnumerable<Wait> RequestAdFromNetwork(
        AdType adType, IAdNetwork network, float delay, Action<bool>? completion = null, bool isRetry = false)
    {
        void Raise(AdEventType eventType, string message) => KestrovaEvents.RaiseAdEvent(adType, PlacementNames.Default, eventType, message);

        var pending = isRetry;
        try
        {
            yield return Wait.EndOfFrame;
            if (!CanServeAd(adType, PlacementNames.Default))
            {
                Raise(AdEventType.AdFailedToLoad, $"{adType} cannot be requested due to ad serving restrictions.");
                yield break;
            }

            if (!network.SupportedAdTypes.Contains(adType))
            {
                completion?.Invoke(false);
                Raise(AdEventType.AdFailedToLoad, $"AdType {adType} is not supported by {network.Network}.");
                yield break;
            }

            yield return Wait.RealSeconds(delay);
            if (initializedNetworks.Count == 0)
            {
                completion?.Invoke(false);
                Raise(AdEventType.AdFailedToLoad, "No ad networks are initialized or available.");
                yield break;
            }

            AdLog.Info($"Requesting ad from {network.Network} for {adType}");

            // Released before the request, whose failure may come at once and must then be free to plan the next retry.
            if (pending)
                pending = !pendingRetries.Remove(adType);
            network.RequestAd(adType, (success, message) =>
            {
                if (success)
                    Raise(AdEventType.AdLoaded, message);
                else if (message.Contains("already", StringComparison.Ordinal))
                    AdLog.Warning(message);
                else
                    RetryAfterFailure(adType, network, delay, message);

                completion?.Invoke(success);
            });
        }
        finally
        {
            if (pending)
                pendingRetries.Remove(adType);
        }
    }

    /// <summary>Plans a retry with a longer delay, unless one is already planned: more requests must not multiply the retries.</summary>
    private void RetryAfterFailure(AdType adType, IAdNetwork network, float delay, string message)
    {
        if (!pendingRetries.Add(adType))
        {
            KestrovaEvents.RaiseAdEvent(adType, PlacementNames.Default, AdEventType.AdFailedToLoad, $"{message}. A retry is already planned.");
            return;
        }

        var backOff = Math.Clamp(2 * delay, ShortestBackOffSeconds, LongestBackOffSeconds);
        StartRoutine(RequestAdFromNetwork(adType, network, backOff, isRetry: true));
        KestrovaEvents.RaiseAdEvent(
            adType, PlacementNames.Default, AdEventType.AdFailedToLoad, $"{message}. It will be requested again after {backOff} seconds.");
    }
}
