namespace VeyraGames.Kestrova.CrossPromo;

/// <summary>The panel that plays one campaign's video, with the game's title and a button that opens its store page.</summary>
public sealed class KR_SpotlightAd : Component
{
    private const int LongestTitle = 48;

    public required Label gameTitleText;
    public required Button playButton;

    /// <summary>A decoration that is shown again when the panel hides.</summary>
    public Node? glareObject;

    private CampaignData campaignData = new();

    private VideoPlayer videoPlayer => field ??= Node.Require<VideoPlayer>();

    /// <summary>The number that a store address ends in, after its last slash.</summary>
    public static bool TryGetAppId(string? url, out int appId)
    {
        appId = 0;
        return url?.LastIndexOf('/') is int slash and >= 0 && int.TryParse(url.AsSpan(slash + 1), out appId);
    }

    public void Initialize(CampaignData campaign)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        campaignData = campaign;
        var title = campaign.ProjectName ?? "";
        gameTitleText.Text = title.Length > LongestTitle ? title[..LongestTitle] + "..." : title;
        videoPlayer.Play(campaign.VideoURL ?? "");
    }

    public void HideAd()
    {
        videoPlayer.Stop();
        glareObject?.Active = true;
        Node.Active = false;
    }

    protected override void OnCreated()
    {
        playButton.Clicked += OnPlayClicked;
        videoPlayer.Ended += OnVideoComplete;
    }

    protected override void OnDestroyed()
    {
        playButton.Clicked -= OnPlayClicked;
        videoPlayer.Ended -= OnVideoComplete;
    }

    private void OnPlayClicked()
    {
        Run.Device.OpenUrl(campaignData.DownloadURL);
        KR_VeyraAds.Raise(AdEventType.AdClicked, "clicked", campaignData);
    }

    private void OnVideoComplete() => KR_VeyraAds.Raise(AdEventType.AdClosed, "closed", campaignData);
}
