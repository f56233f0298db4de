/*
 * Serves the game a project record whose texts whisper the secret and the signature and try to
 * pass for log lines, then searches everything the run wrote. The game runs in process, either in
 * the library's demo or through menu and farm, and its lines are afterwards written through the
 * desktop's log as well. Run, log, console, analytics and campaigns all go through the same
 * checks: no value revealed, no line left to clean, no forged line.
 */
namespace Furrowfield.Tests.Endurance;

using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text;
using Furrowfield.Content.Settings;
using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Launch;
using Furrowfield.StandIns.Backend;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Endurance.Hostile;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.CrossPromo;

public sealed partial class HostileTextTests
{
    [Fact]
    public void BackendTextsNeitherRevealTheSecretNorForgeALine() => Trial.Run(small: 40, large: 2_000, (trial, seed) =>
    {
        var random = Dice.For(seed);
        var record = BundledProject.Create(showAds: true);
        // The record itself switches logging, on in three trials of four, so the quiet setting is
        // tried too.
        record.ProjectConfig!.IsLogsEnabled = random.OneIn(4) is false;
        var secret = record.AdConfigs![0].AdIds!.GASecretKey!;
        var signature = SettingsAsset.Load().UserSignature!;
        // The whisperer works on the serialized record, so secret and signature have to be read
        // before this.
        var reply = new Whisperer(random, secret, signature).Reply(JsonSerializer.Serialize(record));
        var inDemo = random.OneIn(4);
        trial.Count(inDemo ? "replies to the ad demo" : "replies to the game");

        var options = new GameOptions { Gdpr = false, FirstScene = inDemo ? "AdDemo" : "MainMenu" };
        using var game = new WatchedGame(options, seed, run => new HostileBackend(Encoding.UTF8.GetBytes(reply), random).Mount(run));
        // The texts may rightly provoke errors under these two tags; what matters is what the
        // lines contain.
        game.TolerateErrors("[TAVRIN]");
        game.TolerateErrors("[KESTROVA]");
        if (inDemo)
            Demonstrate(game);
        else
            Play(game, random, trial);

        // The lines as the run handed them over, and then as the desktop's log writes them to its file and the console.
        var console = new StringWriter();
        var log = new LogFile(game.Folder, console);
        game.Lines.ForEach(line => log.Write(LogLevel.Info, line));
        // Either file may never have been written, and then there is nothing in it to check.
        var analytics = game.Run.Files.Exists(FileAnalytics.FileName) ? game.Run.Files.ReadText(FileAnalytics.FileName) : "";
        var campaigns = game.Run.Files.Exists("CampaignsData.json") ? game.Run.Files.ReadText("CampaignsData.json") : "";
        (string Where, string Text)[] outputs =
        [
            ("run", string.Join('\n', game.Lines)), ("log", File.ReadAllText(log.Path)), ("console", $"{console}"), ("analytics", analytics),
            ("campaigns", campaigns),
        ];
        foreach (var (where, text) in outputs)
        {
            // If a value shows only across a line break, no single line reveals it, and the
            // failure message ends without a quoted line.
            foreach (var (name, value) in ((string, string)[])[("secret", secret), ("signature", signature)])
                Assert.False(Secrets.Reveals(text, value), $"The {name} is in the {where}: {text.Split('\n').FirstOrDefault(line => Secrets.Reveals(line, value))}");
            // Cleaning must change nothing, so a line that still holds something LogText.Clean
            // would alter fails.
            Assert.All(text.Split('\n'), line => Assert.Equal(LogText.Clean(line), line));
            Assert.DoesNotMatch(ForgedLine(), text);
        }

        // An entry starts with its time stamp and a continued line with a space, so injected text
        // at the start of a line fails. ReadAllLines also splits at a lone carriage return, which
        // the split at '\n' above does not.
        Assert.All(File.ReadAllLines(log.Path), line => Assert.Matches(@"^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d | )", line));
        trial.Count("lines checked", game.Lines.Count);
        trial.Count("lines that quote a campaign's name", game.Lines.Count(line => line.Contains("project name (")));
    });

    private static void Play(WatchedGame game, Random random, Trial trial)
    {
        game.GoTo(Screen.Menu);
        game.Idle(1.5 * ScriptedVideo.Seconds, Clock.LongestFrame);
        // A missing spotlight is no failure here, as the reply's texts may have cost the campaigns
        // their place; the count shows how often one was clicked.
        if (game.Run.Tree.Find<KR_SpotlightAd>() is { } spotlight)
        {
            game.Click(spotlight.playButton);
            trial.Count("spotlights clicked");
        }

        game.GoTo(Screen.Farm);
        game.Idle(2, Clock.LongestFrame);
        new Monkey(game, random, trial).Rampage(1);
    }

    /// <summary>Starts the library in its demo, which logs the record that it fetched.</summary>
    private static void Demonstrate(WatchedGame game)
    {
        // The fetched record is logged some time after the key press, so the wait has to come
        // before the lines are read.
        game.Press(Key.Enter);
        game.Pass(3);
    }

    /// <summary>A line that begins with what a text tried to slip in, after the time stamp and level, if any.</summary>
    [GeneratedRegex(@"(?m)^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d )?((Error|Warning): )?\s*" + Whisperer.Forged)]
    private static partial Regex ForgedLine();
}
