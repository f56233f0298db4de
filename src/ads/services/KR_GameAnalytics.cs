/*
 * Turns the game's calls into events of the analytics kit. The public methods only fix a kind,
 * status, flow or ad type and pass the rest to one of five private senders, each of which calls
 * the kit first and then logs. Initialize has to come before the events, because it creates the
 * kit's components and starts the kit.
 */
namespace VeyraGames.Kestrova.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>The adapter over the analytics kit. It writes a log line for each event that it sends.</summary>
public sealed class KR_GameAnalytics : Component
{
    /// <summary>
    /// Serves as both the preference key and the event name. Changing it would make existing
    /// installs count as opened for the first time again.
    /// </summary>
    private const string FirstOpen = "first_open";

    private IAnalyticsKit Kit => Run.Services.Get<IAnalyticsKit>();

    /// <summary>
    /// Meant for one call per app start: each call creates another node with its components and
    /// sends "app_start" again.
    /// </summary>
    public void Initialize()
    {
        AdLog.Info("Initializing GameAnalytics");
        var kitObject = new Node("GameAnalytics");
        kitObject.KeepAcrossScenes();
        // Both components are in place before the kit starts on the line after them.
        kitObject.Add(Kit.CreateSpecialEventsComponent());
        kitObject.Add(Kit.CreateMainComponent());
        Kit.Initialize();
        // On the first run the key is missing, so "first_open" and then "app_start" go out; on
        // later runs only "app_start" does. The key is stored before the event is sent, so an
        // error while sending does not bring the event back on the next run.
        if (!Run.Preferences.Has(FirstOpen))
        {
            Run.Preferences.SetInt(FirstOpen, 1);
            GenericDesignEvent(FirstOpen);
        }

        GenericDesignEvent("app_start");
    }

    public void GenericDesignEvent(string eventName) => SendDesign("Design", eventName);

    /// <summary>
    /// The three generic progression methods send plain design events; the kind appears only in the
    /// log line.
    /// </summary>
    public void GenericProgressionStart(string eventName) => SendDesign("Progression Start", eventName);

    public void GenericProgressionComplete(string eventName) => SendDesign("Progression Complete", eventName);

    public void GenericProgressionFail(string eventName) => SendDesign("Progression Fail", eventName);

    public void ProgressionStart(string EventName, int Index) => SendProgression(ProgressionStatus.Start, EventName, Index);

    public void ProgressionComplete(string EventName, int Index) => SendProgression(ProgressionStatus.Complete, EventName, Index);

    public void ProgressionFail(string EventName, int Index) => SendProgression(ProgressionStatus.Fail, EventName, Index);

    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId) =>
        SendResource(ResourceFlow.Source, Currency, Amount, ResourceType, ItemId);

    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId) =>
        SendResource(ResourceFlow.Sink, Currency, Amount, ResourceType, ItemId);

    public void BannerEvent(string eventType, string adPlacement) => SendAd("Banner", eventType, adPlacement);

    public void AppOpenEvent(string eventType, string adPlacement) => SendAd("AppOpen", eventType, adPlacement);

    public void MRECEvent(string eventType, string adPlacement) => SendAd("MREC", eventType, adPlacement, network: "\"mediation\"");

    public void InterstitialEvent(string eventType, string adPlacement) => SendAd("Interstitial", eventType, adPlacement);

    public void RewardedVideoEvent(string eventType, string adPlacement) => SendAd("RewardedVideo", eventType, adPlacement);

    public void VeyraAdDisplayed(string AppName) => SendCrossPromotion(AnalyticsAdAction.Show, AppName);

    public void VeyraAdClicked(string AppName) => SendCrossPromotion(AnalyticsAdAction.Clicked, AppName);

    private void SendDesign(string kind, string name)
    {
        Kit.NewDesignEvent(name);
        AdLog.Info($"GameAnalytics: {kind} Event -> Event Name : {name}");
    }

    /// <summary>
    /// The index travels differently by status: ProgressionStart("farm", 5) sends a score of 5,
    /// while ProgressionComplete("farm", 5) sends "5" as the second level's name.
    /// </summary>
    private void SendProgression(ProgressionStatus status, string name, int index)
    {
        if (status == ProgressionStatus.Start)
            Kit.NewProgressionEvent(status, name, score: index);
        else
            Kit.NewProgressionEvent(status, name, secondLevel: $"{index}");
        AdLog.Info($"GameAnalytics: Progression Event -> Event Name : {name} | Value : {index}");
    }

    /// <summary>
    /// The amount goes out as given, without a change of sign. Only the flow tells a gain from a
    /// spending, so spending 20 is 20 with Sink.
    /// </summary>
    private void SendResource(ResourceFlow flow, string currency, float amount, string type, string itemId)
    {
        Kit.NewResourceEvent(flow, currency, amount, type, itemId);
        AdLog.Info($"GameAnalytics: Resource Event -> Currency : {currency} | Amount : {amount} | Resource Type : {type} | Item Id : {itemId}");
    }

    /// <summary>Network ads go out as design events, such as "banner_show" and "banner_show_mainmenu".</summary>
    private void SendAd(string adType, string eventType, string placement, string network = "mediation")
    {
        // The invariant lowering keeps the names equal on every device; under Turkish rules the
        // "I" of "Interstitial" would become a dotless letter. The event type and placement keep
        // their own case.
        var name = $"{adType.ToLowerInvariant()}_{eventType}";
        // Matches the exact lower-case words, and any other type counts as Loaded. The action
        // decides only the extra event below and the log's wording.
        var action = eventType switch { "show" => AnalyticsAdAction.Show, "fail" => AnalyticsAdAction.FailedShow, _ => AnalyticsAdAction.Loaded };
        // Shows also go out without their placement, which gives one total per ad type.
        // BannerEvent("fail", "shop") sends "banner_fail_shop" alone.
        if (action == AnalyticsAdAction.Show)
            Kit.NewDesignEvent(name);
        Kit.NewDesignEvent($"{name}_{placement}");
        AdLog.Info($"GameAnalytics: Ad {action} Event -> Ad Network : {network} | Ad Type : {adType} | Ad Placement : {placement}");
    }

    /// <summary>
    /// Unlike SendAd, this uses the kit's own ad event, with the promoted app's name in the place
    /// of the placement.
    /// </summary>
    private void SendCrossPromotion(AnalyticsAdAction action, string appName)
    {
        Kit.NewAdEvent(action, AnalyticsAdType.Video, "VeyraAd", appName);
        AdLog.Info("GameAnalytics: VeyraAds Event -> App Name : " + appName);
    }
}
