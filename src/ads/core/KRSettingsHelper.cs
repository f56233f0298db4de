/*
 * Copies the backend's entries, one for each store, into the settings asset, the analytics kit and
 * the ad break's tuning. SetMediationData picks the entries whose store it knows and hands each to
 * ApplyPlatformConfig. Identifiers are stored for each such store, but timing, layout and remote
 * tuning are taken only from the entry of the store that the game runs on. The changes go to the
 * object behind KRSettings.Asset, so the asset must be loadable before an entry is applied.
 */
namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.AdBreak;
using VeyraGames.Kestrova.Sdk;

/// <summary>Applies the backend's project record to <see cref="KRSettings"/>, and keeps its campaigns for the cross-promotion.</summary>
public static class KRSettingsHelper
{
    private static readonly RunLocal<List<CampaignData>?> Campaigns = new(() => []);
    private static readonly RunLocal<List<AdConfig>> AdConfigs = new(() => []);

    /// <summary>
    /// Returned by reference, so a caller can replace the whole list, or set it to null, by
    /// assigning to this property.
    /// </summary>
    public static ref List<CampaignData>? _campaigns => ref Campaigns.Value;

    /// <summary>What <see cref="SetMediationData"/> applies when it is given no list.</summary>
    public static ref List<AdConfig> _adconfigs => ref AdConfigs.Value;

    private static KRSettings Settings => KRSettings.Asset;

    public static void OverrideProjectData(ProjectConfig? projectConfig)
    {
        // Without a record both switches keep the values they have.
        if (projectConfig is not null)
            (KRSettings.TestMode, KRSettings.Logs) = (projectConfig.IsTestAdsEnabled, projectConfig.IsLogsEnabled);
    }

    public static void SetMediationData(List<AdConfig>? adConfigs)
    {
        foreach (var config in adConfigs ?? _adconfigs)
        {
            // The names must match exactly: "Google" passes, while "google", "UDP" and a null
            // entry are skipped without a log line. This also keeps Enum.Parse from throwing on an
            // unknown name. If a store occurs twice, the later entry overwrites the earlier one.
            if (config is { Platform: nameof(Platforms.Google) or nameof(Platforms.Apple) or nameof(Platforms.Amazon) })
                ApplyPlatformConfig(config, config.AdIds, Enum.Parse<Platforms>(config.Platform));
        }
    }

    /// <summary>The attribution service is switched off, and takes no identifiers.</summary>
    internal static void SetTenjinIds(Platforms platform, AdIds adIds) { }

    private static void ApplyPlatformConfig(AdConfig config, AdIds? adIds, Platforms platform)
    {
        if (adIds is null)
        {
            AdLog.Warning("Config or AdIds is null — skipping platform config");
            return;
        }

        // Checked before anything is written, so an entry without its ConfigData does not change
        // the identifiers either.
        if (config.ConfigData is not { } data)
        {
            AdLog.Info($"Config Data does not exist for platform ({platform})");
            return;
        }

        SetLevelPlayIds(platform, adIds);
        SetAdMobIds(platform, adIds);
        SetGameAnalyticsIds(platform, adIds);
        // The settings below have one field for all stores, so an entry for another store must
        // stop here or it would overwrite the running store's values.
        if (platform != KRSettings.Platform)
            return;

        Settings.adCooldownTime = data.AdTimer;
        Settings.bannerSize = (BannerSizes)data.BannerSize;
        Settings.bannerPosition = (BannerPositions)data.BannerPosition;
        // The backend counts these positions from 0 and the enum from 1: 0 becomes TOP, 4 becomes
        // BOTTOMLEFT and 6 becomes CENTER. The banner's two values above are cast unshifted, so
        // there 0 stays "not set".
        Settings.mrecPosition = (MRECPositions)(data.MRECPosition + 1);
        if (Settings is { remoteConfig: true, remoteNetwork: RemoteNetworks.ORRIN } && !string.IsNullOrEmpty(data.RemoteConfig))
            SetRemoteData(data.RemoteConfig);
    }

    private static void SetRemoteData(string json)
    {
        var unreadable = new List<string>();
        // The text is read first and the holder is looked up only if that succeeds. If either is
        // missing, the tuning in use stays, and the warning gives only the length of the text.
        if (MemberwiseJson.Read<RemoteData>(json, unreadable) is { } tuning && KR_RemoteConfig.Instance is { } holder)
        {
            unreadable.ForEach(member => AdLog.Warning($"The remote config's member {member} cannot be read, and keeps its default."));
            // Replaces the whole record, so values from an earlier tuning are not merged into it.
            holder.Data = tuning;
            AdLog.Info("Remote config data updated with: " + RecordLog.Describe(tuning));
        }
        else
            AdLog.Warning($"Remote config data could not be applied: a text of {json.Length} characters.");
    }

    private static void SetLevelPlayIds(Platforms platform, AdIds ids)
    {
        static LevelPlayAdUnits Units(string? banner, string? mrec, string? interstitial, string? rewarded) =>
            new() { BannerId = Clean(banner), MrecId = Clean(mrec), InterstitialId = Clean(interstitial), RewardedId = Clean(rewarded) };

        // Of returns a reference to the store's field, so this assignment writes into the asset.
        // The object is replaced as a whole: a unit that the backend leaves out becomes an empty
        // string and does not keep its former identifier.
        Of(platform, ref Settings.levelPlayIDs_Google, ref Settings.levelPlayIDs_Apple, ref Settings.levelPlayIDs_Amazon) = new(Clean(ids.ISKey))
        {
            AdUnits_Primary = Units(ids.ISBannerIdPrimary, ids.ISMrecIdPrimary, ids.ISInterstitialIdPrimary, ids.ISRewardedIdPrimary),
            AdUnits_Secondary = Units(ids.ISBannerIdSecondary, ids.ISMrecIdSecondary, ids.ISInterstitialIdSecondary, ids.ISRewardedIdSecondary),
        };
    }

    private static void SetAdMobIds(Platforms platform, AdIds ids) =>
        Of(platform, ref Settings.admobIDs_Google, ref Settings.admobIDs_Apple, ref Settings.admobIDs_Amazon) = new(Clean(ids.AdmobAppId))
        {
            AdUnits = new AdMobAdUnits
            {
                BannerId = Clean(ids.AdmobBannerId),
                InterstitialId = Clean(ids.AdmobInterstitialid),
                RewardedId = Clean(ids.AdmobRewardedid),
                MrecId = Clean(ids.AdmobMrecid),
                AppOpenId = Clean(ids.AdmobAppOpenid),
                NativeOverlayId = Clean(ids.AdmobNativeid),
                RewardedInterstitialId = Clean(ids.AdmobRewardedInterid),
            },
        };

    private static void SetGameAnalyticsIds(Platforms platform, AdIds ids)
    {
        var kit = Run.Current.Services.Get<IAnalyticsKit>().Settings;
        (kit.BasicView, kit.UseApplicationBuildNumber) = (true, true);
        // With two entries or fewer, Amazon's index would be out of range below. Rebuilding the
        // list also drops the keys that its old entries held.
        if (kit.Platforms.Count <= 2)
        {
            // One entry for each of Google, Apple and Amazon, so that a store's number is its position.
            kit.Platforms.Clear();
            kit.Platforms.AddRange([new(AnalyticsPlatform.Android), new(AnalyticsPlatform.IOS), new(AnalyticsPlatform.Android)]);
        }

        // Indexing by the enum's number relies on the order Google, Apple, Amazon in the list. The
        // same keys go to the kit and to the settings.
        var keys = kit.Platforms[(int)platform].Keys = new GameAnalyticsIDs(Clean(ids.GAGameKey), Clean(ids.GASecretKey));
        Of(platform, ref Settings.gameAnalyticsIDs_Google, ref Settings.gameAnalyticsIDs_Apple, ref Settings.gameAnalyticsIDs_Amazon) = keys;
    }

    /// <summary>
    /// Picks a field by reference, so that one assignment serves three stores. Whatever is not
    /// Google or Apple lands in Amazon's field, which holds only because SetMediationData lets no
    /// fourth store through.
    /// </summary>
    private static ref T Of<T>(Platforms platform, ref T google, ref T apple, ref T amazon) =>
        ref platform == Platforms.Google ? ref google : ref platform == Platforms.Apple ? ref apple : ref amazon;

    /// <summary>
    /// Spaces around a pasted identifier are cut and null becomes an empty string, so " ab " is
    /// stored as "ab".
    /// </summary>
    private static string Clean(string? identifier) => identifier?.Trim() ?? "";
}
