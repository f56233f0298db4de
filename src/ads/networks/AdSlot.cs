namespace VeyraGames.Kestrova;

/// <summary>What an adapter holds for one ad type: at most one ad of its kit, and a state.</summary>
internal sealed class AdSlot
{
    public IKitAd? Ad { get; private set; }

    public AdState State { get; set; }

    /// <summary>Whether an ad is loaded, has not been shown, and the kit would show it now.</summary>
    public bool IsFresh => State == AdState.Loaded && Ad is { IsReady: true };

    /// <summary>
    /// Whether a view can be shown, again if need be. The state alone cannot tell, because hiding marks a slot
    /// hidden even if its view never loaded.
    /// </summary>
    public bool HasView => (State is AdState.Loaded or AdState.Showing or AdState.Hidden) && Ad is { IsReady: true };

    /// <summary>Takes an ad and loads it. The result for an ad that has been destroyed in the meantime is dropped.</summary>
    public void Load(IKitAd ad, Action<AdError?> done)
    {
        (Ad, State) = (ad, AdState.Loading);
        ad.Load(error =>
        {
            if (Ad != ad)
                return;
            State = error is null ? AdState.Loaded : AdState.Failed;
            done(error);
        });
    }

    /// <summary>Destroys the ad, and says whether there was one.</summary>
    public bool Empty()
    {
        var ad = Ad;
        Ad = null;
        ad?.Destroy();
        return ad is not null;
    }
}
