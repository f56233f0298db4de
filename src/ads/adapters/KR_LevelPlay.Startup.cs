/*
 * Starts LevelPlay and links the adapter to the device and to the kit's impression data.
 * TakeIdentifiers must succeed first, because StartKit uses the app key without checking it.
 * StartKit sends the consent and audience metadata and then initializes; the callback subscribes
 * to impression data only on success. Background changes are listened for from creation on, but
 * passed to the kit only once it is initialized.
 */
namespace VeyraGames.Kestrova.Adapters;

using VeyraGames.Kestrova.Sdk;

public sealed partial class KR_LevelPlay
{
    /// <summary>
    /// SendAudience compares each key with this one, to send it through SetAgentMetaData instead of
    /// SetMetaData.
    /// </summary>
    private const string AgentKey = "DT_COPPA";

    private static readonly (string Key, string Value)[] ChildDirectedMetadata =
    [
        ("is_deviceid_optout", "true"), ("is_child_directed", "true"), ("Google_Family_Self_Certified_SDKS", "true"),
        ("AppLovin_AgeRestrictedUser", "true"), ("AdMob_TFCD", "true"), ("AdMob_TFUA", "true"),
        ("AdMob_MaxContentRating", "MAX_AD_CONTENT_RATING_G"), ("DT_IsChild", "true"), (AgentKey, "true"), ("InMobi_AgeRestricted", "true"),
        ("Mintegral_COPPA", "true"), ("Pangle_COPPA", "1"), ("UnityAds_coppa", "true"), ("Yandex_COPPA", "true"),
    ];

    /// <summary>
    /// Two keys of the child-directed table have no counterpart here:
    /// Google_Family_Self_Certified_SDKS and AdMob_MaxContentRating.
    /// </summary>
    private static readonly (string Key, string Value)[] GeneralAudienceMetadata =
    [
        ("is_child_directed", "false"), ("is_deviceid_optout", "false"), ("AppLovin_AgeRestrictedUser", "false"), ("AdMob_TFCD", "false"),
        ("AdMob_TFUA", "false"), ("DT_IsChild", "false"), (AgentKey, "false"), ("InMobi_AgeRestricted", "false"),
        ("Mintegral_COPPA", "false"), ("Pangle_COPPA", "0"), ("UnityAds_coppa", "false"), ("Yandex_COPPA", "false"),
    ];

    /// <summary>
    /// StartKit reads this twice: the metadata goes out before Initialize, while the launch waits
    /// for its success.
    /// </summary>
    private static bool WantsTestSuite => KRSettings.TestMode && KRSettings.TestSuite;

    /// <summary>Tells the kit the player's decision: before it starts, and again whenever the decision changes.</summary>
    internal void SendConsent()
    {
        var consent = Kestrova.Instance.GetConsentState();
        Kit.SetConsent(consent);
        // This flag is the reverse of consent: a player who consents gets False.
        Kit.SetMetaData("do_not_sell", $"{!consent}");
    }

    protected override void OnCreated() => Run.Device.BackgroundChanged += OnBackgroundChanged;

    protected override void OnDestroyed()
    {
        Run.Device.BackgroundChanged -= OnBackgroundChanged;
        // Removing a handler that was never added does nothing, so this also works when
        // initialization failed or never ran.
        Kit.ImpressionDataReady -= OnImpressionData;
    }

    private protected override bool TakeIdentifiers()
    {
        levelPlayIDs = KRSettings.TestMode ? KRSettings.GetLevelPlayTestIds() : KRSettings.GetLevelPlayIDs();
        return !string.IsNullOrEmpty(levelPlayIDs?.AppKey);
    }

    private protected override void StartKit(Action<bool, string> done)
    {
        if (KRSettings.TestMode)
            Kit.ValidateIntegration();
        if (WantsTestSuite)
            Kit.SetMetaData("is_test_suite", "enable");
        // Consent and audience go out before Initialize, so that the kit has them when it starts.
        SendConsent();
        SendAudience();

        var appKey = levelPlayIDs!.AppKey!;
        Kit.Initialize(appKey, error =>
        {
            // Once initialized, a repeated callback is ignored, since it would subscribe
            // OnImpressionData again and pass each impression on twice.
            if (IsInitialized)
                return;
            if (error is not null)
            {
                done(false, $"[{Network}] Initialization failed using app key: {appKey} - {error.Message} ({error.Code})");
                return;
            }

            Kit.ImpressionDataReady += OnImpressionData;
            Kestrova.Instance.StartLevelPlayIRLDTenjin();
            if (WantsTestSuite)
                Kit.LaunchTestSuite();
            done(true, $"[{Network}] Initialization successful using app key: {appKey}.");
        });
        Kit.SetPauseGame(true);
    }

    private void SendAudience()
    {
        Kit.SetMetaData("Meta_IS_CacheFlag", "ALL");
        foreach (var (key, value) in KRSettings.IsChildDirected() ? ChildDirectedMetadata : GeneralAudienceMetadata)
        {
            if (key == AgentKey)
                Kit.SetAgentMetaData(key, value);
            else
                Kit.SetMetaData(key, value);
        }
    }

    private void OnBackgroundChanged(bool paused)
    {
        if (IsInitialized)
            Kit.SetAgentPaused(paused);
    }

    private void OnImpressionData(LevelPlayImpressionData? data)
    {
        if (data is null)
            return;
        AdLog.Info($"[{Network}] Impression Data Ready Event received: {data.RawText}");
        Kestrova.Instance.LevelPlayImpressionDataEvent(data);
    }
}
