/*
 * Runs the game against files that are not what their names promise, and against kills, a full
 * disk and an oversized reply from the backend. Some tests start the real program on a virtual
 * display and end it with a signal or a kill; the others drive a game inside the test process.
 * Plant and Told serve the test of strange files, while Overflowing supplies the save with too
 * many vehicles to both tests of the set-aside. Each trial draws its case from its seed, and
 * checks what is left in the folders and what the game has said.
 */
namespace Furrowfield.Tests.Endurance;

using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text;
using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Launch;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Backend;
using Furrowfield.Tests.Desktop;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

/// <summary>
/// Pipes, sockets, second names and racers under the names of the game's files, a console that nobody reads, a kill or a full disk
/// while an overflowing save is set aside, and a campaign list that outgrows its file: the real program and the real files.
/// </summary>
public sealed class StrangeFileTests
{
    private const string Bait = "outside, and none of the game's business";

    /// <summary>The files that the game reads, and those that it appends to.</summary>
    private static readonly string[] Read = ["preferences.json", "CampaignsData.json", "SavedGame.json", "SaveData.sav"];

    /// <summary>
    /// Second names and racers are planted only under these, since an append through them would
    /// show in the bait.
    /// </summary>
    private static readonly string[] Appended = ["furrowfield.log", "analytics.log"];

    /// <summary>
    /// Plant turns each of these into something on the disk; a FedPipe differs from a Pipe in that
    /// FileTricks.Feed is started on it.
    /// </summary>
    private enum Stranger { Pipe, FedPipe, Socket, SecondName, Racer }

    /// <summary>The signal's grace, and ample room for a busy machine.</summary>
    private static readonly TimeSpan MostToEnd = TimeSpan.FromSeconds(5);

    [Fact]
    public void TheRealProgramRefusesWhatIsNoPlainFileGoesOnAndEndsOnASignal()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It makes pipes and swaps names with Linux's own calls.");
        using var display = new VirtualDisplay();
        Trial.Run(small: 6, large: 120, (trial, seed) =>
        {
            var random = Dice.For(seed);
            var kind = random.Pick(Enum.GetValues<Stranger>());
            // The pipes and the socket may take any of the six names, the other two kinds only a
            // name that is appended to.
            var name = kind is Stranger.SecondName or Stranger.Racer ? random.Pick(Appended) : random.Pick([.. Read, .. Appended]);
            var scene = random.OneIn(2) ? nameof(Scenes.MainMenu) : nameof(Scenes.GamePlay);
            trial.Count($"{kind} as {name}, tried");

            using var home = new TestRun();
            var bait = Path.Combine(home.Outside, "bait");
            File.WriteAllText(bait, Bait);
            var path = Path.Combine(home.Folder, name);
            // The planted thing is disposed at the end of the trial, before the home folder, so a
            // racer is still swapping while the game runs and ends. Where Plant returns null,
            // there is nothing to stop.
            using var planted = Plant(kind, path, bait);

            var game = new GameProcess(display, home.Folder, "--scene", scene, "--size", "640x360", "--gdpr", "no");
            try
            {
                game.UntilLogged(Launcher.FirstFrameLine);
                // A racer's name may be a plain file whenever the game looks, so no report can be
                // waited for.
                if (kind is not Stranger.Racer)
                    game.Until(() => Told(game, name) > 0);
                // The signal comes at a random moment of half a second to three seconds, so that
                // it meets the game at different work.
                Thread.Sleep(random.Next(500, 3000));
                var clock = Stopwatch.StartNew();
                game.Terminate();
                Assert.Equal(0, game.ExitCode());
                Assert.InRange(clock.Elapsed, TimeSpan.Zero, MostToEnd);
            }
            finally
            {
                game.Dispose();
            }

            Assert.Equal(Bait, File.ReadAllText(bait));
            // Only the top level is listed. A file that the game made beside its data folder would
            // appear here as a third entry.
            Assert.Equal([bait, home.Folder], Directory.GetFileSystemEntries(home.Outside).Order(StringComparer.Ordinal));
            // A save that cannot be read is told at each save that it bars, as one behind a link is.
            if (kind is not Stranger.Racer)
                Assert.InRange(Told(game, name), 1, name.StartsWith("Save", StringComparison.Ordinal) ? int.MaxValue : 1);
            trial.Count($"{kind} as {name}, held");
        });
    }

    [Fact]
    public void TheRealProgramPlaysAndEndsOnASignalWhileNobodyReadsItsConsole()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It makes a pipe with Linux's own calls.");
        using var display = new VirtualDisplay();
        using var home = new TestRun();
        var console = Path.Combine(home.Outside, "console");
        FileTricks.MakePipe(console);

        // The pipe is held open and full, so the game's first line on the console would wait for good.
        using var full = File.OpenHandle(console, FileMode.Open, FileAccess.ReadWrite);
        // The handle is open for reading too, so the pipe has a reader and writes to it do not
        // fail. They succeed until its buffer is full, and then this thread blocks. As a
        // background thread it does not keep the test process alive.
        new Thread(() =>
        {
            using var writer = new FileStream(full, FileAccess.ReadWrite, bufferSize: 0);
            while (true)
                writer.Write(new byte[4096]);
        })
        { IsBackground = true }.Start();

        var program = Path.Combine(AppContext.BaseDirectory, "furrowfield.dll");
        // The shell opens the pipe as standard output, and exec then puts the program in the
        // shell's place, so the signal below reaches the game and not a shell around it. The
        // pipe's path travels in the environment and needs no quoting. A null value removes
        // WAYLAND_DISPLAY, which leaves the virtual display.
        using var game = Process.Start(new ProcessStartInfo(
            "sh", ["-c", "exec dotnet \"$@\" > \"$CONSOLE\"", "sh", program, "--data-dir", home.Folder, "--scene", nameof(Scenes.MainMenu), "--size", "640x360", "--gdpr", "no"])
        {
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["CONSOLE"] = console },
            RedirectStandardError = true,
        })!;
        try
        {
            var log = Path.Combine(home.Folder, "furrowfield.log");
            // The console cannot be read here, so the first frame is looked for in the log file.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(Launcher.FirstFrameLine), TimeSpan.FromMinutes(3)));
            var clock = Stopwatch.StartNew();
            game.Terminate();
            Assert.True(game.WaitForExit(MostToEnd), "It does not end.");
            Assert.Equal(0, game.ExitCode);
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, MostToEnd);
        }
        finally
        {
            // This matters when an assertion above has failed; a process that has already ended is
            // left as it is.
            game.Kill();
        }
    }

    /// <summary>A save with more vehicles than the farm has: a kill at any step of its set-aside leaves the farm's progress.</summary>
    [Fact]
    public void AKillWhileAnOverflowingSaveIsSetAsideLosesNothing()
    {
        using var display = new VirtualDisplay();
        Trial.Run(small: 3, large: 60, (trial, seed) =>
        {
            var random = Dice.For(seed);
            var (save, isLegacy) = (Overflowing(random), random.OneIn(3));
            // The legacy save is plain JSON in UTF-8, the current one is scrambled and encoded by
            // Saves.FileOf.
            var (name, content) = isLegacy ? (Saves.LegacyFile, Encoding.UTF8.GetBytes(Saves.JsonOf(save))) : (Saves.MainFile, Saves.FileOf(save));
            using var home = new TestRun();
            // The save is in place before the watcher is switched on, so writing it cannot pass
            // for a step of the game.
            home.Run.Files.WriteBytes(name, content);

            // Aimed at the copy, the trimmed save or the move of the legacy file, by the file system's notices.
            string[] steps = [Saves.MainFile + ".tmp", name + ".bad", name + ".bad.tmp"];
            // A launch need not pass through the chosen step. If it does not, the first frame ends
            // the wait and the kill counts as one after the set-aside.
            var step = random.Pick(steps);
            // The delay runs from zero to just under 3 milliseconds, so kills fall both at the
            // notice and a little after it.
            var delay = TimeSpan.FromMilliseconds(random.Pick(0, 0.3, 1, 3) * random.NextDouble());
            using var watcher = new FileSystemWatcher(home.Folder) { NotifyFilter = NotifyFilters.FileName };
            using var game = new GameProcess(display, home.Folder, "--scene", nameof(Scenes.MainMenu), "--size", "640x360", "--no-ads", "--gdpr", "no");
            var isHit = false;
            // A name can appear because a file is created or because another is renamed to it, so
            // both notices are heard.
            watcher.Created += (_, file) => Hit(file.Name);
            watcher.Renamed += (_, file) => Hit(file.Name);
            watcher.EnableRaisingEvents = true;
            game.Until(() => isHit || game.Output.Any(line => line.Contains(Launcher.FirstFrameLine, StringComparison.Ordinal)));
            game.Kill();
            game.ExitCode();
            trial.Count(isHit ? $"kills at {step}" : "kills after the set-aside");

            // The farm's coins are there, whatever was hit: the progress never lies only in a file set aside.
            using var after = new TestRun();
            // A second game gets a copy of what the killed one left, without its logs and lock,
            // and has to load the progress from that.
            foreach (var file in Directory.GetFiles(home.Folder).Where(file => !file.EndsWith(".log", StringComparison.Ordinal) && !file.EndsWith(".lock", StringComparison.Ordinal)))
                File.Copy(file, Path.Combine(after.Folder, Path.GetFileName(file)));
            after.TolerateErrors("more than the farm has room for");
            GameContent.Install(after.Run, new GameOptions());
            GameManager.Instance.InitializeGame();
            // Overflowing gives the save between 1 and 999,999 coins, and this amount tells
            // whether the progress was found.
            Assert.Equal(save.Coins, SaveData.Instance.Coins);
            trial.Count("kills held");

            // Runs on the watcher's thread while the test waits in Until.
            void Hit(string? file)
            {
                if (file != step || isHit)
                    return;
                // The delay is spun away, because a sleep is too coarse for fractions of a
                // millisecond.
                for (var clock = Stopwatch.StartNew(); clock.Elapsed < delay;)
                    Thread.SpinWait(10);
                game.Kill();
                // Set after the kill, so that the waiting test does not take the step as hit
                // before the game has been killed.
                isHit = true;
            }
        });
    }

    [Fact]
    public void AFullDiskWhileAnOverflowingSaveIsSetAsideLeavesItInPlaceAndNeverSaysSafe()
    {
        DataFolderTests.SkipWithoutSmallDisks();
        Trial.Run(small: 2, large: 40, (trial, seed) =>
        {
            var random = Dice.For(seed);
            var save = Overflowing(random);
            var content = Saves.FileOf(save);
            using var game = new WatchedGame(new GameOptions { Gdpr = false }, seed, _ => { });
            // The disk is mounted over the folder of a game that has already launched, so that
            // launch's files are hidden and the relaunch finds only what is written from here on.
            using var disk = new SmallDisk(game.Folder);
            game.TolerateErrors("No space left on device");
            game.TolerateErrors("more than the farm has room for");
            // The save has to be written before the disk is filled, or it would not fit itself.
            game.Run.Files.WriteBytes(Saves.MainFile, content);
            // The spare room is nothing, 4096 bytes or half the save's length; the last is too
            // little for a whole copy.
            disk.Fill(spareBytes: random.Pick(0, 4096, content.Length / 2));
            var saidSafe = false;
            // The message may be shown only briefly, so each look adds to the flag and none clears
            // it.
            game.Looked += () => saidSafe |= game.Shows("is safe");
            game.Relaunch();
            game.GoTo(Screen.Menu);
            Assert.False(saidSafe);
            // The save must be the same byte for byte, as on a full disk no whole copy of it can
            // be counted on.
            Assert.Equal(content, File.ReadAllBytes(Path.Combine(game.Folder, Saves.MainFile)));
            trial.Count("full disks held");

            // With room, the next launch keeps the file as it was aside, and the farm's progress in place.
            disk.MakeRoom();
            game.Relaunch();
            game.GoTo(Screen.Menu);
            Assert.Equal(save.Coins, SaveData.Instance.Coins);
            var kept = Directory.GetFiles(game.Folder, Saves.MainFile + ".bad*");
            // Up to three files may have been set aside over the launches, but at least one has to
            // equal the whole save.
            Assert.InRange(kept.Length, 1, 3);
            Assert.Contains(kept, file => File.ReadAllBytes(file).SequenceEqual(content));
        });
    }

    /// <summary>However many campaigns the backend offers, their file is one that the next launch reads, and none is set aside.</summary>
    [Fact]
    public void AGrowingCampaignListNeverFillsTheDataFolder()
    {
        var campaigns = BundledProject.Create(showAds: true).CampaignsData!;
        var record = BundledProject.Create(showAds: true);
        record.ProjectConfig!.IsLogsEnabled = true;
        // The 8000 campaigns borrow their addresses from the bundled ones in turn: if there were 3
        // of those, campaign 7 would take the one at index 1.
        record.CampaignsData = [.. Enumerable.Range(1, 8000).Select(id => new CampaignData
        {
            ProjectId = id,
            ProjectName = $"Campaign {id}",
            DownloadURL = campaigns[id % campaigns.Count].DownloadURL,
            VideoURL = campaigns[id % campaigns.Count].VideoURL,
        })];
        var reply = JsonSerializer.SerializeToUtf8Bytes(record);
        // The reply is mounted before the game starts, so the first launch already receives the
        // long list.
        using var game = new TestGame(new GameOptions { Gdpr = false, FirstScene = nameof(Scenes.MainMenu) }, run => run.Web.Mount(BundledBackend.Host, new Serving(reply)));
        game.TolerateErrors("[KESTROVA]");
        for (var launch = 0; launch < 3; launch++)
        {
            game.Pass(5);
            var file = new FileInfo(Path.Combine(game.Folder, "CampaignsData.json"));
            Assert.True(file.Exists || game.Lines.Any(line => line.Contains("The campaigns are not stored", StringComparison.Ordinal)));
            // A missing file counts as 0 bytes, and a stored one may have at most 1 << 20 =
            // 1,048,576.
            Assert.InRange(file.Exists ? file.Length : 0, 0, 1 << 20);
            Assert.Empty(Directory.GetFiles(game.Folder, "CampaignsData.json.bad*"));
            // The folder is kept, so the next round starts with whatever this launch has stored.
            game.Relaunch();
        }
    }

    /// <summary>
    /// Counts the lines that name the file, with a quote or " was" right after the name. So
    /// SaveData.sav" counts, while SaveData.sav.tmp" does not.
    /// </summary>
    private static int Told(GameProcess game, string name) =>
        game.Output.Count(line => line.Contains($"{name}\"", StringComparison.Ordinal) || line.Contains($"{name} was", StringComparison.Ordinal));

    private static SaveData Overflowing(Random random)
    {
        var save = Saves.At(Career.WholeFarm, random);
        save.Coins = random.Next(1, 1_000_000);
        // Adds 1 to 39 vehicles to a farm that already has its full set, which is what makes the
        // save overflow.
        save.VehiclesData.AddRange(Enumerable.Range(0, random.Next(1, 40)).Select(_ => new VehicalData(true)));
        return save;
    }

    /// <summary>
    /// Returns what has to be stopped after the trial, or null where nothing goes on running.
    /// </summary>
    private static IDisposable? Plant(Stranger kind, string path, string bait)
    {
        switch (kind)
        {
            case Stranger.Pipe:
                FileTricks.MakePipe(path);
                return null;
            case Stranger.FedPipe:
                FileTricks.MakePipe(path);
                return FileTricks.Feed(path);
            case Stranger.Socket:
                return FileTricks.MakeSocket(path);
            case Stranger.SecondName:
                // A hard link is the same file under another name, with no target to be seen, so
                // an append under the game's name would change the bait itself.
                FileTricks.MakeHardLink(bait, path);
                return null;
            default:
                return Race(path, bait);
        }
    }

    /// <summary>Swaps the file for a link to the bait and back, as fast as it can, until disposed.</summary>
    private static IDisposable Race(string path, string bait)
    {
        // The decoy lies in the same folder as the file, so the two names can be exchanged within
        // one file system. After each swap the game's name goes from plain file to link or back.
        var decoy = path + ".decoy";
        File.WriteAllText(path, "");
        File.CreateSymbolicLink(decoy, bait);
        var stop = new CancellationTokenSource();
        var racer = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // A swap that fails is tried again after a millisecond, so the loop does not spin
                // while a name is missing.
                if (!FileTricks.Exchange(path, decoy))
                    Thread.Sleep(1);
            }
        })
        { IsBackground = true };
        racer.Start();
        return new FileTricks.Stopper(() =>
        {
            stop.Cancel();
            // Waiting for the thread makes sure that no swap happens after the stop, when the
            // folder is about to be cleared.
            racer.Join();
        });
    }

    /// <summary>Serves the record to every request.</summary>
    private sealed class Serving(byte[] reply) : HttpMessageHandler
    {
        /// <summary>
        /// Each request gets a response of its own, since the caller may dispose of it; only the
        /// bytes are shared.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(reply) });
    }
}
