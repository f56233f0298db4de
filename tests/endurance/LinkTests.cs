/*
 * Puts symbolic links and damaged files where the game expects its own files, lets it run, and
 * checks that nothing beside the data folder has changed. One test relaunches a game within the
 * test process and also spoils files; the other starts the real program on a virtual display. In
 * both, Plant must come first, because Link points its links at the bait that Plant writes.
 * AssertUntouched then compares the outside with what was planted, and the names that Link returns
 * tell which files must have been moved to a name ending in .bad.
 */
namespace Furrowfield.Tests.Endurance;

using System.Text.Json;
using System.Text;
using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Backend;
using Furrowfield.Tests.Desktop;
using Furrowfield.Tests.Endurance.Hostile;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.CrossPromo;

/// <summary>Links under the names of the game's files, to a file and a folder beside the data folder, and damaged files of its own.</summary>
public sealed class LinkTests
{
    /// <summary>
    /// Both bait files hold this text, so a write that went through a link shows up as a difference
    /// in AssertUntouched.
    /// </summary>
    private const string Bait = "outside, and none of the game's business";

    /// <summary>Every file that the game reads or writes in its data folder.</summary>
    private static readonly string[] FileNames =
    [
        "furrowfield.lock", "furrowfield.probe", "furrowfield.log", "furrowfield.old.log", "analytics.log", "analytics.log.old",
        "SaveData.sav.tmp", "preferences.json", "preferences.json.tmp", "CampaignsData.json", "CampaignsData.json.tmp",
    ];

    /// <summary>Files whose content the game keeps aside when it cannot use them.</summary>
    private static readonly string[] KeptAside = ["preferences.json", "CampaignsData.json"];

    /// <summary>
    /// The second lies inside the first, so Link picks one of them and does not try both.
    /// </summary>
    private static readonly string[] FolderNames = ["veyraads", "veyraads/0"];

    [Fact]
    public void LinksAndDamagedFilesInTheDataFolderChangeNothingOutsideAndLoseNothing() => Trial.Run(small: 6, large: 300, (trial, seed) =>
    {
        var random = Dice.For(seed);
        var planted = new Dictionary<string, byte[]>();
        string[] links;
        using var game = new WatchedGame(new GameOptions { Gdpr = random.OneIn(2) }, seed, _ => { });

        // The first launch has read its files already, and the next one finds them as planted.
        Plant(game.Folder, game.Outside);
        links = Link(game.Folder, game.Outside, random);
        // A name that is already a link is passed over, as the spoilt bytes are meant for a plain
        // file. The bytes go into planted as they are written, so that the file kept aside can be
        // compared with them later.
        foreach (var name in KeptAside.Where(name => !links.Contains(name) && random.OneIn(2)))
            game.Run.Files.WriteBytes(name, planted[name] = Spoil(game.Run, name, random, trial));
        trial.Count("links", links.Length);
        game.Relaunch();
        game.GoTo(Screen.Menu);
        game.Idle(1.5 * ScriptedVideo.Seconds, Clock.LongestFrame);
        game.GoTo(Screen.Farm);
        new Monkey(game, random, trial).Rampage(2);
        game.GoTo(Screen.Menu);

        AssertUntouched(game.Outside, game.Folder);
        // The names are chosen again from links and planted, not by a new throw of the dice, which
        // would pick others.
        foreach (var name in KeptAside.Where(name => links.Contains(name) || planted.ContainsKey(name)))
        {
            var kept = Path.Combine(game.Folder, name + ".bad");
            // A spoilt file must be kept byte for byte. For a link, the kept name must itself be a
            // link, which shows that the link was moved and its target was not copied.
            Assert.True(planted.TryGetValue(name, out var bytes) ? File.ReadAllBytes(kept).SequenceEqual(bytes) : new FileInfo(kept).LinkTarget is not null, kept);
            // The closing quote after .bad ties the line to this very file, and there must be one
            // such line for each name.
            Assert.Single(game.Lines, line => line.Contains($"could not be read, and start afresh. The file is kept as", StringComparison.Ordinal)
                && line.Contains(name + ".bad\"", StringComparison.Ordinal));
            trial.Count("files kept aside");
        }
    });

    [Fact]
    public void TheRealProgramFollowsNoLinkInItsDataFolder()
    {
        using var display = new VirtualDisplay();
        Trial.Run(small: 1, large: 20, (trial, seed) =>
        {
            var random = Dice.For(seed);
            using var home = new TestRun();
            Plant(home.Folder, home.Outside);
            // The trial with seed 1 links every name in FileNames and one folder; the others leave
            // it to chance.
            var links = Link(home.Folder, home.Outside, random, all: seed == 1);
            trial.Count("links", links.Length);

            using var game = new GameProcess(display, home.Folder, "--scene", nameof(Scenes.MainMenu), "--size", "640x360", "--gdpr", "no");
            game.UntilLogged("The first frame is shown.");
            Thread.Sleep(3000);
            game.Terminate();
            Assert.Equal(0, game.ExitCode());

            AssertUntouched(home.Outside, home.Folder);
            // A link that was moved aside still has a target. A plain file under this name would
            // give null and fail.
            foreach (var name in links.Where(KeptAside.Contains))
                Assert.NotNull(new FileInfo(Path.Combine(home.Folder, name + ".bad")).LinkTarget);
            foreach (var name in links.Where(name => name is "furrowfield.lock" or "furrowfield.log"))
                Assert.Single(game.Output, line => line.Contains($"{name} was a link to", StringComparison.Ordinal));
        });
    }

    private static void Plant(string folder, string outside)
    {
        // This makes both levels at once, so the folder links have a real folder to lead to at
        // either depth.
        Directory.CreateDirectory(Path.Combine(outside, "elsewhere", "0"));
        File.WriteAllText(Path.Combine(outside, "bait"), Bait);
        File.WriteAllText(Path.Combine(outside, "elsewhere", "0", "bait.mp4"), Bait);
        Directory.CreateDirectory(folder);
    }

    /// <returns>The names that are now links.</returns>
    private static string[] Link(string folder, string outside, Random random, bool all = false)
    {
        // ToArray settles the dice once. A lazy query would throw them again when the names are
        // returned, and report other names than those linked.
        var files = FileNames.Where(_ => all || random.OneIn(3)).ToArray();
        foreach (var name in files)
        {
            // A link cannot be made under a name that is taken. Deleting a name that does not
            // exist does nothing, so no check is needed.
            File.Delete(Path.Combine(folder, name));
            File.CreateSymbolicLink(Path.Combine(folder, name), Path.Combine(outside, "bait"));
        }

        if (all || random.OneIn(2))
        {
            var name = random.Pick(FolderNames);
            // For "veyraads/0" the folder "veyraads" has to exist first; for "veyraads" the parent
            // is the data folder itself.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
            if (Directory.Exists(Path.Combine(folder, name)))
                Directory.Delete(Path.Combine(folder, name), recursive: true);
            // Either way the path veyraads/0/bait.mp4 leads to the planted video: "veyraads"
            // points to elsewhere, and "veyraads/0" to elsewhere/0.
            Directory.CreateSymbolicLink(Path.Combine(folder, name), Path.Combine(outside, "elsewhere", name == "veyraads" ? "" : "0"));
            return [.. files, name];
        }

        return files;
    }

    /// <summary>
    /// Gives content that the game has to set aside: in one case of three it is too long, otherwise
    /// it is not valid JSON.
    /// </summary>
    private static byte[] Spoil(Run run, string name, Random random, Trial trial)
    {
        var real = name == "preferences.json"
            ? """{"Rating":"4","UserId":"a1b2c3","ConsentState":"1"}"""
            : GeneralJson.WriteIndented(new KR_VeyraAds.CampaignDataList { CampaignData = BundledProject.Create(showAds: true).CampaignsData });
        var isOversized = random.OneIn(3);
        trial.Count($"{name}, {(isOversized ? "oversized" : "damaged")}");
        // The 2 << 20 = 2,097,152 spaces go in before the closing brace, where JSON allows them,
        // so only the length is out of the ordinary.
        if (isOversized)
            return Encoding.UTF8.GetBytes(real[..^1] + new string(' ', 2 << 20) + "}");

        // Some damage leaves JSON that still reads, a byte-order mark among it, which is then no damage at all: a file cut short stands in for it.
        var damaged = new Vandal(random, Path.Combine(Path.GetDirectoryName(run.Files.Root)!, "bait")).Damage(Encoding.UTF8.GetBytes(real));
        try
        {
            // A parse that succeeds means the damage did not take, and half of the real text is
            // returned. The 51 characters of the preferences are cut to 25, which end inside the
            // user's id, so the string is never closed.
            using var _ = JsonDocument.Parse(Encoding.UTF8.GetString(damaged).TrimStart((char)0xFEFF));
            return Encoding.UTF8.GetBytes(real[..(real.Length / 2)]);
        }
        catch (JsonException)
        {
            return damaged;
        }
    }

    /// <summary>Beside the data folder there is only what was planted, as it was planted.</summary>
    private static void AssertUntouched(string outside, string folder)
    {
        Assert.Equal(Bait, File.ReadAllText(Path.Combine(outside, "bait")));
        Assert.Equal(Bait, File.ReadAllText(Path.Combine(outside, "elsewhere", "0", "bait.mp4")));
        // The list is in ordinal order and so relies on the data folder's name sorting between
        // "bait" and "elsewhere". AttributesToSkip = 0 brings in hidden and system entries, which
        // the default options would leave out. What lies inside the data folder is filtered away,
        // as the game may write there.
        Assert.Equal(
            [Path.Combine(outside, "bait"), folder, Path.Combine(outside, "elsewhere"), Path.Combine(outside, "elsewhere", "0"), Path.Combine(outside, "elsewhere", "0", "bait.mp4")],
            Directory.GetFileSystemEntries(outside, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
                .Where(entry => !entry.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }
}
