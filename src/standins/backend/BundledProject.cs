/*
 * Builds the project record that BundledBackend serves, and the table of videos that it lets
 * anybody download. Both come from the one campaign list: a slug gives the name of the embedded
 * resource, the path in the table and the address in the record. Create makes a new record at each
 * call, and its flag switches ads and cross-promotion together.
 */
namespace Furrowfield.StandIns.Backend;

using System.Text.Json;
using VeyraGames.Kestrova.AdBreak;

/// <summary>The record that the bundled backend serves, and the videos of its campaigns.</summary>
public static class BundledProject
{
    private const float InterstitialCooldownSeconds = 180;

    /// <summary>
    /// Create serializes this into RemoteConfig, so it travels as JSON text inside the record.
    /// </summary>
    private static readonly RemoteData AdBreakTuning = new() { GameplayAdInterval = 300, adTimeIncrement = 60, maxAdTimeThreshold = 600 };

    /// <summary>
    /// Slugs must differ, because Videos uses their paths as dictionary keys and ToDictionary
    /// throws on a duplicate. Each also needs an embedded resource of its name, such as
    /// "puddle-pilots.mp4".
    /// </summary>
    private static readonly (int Id, string Name, string Slug)[] Campaigns =
        [(3101, "Puddle Pilots", "puddle-pilots"), (3102, "Bumble Borough", "bumble-borough")];

    /// <summary>The campaigns' videos, by their path on the backend.</summary>
    public static Dictionary<string, Func<Stream>> Videos => Campaigns.ToDictionary(
        campaign => VideoPath(campaign.Slug),
        Func<Stream> (campaign) => () => typeof(BundledProject).Assembly.GetManifestResourceStream($"{campaign.Slug}.mp4")!);

    /// <summary>
    /// Each name in PlacementNames gets an enabled placement, so a new member needs no change here.
    /// </summary>
    public static Project Create(bool showAds) => new()
    {
        ProjectConfig = new ProjectConfig { IsTestAdsEnabled = true, IsShowAdsEnabled = showAds, IsShowCrossPromoEnabled = showAds },
        AdPlacements = [.. Enum.GetNames<PlacementNames>().Select(name => new AdPlacement { IsEnabled = true, PlacementName = name })],
        AdConfigs =
        [
            new AdConfig
            {
                Platform = nameof(Platforms.Google),
                ConfigData = new ConfigData
                {
                    AdTimer = InterstitialCooldownSeconds,
                    BannerSize = (int)BannerSizes.SMART,
                    BannerPosition = (int)BannerPositions.TOP,
                    MRECPosition = (int)MRECPositions.BOTTOMRIGHT - 1,
                    RemoteConfig = JsonSerializer.Serialize(AdBreakTuning),
                },

                // With test ads on, the networks' identifiers are not needed.
                AdIds = new AdIds { GAGameKey = "sample-game-key", GASecretKey = "sample-secret-key" },
            },
        ],
        CampaignsData = [.. Campaigns.Select(campaign => new CampaignData
        {
            ProjectId = campaign.Id,
            ProjectName = campaign.Name,
            DownloadURL = $"https://example.com/games/{campaign.Slug}",
            VideoURL = $"{new Uri(BundledBackend.Address, VideoPath(campaign.Slug))}",
        })],
    };

    /// <summary>
    /// The backend finds a file by its exact path, so the table and the record must both take it
    /// from here.
    /// </summary>
    private static string VideoPath(string slug) => $"/videos/{slug}.mp4";
}
