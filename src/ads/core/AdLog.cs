namespace VeyraGames.Kestrova;

using static Furrowfield.Shared.SharedUtils;

/// <summary>The library's log lines, under its own prefix unless another source is given.</summary>
internal static class AdLog
{
    public static void Info(string? message) => SharedUtils.Log(message, MessageSource.KR, MessageTypes.Info);

    public static void Error(string? message) => SharedUtils.Log(message, MessageSource.KR, MessageTypes.Error);

    public static void Warning(string? message, MessageSource source = MessageSource.KR) => SharedUtils.Log(message, source, MessageTypes.Warning);
}
