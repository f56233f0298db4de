namespace Furrowfield.Game;

/// <summary>Suits the graphics to the machine, fetches the project's record until it arrives, and starts the ads either way.</summary>
public sealed partial class TVN_Initializer : SingletonPersistent<TVN_Initializer>
{
    private const float SettleSeconds = 0.1f;
    private const float RetrySeconds = 20;
    private const int LongestComplaint = 2000;

    private Project project = new();
    private bool qualityIsSet;

    /// <summary>Raised when the app-open ad has closed or failed.</summary>
    public Action? OnInitComplete { get; set; }

    /// <summary>One attempt at the fetch, after a delay in real seconds. A failed attempt starts the next.</summary>
    public IEnumerable<Wait> GetProjectData(float delay)
    {
        yield return Wait.Seconds(SettleSeconds);
        SetQualityOnce();
        yield return Wait.RealSeconds(delay);
        if (TVNSettings.IdentityForBackend() is not { } identity)
            yield break;

        var request = ProjectBackend.Current.FetchProject(identity);
        yield return Wait.For(request);
        if (request.Outcome == WebOutcome.Success && ProjectBackend.ReadProject(request.Text) is { } fetched)
        {
            Apply(fetched);
        }
        else
        {
            LogRefusal(request.Text);
            StartRoutine(GetProjectData(RetrySeconds));
        }

        StopListening();
        KestrovaEvents.OnAppOpenShowFailed += OnAppOpenEventReceived;
        KestrovaEvents.OnAppOpenLoadFailed += OnAppOpenEventReceived;
        KestrovaEvents.OnAppOpenClosed += OnAppOpenEventReceived;
        Kestrova.Instance.Initialize(project.ProjectConfig, project.AdConfigs, project.CampaignsData);
    }

    public void OnAppOpenEventReceived(PlacementNames placement, string? msg)
    {
        StopListening();
        ShellLog.Info("App Open Event Received. Overriding Splash screen load time.");
        OnInitComplete?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        TVNSettings.OverrideSharedData();
        StartRoutine(GetProjectData(0));
    }

    private static void LogRefusal(string body)
    {
        if (body == "")
            return;
        var message = GeneralJson.TryRead<ErrorResponse>(body)?.detail ?? $"Failed to parse error response: {body}";

        // A spoilt record still holds its secret, under a name that JSON may spell with escapes, and a server may
        // quote the request in its complaint.
        if (message.Contains(nameof(AdIds.GASecretKey), StringComparison.OrdinalIgnoreCase) || HoldsSecretKey(body))
            message = "Failed to parse error response: [not shown, because it holds a secret key]";
        if (TVNSettings.GetSignature() is { Length: > 0 } signature)
            message = message.Replace(signature, "[signature]");

        // Control characters would let a server forge log lines, or command the terminal that shows them.
        ShellLog.Error(string.Concat(message.Take(LongestComplaint).Select(letter => char.IsControl(letter) ? ' ' : letter)));
    }

    private static bool HoldsSecretKey(string body) =>
        GeneralJson.TryRead<Project>(body)?.AdConfigs?.Exists(config => !string.IsNullOrEmpty(config?.AdIds?.GASecretKey)) == true;

    private static AdPlacements ToSetting(AdPlacement entry) => new(
        entry.IsEnabled, Enum.GetValues<PlacementNames>().FirstOrDefault(name => $"{name}" == entry.PlacementName, PlacementNames.MainMenu));

    /// <summary>
    /// Only the first attempt sets it, so that a retry does not undo what the player has chosen since. Once the
    /// player has saved a quality in the settings panel, the memory no longer picks one.
    /// </summary>
    private void SetQualityOnce()
    {
        if (qualityIsSet || !SaveData.IsLoaded)
            return;
        qualityIsSet = true;
        var save = SaveData.Instance;
        if (!QualityChoice.IsChosen(save.GraphicsQuality))
            save.GraphicsQuality = Run.Device.MemoryMegabytes switch { <= 4096 => 0, <= 6144 => 1, <= 8192 => 2, _ => save.GraphicsQuality };
        Run.Device.QualityLevel = save.GraphicsQuality;
    }

    private void Apply(Project fetched)
    {
        var (id, platform, config) = (TVNSettings.GetProjectID(), TVNSettings.GetPlatform(), fetched.ProjectConfig!);
        project = fetched;
        KRSettings.SetProjectData(project);
        ShellLog.Info($"Project record fetched from server for Project ID: {id} - Platform: {platform}");
        TVNSettings.OverrideProjectSettings(config.IsTestAdsEnabled, config.IsShowAdsEnabled, config.IsShowCrossPromoEnabled, config.IsLogsEnabled);

        if (project.AdPlacements is [_, ..] placements)
        {
            ShellLog.Info("Overriding Ad placements.");
            TVNSettings.OverridePlacements(placements.ConvertAll(ToSetting));
        }
        else
        {
            ShellLog.Error($"No ad placements found for project id: {id} and platform: {platform}");
        }

        if (project.AdConfigs is null or [])
            ShellLog.Error($"No ad configs found for project id: {id} and platform: {platform}");
        if (project.CampaignsData is null or [])
            ShellLog.Error($"No campaigns found for project id: {id} and platform: {platform}");
    }

    private void StopListening()
    {
        KestrovaEvents.OnAppOpenShowFailed -= OnAppOpenEventReceived;
        KestrovaEvents.OnAppOpenLoadFailed -= OnAppOpenEventReceived;
        KestrovaEvents.OnAppOpenClosed -= OnAppOpenEventReceived;
    }
}
