namespace VeyraGames.Kestrova;

/// <summary>What the mediation core asks of a network's adapter. An adapter never throws: every failure is a callback.</summary>
public interface IAdNetwork
{
    Networks Network { get; set; }

    IReadOnlyCollection<AdType> SupportedAdTypes { get; }

    bool IsInitialized { get; }

    /// <summary>Starts the network's kit and calls back once, with success and a message.</summary>
    void Initialize(Action<bool, string>? onComplete);

    /// <summary>Loads one ad. A request for an ad that is loaded or loading is refused with the word "already" in its message.</summary>
    void RequestAd(AdType adType, AdLoadCallback? callbacks);

    bool IsAdAvailable(AdType adType);

    void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks);

    AdState GetAdState(AdType adType);

    void SetAdState(AdType adType, AdState state);

    /// <summary>The core sends this to every adapter, also for types that it does not serve.</summary>
    void HideAd(AdType adType, AdInteractionCallback? callbacks);

    /// <inheritdoc cref="HideAd"/>
    void DestroyAd(AdType adType, AdInteractionCallback? callbacks);
}
