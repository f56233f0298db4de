namespace Furrowfield.StandIns.Services;

using VeyraGames.Kestrova.Sdk;

/// <summary>
/// Takes the place of the analytics kit: each event is a line in a file of the data folder, and nothing leaves the machine.
/// The kit's keys are never written, nor any other secret of the run.
/// </summary>
public sealed class FileAnalytics(Run run) : IAnalyticsKit
{
    public const string FileName = "analytics.log";

    /// <summary>A file that has grown beyond this takes the place of the one older file, and a new one begins.</summary>
    public const int MostBytes = 128 << 10;

    private readonly List<string> unsent = [];

    public AnalyticsSettings Settings { get; } = new();

    public Component CreateSpecialEventsComponent() => new SceneReporter(this);

    public Component CreateMainComponent() => new Sender(this);

    public void Initialize() => Record($"session {run.Device.Version}");

    public void NewDesignEvent(string name) => Record($"design {name}");

    public void NewProgressionEvent(ProgressionStatus status, string name, int score) => Record($"progression {status} {name} score={score}");

    public void NewProgressionEvent(ProgressionStatus status, string name, string secondLevel) =>
        Record($"progression {status} {name}:{secondLevel}");

    public void NewResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Record($"resource {flow} {amount} {currency} {itemType}:{itemId}");

    public void NewAdEvent(AnalyticsAdAction action, AnalyticsAdType adType, string adSdkName, string placement) =>
        Record($"ad {action} {adType} {adSdkName}:{placement}");

    private void Record(string text) => unsent.Add($"{run.Time.WallClock:u} {LogText.Clean(Log.Redact(text))}\n");

    private void Send()
    {
        if (unsent.Count == 0)
            return;
        try
        {
            if (run.Files.ReplaceLink(FileName) is { } target)
                Log.Warning($"\"{FileName}\" was a link to {target}, which is left as it is. The events go to a file of the game's own in its place.");
            if (run.Files.Exists(FileName) && run.Files.SizeOf(FileName) > MostBytes)
                run.Files.Move(FileName, FileName + ".old", overwrite: true);
            run.Files.AppendText(FileName, string.Concat(unsent));
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            Log.Warning($"Analytics events were dropped, because \"{FileName}\" could not be written: {exception.Message}");
        }

        unsent.Clear();
    }

    /// <summary>Writes a frame's events together.</summary>
    private sealed class Sender(FileAnalytics analytics) : Component
    {
        protected override void OnAfterFrame() => analytics.Send();

        protected override void OnDestroyed() => analytics.Send();
    }

    private sealed class SceneReporter(FileAnalytics analytics) : Component
    {
        protected override void OnEnabled() => Run.Scenes.ActiveSceneChanged += Report;

        protected override void OnDisabled() => Run.Scenes.ActiveSceneChanged -= Report;

        private void Report(string previous, string next) => analytics.Record($"scene {next}");
    }
}
