namespace VeyraGames.Kestrova;

/// <summary>The ad library's settings asset. The game and the backend change it for the run; nothing is written back.</summary>
public sealed partial class KRSettings
{
    public const string KR_Version = "9.6";
    public const string KRSettingsAssetName = "KRSettings";
    public const string ResourcePath = "VeyraGames/Kestrova/" + KRSettingsAssetName;

    public bool enablePlugin;
    public string? userSignature;
    public string? bundleIdentifier;
    public Brands brand;
    public Platforms platform;

    /// <summary>The publisher's account code at the consent platform.</summary>
    public string consentPublisherCode = "";

    /// <summary>Seconds for which the secondary interstitial stands in for the primary one after that has closed.</summary>
    public float adCooldownTime = 60;

    /// <summary>A stored campaign file longer than this is damaged, and is set aside without being read.</summary>
    public long campaignFileMostBytes = 1 << 20;

    public LevelPlayIDs? levelPlayIDs_Google, levelPlayIDs_Amazon, levelPlayIDs_Apple;
    public AdMobIDs? admobIDs_Google, admobIDs_Amazon, admobIDs_Apple;
    public GameAnalyticsIDs? gameAnalyticsIDs_Google, gameAnalyticsIDs_Amazon, gameAnalyticsIDs_Apple;

    /// <summary>The backend's record, whose placements decide what is served.</summary>
    public Project? projectData = new();

    public bool remoteConfig;
    public RemoteNetworks remoteNetwork;

    /// <summary>Whether ads of the type are requested as soon as their network is up.</summary>
    public bool AppOpen = true, Banner = true, MediumRectangle = true, Interstitial = true, RewardedVideo = true, RewardedInterstitial, NativeOverlay;

    /// <summary>The master switch of those requests, and of the new request after an ad has closed.</summary>
    public bool AutoRequestAds = true;

    public BannerSizes bannerSize = BannerSizes.SMART;
    public BannerPositions bannerPosition = BannerPositions.TOP;
    public MRECPositions mrecPosition = MRECPositions.BOTTOMLEFT;

    public bool childDirected, logs, validation, testMode, testSuite;

    private readonly float adDelay = 0.5f;

    public float AdCooldownTime { get => adCooldownTime; set => adCooldownTime = value; }
    public BannerSizes BannerSize { get => bannerSize; set => bannerSize = value; }
    public bool RemoteConfig { get => remoteConfig; set => remoteConfig = value; }
    public RemoteNetworks RemoteNetwork { get => remoteNetwork; set => remoteNetwork = value; }

    public LevelPlayIDs? LevelPlayAdUnits_Google { get => levelPlayIDs_Google; set => levelPlayIDs_Google = value; }
    public LevelPlayIDs? LevelPlayAdUnits_Amazon { get => levelPlayIDs_Amazon; set => levelPlayIDs_Amazon = value; }
    public LevelPlayIDs? LevelPlayAdUnits_Apple { get => levelPlayIDs_Apple; set => levelPlayIDs_Apple = value; }
    public AdMobIDs? AdmobIDs_Google { get => admobIDs_Google; set => admobIDs_Google = value; }
    public AdMobIDs? AdmobIDs_Amazon { get => admobIDs_Amazon; set => admobIDs_Amazon = value; }
    public AdMobIDs? AdmobIDs_Apple { get => admobIDs_Apple; set => admobIDs_Apple = value; }
    public GameAnalyticsIDs? GameAnalyticsIDs_Google { get => gameAnalyticsIDs_Google; set => gameAnalyticsIDs_Google = value; }
    public GameAnalyticsIDs? GameAnalyticsIDs_Amazon { get => gameAnalyticsIDs_Amazon; set => gameAnalyticsIDs_Amazon = value; }
    public GameAnalyticsIDs? GameAnalyticsIDs_Apple { get => gameAnalyticsIDs_Apple; set => gameAnalyticsIDs_Apple = value; }

    /// <summary>A folder that holds a vendor's kit, and the build symbol that says so.</summary>
    public sealed record SdkDefine(string DirectoryPath, string DefineSymbol);
}
