/*
 * Forwards each message to the shared log under the shell's own source tag, with one method per
 * severity, so that callers pass only the text.
 */
namespace Furrowfield.Game.Shell;

/// <summary>The shell's lines in the shared log.</summary>
internal static class ShellLog
{
    public static void Info(string message) => SharedUtils.Log(message, SharedUtils.MessageSource.TVN, SharedUtils.MessageTypes.Info);

    public static void Warning(string message) => SharedUtils.Log(message, SharedUtils.MessageSource.TVN, SharedUtils.MessageTypes.Warning);

    public static void Error(string message) => SharedUtils.Log(message, SharedUtils.MessageSource.TVN, SharedUtils.MessageTypes.Error);
}
