namespace Furrowfield.Shared.Project;

/// <summary>The backend's record of a game. The member names of this and of its parts are the keys of the backend's JSON.</summary>
public sealed class Project
{
    public ProjectConfig? ProjectConfig { get; set; }
    public List<AdPlacement>? AdPlacements { get; set; }

    /// <summary>One for each store.</summary>
    public List<AdConfig>? AdConfigs { get; set; }

    public List<CampaignData>? CampaignsData { get; set; }
}

/// <summary>The project's switches.</summary>
public sealed class ProjectConfig
{
    public bool IsTestAdsEnabled { get; set; }
    public bool IsShowAdsEnabled { get; set; }
    public bool IsShowCrossPromoEnabled { get; set; }
    public bool IsLogsEnabled { get; set; }
    public bool IsUniversalCampaignPoolActive { get; set; }
    public int CampaignTypeToRunInProject { get; set; }
}

/// <summary>Whether ads may be shown at one place in the game.</summary>
public sealed class AdPlacement
{
    public bool IsEnabled { get; set; }

    /// <summary>The name of a <see cref="PlacementNames"/> member.</summary>
    public string? PlacementName { get; set; }

    public int PlacementNetwork { get; set; }
}

/// <summary>Another game that this one advertises.</summary>
public sealed class CampaignData
{
    public int ProjectId { get; set; }
    public string? ProjectName { get; set; }

    /// <summary>The advertised game's store page.</summary>
    public string? DownloadURL { get; set; }

    public string? VideoURL { get; set; }
}

/// <summary>The body of the backend's error replies.</summary>
public sealed class ErrorResponse
{
    public string? detail { get; set; }
}

/// <summary>The body of the backend's plain replies.</summary>
public sealed class MessageResponse
{
    public string? message { get; set; }
    public string? detail { get; set; }
}
