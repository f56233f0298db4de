namespace VeyraGames.Kestrova.CrossPromo;

/// <summary>Rotates through the cross-promotion campaigns: it caches each one's video, and shows it in the spotlight panel.</summary>
public sealed partial class KR_VeyraAds : Component
{
    public const string SpotlightPath = "VeyraGames/Kestrova/VeyraAds/Prefabs/SpotlightAd ({0})";

    private const float FirstRequestSeconds = 1;
    private const float NextRequestSeconds = 5;

    private bool _initialized;
    private int _spotlightIndex = -1;
    private bool _requestInQueue;
    private bool _isSpotlightReady;
    private Node? _spotlightPrefab;
    private KR_SpotlightAd? _spotlightAd;

    /// <summary>The campaign that the next show brings. It is kept apart from the index, which moves on when a download begins.</summary>
    private CampaignData _readyCampaign = new();

    /// <summary>Whether a campaign's video is cached and has not been shown yet.</summary>
    public bool IsSpotlightReady => _isSpotlightReady;

    public void Initialize()
    {
        if (_initialized)
            AdLog.Warning("Campaign data already initialized. Skipping.");
        else if (KRSettingsHelper._campaigns is not { } offered)
            AdLog.Warning("Campaign data is null. Cannot initialize.");
        else
        {
            LoadOrCreateData(offered);
            _initialized = true;
            KestrovaEvents.OnSpotlightClosed += ShowAd;
            StartRoutine(RequestAd(FirstRequestSeconds));
        }
    }

    /// <summary>Prepares the next campaign, after a delay in game seconds.</summary>
    public IEnumerable<Wait> RequestAd(float delay)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(delay);
        if (_requestInQueue)
            Warn("Spotlight ad request already in queue.");
        if (_requestInQueue || _campaigns.CampaignData is not { Count: > 0 } campaigns)
            yield break;

        _spotlightIndex = (_spotlightIndex + 1) % campaigns.Count;
        var campaign = campaigns[_spotlightIndex];
        var address = _offered[campaign.ProjectId].VideoURL;
        if (CachePathOf(campaign.ProjectId, address) is not { } path)
        {
            Warn($"Download error: the video of project Id ({campaign.ProjectId}) has no http or https address that ends in a file name.");
            yield break;
        }

        // A link in the video's place is replaced by the download, and one in the way of its folder makes the download fail.
        if (!Run.Files.Exists(path) || Run.Files.LinkIn(path) is not null)
        {
            var download = Run.Web.Download(address!, path);
            _requestInQueue = true;
            yield return Wait.For(download);
            _requestInQueue = false;
            if (download.Outcome != WebOutcome.Success)
            {
                Warn("Download error: " + download.Error);
                yield break;
            }
        }

        OnSpotlightReady(campaign, Run.Files.PathOf(path));
    }

    public void ShowAd()
    {
        if (_initialized && _offered.Count == 0)
            Warn("No campaigns available to show.");
        if (!_isSpotlightReady)
            return;
        _spotlightPrefab ??= Run.Resources.Load<Template>(string.Format(SpotlightPath, SharedUtils.GameOrientation))?.Instantiate(Node);
        _spotlightAd ??= _spotlightPrefab?.Get<KR_SpotlightAd>();
        if (_spotlightAd is null)
            return;

        _spotlightAd.Node.Active = true;
        _spotlightAd.Initialize(_readyCampaign);
        _isSpotlightReady = false;
        Raise(AdEventType.AdShown, "shown", _readyCampaign);
        StartRoutine(RequestAd(NextRequestSeconds));
    }

    /// <summary>Hides the panel, and forgets a campaign that was prepared.</summary>
    public void HideAd()
    {
        _isSpotlightReady = false;
        if (_spotlightAd is not { IsDestroyed: false, Node.Active: true })
            return;
        _spotlightAd.HideAd();
        KestrovaEvents.RaiseAdEvent(AdType.Spotlight, PlacementNames.Default, AdEventType.AdHidden, null);
    }

    internal static void Raise(AdEventType eventType, string what, CampaignData campaign) => KestrovaEvents.RaiseAdEvent(
        AdType.Spotlight, PlacementNames.Default, eventType,
        $"Spotlight ad {what} for project Id ({campaign.ProjectId}) project name ({campaign.ProjectName})");

    protected override void OnDestroyed() => KestrovaEvents.OnSpotlightClosed -= ShowAd;

    private static void Warn(string message) => AdLog.Warning(message, SharedUtils.MessageSource.VEYRAADS);

    private void OnSpotlightReady(CampaignData campaign, string localPath)
    {
        // The menu comes here every few seconds, and a flushed write is too slow to make for nothing.
        if (campaign.VideoURL != localPath)
        {
            campaign.VideoURL = localPath;
            SaveData();
        }

        (_readyCampaign, _isSpotlightReady) = (campaign, true);
        Raise(AdEventType.AdLoaded, "ready", campaign);
    }
}
