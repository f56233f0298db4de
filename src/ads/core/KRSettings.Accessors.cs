/*
 * Gives the rest of the library static access to one settings asset, so that callers need not hold
 * a KRSettings. Instance loads the asset lazily and may be null, while Asset turns that null into
 * an exception. The static switches and the per-store identifiers are read through Asset, and
 * setters change the loaded object itself. Whether ads are enabled is the exception, as that is
 * asked of the game's IAdHost.
 */
namespace VeyraGames.Kestrova;

public sealed partial class KRSettings
{
    /// <summary>
    /// Starts as null, so that the resource is loaded by the first read of Instance and not when
    /// the type is first touched.
    /// </summary>
    private static readonly RunLocal<KRSettings?> instance = new(() => null);

    /// <summary>The asset, loaded on first use, its credentials concealed from the log. It is null in a project that ships none.</summary>
    public static KRSettings? Instance
    {
        // A load that finds nothing stores null, so the next read tries the load again.
        get => instance.Value ??= Concealed(Run.Current.Resources.Load<KRSettings>(ResourcePath));
        // Assigning null makes the next read load the resource again.
        set => instance.Value = value;
    }

    public static Brands Brand { get => Asset.brand; set => Asset.brand = value; }
    public static Platforms Platform { get => Asset.platform; set => Asset.platform = value; }
    public static bool TestMode { get => Asset.testMode; set => Asset.testMode = value; }
    public static bool Logs { get => Asset.logs; set => Asset.logs = value; }
    public static bool TestSuite { get => Asset.testSuite; set => Asset.testSuite = value; }
    public static bool Validation { get => Asset.validation; set => Asset.validation = value; }
    public static string? UserSignature { get => Asset.userSignature; set => Asset.userSignature = value; }
    public static BannerPositions BannerPosition { get => Asset.bannerPosition; set => Asset.bannerPosition = value; }
    public static MRECPositions MRECPosition { get => Asset.mrecPosition; set => Asset.mrecPosition = value; }

    public static bool GetAppOpen => Asset.AppOpen;
    public static bool GetBanner => Asset.Banner;
    public static bool GetMediumRectangle => Asset.MediumRectangle;
    public static bool GetInterstitial => Asset.Interstitial;
    public static bool GetRewardedVideo => Asset.RewardedVideo;
    public static bool GetRewardedInterstitial => Asset.RewardedInterstitial;
    public static bool GetNativeOverlay => Asset.NativeOverlay;
    public static bool GetAutoRequestAds => Asset.AutoRequestAds;
    public static float GetAdDelay => Asset.adDelay;

    public static bool IsAdvertisementsEnabled => Run.Current.Services.Get<IAdHost>().IsAdvertisementsEnabled;

    /// <summary>
    /// For callers that cannot go on without settings. Code that must survive a project without the
    /// asset reads Instance and checks it, as GetPlacementDataByName does.
    /// </summary>
    internal static KRSettings Asset => Instance ?? throw new InvalidOperationException($"The ad library needs the resource \"{ResourcePath}\".");

    public static bool IsChildDirected() => Asset.childDirected;

    public static void SetProjectData(Project? project)
    {
        if (project is null)
            AdLog.Warning("Project data is null. Please provide a valid project data.");
        else
            Asset.projectData = project;
    }

    /// <summary>
    /// Null makes the helper apply its own stored list, which does nothing while that list is
    /// empty.
    /// </summary>
    public static void SetMediationDataConfig() => KRSettingsHelper.SetMediationData(null);

    /// <summary>The backend's first entry for a placement, in whatever letter case it is named.</summary>
    public static AdPlacement? GetPlacementDataByName(PlacementNames placementName)
    {
        if (Instance is null)
            AdLog.Warning("KRSettings instance is null!");
        else if (Instance.projectData is null)
            AdLog.Warning("Project data is null!");
        // A missing asset, record, list or entry all end as null here, which ServingRefusal
        // reports as a placement that has not been added. An entry without a name matches nothing.
        return Instance?.projectData?.AdPlacements?.Find(entry => $"{placementName}".Equals(entry.PlacementName, StringComparison.OrdinalIgnoreCase));
    }

    public static LevelPlayIDs? GetLevelPlayIDs() => ForPlatform(Asset.levelPlayIDs_Google, Asset.levelPlayIDs_Apple, Asset.levelPlayIDs_Amazon);

    public static AdMobIDs? GetAdMobIds() => ForPlatform(Asset.admobIDs_Google, Asset.admobIDs_Apple, Asset.admobIDs_Amazon);

    // Two steps of setting a project up, for which this build has no work.
    internal static void GetMediationKeys() { }
    internal static void ResetKR() { }

    /// <summary>
    /// The arguments go in the order Google, Apple, Amazon. They share one type, so the compiler
    /// would not notice a swap. Platforms.UDP falls to the last arm and gets null, although it does
    /// have test identifiers.
    /// </summary>
    private static T? ForPlatform<T>(T? google, T? apple, T? amazon) where T : class => Platform switch
    {
        Platforms.Google => google,
        Platforms.Apple => apple,
        Platforms.Amazon => amazon,
        _ => null,
    };

    private static KRSettings? Concealed(KRSettings? asset)
    {
        Log.Conceal(asset?.userSignature);
        foreach (var keys in (GameAnalyticsIDs?[])[asset?.gameAnalyticsIDs_Google, asset?.gameAnalyticsIDs_Amazon, asset?.gameAnalyticsIDs_Apple])
            Log.Conceal(keys?.SecretKey);
        return asset;
    }
}
