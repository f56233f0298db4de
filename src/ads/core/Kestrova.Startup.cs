/*
 * Brings the library up in steps, most of them started from the callback or event that ends the
 * one before. Initialize waits for the privacy flow, InitializePlugin applies the settings, and
 * the app-tracking callback registers the networks and starts AdMob. If AdMob comes up, the other
 * networks wait until its first app-open ad has closed, failed or been passed over; if it is
 * missing or fails, they start without that wait. The wait is held in isAwaitingStartupAd and in
 * handlers on KestrovaEvents, which StopAwaitingStartupAd clears together.
 */
namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.Adapters;
using VeyraGames.Kestrova.Services;

// The start-up in order: consent, the backend's settings, app tracking, analytics, AdMob with its app-open ad, the other networks.
public sealed partial class Kestrova
{
    /// <summary>
    /// Set on entry to Initialize, before any result is known, while isInitialized follows only
    /// after the settings are applied. The public IsInitialized needs both.
    /// </summary>
    private bool isInitiated;
    private bool isInitialized;

    /// <summary>Whether the start-up's app-open ad has been shown, or has missed its chance.</summary>
    private bool appOpenShownAtfirstStart;

    /// <summary>
    /// SkipAppOpen reads this to decide whether a show that it drops without an event must also end
    /// the start-up wait.
    /// </summary>
    private bool isAwaitingStartupAd;
    private KR_PrivacyConsent? _privacyConsent;
    private KR_GameAnalytics? _gameAnalytics;

    /// <summary>Starts the library. Only the first call of a run acts; without a record it starts on the shipped settings.</summary>
    public void Initialize(ProjectConfig? projectConfig, List<AdConfig>? adConfig, List<CampaignData>? campaignData)
    {
        if (isInitiated)
            return;
        isInitiated = true;
        ApplyTimeScale();
        AdLog.Info("Initializing CMP");
        // _levelPlay is null until the tracking callback registers it, so a decision made earlier
        // sends nothing from here.
        _privacyConsent = new KR_PrivacyConsent { DecisionChanged = () => _levelPlay?.SendConsent() };
        _privacyConsent.Initialize((success, message) =>
        {
            if (!success)
            {
                AdLog.Warning(message);
                KestrovaEvents.RaisePluginInitializeEvent(false, "Privacy flow failed.");
                return;
            }

            AdLog.Info(message);
            // Subscribers hear this before InitializePlugin runs, so IsInitialized is still false
            // inside their handlers.
            KestrovaEvents.RaisePluginInitializeEvent(true, "Privacy flow completed.");
            InitializePlugin(projectConfig, adConfig, campaignData);
        });
    }

    private void InitializePlugin(ProjectConfig? config, List<AdConfig>? adConfig, List<CampaignData>? campaignData)
    {
        ApplyTimeScale();
        AdLog.Info("Initializing Plugin");
        if (config is not null)
        {
            AdLog.Info($"Overriding project data with: Logs({config.IsLogsEnabled}) | TestAds({config.IsTestAdsEnabled}) | " +
                $"NetworkAds({config.IsShowAdsEnabled}) | CrossPromo({config.IsShowCrossPromoEnabled})");
            KRSettingsHelper.OverrideProjectData(config);
        }

        KRSettingsHelper._campaigns = campaignData;
        // An empty list counts like a missing one: SetMediationData is not called, and the
        // settings in place are used.
        if (adConfig is { Count: > 0 })
            KRSettingsHelper.SetMediationData(adConfig);
        else
            AdLog.Info("No data present on server. Reverting to default settings !");

        InitializeAppTracking();
        isInitialized = true;
    }

    private void InitializeAppTracking()
    {
        AdLog.Info("Initializing AppTracking");
        var tracking = Node.Add<KR_AppTracking>();
        tracking.Initialize((trackingValue, message) =>
        {
            ApplyTimeScale();
            AdLog.Info($"AppTracking Initialized with value: {trackingValue} ({message})");
            StartRoutine(InitializeAnalytics());
            // Both registrations come before InitializeAdMob, which searches adNetworks for its
            // network.
            _adMob = Register<KR_AdMob>(Networks.ADMOB);
            _levelPlay = Register<KR_LevelPlay>(Networks.LEVELPLAY);
            StartRoutine(InitializeAdMob());
        });
        tracking.Destroy();
    }

    private IEnumerable<Wait> InitializeAnalytics()
    {
        yield return Wait.EndOfFrame;
        AdLog.Info("Initializing Analytics");
        _gameAnalytics = Node.Get<KR_GameAnalytics>();
        // An analytics component that is already on the node is used as it stands; only one added
        // here is initialized.
        if (_gameAnalytics is null)
            (_gameAnalytics = Node.Add<KR_GameAnalytics>()).Initialize();
    }

    private IEnumerable<Wait> InitializeAdMob()
    {
        yield return Wait.EndOfFrame;
        if (adNetworks.Find(network => network.Network == Networks.ADMOB) is not { } adMob)
        {
            StartRoutine(InitializeRemainingNetworks());
            yield break;
        }

        AdLog.Info($"Initializing {adMob.Network} Ad Network]");
        adMob.Initialize((success, message) =>
        {
            RecordInitialization(adMob, success, message);
            if (success)
                RequestStartupAd(adMob);
            else
                StartRoutine(InitializeRemainingNetworks());
        });
    }

    private void RequestStartupAd(IAdNetwork adMob)
    {
        AdLog.Info("Requesting App Open ad for app startup");
        isAwaitingStartupAd = true;
        // The handlers go on before the request, so that a result that comes quickly is not
        // missed.
        KestrovaEvents.OnAppOpenLoadSuccess += OnStartupAdLoaded;
        KestrovaEvents.OnAppOpenLoadFailed += OnStartupAdFailed;
        StartRoutine(RequestAdFromNetwork(AdType.AppOpen, adMob, 0));
    }

    private void OnStartupAdLoaded(PlacementNames placement, string? message)
    {
        // Taken off at once, so that a later app-open load does not begin a second start-up show.
        KestrovaEvents.OnAppOpenLoadSuccess -= OnStartupAdLoaded;
        // OnActiveSceneChanged sets this flag too, so an ad that finishes loading after a scene
        // change is not shown here, and the other networks start without waiting for it.
        if (appOpenShownAtfirstStart)
        {
            AdLog.Info("Unable to show App Open ad because splash scene passed.");
            RequestAdsAutomatically(NetworkFor(AdType.AppOpen));
            StartRoutine(InitializeRemainingNetworks());
            StopAwaitingStartupAd();
            return;
        }

        appOpenShownAtfirstStart = true;
        AdLog.Info("Showing App Open ad for app startup");
        // Both handlers must be on before ShowAd, because from here only the end of the show, good
        // or bad, lets the other networks start.
        KestrovaEvents.OnAppOpenClosed += OnStartupAdOver;
        KestrovaEvents.OnAppOpenShowFailed += OnStartupAdFailed;
        ShowAd(AdType.AppOpen, PlacementNames.AppOpen);
    }

    /// <summary>
    /// Serves three routes: a failed load, a failed show, and the direct call from SkipAppOpen.
    /// </summary>
    private void OnStartupAdFailed(PlacementNames placement, string? message)
    {
        OnStartupAdOver(placement, message);
        AdLog.Warning("ADMOB First App Open ad failed to load/show. Proceeding with remaining network initialization | " + message);
    }

    private void OnStartupAdOver(PlacementNames placement, string? message)
    {
        // Comes first, so that app-open results from later requests cannot start the remaining
        // networks a second time.
        StopAwaitingStartupAd();
        StartRoutine(InitializeRemainingNetworks());
        RequestAdsAutomatically(NetworkFor(AdType.AppOpen));
    }

    /// <summary>
    /// Removing a handler that is not subscribed changes nothing, so this can be called at any
    /// stage of the wait, as OnDestroyed does.
    /// </summary>
    private void StopAwaitingStartupAd()
    {
        isAwaitingStartupAd = false;
        KestrovaEvents.OnAppOpenLoadSuccess -= OnStartupAdLoaded;
        KestrovaEvents.OnAppOpenLoadFailed -= OnStartupAdFailed;
        KestrovaEvents.OnAppOpenShowFailed -= OnStartupAdFailed;
        KestrovaEvents.OnAppOpenClosed -= OnStartupAdOver;
    }
}
