/*
 * Holds the project's settings in a Values object and writes log lines that depend on them. The
 * properties return references into that object, so callers assign straight through them, and a
 * change to EnableLogs counts from the next line. Log picks the prefix by source and the level by
 * type, while the Show methods take a simpler path through ShowLine.
 */
namespace Furrowfield.Shared;

using EngineLog = Furrowfield.Engine.Runtime.Log;
using Furrowfield.Shared.Project;

/// <summary>The project's identity and switches for the run, and the logging routine of the shell and the ad library.</summary>
public static class SharedUtils
{
    /// <summary>
    /// The factory builds a new Values, so settings start from the defaults declared in that class.
    /// </summary>
    private static readonly RunLocal<Values> Local = new(() => new Values());

    public enum MessageSource { TVN, KR, VEYRAADS }

    public enum MessageTypes { Info, Error, Warning }

    public enum SyncTypes { Project, Icon, Interstitial, Placements, IdFetch, NetworkData, Video, CPId, InterstitialVideo, Spotlight }

    /// <summary>-1 until the project has been set up.</summary>
    public static ref int ProjectID => ref Local.Value.ProjectID;

    public static ref string Signature => ref Local.Value.Signature;
    public static ref bool EnableLogs => ref Local.Value.EnableLogs;
    public static ref bool TestAds => ref Local.Value.TestAds;
    public static ref Brands Brand => ref Local.Value.Brand;
    public static ref Platforms Platform => ref Local.Value.Platform;
    public static ref ProjectCategory Category => ref Local.Value.Category;
    public static ref Orientation GameOrientation => ref Local.Value.GameOrientation;

    /// <summary>Writes a line with its source's prefix. With logs switched off, only errors are written.</summary>
    public static void Log(string? message, MessageSource source, MessageTypes type)
    {
        // The empty prefix serves a value outside the named sources, which a cast from an integer
        // can produce.
        var prefix = source switch
        {
            MessageSource.TVN => "[TAVRIN] ",
            MessageSource.KR => "[KESTROVA] ",
            MessageSource.VEYRAADS => "[VEYRAADS] ",
            _ => "",
        };

        switch (type)
        {
            // A null message leaves just the prefix, because joining null to a string adds
            // nothing.
            case MessageTypes.Error: EngineLog.Error(prefix + message); break;
            case MessageTypes.Warning when EnableLogs: EngineLog.Warning(prefix + message); break;
            case MessageTypes.Info when EnableLogs: EngineLog.Info(prefix + message); break;
        }
    }

    // Whatever their names say, these six all write information lines.
    public static void ShowMessage_TVN(string message) => ShowLine("Tavrin: ", message);

    public static void ShowWarning_TVN(string message) => ShowMessage_TVN(message);

    public static void ShowError_TVN(string message) => ShowMessage_TVN(message);

    /// <summary>
    /// This prefix differs from the one that Log writes for the KR source, so a search of the log
    /// has to look for both.
    /// </summary>
    public static void ShowMessage_KR(string message) => ShowLine("Sablewick: ", message);

    public static void ShowWarning_KR(string message) => ShowMessage_KR(message);

    public static void ShowError_KR(string message) => ShowMessage_KR(message);

    /// <summary>
    /// EnableLogs is tested here for all six callers. Unlike Log, this path drops errors too when
    /// logs are off: ShowError_TVN then writes nothing.
    /// </summary>
    private static void ShowLine(string prefix, string message)
    {
        if (EnableLogs)
            EngineLog.Info(prefix + message);
    }

    /// <summary>
    /// The members are fields because a property's value cannot be returned by reference, and the
    /// type is a class so that the references reach the shared object.
    /// </summary>
    private sealed class Values
    {
        public int ProjectID = -1;
        public string Signature = "";
        public bool EnableLogs = true;
        public bool TestAds = true;
        /// <summary>
        /// The enum fields have no initialiser, so they start at the member whose value is 0.
        /// </summary>
        public Brands Brand;
        public Platforms Platform;
        public ProjectCategory Category;
        public Orientation GameOrientation;
    }
}
