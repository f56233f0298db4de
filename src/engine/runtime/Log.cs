namespace Furrowfield.Engine.Runtime;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The log of the current run. A message is written on one line, whatever it quotes: see <see cref="LogText"/>.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Makes a secret one that no line of the run's log shows, in any case or escape, or with invisible characters inside it.
    /// Without a run there is no log to keep it from.
    /// </summary>
    public static void Conceal(string? secret)
    {
        if (secret is not null)
            Run.CurrentOrNull?.Secrets.Add(secret);
    }

    /// <summary>Whether a text spells one of the run's secrets in any of the ways that <see cref="Conceal"/> names.</summary>
    public static bool Reveals(string text) => Run.CurrentOrNull?.Secrets.AnyIn(text) == true;

    /// <summary>The text with every spelling of the run's secrets replaced by "***", for what is written elsewhere than the log.</summary>
    public static string Redact(string text) => Run.CurrentOrNull?.Secrets.Redact(text) ?? text;

    /// <summary>Reports an exception that the engine caught so that the frame could go on, with its stack on further lines.</summary>
    internal static void Failure(object source, Exception exception) =>
        Emit(LogLevel.Error, Redact($"{LogText.Clean(Redact($"{source}"))}: {LogText.Describe(exception)}"));

    private static void Write(LogLevel level, string message) => Emit(level, LogText.Clean(Redact(message)));

    private static void Emit(LogLevel level, string message) => Run.Current.Logged?.Invoke(level, message);
}
