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
    public void A_flooded_save_reaches_the_farm_in_seconds_and_SIGTERM_during_its_load_ends_the_game_at_once()
    {
        using var display = new VirtualDisplay();
        var key = SaveCipher.KeyFor(SettingsAsset.Load().ProjectID);
        var save = Path.Combine(folder.Folder, Saves.MainFile);

        // An ordinary launch of the farm takes a few seconds on a machine that is busy with every other test.
        FloodedSaves.Write(save, key, crops: 200_000, fields: 0);
        var clock = Stopwatch.StartNew();
        using (var game = new GameProcess(display, folder.Folder, Farm))
        {
            game.UntilLogged(Launcher.FirstFrameLine);
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 20);
            Assert.Contains(game.Output, line => line.Contains("far more than a farm's save", StringComparison.Ordinal));
        }

        FloodedSaves.Write(save, key, crops: 200_000, fields: 0);
        using (var game = new GameProcess(display, folder.Folder, Farm))
        {
            game.UntilLogged("The save and the log are in");
            game.Terminate();
            clock.Restart();
            Assert.Equal(0, game.ExitCode());
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
            Assert.Contains(QuitSignals.ClosingLine, game.Output);
            Assert.DoesNotContain(game.Output, line => line.Contains(Launcher.FirstFrameLine, StringComparison.Ordinal));
        }
    }
}
