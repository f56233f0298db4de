namespace Furrowfield.Game.Farm;

using System.Globalization;

/// <summary>
/// Writes a milestone of the farm to the log with the game's clock beside real time, so that a play can be timed from its log
/// afterwards. The two part when the game pauses for a menu or an ad, or when a slow frame counts for less than it took.
/// </summary>
public static class PlayClock
{
    public static void Note(Run run, string milestone) =>
        Log.Info($"{milestone} at {Span(run.Time.Now)} of game time, {Span(run.Time.RealNow)} of real time.");

    internal static string Span(double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60} min {whole % 60:00} s");
    }
}
