namespace Furrowfield.Shared.Project;

using Furrowfield.Shared.Records;

/// <summary>How ads are set up for one store.</summary>
public sealed class AdConfig
{
    /// <summary>"Google", "Apple" or "Amazon".</summary>
    public string? Platform { get; set; }

    public ConfigData? ConfigData { get; set; }
    public AdIds? AdIds { get; set; }
}

/// <summary>The ad configurations on their own, without the rest of the project.</summary>
public sealed class AdConfigsData
{
    public List<AdConfig>? AdConfigs { get; set; }
}

/// <summary>The timing and layout of one store's ads.</summary>
public sealed class ConfigData
{
    /// <summary>Seconds of cooldown between interstitials.</summary>
    public float AdTimer { get; set; }

    public string? NetworkPriority { get; set; }
    public int BannerSize { get; set; }
    public int BannerPosition { get; set; }

    /// <summary>Counted from 0, unlike the two banner codes.</summary>
    public int MRECPosition { get; set; }

    /// <summary>The ad break's tuning, as a JSON text of its own. It is logged once it has been read.</summary>
    [LeftOutOfLogs(IsRawText = true)]
    public string? RemoteConfig { get; set; }
}

/// <summary>One store's identifiers at LevelPlay ("IS"), AdMob and the other services.</summary>
public sealed class AdIds
{
    public string? ISKey { get; set; }
    public string? ISBannerIdPrimary { get; set; }
    public string? ISMrecIdPrimary { get; set; }
    public string? ISInterstitialIdPrimary { get; set; }
    public string? ISRewardedIdPrimary { get; set; }
    public string? ISBannerIdSecondary { get; set; }
    public string? ISMrecIdSecondary { get; set; }
    public string? ISInterstitialIdSecondary { get; set; }
    public string? ISRewardedIdSecondary { get; set; }

    public string? AdmobAppId { get; set; }
    public string? AdmobAppOpenid { get; set; }
    public string? AdmobBannerId { get; set; }
    public string? AdmobMrecid { get; set; }
    public string? AdmobNativeid { get; set; }
    public string? AdmobInterstitialid { get; set; }
    public string? AdmobRewardedid { get; set; }
    public string? AdmobRewardedInterid { get; set; }

    public string? FacebookAppId { get; set; }
    public string? GAGameKey { get; set; }

    /// <summary>Signs the analytics events. This and the two keys of services' interfaces are credentials, unlike the identifiers.</summary>
    [LeftOutOfLogs]
    public string? GASecretKey { get; set; }

    [LeftOutOfLogs]
    public string? GadsmeAPIKey { get; set; }

    [LeftOutOfLogs]
    public string? TenjinSDKKey { get; set; }
}
