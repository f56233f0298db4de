/*
 * Holds the plain data types and constants that the settings pass around, with no logic beyond
 * construction. TVNSettings keeps one ProjectInfo for each of its four stores and a list of
 * AdPlacements, which its build checks read. The constants name the paths from which the settings
 * asset and the brand logos are loaded.
 */
namespace Furrowfield.Game.Shell.Settings;

/// <summary>What one store knows about the project.</summary>
public sealed class ProjectInfo()
{
    /// <summary>
    /// Version stays null and BuildCode 0 after this constructor, and BuildPrechecks reports both
    /// as missing until they are set.
    /// </summary>
    public ProjectInfo(string? projectName, Brands brand, ProjectCategory category, string? bundleIdentifier) : this() =>
        (ProjectName, Brand, Category, BundleIdentifier) = (projectName, brand, category, bundleIdentifier);

    public string? ProjectName { get; set; }
    public Brands Brand { get; set; }
    public DeveloperAccounts DeveloperAccount { get; set; }
    public ProjectCategory Category { get; set; }
    public string? BundleIdentifier { get; set; }
    public string? Version { get; set; }
    public int BuildCode { get; set; }
}

/// <summary>Whether a placement is in use.</summary>
public sealed class AdPlacements(bool use, PlacementNames placementName)
{
    public bool Use { get; set; } = use;
    public PlacementNames PlacementName { get; set; } = placementName;
}

/// <summary>A project as the publishing tools list it.</summary>
public sealed record ProjectData(
    int Id, string Platform, string Name, string Brand, string Category, string BundleId, string AppleId, string Version, string AccountURL);

public sealed record MoreFunURL(string Platform, string Link);

public sealed record SocialMediaURL(string SMName, string Link);

public enum Stage { TESTING, PRODUCTION }

public enum BuildLocations { REMOTE, LOCAL }

public enum BuildTypes { AppBundle, APK }

public enum CampaignType { LocalCampaign, BrandCampaign, CategoryCampaign, UniversalCampaign }

/// <summary>Where the settings and the builds are kept.</summary>
public static class SettingsConstants
{
    public const string AssetName = "TVNSettings";
    public const string AssetFolder = "Resources/VeyraGames/Tavrin";
    public const string AssetExtension = ".asset";
    public const string LocalBuildFolder = "artifacts/publish";
    public const string RemoteBuildFolder = "artifacts/package";
    /// <summary>
    /// Names the same place as AssetFolder and AssetName, but without the leading Resources/ and
    /// the extension, so a move has to change both.
    /// </summary>
    public const string ResourcePath = "VeyraGames/Tavrin/" + AssetName;
    /// <summary>
    /// Ends in a slash because GetBrandLogo appends the brand's name directly.
    /// </summary>
    public const string BrandLogoPath = "VeyraGames/BrandLogo/";
}
