namespace Furrowfield.Content.Tuning;

/// <summary>The ad library's shipped settings, which hold until the backend's record arrives, and the pace of the sample ads.</summary>
public static class AdTuning
{
    /// <summary>
    /// Real seconds after the launch, and after each full-screen ad, in which the sample networks fill no unrequested one. This is their
    /// frequency cap, as a real network keeps one on its own side.
    /// </summary>
    public const float QuietSeconds = 180;

    /// <summary>Real seconds that a sample full-screen ad is in view before it takes the keys, longer than a player takes to see it.</summary>
    public const float FocusSeconds = 0.3f;

    /// <summary>The first banner waits out the splash and its fade, so that it arrives with the menu.</summary>
    public const float FirstBannerSeconds = ShellTuning.SplashSeconds + 0.35f;

    /// <summary>Bytes. A real campaign file holds a few hundred for each campaign that the backend offers.</summary>
    public const long MostCampaignFileBytes = 1 << 20;

    public static KRSettings NewSettings() => new()
    {
        campaignFileMostBytes = MostCampaignFileBytes,
        enablePlugin = true,
        consentPublisherCode = "sample-publisher",
        remoteConfig = true,
        mrecPosition = MRECPositions.BOTTOMRIGHT,

        // Without a record no placement is open, so only the rewarded video has an ad unit. With an interstitial loaded,
        // the ad break would count down again and again to an ad that is then refused.
        levelPlayIDs_Google = new LevelPlayIDs("sample-app-key") { AdUnits_Primary = new LevelPlayAdUnits { RewardedId = "sample-rewarded" } },
        admobIDs_Google = new AdMobIDs("sample-app-id") { AdUnits = new AdMobAdUnits() },
    };
}
