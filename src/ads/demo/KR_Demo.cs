/*
 * Takes the demo from a press of the initialize button to a running library, then shows rewards
 * and timings. The press starts FetchProjectAndStart, which fetches the project, stores it in the
 * settings and calls the core's Initialize whether or not the fetch succeeded. The core answers
 * through OnPluginInitialized, which on success turns buttons on and subscribes to the ad events.
 */
namespace VeyraGames.Kestrova.Demo;

/// <summary>The controller of the library's demo scene: it fetches a project, starts the library, and has a button for every operation.</summary>
public sealed partial class KR_Demo : Component
{
    /// <summary>
    /// Signature, ProjectId, Platform and Version make up the identity sent with the fetch. The
    /// shared values set in OnCreated take the signature and the platform from the settings
    /// instead.
    /// </summary>
    public required string Signature;
    public required int ProjectId;
    public required Platforms Platform;
    public required string Version;

    public required Label ProductVersion, BundleId, RequestDuration, RewardAmount;
    public required Node RewardPanel, Loader;

    /// <summary>
    /// Changes only when a fetch brings a readable project, so after a failed one the core gets the
    /// last project read, or the defaults of an empty record.
    /// </summary>
    private Project projectData = new();
    private double startTime;
    private bool hasStartFailed;

    protected override void OnCreated()
    {
        ProductVersion.Text = "v" + KRSettings.KR_Version;
        BundleId.Text = Run.Device.BundleIdentifier;
        (SharedUtils.ProjectID, SharedUtils.Signature) = (ProjectId, KRSettings.UserSignature ?? "");
        (SharedUtils.Platform, SharedUtils.Brand) = (KRSettings.Platform, KRSettings.Brand);
        Loader.Active = RewardPanel.Active = false;
        DisableButtons();
        WireButtons();
        KestrovaEvents.OnAdBreakClosed += OnAdBreakClosed;
    }

    protected override void OnDestroyed() => KestrovaEvents.OnRewardedVideoAdCompleted -= RewardedAdCompleted;

    private IEnumerable<Wait> FetchProjectAndStart()
    {
        Loader.Active = true;
        startTime = Run.Time.RealNow;
        var request = ProjectBackend.Current.FetchProject(new ProjectIdentity(ProjectId, Platform, Version, Signature));
        yield return Wait.For(request);
        // ReadProject fills this with the members it could not read. Each costs a warning, and the
        // rest of the project is still used.
        var unreadable = new List<string>();
        if (request.Outcome != WebOutcome.Success)
            AdLog.Warning("Failed to load project data: " + request.Error);
        else if (ProjectBackend.ReadProject(request.Text, unreadable) is not { } project)
            AdLog.Warning("Failed to load project data: The reply is not a project record.");
        else
        {
            unreadable.ForEach(member => AdLog.Warning($"The project record's member {member} cannot be read, and keeps its default."));
            KRSettings.SetProjectData(projectData = project);

            // What was read, never the reply itself: a reply may spell a secret in any of JSON's ways.
            AdLog.Info("Project Data: " + RecordLog.Describe(project, Signature));
        }

        // The core starts only once, so after a failed start no event would come to take the loader down.
        Loader.Active = !hasStartFailed;
        // Removing first keeps a single handler however often the button is pressed; removing an
        // absent one does nothing. Subscribing comes before Initialize, so that an answer given
        // during that call is heard.
        KestrovaEvents.OnPluginInitializeEvent -= OnPluginInitialized;
        KestrovaEvents.OnPluginInitializeEvent += OnPluginInitialized;
        Kestrova.Instance.Initialize(projectData.ProjectConfig, projectData.AdConfigs, projectData.CampaignsData);
    }

    private void OnPluginInitialized(bool success, string message)
    {
        (Loader.Active, hasStartFailed) = (false, !success);
        if (!success)
            return;
        // Another pass through the lines below would add the ad handlers a second time.
        InitializeButton.Interactable = false;
        SetInteractable(true, LibraryButtons);
        KestrovaEvents.OnAppOpenShown += OnAppOpenShown;
        WireRectangleButtons();
        FollowViews();
        FollowOtherAds();
    }

    private void OnAppOpenShown(PlacementNames placement, string? msg)
    {
        // Counts from the latest press of the initialize button, so the fetch and the library's
        // start are included: a press at 10.0 and an ad at 12.5 give 2.50 seconds.
        var requestDuration = Run.Time.RealNow - startTime;
        RequestDuration.Text = $"{requestDuration:F2}s";
    }

    private void ShowRewardedVideo()
    {
        // Removed and added again, so that repeated presses leave one handler and a completed ad
        // fills the panel once.
        KestrovaEvents.OnRewardedVideoAdCompleted -= RewardedAdCompleted;
        KestrovaEvents.OnRewardedVideoAdCompleted += RewardedAdCompleted;
        Kestrova.Instance.ShowAd(AdType.RewardedVideo, PlacementNames.MainMenu);
    }

    /// <summary>
    /// The coins exist in this text alone; no balance changes.
    /// </summary>
    private void RewardedAdCompleted(PlacementNames placement, string? msg) =>
        ShowReward($"You got {Run.Random.Next(5, 50)} coins for watching the ad of {placement} placement!");

    private void OnAdBreakClosed(PlacementNames placement, string? msg)
    {
        AdLog.Info("AD BREAK CLOSED. ADD YOUR LOGIC HERE !!!");
        ShowReward("AD BREAK");
    }

    private void ShowReward(string text) => (RewardAmount.Text, RewardPanel.Active) = (text, true);
}
