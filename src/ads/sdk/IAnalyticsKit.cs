namespace VeyraGames.Kestrova.Sdk;

public enum ProgressionStatus { Start = 1, Complete = 2, Fail = 3 }

public enum ResourceFlow { Source = 1, Sink = 2 }

public enum AnalyticsAdAction { Clicked = 1, Show = 2, FailedShow = 3, Loaded = 6 }

public enum AnalyticsAdType { Video = 1 }

public enum AnalyticsPlatform { Android, IOS }

/// <summary>What the library uses of the analytics kit.</summary>
public interface IAnalyticsKit
{
    AnalyticsSettings Settings { get; }

    /// <summary>The component that reports what the kit measures by itself.</summary>
    Component CreateSpecialEventsComponent();

    /// <summary>The component that sends the events on.</summary>
    Component CreateMainComponent();

    void Initialize();

    void NewDesignEvent(string name);

    void NewProgressionEvent(ProgressionStatus status, string name, int score);

    void NewProgressionEvent(ProgressionStatus status, string name, string secondLevel);

    void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void NewAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement);
}

/// <summary>The analytics kit's settings, which are filled in before it starts.</summary>
public sealed class AnalyticsSettings
{
    public bool BasicView { get; set; }

    public bool UseApplicationBuildNumber { get; set; }

    public List<PlatformKeys> Platforms { get; } = [];

    public sealed class PlatformKeys(AnalyticsPlatform platform)
    {
        public AnalyticsPlatform Platform => platform;
        public GameAnalyticsIDs? Keys { get; set; }
    }
}
