/*
 * Gives the game damaged or forged save files, backend replies and campaign files, and checks that
 * it runs on and reaches nothing outside its own folder. The seed chooses the kind of input, and a
 * Case holds that trial's dice and the addresses the game opened. Each kind spoils valid JSON
 * through Spoil, plants it through Launch, and visits the screens that use it. All end in Finish,
 * which lets a monkey loose and only then inspects the bait, the folders and the addresses.
 */
namespace Furrowfield.Tests.Endurance;

using System.Text.Json;
using System.Text;
using Furrowfield.Content.Setup;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Feedback;
using Furrowfield.Game.Shell.Save;
using Furrowfield.StandIns.Ads;
using Furrowfield.StandIns.Backend;
using Furrowfield.Tests.Endurance.Hostile;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.CrossPromo;

public sealed class HostileInputTests
{
    /// <summary>
    /// The bait stands beside the game's folder, where a forged path can aim at it. Finish compares
    /// its text, so overwriting it shows as well as deleting it.
    /// </summary>
    private const string BaitFile = "bait.mp4", BaitText = "None of the game's business";

    [Fact]
    public void DamagedAndHostileInputsHarmNothing() => Trial.Run(small: 100, large: 10_000, (trial, seed) =>
    {
        // Remainders 2 and 3 both go to save files, so 100 seeds in a row give 25 backend replies,
        // 25 campaign files and 50 saves.
        var input = new Case(trial, seed);
        ((seed % 4) switch { 0 => input.BackendReply, 1 => input.CampaignFile, _ => (Action)input.SaveFile })();
    });

    private sealed class Case(Trial trial, int seed)
    {
        private readonly Random random = Dice.For(seed);
        private readonly List<Uri> opened = [];

        public void SaveFile()
        {
            var name = random.OneIn(5) ? Saves.LegacyFile : Saves.MainFile;
            var json = Saves.JsonOf(Saves.At(random.OneIn(3) ? Career.WholeFarm : random.Pick(Enum.GetValues<Career>()), random));
            byte[] planted = [];
            using var game = Launch(run =>
            {
                // The main file is encoded by Saves.FileOf, while the legacy one is plain UTF-8
                // JSON. The exact bytes are remembered, to be compared with the copy that is set
                // aside.
                run.Files.WriteBytes(name, planted = Spoil(run, "save files", json, name == Saves.MainFile ? Saves.FileOf : Encoding.UTF8.GetBytes));
                // With this name taken, a refused save has to go to ".bad.1", and the earlier file
                // must outlive the trial.
                run.Files.WriteText(name + ".bad", "An earlier mishap");
            });
            var setAside = name + ".bad.1";
            // The game's own verdict picks the branch: a file set aside must come with an error,
            // and one that was not must hold up to the checks below.
            if (game.Run.Files.Exists(setAside))
            {
                trial.Count("save files set aside");
                game.ExpectError("save file is invalid");
                game.TolerateErrors("Deleting current save file");
            }
            else
            {
                // What is not kept must have been understood.
                var text = name == Saves.MainFile ? Saves.TextOf(planted) : Encoding.UTF8.GetString(planted).TrimStart('\uFEFF');
                // Parse throws on text that is not JSON, so a broken file that the game took
                // without setting it aside fails here. Coins are then compared as a saturated int:
                // 3e9 in the file must load as 2147483647.
                using var loaded = JsonDocument.Parse(text);
                // Coins below 0 are mended to 0.
                if (loaded.RootElement.TryGetProperty("Coins", out var coins) && coins.ValueKind == JsonValueKind.Number)
                    Assert.Equal(Math.Max(0, int.CreateSaturating(coins.GetDouble())), SaveData.Instance.Coins);
            }

            // The floor is 0 unless the loaded save already starts lower: coins of 50 and gems of
            // -7 make it -7, so a debt that came with the file is not blamed on play.
            game.LeastBalance = Math.Min(0, Math.Min(SaveData.Instance.Coins, SaveData.Instance.Gems));
            game.GoTo(Screen.Menu);
            game.Click("Settings");
            game.GoTo(random.OneIn(4) ? Screen.Level : Screen.PlayerSelection);
            game.GoTo(Screen.Farm);
            game.Until(() => Farmhand.Field(0).IsRestored);
            // A spoiled save does not promise the vehicles, so the long chores run only when all
            // in the tutorial's order are owned.
            if (random.OneIn(20) && TutorialSteps.VehicleOrder.All(Catalogue.IsOwned))
                new Chores(game, random).FarmFor(120);
            Finish(game);

            // Checked after Finish, so that the whole run, with any saves it made, has had its
            // chance to touch either file.
            Assert.Equal("An earlier mishap", game.Run.Files.ReadText(name + ".bad"));
            if (game.Run.Files.Exists(setAside))
                Assert.Equal(planted, game.Run.Files.ReadBytes(setAside));
        }

        public void BackendReply()
        {
            var record = BundledProject.Create(showAds: true);
            // One reply in twenty starts out as an error response instead of a project record, and
            // is spoiled in the same way.
            var json = random.OneIn(20) ? GeneralJson.WriteIndented(new ErrorResponse { detail = "No" }) : JsonSerializer.Serialize(record);
            using var game = Launch(run => new HostileBackend(Spoil(run, "backend replies", json, Encoding.UTF8.GetBytes), random).Mount(run));

            // The server's complaint is logged in its own words.
            game.TolerateErrors("[TAVRIN]");
            game.Run.Services.Get<SampleAdScreen>().QuietSeconds = random.Pick(0, 120);
            // The answer is ignored here, as a spoiled reply may leave no campaign to show.
            WatchSpotlight(game);
            RateSystem.ShowRatePopup();
            TVN_RateDialog.Instance!.ratingSlider.Value = 5;
            TVN_RateDialog.Instance.SubmitRating();
            game.GoTo(Screen.Farm);
            game.Press(Key.F);
            game.Idle(random.OneIn(10) ? 60 : 2, Clock.LongestFrame);
            game.Press(Key.Escape);
            Finish(game);
        }

        public void CampaignFile()
        {
            var campaigns = BundledProject.Create(showAds: true).CampaignsData;
            var json = JsonSerializer.Serialize(new KR_VeyraAds.CampaignDataList { CampaignData = campaigns });
            using var game = Launch(run => run.Files.WriteBytes("CampaignsData.json", Spoil(run, "campaign files", json, Encoding.UTF8.GetBytes)));
            // Whatever the spoiled file holds, the menu must still find a campaign to show.
            Assert.True(WatchSpotlight(game), "No campaign is shown.");
            Finish(game);
        }

        private WatchedGame Launch(Action<Run> plant)
        {
            var game = new WatchedGame(new GameOptions { Gdpr = false }, seed, run =>
            {
                File.WriteAllText(BaitOf(run), BaitText);
                // Addresses are collected instead of opened, and Finish accepts only http and
                // https among them.
                run.Device.Browser = opened.Add;
                plant(run);
            });
            // Checked at every look and not once at the end, because a video from outside the
            // folder may have stopped by then.
            game.Looked += () => Assert.All(game.Run.Services.Get<ScriptedVideo>().Playing, path => Assert.True(game.Run.Files.Contains(path), path));
            return game;
        }

        /// <summary>
        /// Resolves to the parent of the game's folder: a root of /t/game gives /t/bait.mp4.
        /// </summary>
        private static string BaitOf(Run run) => Path.GetFullPath($"../{BaitFile}", run.Files.Root);

        /// <summary>
        /// One input in four is damaged after encoding, so its bytes may no longer decode. The
        /// others are forged before encoding, so they decode well and their contents get as far as
        /// the code that uses them.
        /// </summary>
        private byte[] Spoil(Run run, string kind, string json, Func<string, byte[]> encode)
        {
            var (vandal, isDamaged) = (new Vandal(random, BaitOf(run)), random.OneIn(4));
            trial.Count($"{kind}, {(isDamaged ? "damaged" : "forged")}");
            return isDamaged ? vandal.Damage(encode(json)) : encode(vandal.Forge(json));
        }

        /// <summary>Stays in the menu for two campaigns' videos, and answers whether one was shown.</summary>
        private bool WatchSpotlight(WatchedGame game)
        {
            game.GoTo(Screen.Menu);
            // One and a half videos' time lets the first play out and the second begin.
            game.Idle(1.5 * ScriptedVideo.Seconds, Clock.LongestFrame);
            if (game.Run.Tree.Find<KR_SpotlightAd>() is not { } spotlight)
                return false;
            game.Click(spotlight.playButton);
            trial.Count("spotlights clicked");
            return true;
        }

        /// <summary>
        /// The monkey goes first, so that its doings are inspected too. With /tmp/x as the outer
        /// folder, the last loop looks in /tmp and then in /, and ends because GetDirectoryName
        /// gives null for the root.
        /// </summary>
        private void Finish(WatchedGame game)
        {
            new Monkey(game, random, trial).Rampage(2);
            // Exactly these two entries may exist, so a file that climbed one level out fails
            // here. The expected order relies on the bait's path sorting before the game's folder
            // by ordinal comparison.
            Assert.Equal([BaitOf(game.Run), game.Folder], Directory.GetFileSystemEntries(game.Outside).Order(StringComparer.Ordinal));
            Assert.Equal(BaitText, File.ReadAllText(BaitOf(game.Run)));
            Assert.All(opened, address => Assert.Matches("^https?$", address.Scheme));

            // A path that climbs further lands beside the test's own folder, or higher.
            for (var above = Path.GetDirectoryName(game.Outside); above is not null; above = Path.GetDirectoryName(above))
                Assert.All((string[])[Vandal.Escapee, BaitFile], name => Assert.False(Path.Exists(Path.Combine(above, name)), Path.Combine(above, name)));
        }
    }
}
