namespace Furrowfield.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The log of the current run.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports an exception that the engine caught so that the frame could go on.</summary>
    internal static void Failure(object source, Exception exception) => Error($"{source}: {exception}");

    private static void Write(LogLevel level, string message) => Run.Current.Logged?.Invoke(level, message);
}
