/*
 * Measures how long the real game takes to its first frame, once without a save and once with a
 * save of 200,000 crops, and requires the second to keep pace with the first. Then it floods the
 * save again and terminates the game while that loads. All launches share one data folder, and the
 * time of the ordinary one also sets the limit for the shutdown.
 */
namespace Furrowfield.Tests.Desktop;

using System.Diagnostics;
using Furrowfield.Content.Settings;
using Furrowfield.Desktop.Launch;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Endurance;
using Furrowfield.Tests.Support;

public sealed class FloodedSaveTests : IDisposable
{
    private static readonly string[] Farm = ["--scene", "GamePlay", "--no-ads", "--gdpr", "no"];

    private readonly TestRun folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_flooded_save_reaches_the_farm_as_fast_as_an_ordinary_one_and_SIGTERM_during_its_load_ends_the_game_at_once()
    {
        using var display = new VirtualDisplay();
        var key = SaveCipher.KeyFor(SettingsAsset.Load().ProjectID);
        var save = Path.Combine(folder.Folder, Saves.MainFile);

        // The machine may be busy with every other test, so the launch of a new farm sets the pace.
        var ordinary = SecondsToTheFarm(display, () => File.Delete(save), out _);
        var flooded = SecondsToTheFarm(display, () => FloodedSaves.Write(save, key, crops: 200_000, fields: 0), out var output);
        // With an ordinary launch of 4 seconds, the flooded one may take 13.
        Assert.InRange(flooded, 0, 2 * ordinary + 5);
        Assert.Contains(output, line => line.Contains("far more than a farm's save", StringComparison.Ordinal));

        FloodedSaves.Write(save, key, crops: 200_000, fields: 0);
        using var game = new GameProcess(display, folder.Folder, Farm);
        // This line is logged before the first frame, which leaves time for the signal to arrive
        // during the load; the last assertion confirms that no frame came.
        game.UntilLogged("The save and the log are in");
        game.Terminate();
        var clock = Stopwatch.StartNew();
        Assert.Equal(0, game.ExitCode());
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, Math.Max(1, ordinary / 2));
        Assert.Contains(QuitSignals.ClosingLine, game.Output);
        Assert.DoesNotContain(game.Output, line => line.Contains(Launcher.FirstFrameLine, StringComparison.Ordinal));
    }

    private double SecondsToTheFarm(VirtualDisplay display, Action prepare, out IReadOnlyList<string> output)
    {
        // Done before the clock starts, so writing the large save does not count.
        prepare();
        var clock = Stopwatch.StartNew();
        using var game = new GameProcess(display, folder.Folder, Farm);
        game.UntilLogged(Launcher.FirstFrameLine);
        var seconds = clock.Elapsed.TotalSeconds;
        // A copy, since Output is a live view of the queue and the game is killed on return.
        output = [.. game.Output];
        return seconds;
    }
}
