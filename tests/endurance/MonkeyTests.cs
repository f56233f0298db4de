namespace Furrowfield.Tests.Endurance;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support;

public sealed class MonkeyTests
{
    /// <summary>The game time of one case that is the monkey's. Its stretches of purposeful play and the finish come on top.</summary>
    private static readonly double RandomSeconds = Trial.IsLarge ? 3600 : 240;

    private const int MostRestarts = 4;

    [Fact]
    public void RandomPlayBreaksNothingAndLeavesAFarmThatCanBeFinished() => Trial.Run(small: 2, large: 100, (trial, seed) =>
    {
        var random = Dice.For(seed);
        var stage = (Career)(seed % Enum.GetValues<Career>().Length);
        var options = new GameOptions { NoAds = random.OneIn(6), Gdpr = random.OneIn(2) };
        using var game = new WatchedGame(options, seed, run => run.Files.WriteBytes(Saves.MainFile, Saves.FileOf(Saves.At(stage, random))));
        var (monkey, chores, sightings) = (new Monkey(game, random, trial), new Chores(game, random), new Sightings(game, trial));

        game.Looked += sightings.Look;
        for (var left = RandomSeconds; left > 0;)
        {
            switch (random.Next(12))
            {
                case 0: game.GoTo(random.Pick(Enum.GetValues<Screen>())); break;
                case 1: chores.RunErrandFor(random.Between(5, 100)); break;
                case < 5: game.GoTo(Screen.Farm); break;
                default: chores.FarmFor(random.Between(5, 120)); break;
            }

            var (backup, wasFarming) = (game.Run.Files.ReadBytes(Saves.MainFile), SaveData.Instance.isTutorialCompleted);
            var passed = monkey.Rampage(Math.Min(random.Pick(2, 10, 30, 90, 180, 300), RandomSeconds / 12));
            left -= passed;
            trial.Count("game hours at random", passed / 3600);

            // It finds the reset so often that, without a backup, it would seldom see a harvest.
            if (wasFarming && !SaveData.Instance.isTutorialCompleted && !random.OneIn(20))
            {
                game.Run.Files.WriteBytes(Saves.MainFile, backup);
                game.Relaunch();
            }
        }

        game.Looked -= sightings.Look;
        trial.Count("game hours before the finish", game.GameSeconds / 3600);
        Finish(game, chores, trial, seed);
    });

    /// <summary>The farmhand cannot shove a machine that the monkey has left in its way. Going to the menu and back parks them all.</summary>
    private static void Finish(WatchedGame game, Chores chores, Trial trial, int seed)
    {
        var fields = new Queue<int>(Enumerable.Range(0, FarmLayout.Fields.Count));
        for (var restarts = 0; fields.Count > 0; restarts++)
        {
            try
            {
                chores.Harvest(fields);
                trial.Count($"farms finished after {restarts} restarts");
            }
            catch (TimeoutException stuck) when (restarts < MostRestarts)
            {
                TestContext.Current.TestOutputHelper!.WriteLine($"Seed {seed} restarts: {stuck.Message}");
                game.GoTo(Screen.Menu);
            }
        }
    }
}
