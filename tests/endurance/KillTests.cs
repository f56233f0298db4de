namespace Furrowfield.Tests.Endurance;

using System.Diagnostics;
using System.Text;
using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Desktop;
using Furrowfield.Tests.Support;

public sealed class KillTests
{
    private const string TemporaryFile = Saves.MainFile + ".tmp";

    /// <summary>A kill is aimed by the file system's notices, and on a busy machine it can come too late.</summary>
    private const int MostKillsForOneHit = 50;

    [Fact]
    public void AProcessKilledWhileSavingLeavesAStateThatWasSaved()
    {
        using var display = new VirtualDisplay();
        Trial.Run(small: 2, large: 200, (trial, seed) =>
        {
            var random = Dice.For(seed);
            for (var kills = 1; !KillOnce(display, random, trial); kills++)
                Assert.True(kills < MostKillsForOneHit, "No kill falls inside a save.");
        });
    }

    /// <summary>Starts the real program on the farm, which saves several times as it fills in what the record lacks.</summary>
    /// <returns>Whether it died inside a save: with the temporary file made, and not yet renamed.</returns>
    private static bool KillOnce(VirtualDisplay display, Random random, Trial trial)
    {
        // The long text, which nothing reads, is ballast that makes a save last long enough to be hit at any of its steps.
        // It stays within the largest save that is read, as more characters or fields than the farm's would not.
        var save = Saves.At(Career.WholeFarm, random);
        save.hashOfSaveData = new string('b', random.Pick(0, 100_000, 300_000));
        (save.FeildData, save.ConsumableItemsData, save.GraphicsQuality) = ([], [], 0);
        var (name, content) = random.OneIn(4) ? (Saves.LegacyFile, Encoding.UTF8.GetBytes(Saves.JsonOf(save))) : (Saves.MainFile, Saves.FileOf(save));
        var states = Rehearsal.StatesSaved(name, content).Prepend(Saves.JsonOf(save)).ToList();

        using var after = new TestRun();
        after.Run.Files.WriteBytes(name, content);
        var target = random.Next(1, states.Count);
        KillInSave(display, after.Folder, target, TimeSpan.FromMilliseconds(random.Pick(0, 0.3, 1, 3, 10) * random.NextDouble()));

        var unfinished = new FileInfo(Path.Combine(after.Folder, TemporaryFile));
        trial.Count("kills");
        trial.Count(!unfinished.Exists ? "kills just after a save"
            : unfinished.Length == 0 ? "kills inside a save, before its first byte"
            : states.Contains(Saves.TextOf(File.ReadAllBytes(unfinished.FullName))) ? "kills inside a save, before the rename"
            : "kills inside a save, with a part written");

        // Saves before the one that was hit are done, so the file must not be older than those.
        GameContent.Install(after.Run, new GameOptions());
        GameManager.Instance.InitializeGame();
        Assert.True(states.Skip(target - 1).Contains(Saves.JsonOf(SaveData.Instance)), $"Killed in save {target}, it holds a state never saved.");
        TVN_SaveSystem.SaveProgress();
        return unfinished.Exists;
    }

    private static void KillInSave(VirtualDisplay display, string folder, int target, TimeSpan delay)
    {
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.Size };
        using var game = new GameProcess(display, folder, "--scene", nameof(Scenes.GamePlay), "--size", "640x360", "--no-ads", "--gdpr", "no");
        var begun = 0;
        watcher.Created += (_, file) =>
        {
            if (file.Name != TemporaryFile || ++begun != target)
                return;
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < delay;)
                Thread.SpinWait(10);
            game.Kill();
        };

        // Writing into the file itself may be over too soon for any kill to show it.
        var isWrittenInPlace = false;
        watcher.Changed += (_, file) => isWrittenInPlace |= file.Name == Saves.MainFile;
        watcher.EnableRaisingEvents = true;
        Assert.Equal(128 + 9, game.ExitCode());
        Assert.False(isWrittenInPlace);
    }

    /// <summary>The same launch without a window, which notes what each save writes.</summary>
    private sealed class Rehearsal(Action<Run> plant)
        : TestGame(new GameOptions { FirstScene = nameof(Scenes.GamePlay), NoAds = true, Gdpr = false }, plant)
    {
        private readonly List<string> states = [];

        public static List<string> StatesSaved(string name, byte[] content)
        {
            using var game = new Rehearsal(run =>
            {
                run.Files.WriteBytes(name, content);
                TVNSettings.OverrideProjectSettings(true, false, false, true);
            });
            return game.states;
        }

        protected override void Record(LogLevel level, string line)
        {
            base.Record(level, line);
            if (line.Contains("successfully saved", StringComparison.Ordinal))
                states.Add(Saves.JsonOf(SaveData.Instance));
        }
    }
}
