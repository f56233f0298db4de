namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.AdBreak;
using VeyraGames.Kestrova.Sdk;

/// <summary>
/// The ad library's facade and mediation core: one component that lives for the whole run. Its operations return at
/// once, and their results arrive through <see cref="KestrovaEvents"/>.
/// </summary>
public sealed partial class Kestrova : Component
{
    public const string LoaderPath = "VeyraGames/Kestrova/Loader/Prefabs/Loader ({0})";

    private static readonly RunLocal<Kestrova?> instance = new(() => null);

    private Node? adLoader;
    private float adBreakIntervalIncrement;

    /// <summary>The one core, which is created when there is none.</summary>
    public static Kestrova Instance => instance.Value = instance.Value.OrNull() ?? Run.Current.Tree.Find<Kestrova>() ?? Create();

    /// <summary>Whether consent has passed and the backend's settings are applied.</summary>
    public bool IsInitialized => isInitialized && isInitiated;

    public bool IsKRAvailable => IsInitialized;

    /// <summary>The seconds by which the ad break's interval has grown. It is kept here because the ad break goes with its scene.</summary>
    public float AdBreakIntervalIncrement { get => adBreakIntervalIncrement; set => adBreakIntervalIncrement = value; }

    protected override void OnCreated()
    {
        if (instance.Value.Exists() && instance.Value != this)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        if (KRSettings.Asset.remoteConfig)
            Node.Add<KR_RemoteConfig>();
        adLoader = Run.Resources.Load<Template>(string.Format(LoaderPath, SharedUtils.GameOrientation))?.Instantiate(Node);
        adLoader?.Active = false;
        Run.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        Run.Services.Get<IAdMobKit>().AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDestroyed()
    {
        Run.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        Run.Services.Get<IAdMobKit>().AppStateChanged -= OnAppStateChanged;
        StopAwaitingStartupAd();
    }

    private static Kestrova Create()
    {
        var core = new Node("Kestrova").Add<Kestrova>();
        AdLog.Info("Created new Kestrova singleton instance.");
        return core;
    }

    private void OnActiveSceneChanged(string previous, string next)
    {
        if (!appOpenShownAtfirstStart)
            AdLog.Info("First App Open ad disabled due to scene change event.");
        appOpenShownAtfirstStart = true;
        ToggleAdLoader(false);

        // Not through HideAd, which would also call off a rectangle that the new scene has just asked for.
        HideOnEveryNetwork(AdType.MediumRectangle);
    }

    private void OnAppStateChanged(AppState state)
    {
        GenericDesignEvent($"{state}");
        AdLog.Info($"App state changed to: {state} and pauseBackgroundAds [{pauseBackgroundAds}]");
        if (state == AppState.Foreground && IsInitialized && !pauseBackgroundAds)
            ShowAd(AdType.AppOpen, PlacementNames.AppOpen);
    }
}
