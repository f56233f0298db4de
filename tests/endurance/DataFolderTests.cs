/*
 * Puts the save file at risk through its folder, with a disk that runs out of room or a second
 * copy of the game, and checks that the farm in it survives. One test drives a game in process
 * over seeded trials and compares the save's bytes; the other two start the real program in a
 * virtual display and judge it by its log, its exit code and the file it leaves. Each plants a
 * whole-farm save first, so that there is something to lose. The small disk is set up on the
 * folder before that save is written.
 */
namespace Furrowfield.Tests.Endurance;

using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Launch;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Desktop;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support;

public sealed class DataFolderTests
{
    private static readonly string[] Farm = ["--scene", nameof(Scenes.GamePlay), "--size", "640x360", "--gdpr", "no"];

    [Fact]
    public void AFullDiskIsToldAndLeavesTheSaveIntactUntilThereIsRoom()
    {
        SkipWithoutSmallDisks();
        Trial.Run(small: 2, large: 100, (trial, seed) =>
        {
            var random = Dice.For(seed);
            using var game = new WatchedGame(new GameOptions { Gdpr = random.OneIn(2) }, seed, _ => { });
            // Declared after the game, so it is disposed before the game whose folder it covers.
            using var disk = new SmallDisk(game.Folder);
            game.TolerateErrors("No space left on device");
            // The game is already running when this is written, so the relaunch below is what
            // makes it load the planted farm.
            game.Run.Files.WriteBytes(Saves.MainFile, Saves.FileOf(Saves.At(Career.WholeFarm, random)));
            game.Relaunch();
            var chores = new Chores(game, random);
            if (random.OneIn(2))
                chores.FarmFor(random.Between(0, 30));

            // With a little room left, a write fails half way.
            var intact = game.Run.Files.ReadBytes(Saves.MainFile);
            // The room left is 0 or a whole number of 4096-byte blocks, short of the file's size:
            // for 10,000 bytes, 10,000 / 4096 is 2, so the spare is 0 or 4096.
            disk.Fill(spareBytes: random.Pick(0, 4096 * random.Next(intact.Length / 4096)));
            var isTold = false;
            // The flag latches, as the message may be gone again by the time of the assertion. The
            // handler stays attached, so clearing the flag later demands a fresh message after the
            // relaunch.
            game.Looked += () => isTold |= game.Shows("The disk may be full");
            game.GoTo(Screen.Menu);
            chores.FarmFor(random.Between(5, 60));
            Assert.True(isTold);

            isTold = false;
            game.Relaunch();
            game.GoTo(Screen.Farm);
            Assert.True(isTold);
            Assert.Equal(intact, game.Run.Files.ReadBytes(Saves.MainFile));
            trial.Count("saves refused", game.Lines.Count(line => line.Contains("could not be saved", StringComparison.Ordinal)));

            disk.MakeRoom();
            // This coin is there after the relaunch only if the record could be written again.
            SaveData.Instance.AddCoins(1);
            var coins = SaveData.Instance.Coins;
            game.Relaunch();
            Assert.Equal(coins, SaveData.Instance.Coins);
        });
    }

    [Fact]
    public void TheRealProgramStartsOnAFullDiskAndSaysSo()
    {
        using var display = new VirtualDisplay();
        using var home = new TestRun();
        using var disk = new SmallDisk(home.Folder);
        var intact = Saves.FileOf(Saves.At(Career.WholeFarm, Dice.For(1)));
        home.Run.Files.WriteBytes(Saves.MainFile, intact);
        disk.Fill();

        using var game = new GameProcess(display, home.Folder, Farm);
        game.UntilLogged("If the disk is full, free some space.");
        game.UntilLogged("could not be saved");
        game.Terminate();
        // Terminating lets the program end in order with 0, while a killed one reports 128 + 9.
        Assert.Equal(0, game.ExitCode());
        Assert.Equal(intact, home.Run.Files.ReadBytes(Saves.MainFile));
    }

    [Fact]
    public void OfTwoCopiesStartedTogetherOneIsRefusedAndTheSaveStaysIntact()
    {
        using var display = new VirtualDisplay();
        Trial.Run(small: 1, large: 20, (_, seed) =>
        {
            var random = Dice.For(seed);
            using var home = new TestRun();
            var save = Saves.At(Career.WholeFarm, random);
            save.GraphicsQuality = 0;
            home.Run.Files.WriteBytes(Saves.MainFile, Saves.FileOf(save));

            using var first = new GameProcess(display, home.Folder, Farm);
            // In two trials of three the copies start at once; otherwise the second comes up to
            // 2999 ms later, and meets the first at another stage of its start.
            Thread.Sleep(random.Pick(0, 0, random.Next(3000)));
            using var second = new GameProcess(display, home.Folder, Farm);
            SpinWait.SpinUntil(() => first.Errors.Count + second.Errors.Count > 0, TimeSpan.FromMinutes(3));
            // Either copy may win the folder, so the roles go by which one logged an error.
            var (refused, playing) = first.Errors.Count > 0 ? (first, second) : (second, first);
            Assert.Equal((int)ExitCode.AlreadyRunning, refused.ExitCode());
            Assert.Contains($"Another copy of the game is using {home.Folder}", Assert.Single(refused.Errors));

            playing.UntilLogged("Scene GamePlay");
            playing.Terminate();
            Assert.Equal(0, playing.ExitCode());
            GameContent.Install(home.Run, new GameOptions());
            GameManager.Instance.InitializeGame();
            // The copy that played may have saved again, so coins and crops are compared instead
            // of bytes.
            Assert.Equal((save.Coins, save.CropData.Count), (SaveData.Instance.Coins, SaveData.Instance.CropData.Count));
        });
    }

    /// <summary>Within a trial's case, a skip would count as a failure.</summary>
    internal static void SkipWithoutSmallDisks()
    {
        using var probe = new TestRun();
        new SmallDisk(probe.Folder).Dispose();
    }
}
