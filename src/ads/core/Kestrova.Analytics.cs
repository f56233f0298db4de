/*
 * Passes the game's and the library's events on to the analytics object in _gameAnalytics, which
 * is null while there is nothing to send to. Design and progression names and ad placements are
 * put in lower case on the way, whereas currencies, item names, app names and ad event types go
 * through as given. The revenue hooks at the end have empty bodies, so calls to them have no
 * effect.
 */
namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.Sdk;

// Events sent before analytics has started, or after consent has failed, are dropped.
public sealed partial class Kestrova
{
    public void PlayButtonEvent() => GenericDesignEvent("play_btn");

    public void ShopOpenEvent() => GenericDesignEvent("shop_open");

    public void ShopExitEvent() => GenericDesignEvent("shop_exit");

    public void GamePauseEvent() => GenericDesignEvent("game_paused");

    public void GameResumeEvent() => GenericDesignEvent("game_resumed");

    /// <summary>
    /// The invariant culture keeps a name the same on each device: under Turkish rules "SHOP_I"
    /// would end in a dotless i and count as another event. While _gameAnalytics is null the
    /// argument is not evaluated either, so a null name throws only once analytics is running.
    /// </summary>
    public void GenericDesignEvent(string eventName) => _gameAnalytics?.GenericDesignEvent(eventName.ToLowerInvariant());

    public void GenericProgressionStart(string eventName) => _gameAnalytics?.GenericProgressionStart(eventName.ToLowerInvariant());

    public void GenericProgressionComplete(string eventName) => _gameAnalytics?.GenericProgressionComplete(eventName.ToLowerInvariant());

    public void GenericProgressionFail(string eventName) => _gameAnalytics?.GenericProgressionFail(eventName.ToLowerInvariant());

    /// <summary>
    /// The index travels as a separate number and is not worked into the name.
    /// </summary>
    public void ProgressionStart(string EventName, int Index) => _gameAnalytics?.ProgressionStart(EventName.ToLowerInvariant(), Index);

    public void ProgressionComplete(string EventName, int Index) => _gameAnalytics?.ProgressionComplete(EventName.ToLowerInvariant(), Index);

    public void ProgressionFail(string EventName, int Index) => _gameAnalytics?.ProgressionFail(EventName.ToLowerInvariant(), Index);

    /// <summary>
    /// Currency, type and item keep their letter case, so "Gold" and "gold" are passed on as two
    /// different texts.
    /// </summary>
    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId) =>
        _gameAnalytics?.ResourceAddedEvent(Currency, Amount, ResourceType, ItemId);

    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId) =>
        _gameAnalytics?.ResourceSpentEvent(Currency, Amount, ResourceType, ItemId);

    public void VeyraAdDisplayed(string appName) => _gameAnalytics?.VeyraAdDisplayed(appName);

    public void VeyraAdClicked(string appName) => _gameAnalytics?.VeyraAdClicked(appName);

    /// <summary>
    /// Only the placement is lowered, so callers must spell the event type the same way each time.
    /// </summary>
    internal void AppOpenEvent(string eventType, string adPlacement) => _gameAnalytics?.AppOpenEvent(eventType, adPlacement.ToLowerInvariant());

    internal void BannerEvent(string eventType, string adPlacement) => _gameAnalytics?.BannerEvent(eventType, adPlacement.ToLowerInvariant());

    internal void MRECEvent(string eventType, string adPlacement) => _gameAnalytics?.MRECEvent(eventType, adPlacement.ToLowerInvariant());

    internal void InterstitialEvent(string eventType, string adPlacement) =>
        _gameAnalytics?.InterstitialEvent(eventType, adPlacement.ToLowerInvariant());

    internal void RewardedVideoEvent(string eventType, string adPlacement) =>
        _gameAnalytics?.RewardedVideoEvent(eventType, adPlacement.ToLowerInvariant());

    // The three places at which an attribution service would hear of revenue. This build has none.
    internal void StartLevelPlayIRLDTenjin() { }

    internal void LevelPlayImpressionDataEvent(LevelPlayImpressionData impression) { }

    internal void AdMobImpressionDataEvent(AdValue value, string responseInfo, string adType, string adUnit) { }
}
