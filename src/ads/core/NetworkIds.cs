namespace VeyraGames.Kestrova;

/// <summary>One store's app key and ad units at LevelPlay.</summary>
public sealed class LevelPlayIDs(string? appKey)
{
    public string? AppKey = appKey;
    public LevelPlayAdUnits? AdUnits_Primary;
    public LevelPlayAdUnits? AdUnits_Secondary;
}

public sealed class LevelPlayAdUnits
{
    public string? BannerId, MrecId, InterstitialId, RewardedId;
}

/// <summary>One store's app id and ad units at AdMob.</summary>
public sealed class AdMobIDs(string? appId)
{
    public string? AppId = appId;
    public AdMobAdUnits? AdUnits;
}

public sealed class AdMobAdUnits
{
    public string? BannerId, InterstitialId, RewardedId, MrecId, AppOpenId, RewardedInterstitialId, NativeOverlayId;
}

/// <summary>One store's keys at the analytics service. The secret key must never be logged.</summary>
public sealed class GameAnalyticsIDs(string? gameKey, string? secretKey)
{
    public string? GameKey = gameKey;
    public string? SecretKey = secretKey;
}
