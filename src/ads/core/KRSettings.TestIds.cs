namespace VeyraGames.Kestrova;

public sealed partial class KRSettings
{
    /// <summary>The system whose test identifiers apply, or null for a store that is not known.</summary>
    private static string? TestSystem => Platform switch
    {
        Platforms.Google or Platforms.Amazon or Platforms.UDP => "android",
        Platforms.Apple => "ios",
        _ => null,
    };

    /// <summary>Identifiers at which LevelPlay serves only test ads.</summary>
    public static LevelPlayIDs? GetLevelPlayTestIds()
    {
        if (TestSystem is not { } system)
            return null;
        var units = new LevelPlayAdUnits
        {
            BannerId = $"test-{system}-banner",
            MrecId = $"test-{system}-banner",
            InterstitialId = $"test-{system}-interstitial",
            RewardedId = $"test-{system}-rewarded",
        };
        return new LevelPlayIDs($"test-{system}-app") { AdUnits_Primary = units, AdUnits_Secondary = units };
    }

    /// <summary>Ad units at which AdMob serves only test ads, under the project's own app id.</summary>
    public static AdMobIDs? GetAdMobTestIds()
    {
        if (TestSystem is not { } system)
            return null;
        var units = new AdMobAdUnits
        {
            BannerId = $"sample-{system}-banner",
            MrecId = $"sample-{system}-banner",
            InterstitialId = $"sample-{system}-interstitial",
            RewardedId = $"sample-{system}-rewarded",
            AppOpenId = $"sample-{system}-app-open",
            RewardedInterstitialId = $"sample-{system}-rewarded-interstitial",
            NativeOverlayId = $"sample-{system}-native",
        };
        return new AdMobIDs((Platform == Platforms.Apple ? Asset.admobIDs_Apple : Asset.admobIDs_Google)?.AppId) { AdUnits = units };
    }
}
