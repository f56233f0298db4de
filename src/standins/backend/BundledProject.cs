namespace Furrowfield.StandIns;

/// <summary>The record that the bundled backend serves.</summary>
public static class BundledProject
{
    public static Project Create(bool showAds) => new()
    {
        ProjectConfig = new ProjectConfig { IsTestAdsEnabled = true, IsShowAdsEnabled = showAds, IsShowCrossPromoEnabled = showAds },
        AdPlacements = [.. Enum.GetNames<PlacementNames>().Select(name => new AdPlacement { IsEnabled = true, PlacementName = name })],
        AdConfigs = [new AdConfig { Platform = nameof(Platforms.Google), ConfigData = new ConfigData { AdTimer = 120 }, AdIds = new AdIds() }],
        CampaignsData = [new CampaignData { ProjectId = 1, ProjectName = "Sample" }],
    };
}
