/*
 * Offers the calls of three advertising and analytics services with almost no behaviour behind
 * them. The event methods of KR_Firebase match those of KR_GameAnalytics in name and parameters,
 * but their bodies are empty. What still works is small: KR_Firebase reports its flag, and
 * KR_Gadsme remembers a camera and can run a waiting loop that plays nothing.
 */
namespace VeyraGames.Kestrova.Spare;

using VeyraGames.Kestrova.Sdk;

// Services that are switched off in this build. A scene may hold their components, and they then accept every call and send nothing.

/// <summary>Analytics and remote configuration through Firebase.</summary>
public sealed class KR_Firebase : Component
{
    /// <summary>
    /// No method of this class sets it, so IsInitialized answers false, with a log line per call,
    /// unless the field is set from outside.
    /// </summary>
    public bool isInitialized;

    public bool IsInitialized()
    {
        if (!isInitialized)
            AdLog.Info("Firebase not initialized yet.");
        return isInitialized;
    }

    public void Initialize() { }
    public void InitializeFirebaseRemoteConfig() { }
    public void FetchComplete(Task fetchTask) { }
    public void GenericDesignEvent(string eventName) { }
    public void GenericProgressionStart(string eventName) { }
    public void GenericProgressionComplete(string eventName) { }
    public void GenericProgressionFail(string eventName) { }
    public void ProgressionStart(string EventName, int Index) { }
    public void ProgressionComplete(string EventName, int Index) { }
    public void ProgressionFail(string EventName, int Index) { }
    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId) { }
    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId) { }
    public void AppOpenEvent(string eventType, string adPlacement) { }
    public void BannerEvent(string eventType, string adPlacement) { }
    public void MRECEvent(string eventType, string adPlacement) { }
    public void InterstitialEvent(string eventType, string adPlacement) { }
    public void RewardedVideoEvent(string eventType, string adPlacement) { }
    public void VeyraAdDisplayed(string AppName) { }
    public void VeyraAdClicked(string AppName) { }
    public void AdMobImpressionDataEvent(AdValue value, string responseInfo, string adType, string adUnit) { }
    public void LevelPlayImpressionDataEvent(LevelPlayImpressionData impression) { }
}

/// <summary>Attribution through Tenjin.</summary>
public sealed class KR_Tenjin : Component;

/// <summary>In-game and audio ads through Gadsme.</summary>
public sealed class KR_Gadsme : Component
{
    /// <summary>
    /// Also the stop switch of AudioAds: clearing it ends the loop.
    /// </summary>
    public bool continuousAudio;

    /// <summary>Game seconds between audio ads.</summary>
    public float adDelay = 45;

    public Camera? gadsmeCamera;

    public void Initialize(Camera camera) { }
    public void ShowAudioAdSingle() { }
    public void ShowAudioContinuous() { }

    /// <summary>
    /// Null keeps the camera that was set before.
    /// </summary>
    public void UpdateCamera(Camera? camera) => gadsmeCamera = camera ?? gadsmeCamera;

    /// <summary>
    /// Nothing runs until the sequence is stepped, and the first step sets the flag, so clearing it
    /// earlier has no effect. The flag is read again only after a wait: with a delay of 45,
    /// stopping can take up to 45 game seconds. A changed adDelay counts from the next wait.
    /// </summary>
    public IEnumerable<Wait> AudioAds()
    {
        continuousAudio = true;
        while (continuousAudio)
            yield return Wait.Seconds(adDelay);
    }
}

/// <summary>Passes the pointer on to Gadsme's in-game ads.</summary>
public sealed class KR_GadsmeInteraction : Component
{
    public bool forwardToGadsme = true;
}
