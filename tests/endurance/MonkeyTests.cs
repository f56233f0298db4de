using Furrowfield.Content;

namespace Furrowfield.Tests;

public sealed class MonkeyTests
{
    private const double EpisodeSeconds = 3600;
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
        while (game.GameSeconds < (Trial.IsLarge ? EpisodeSeconds : EpisodeSeconds / 6))
        {
            var start = game.GameSeconds;
            switch (random.Next(12))
            {
                case 0: game.GoTo(random.Pick(Enum.GetValues<Screen>())); break;
                case 1: chores.RunErrandFor(random.Between(5, 100)); break;
                case < 5: game.GoTo(Screen.Farm); break;
                default: chores.FarmFor(random.Between(5, 120)); break;
            }

            trial.Count("game hours with a purpose", (game.GameSeconds - start) / 3600);
            monkey.Rampage(random.Pick(2, 10, 30, 90, 180));
        }

        game.Looked -= sightings.Look;
        trial.Count("game hours", game.GameSeconds / 3600);
        Finish(game, chores, trial, seed);
    });

    /// <summary>The monkey may have wedged a machine where the farmhand cannot free it. Like a player, it then restarts, which parks them all.</summary>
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
