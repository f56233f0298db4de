/*
 * Saves a ripe farm in a temporary folder, then launches the game on it twice, one after the
 * other, as a child process. Each launch is timed until the game prints its first-frame line, and
 * is killed after the playing time once its memory has been read. The folder goes even when a
 * launch throws.
 */
namespace Furrowfield.Bench;

using System.Diagnostics;
using Furrowfield.Desktop.Launch;
using Furrowfield.Game.Shell;

/// <summary>Starts the game itself on the ripe farm's save, at the highest quality: once as a player does, and once straight into the farm.</summary>
internal static class RealProgram
{
    public static void Measure(Effort effort, Report report)
    {
        var folder = Directory.CreateTempSubdirectory("furrowfield-bench-");
        try
        {
            // Disposed before the first launch, so two runs never share the folder.
            using (var run = new Run(new RunSettings { DataFolder = folder.FullName }))
                FullFarm.Install(run, ripe: true);
            var menu = Play(effort, "--data-dir", folder.FullName);
            var farm = Play(effort, "--data-dir", folder.FullName, "--scene", nameof(Scenes.GamePlay));
            report.Add("first_frame_seconds", menu.FirstFrame.TotalSeconds);
            report.Add("first_farm_frame_seconds", farm.FirstFrame.TotalSeconds);
            report.Add("peak_resident_mb", Math.Max(menu.PeakBytes, farm.PeakBytes) / 1e6, goal: 400);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (TimeSpan FirstFrame, long PeakBytes) Play(Effort effort, params string[] options)
    {
        var clock = Stopwatch.StartNew();
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "furrowfield.dll"), "--gdpr", "no", .. options];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Read in the background, because a full error pipe would block the game while this thread
        // waits for its output.
        var errors = game.StandardError.ReadToEndAsync();
        // At the end of the output the line is null, which also passes the "not" pattern, so the
        // body runs and throws instead of waiting forever.
        while (game.StandardOutput.ReadLine() is var line and not Launcher.FirstFrameLine)
        {
            if (line is null)
                throw new InvalidOperationException($"The game ended before its first frame. {errors.Result}");
        }

        var firstFrame = clock.Elapsed;
        // Keeps emptying the pipe, so that later output cannot stall the game.
        _ = game.StandardOutput.ReadToEndAsync();
        if (game.WaitForExit(TimeSpan.FromSeconds(effort.PlayingSeconds)))
            throw new InvalidOperationException($"The game ended by itself. {errors.Result}");

        // macOS keeps no peak.
        var peak = Math.Max(game.PeakWorkingSet64, game.WorkingSet64);
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return (firstFrame, peak);
    }
}
