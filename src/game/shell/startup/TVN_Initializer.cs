namespace Furrowfield.Game.Shell.Startup;

using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;

/// <summary>Suits the graphics to the machine, fetches the project's record until it arrives, and starts the ads either way.</summary>
public sealed partial class TVN_Initializer : SingletonPersistent<TVN_Initializer>
{
    private const float SettleSeconds = 0.1f;
    private const float RetrySeconds = 20;
    private const int LongestComplaint = 2000;

    private Project project = new();
    private bool qualityIsSet;

    /// <summary>The last refusal logged: a backend that keeps refusing in the same words is told once, not at every retry.</summary>
    private string? lastRefusal;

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
        var unreadable = new List<string>();
        if (request.Outcome == WebOutcome.Success && ProjectBackend.ReadProject(request.Text, unreadable) is { } fetched)
        {
            foreach (var member in unreadable)
                ShellLog.Error($"The project record's member {member} cannot be read, and keeps its default.");
            Apply(fetched);
        }
        else
        {
            LogRefusal(request);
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

    /// <summary>
    /// Says in one line why a fetch failed. A server's complaint is quoted only when <see cref="RecordLog.MayQuote"/> allows;
    /// any other body may be a spoilt record, whose secret no redaction could find in all of JSON's spellings, so it is only
    /// measured. Reading the body as a record first makes its secrets known to the log, whatever quotes them. A refusal in the
    /// same words as the last one is not written again.
    /// </summary>
    private void LogRefusal(WebRequest request)
    {
        var (body, error) = (request.Text, request.Error);
        _ = MemberwiseJson.Read<Project>(body, []);
        var detail = MemberwiseJson.Read<ErrorResponse>(body, [])?.detail;
        var quoted = detail is null || detail.Trim() == "" || !RecordLog.MayQuote<Project>(detail)
            ? $"a reply of {body.Length} characters, not shown as it may hold a secret."
            : detail[..Math.Min(detail.Length, LongestComplaint)];
        var line = request.Outcome switch
        {
            WebOutcome.Success when body == "" => "The backend's reply holds no project record: it is empty.",
            WebOutcome.Success => $"The backend's reply holds no project record: {quoted}",
            WebOutcome.StatusError when body == "" => $"The backend refused the fetch ({error}) with an empty reply.",
            WebOutcome.StatusError when detail is null => $"Failed to parse error response ({error}): {quoted}",
            WebOutcome.StatusError => $"The backend refused the fetch ({error}): {quoted}",
            _ => $"The project record could not be fetched: {error}",
        };
        if (line == lastRefusal)
            return;
        lastRefusal = line;
        ShellLog.Error(line);
    }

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
