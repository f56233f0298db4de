namespace VeyraGames.Kestrova.Adapters;

using VeyraGames.Kestrova.Sdk;

/// <summary>The two fields that an adapter keeps for one ad type, taken together: at most one ad of its kit, and a state.</summary>
internal readonly ref struct AdSlot
{
    public readonly ref IKitAd? Ad;
    public readonly ref AdState State;

    public AdSlot(ref IKitAd? ad, ref AdState state)
    {
        Ad = ref ad;
        State = ref state;
    }

    /// <summary>Whether an ad is loaded, has not been shown, and the kit would show it now.</summary>
    public bool IsFresh => State == AdState.Loaded && Ad is { IsReady: true };

    /// <summary>
    /// Whether a view can be shown, again if need be. The state alone cannot tell, because hiding marks a slot
    /// hidden even if its view never loaded.
    /// </summary>
    public bool HasView => (State is AdState.Loaded or AdState.Showing or AdState.Hidden) && Ad is { IsReady: true };

    /// <summary>Destroys the ad, and says whether there was one.</summary>
    public bool Empty()
    {
        var ad = Ad;
        Ad = null;
        ad?.Destroy();
        return ad is not null;
    }
}
