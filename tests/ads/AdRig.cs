namespace Furrowfield.Tests.Ads;

using Furrowfield.Content.Ads;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.StandIns.Ads;
using Furrowfield.StandIns.Backend;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Sdk;

/// <summary>The ad library on its stand-ins, without the game. The ads are not paced, and every log is on.</summary>
internal sealed class AdRig : TestRun
{
    private readonly bool gdpr;

    public AdRig(bool gdpr = false)
    {
        this.gdpr = gdpr;
        Project.ProjectConfig!.IsLogsEnabled = true;
        Install();
    }

    public Host Game { get; } = new();

    /// <summary>The bundled record, which a test may change before it starts the library.</summary>
    public Project Project { get; } = BundledProject.Create(showAds: true);

    public List<(AdType Type, AdEventType Event)> Events { get; } = [];

    public Kestrova Core => Kestrova.Instance;
    public SampleLevelPlay LevelPlay => Run.Services.Get<SampleLevelPlay>();
    public SampleAdMob AdMob => Run.Services.Get<SampleAdMob>();
    public SampleConsentKit Consent => Run.Services.Get<SampleConsentKit>();
    public ScriptedVideo Video => Run.Services.Get<ScriptedVideo>();
    public ConfigData Config => Project.AdConfigs![0].ConfigData!;

    public override void Relaunch()
    {
        base.Relaunch();
        Install();
    }

    public void Initialize()
    {
        KRSettings.SetProjectData(Project);
        Core.Initialize(Project.ProjectConfig, Project.AdConfigs, Project.CampaignsData);
    }

    /// <summary>Starts the library too late for the app-open ad, and lets every ad load.</summary>
    public AdRig Start()
    {
        ChangeScene();
        Initialize();
        Pass(2);
        return this;
    }

    public void ChangeScene() => Run.Scenes.Load("Empty");

    /// <summary>Asks for an ad, and waits long enough for any to have come and taken the input.</summary>
    public void Show(AdType adType, PlacementNames placement = PlacementNames.MainMenu)
    {
        Core.ShowAd(adType, placement);
        Pass(0.6 + AdTuning.FocusSeconds);
    }

    public void MinimiseAndReturn()
    {
        Run.Device.InBackground = true;
        Run.Device.InBackground = false;
        Pass(0.2);
    }

    public int Logged(string fragment) => Lines.Count(line => line.Contains(fragment, StringComparison.Ordinal));

    private void Install()
    {
        AdsContent.Install(Run, new GameOptions { FirstScene = "Empty", Gdpr = gdpr });
        Run.Services.Set<IAdHost>(Game);
        Run.Services.Set<IVideoDecoder>(Run.Services.Set(new ScriptedVideo()));
        Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        Run.Web.Mount(BundledBackend.Host, new BundledBackend(0, "", Project));
        Run.Scenes.Add("Empty", () => { });
        KestrovaEvents.OnAdEvent += (adType, eventType, _) => Events.Add((adType, eventType));
        new Node("Kestrova").Add<Kestrova>();
        Step();
    }

    internal sealed class Host : IAdHost
    {
        public bool IsAdvertisementsEnabled { get; set; } = true;
        public float DefaultTimeScale => 1;
        public float PauseTimeScale => 0.01f;
        public bool IsHoldingPause { get; set; }
    }
}
