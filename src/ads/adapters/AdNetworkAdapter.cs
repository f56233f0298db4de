namespace VeyraGames.Kestrova.Adapters;

using VeyraGames.Kestrova.Sdk;

/// <summary>What the adapters share: a slot for each ad type, the refusal of needless requests, and the form of their messages.</summary>
public abstract class AdNetworkAdapter : Component, IAdNetwork
{
    private readonly HashSet<AdType> typesWithSlot;
    private bool _isInitialized;

    /// <param name="unserved">Types that have a slot although requests for them are refused.</param>
    private protected AdNetworkAdapter(AdType[] supported, params AdType[] unserved)
    {
        SupportedAdTypes = supported;
        typesWithSlot = [.. supported, .. unserved];
    }

    /// <summary>Reports one event of a show to whoever asked for it.</summary>
    private protected delegate void Reporter(AdEventType eventType, string text);

    public Networks Network { get; set; }

    public IReadOnlyCollection<AdType> SupportedAdTypes { get; }

    public bool IsInitialized => _isInitialized;

    private protected static AdPosition MrecPosition => KRSettings.MRECPosition switch
    {
        MRECPositions.TOP => AdPosition.Top,
        MRECPositions.BOTTOM => AdPosition.Bottom,
        MRECPositions.TOPLEFT => AdPosition.TopLeft,
        MRECPositions.TOPRIGHT => AdPosition.TopRight,
        MRECPositions.BOTTOMRIGHT => AdPosition.BottomRight,
        MRECPositions.CENTER => AdPosition.Center,
        _ => AdPosition.BottomLeft,
    };

    public void Initialize(Action<bool, string>? onComplete)
    {
        if (IsInitialized)
            onComplete?.Invoke(true, Message($"{Network} is already initialized."));
        else if (!TakeIdentifiers())
            onComplete?.Invoke(false, $"[{Network}] Initialization failed: there are no identifiers for platform {KRSettings.Platform}.");
        else
            StartKit((success, text) =>
            {
                _isInitialized = success;
                onComplete?.Invoke(success, Message(text));
            });
    }

    public void RequestAd(AdType adType, AdLoadCallback? callbacks)
    {
        // The two "already" refusals keep their text with logs off, since the core tells them from failures by that word.
        if (!SupportedAdTypes.Contains(adType))
            callbacks?.Invoke(false, Message(UnsupportedText(adType)));
        else if (IsAdAvailable(adType))
            callbacks?.Invoke(false, $"[{Network}] - [{adType}] already available");
        else if (GetAdState(adType) == AdState.Loading)
            callbacks?.Invoke(false, $"[{Network}] - [{adType}] load request already in queue.");
        else
        {
            DestroyAd(adType, null);
            Load(adType, (success, text) => callbacks?.Invoke(success, Message(text)));
        }
    }

    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks)
    {
        Reporter report = (eventType, text) => callbacks?.Invoke(eventType, placement, Message($"[{Network}] {adType} {text}"));
        if (!CanShow(adType))
            report(AdEventType.AdFailedToShow, $"failed to show because it is in {GetAdState(adType)} state");
        else if (GetAdState(adType) == AdState.Showing)
            report(AdEventType.AdShown, "is already showing. No need to show again.");
        else
        {
            // The state is set first, because a kit may report a failure inside the call.
            SetAdState(adType, AdState.Showing);
            Show(adType, placement, callbacks, report);
        }
    }

    public abstract bool IsAdAvailable(AdType adType);

    public virtual AdState GetAdState(AdType adType) => HasSlot(adType) ? SlotOf(adType).State : AdState.Unsupported;

    public virtual void SetAdState(AdType adType, AdState state)
    {
        if (HasSlot(adType))
            SlotOf(adType).State = state;
    }

    public abstract void HideAd(AdType adType, AdInteractionCallback? callbacks);

    public abstract void DestroyAd(AdType adType, AdInteractionCallback? callbacks);

    /// <summary>A callback gets its text only while the library's logs are on.</summary>
    private protected static string Message(string text) => KRSettings.Logs ? text : "";

    private protected bool HasSlot(AdType adType) => typesWithSlot.Contains(adType);

    /// <summary>Puts an ad in its slot and loads it. The result for an ad that has been destroyed in the meantime is dropped.</summary>
    private protected void LoadIntoSlot(AdType adType, IKitAd ad, Action<AdError?> done)
    {
        SlotOf(adType).Ad = ad;
        SetAdState(adType, AdState.Loading);
        ad.Load(error =>
        {
            if (SlotOf(adType).Ad != ad)
                return;
            SetAdState(adType, error is null ? AdState.Loaded : AdState.Failed);
            done(error);
        });
    }

    /// <summary>Only for a type that has a slot.</summary>
    private protected abstract AdSlot SlotOf(AdType adType);

    private protected virtual bool CanShow(AdType adType) => IsAdAvailable(adType);

    /// <summary>Reads the network's identifiers from the settings, and says whether there are any.</summary>
    private protected abstract bool TakeIdentifiers();

    private protected abstract void StartKit(Action<bool, string> done);

    private protected abstract string UnsupportedText(AdType adType);

    private protected abstract void Load(AdType adType, AdLoadCallback done);

    private protected abstract void Show(AdType adType, PlacementNames placement, AdInteractionCallback? callbacks, Reporter report);
}
