namespace Furrowfield.Engine.Runtime;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The log of the current run. A message is written on one line, whatever it quotes: see <see cref="LogText"/>.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, LogText.Clean(message));

    public static void Warning(string message) => Write(LogLevel.Warning, LogText.Clean(message));

    public static void Error(string message) => Write(LogLevel.Error, LogText.Clean(message));

    /// <summary>Reports an exception that the engine caught so that the frame could go on, with its stack on further lines.</summary>
    internal static void Failure(object source, Exception exception) =>
        Write(LogLevel.Error, $"{LogText.Clean($"{source}")}: {LogText.Describe(exception)}");

    private static void Write(LogLevel level, string message) => Run.Current.Logged?.Invoke(level, message);
}
