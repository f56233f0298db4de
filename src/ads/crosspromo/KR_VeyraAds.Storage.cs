namespace VeyraGames.Kestrova.CrossPromo;

public sealed partial class KR_VeyraAds
{
    private const string dataFileName = "CampaignsData.json";
    private const string CacheFolder = "veyraads";
    private const int LongestFileName = 200;

    private readonly CampaignDataList _campaigns = new();

    /// <summary>The backend's campaigns by id. Downloads take their address from here, never from the file.</summary>
    private Dictionary<int, CampaignData> _offered = [];

    private string _dataFilePath = "";

    /// <summary>Set while a stored file that could not be read is still in the way. Nothing is saved then, so that nothing is lost.</summary>
    private bool _isFileBlocked;

    /// <summary>Where a video is cached, or null when its address is unfit. The name stays escaped, so it holds no separator.</summary>
    private static string? CachePathOf(int projectId, string? address)
    {
        if (!Web.TryParseAddress(address, out var uri))
            return null;
        var name = FileNameOf(uri.AbsolutePath);
        var isFit = name.Trim('.') != "" && name.Length <= LongestFileName && !name.ContainsAny(Path.GetInvalidFileNameChars());
        return isFit ? Path.Combine(CacheFolder, $"{projectId}", name) : null;
    }

    private static string FileNameOf(string? address) => address?[(address.AsSpan().LastIndexOfAny('/', '\\') + 1)..] ?? "";

    /// <summary>Of two campaigns with one id, the first counts.</summary>
    private static List<CampaignData> Usable(List<CampaignData>? campaigns) =>
        [.. (campaigns ?? []).Where(campaign => campaign is not null).DistinctBy(campaign => campaign.ProjectId)];

    private void LoadOrCreateData(List<CampaignData> offered)
    {
        _dataFilePath = Run.Files.PathOf(dataFileName);
        CampaignDataList? stored = null;
        try
        {
            if (Run.Files.Exists(_dataFilePath))
            {
                stored = GeneralJson.TryRead<CampaignDataList>(Run.Files.ReadText(_dataFilePath, KRSettings.Asset.campaignFileMostBytes))
                    ?? throw new InvalidDataException("It holds no campaign list.");
            }
        }
        catch (Exception exception) when (exception is InvalidDataException || DataFolder.IsFailure(exception))
        {
            _isFileBlocked = !DamagedFile.SetAside(Run.Files, _dataFilePath, "The stored campaigns", exception, Log.Warning);
        }

        MergeRemoteData(Usable(stored?.CampaignData), Usable(offered));
        SaveData();
    }

    /// <summary>
    /// The stored campaigns that are still offered keep their order, their name and their cached video; new ones follow. A name
    /// that spells one of the run's secrets is kept with the secret cut out, as it is shown, logged and stored.
    /// </summary>
    private void MergeRemoteData(List<CampaignData> stored, List<CampaignData> offered)
    {
        _offered = offered.ToDictionary(campaign => campaign.ProjectId);
        _campaigns.CampaignData = [.. Usable([.. stored, .. offered]).Where(known => _offered.ContainsKey(known.ProjectId)).Select(known =>
        {
            var current = _offered[known.ProjectId];
            return new CampaignData
            {
                ProjectId = known.ProjectId,
                ProjectName = known.ProjectName is { } name ? Log.Redact(name) : null,
                DownloadURL = current.DownloadURL,
                VideoURL = FileNameOf(known.VideoURL) == FileNameOf(current.VideoURL) ? known.VideoURL : current.VideoURL,
            };
        })];
    }

    private void SaveData()
    {
        if (_isFileBlocked)
            return;
        try
        {
            Run.Files.WriteText(_dataFilePath, GeneralJson.WriteIndented(_campaigns));
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            Warn("Failed to save campaigns: " + exception.Message);
        }
    }

    /// <summary>The campaign file's record.</summary>
    public sealed class CampaignDataList
    {
        public List<CampaignData>? CampaignData { get; set; } = [];
    }
}
