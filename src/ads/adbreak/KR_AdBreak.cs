namespace VeyraGames.Kestrova.AdBreak;

/// <summary>
/// Interrupts play with an interstitial at growing intervals, and holds the game while any interstitial or rewarded
/// video shows. It lives with the scene in which it was started.
/// </summary>
public sealed partial class KR_AdBreak : Component
{
    private const AdType ADTYPE = AdType.Interstitial;
    private const PlacementNames PLACEMENT = PlacementNames.GameplayInterval;
    private const int countdownDuration = 3;

    public string adBreakTextFormat = "Ad break coming in {0}s";
    public Node? adBreakPanel;
    public Label? adBreakText;

    /// <summary>Game seconds before the first break.</summary>
    public float intervalBeforeCountdown = 5;

    /// <summary>Game seconds by which each break lengthens the wait for the next.</summary>
    public float intervalIncrement = 5;

    /// <summary>The longest that wait gets.</summary>
    public float intervalIncrementThreshold = 30;

    /// <summary>Game seconds for which a break that is due waits for a sign that the player is there.</summary>
    public float maxWaitForInput = 30;

    private string[] _cachedCountdownTexts = [];
    private float _adjustedIntervalBeforeCountdown;
    private Routine? _routine;
    private Routine? _announced;
    private bool _isPaused;
    private bool _isAdAvailable;

    public void StartRoutine()
    {
        // The cycle starts again once the announced ad has come and gone.
        if (_announced is not null)
            return;
        adBreakPanel?.Active = false;
        if (KRSettings.GetPlacementDataByName(PLACEMENT) is { IsEnabled: false })
            return;
        Node.Active = true;
        if (_routine is null)
            _routine = StartRoutine(CountdownRoutine());
        else
            AdLog.Info($"KR_AdBreak: {_adjustedIntervalBeforeCountdown} seconds initial timer is already running.");
    }

    /// <summary>Ends the cycle, until the next start or the end of the next ad.</summary>
    public void StopRoutine()
    {
        adBreakPanel?.Active = false;
        AdLog.Info(_routine is null
            ? "KR_AdBreak: Ad break stop routine called but no routine was running.."
            : "KR_AdBreak: Ad break routine stopped.");
        StopRoutines();
        (_routine, _announced, _isPaused) = (null, null, false);
    }

    /// <summary>
    /// Shows an interstitial at another placement after the break's own countdown, so that it never comes while the player is
    /// steering unwarned. The cycle gives way to it, as it does to any ad at another placement, and starts again when that ad ends.
    /// </summary>
    /// <param name="leadSeconds">Game seconds before the countdown, in which what led to the ad can be read.</param>
    public void ShowAnnounced(PlacementNames placement, float leadSeconds)
    {
        if (_announced is not null)
        {
            AdLog.Info($"KR_AdBreak: An interstitial is already announced; placement {placement} waits for none of its own.");
            return;
        }

        StopRoutine();
        Node.Active = true;
        _announced = StartRoutine(AnnouncedRoutine(placement, leadSeconds));
    }

    public void PauseRoutine()
    {
        _isPaused = _routine is not null || _announced is not null;
        AdLog.Info(_isPaused ? "KR_AdBreak: Ad break routine paused." : "KR_AdBreak: Ad break pause routine called but no routine was running.");
    }

    public void ResumeRoutine()
    {
        _isPaused = false;
        AdLog.Info(_routine is null
            ? "KR_AdBreak: Ad break resume routine called but no routine was running."
            : "KR_AdBreak: Ad break routine resumed.");
    }

    protected override void OnCreated()
    {
        if (adBreakText is null)
            AdLog.Warning("KR_AdBreak: Ad break timer text reference is missing!.");
        if (adBreakPanel is null)
            AdLog.Warning("KR_AdBreak: Ad break timer panel reference is missing!.");
        adBreakPanel?.Active = false;
        CacheCountdownStrings();
        if (KRSettings.Asset.RemoteConfig)
        {
            // A scene that is the run's first comes before the core has made its holder.
            var tuning = KR_RemoteConfig.Instance?.Data ?? new RemoteData();
            (intervalBeforeCountdown, intervalIncrement) = (tuning.GameplayAdInterval, tuning.adTimeIncrement);
            (intervalIncrementThreshold, maxWaitForInput) = (tuning.maxAdTimeThreshold, tuning.idleThreshold);
        }

        SubscribeEvents();
    }

    protected override void OnDestroyed()
    {
        StopRoutine();
        UnsubscribeEvents();
    }

    private void CacheCountdownStrings() =>
        _cachedCountdownTexts = [.. Enumerable.Range(0, countdownDuration + 1).Select(seconds => adBreakTextFormat.Replace("{0}", $"{seconds}"))];
}
