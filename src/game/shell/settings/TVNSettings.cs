namespace Furrowfield.Game.Shell.Settings;

using System.Text.Json.Serialization;

/// <summary>The shell's settings asset: who the project is, its switches, its links and its limits. Changes last only for the run.</summary>
public sealed partial class TVNSettings
{
    private const string NotFetched = "Not Fetched";

    /// <summary>Authorises requests to the backend. It must never be logged.</summary>
    public string? UserSignature { get; set; }

    public string? GitURL { get; set; }
    public string? GitBranch { get; set; }

    /// <summary>-1 while the project is not set up. It keys the save file, so a new id cannot read old saves.</summary>
    public int ProjectID { get; set; }

    public Platforms Platform { get; set; }
    public Orientation ProjectOrientation { get; set; }
    public ProjectInfo? ProjectData_Google { get; set; }
    public ProjectInfo? ProjectData_Apple { get; set; }
    public ProjectInfo? ProjectData_Amazon { get; set; }
    public ProjectInfo? ProjectData_UDP { get; set; }
    public string? AppleID { get; set; }

    [JsonIgnore]
    public Sprite? Icon { get; set; }

    public string IconPath { get; set; } = "";

    public bool EnableAdvertisements { get; set; }
    public bool EnableTestAds { get; set; }
    public bool EnableCrossPromo { get; set; }
    public bool EnableLogs { get; set; }

    public string? RateUs_Google { get; set; } = NotFetched;
    public string? RateUs_Amazon { get; set; } = NotFetched;
    public string? RateUs_Apple { get; set; } = NotFetched;
    public string? MoreGames_Google { get; set; } = NotFetched;
    public string? MoreGames_Amazon { get; set; } = NotFetched;
    public string? MoreGames_Apple { get; set; } = NotFetched;
    public string? Privacy_Google { get; set; }
    public string? Privacy_Amazon { get; set; }
    public string? Privacy_Apple { get; set; }

    /// <summary>The content of the video that advertises this game in others.</summary>
    [JsonIgnore]
    public byte[]? SpotlightVideo { get; set; }

    public string SpotlightVideoPath { get; set; } = "";

    public bool FadeTransition { get; set; } = true;

    /// <summary>In real seconds.</summary>
    public float FadeDuration { get; set; } = 0.5f;

    public float DefaultTimeScale { get; set; } = 1;
    public float PauseTimeScale { get; set; } = 0.01f;

    public bool LockLevels { get; set; } = true;
    public int PlayableLevels { get; set; } = 10;
    public bool LockPlayers { get; set; } = true;
    public int TotalPlayers { get; set; } = 3;

    /// <summary>The backend's placements, as last fetched.</summary>
    public List<AdPlacements> AdPlacement { get; set; } = [];

    public string ProjectName { get; set; } = "";
    public string BuildPath { get; set; } = "";
    public Stage ProjectStage { get; set; }
    public BuildLocations BuildLocation { get; set; }
    public bool FreshCheckout { get; set; } = true;
    public BuildTypes BuildType { get; set; }
}
