/*
 * Loads the settings through a run-local holder and gives the rest of the game static access to
 * them. Getters read the instance at the moment of the call, so they see later changes.
 * SharedUtils and KRSettings hold copies instead, which change only when OverrideSharedData runs;
 * OverrideProjectSettings therefore ends by calling it. Values that differ by store are picked by
 * the current Platform.
 */
namespace Furrowfield.Game.Shell.Settings;

public sealed partial class TVNSettings
{
    private static readonly RunLocal<TVNSettings> instance = new(() =>
    {
        var settings = Run.Current.Resources.Load<TVNSettings>(SettingsConstants.ResourcePath) ?? new TVNSettings();
        // Runs before the instance is handed out, so no caller can get the signature from here and
        // log it before it is concealed.
        Log.Conceal(settings.UserSignature);
        return settings;
    });

    /// <summary>The asset, or the defaults if the run has none. Its signature is concealed from the log.</summary>
    public static TVNSettings Instance => instance.Value;

    public static float GetPauseTimeScale() => Instance.PauseTimeScale;

    public static float GetDefaultTimeScale() => Instance.DefaultTimeScale;

    public static int GetProjectID() => Instance.ProjectID;

    public static Platforms GetPlatform() => Instance.Platform;

    public static string? GetSignature() => Instance.UserSignature;

    public static bool GetLockLevels() => Instance.LockLevels;

    public static int GetPlayableLevels() => Instance.PlayableLevels;

    public static bool GetLockPlayers() => Instance.LockPlayers;

    public static bool EnableFadeTransition() => Instance.FadeTransition;

    public static float GetFadeDuration() => Instance.FadeDuration;

    public static bool IsAdvertisementsEnabled() => Instance.EnableAdvertisements;

    /// <summary>The current store's information; an empty one if the asset has none.</summary>
    public static ProjectInfo GetProjectInfo() => GetProjectInfoExplicit(Instance.Platform);

    public static Brands GetBrand() => GetProjectInfo().Brand;

    /// <summary>
    /// Only the brand's name is lowercased, since the call binds tighter than the plus; the folder
    /// keeps its case. Logo assets therefore need lowercase names.
    /// </summary>
    public static Sprite? GetBrandLogo() => Run.Current.Resources.Load<Sprite>(SettingsConstants.BrandLogoPath + $"{GetBrand()}".ToLowerInvariant());

    public static string? GetRateUsURL() =>
        Instance.Platform == Platforms.UDP ? "UPD RateUs" : ByStore(Instance.RateUs_Google, Instance.RateUs_Apple, Instance.RateUs_Amazon);

    public static string? GetPrivacyURL() => ByStore(Instance.Privacy_Google, Instance.Privacy_Apple, Instance.Privacy_Amazon);

    public static string? GetMoreGamesURL() => ByStore(Instance.MoreGames_Google, Instance.MoreGames_Apple, Instance.MoreGames_Amazon);

    /// <summary>Copies the project's identity and switches to the shared state and to the ad library.</summary>
    public static void OverrideSharedData()
    {
        var (settings, info) = (Instance, GetProjectInfo());
        // TVN_SaveSystem derives its scrambling key from this copy on each save and load, so the
        // id has to be in place before the first of them and stay the same between runs.
        SharedUtils.ProjectID = settings.ProjectID;
        SharedUtils.Signature = settings.UserSignature ?? "";
        SharedUtils.EnableLogs = settings.EnableLogs;
        SharedUtils.TestAds = settings.EnableTestAds;
        SharedUtils.Brand = info.Brand;
        SharedUtils.GameOrientation = settings.ProjectOrientation;
        // SharedUtils sees UDP as Google, while KRSettings below receives the platform unchanged.
        // With UDP set, the two therefore hold different values.
        SharedUtils.Platform = settings.Platform == Platforms.UDP ? Platforms.Google : settings.Platform;
        SharedUtils.Category = info.Category;

        KRSettings.Platform = settings.Platform;
        KRSettings.Logs = settings.EnableLogs;
        KRSettings.Brand = info.Brand;
    }

    /// <summary>Takes the backend's switches.</summary>
    public static void OverrideProjectSettings(bool enableTestAds, bool enableAdvertismenets, bool enableCrosspromo, bool enableLogs)
    {
        (Instance.EnableTestAds, Instance.EnableAdvertisements) = (enableTestAds, enableAdvertismenets);
        (Instance.EnableCrossPromo, Instance.EnableLogs) = (enableCrosspromo, enableLogs);
        // Pushes the new test-ads and log switches into the copies. The advertisement and
        // cross-promotion switches have no copy there and are read through IsAdvertisementsEnabled
        // and IsCrossPromoEnabled.
        OverrideSharedData();
    }

    /// <summary>Who a request to the backend comes from. A project that is not set up has no identity, which is logged.</summary>
    internal static ProjectIdentity? IdentityForBackend()
    {
        // An id of -1 marks a project that is not set up, as in BuildPrechecks. Callers have to
        // handle the null that follows.
        if (Instance.ProjectID != -1)
            return new ProjectIdentity(Instance.ProjectID, Instance.Platform, Run.Current.Device.Version, Instance.UserSignature ?? "");
        ShellLog.Error("Project Id hasn't been assigned. Please sync this project !");
        return null;
    }

    /// <summary>
    /// UDP has no arm here and gives null, as GetPrivacyURL and GetMoreGamesURL then do.
    /// GetRateUsURL answers for UDP before it gets this far.
    /// </summary>
    private static string? ByStore(string? google, string? apple, string? amazon) =>
        Instance.Platform switch { Platforms.Google => google, Platforms.Apple => apple, Platforms.Amazon => amazon, _ => null };
}
