/*
 * Plays the levels from the brief to the result and checks their rewards, their failure and the
 * time left. Play walks through a level's stops with a Farmhand, which steps the same game that
 * the test holds, and uses the count of open objectives as its sign that a stop is done. The tests
 * then read the interface, the save or the remaining time.
 */
namespace Furrowfield.Tests.Content.Levels;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Gameplay;

/// <summary>The errands, played with keys and the pointer only.</summary>
public class ErrandTests
{
    [Fact]
    public void Winning_the_first_errand_pays_and_unlocks_the_next_one_and_a_character_for_good()
    {
        using var game = new TestGame(new GameOptions { FirstScene = nameof(Scenes.MainMenu), NoAds = true, Gdpr = false });
        Click(game, "Levels", "Next", "Play");
        Play(game, LevelTuning.All[0]);
        game.Until(() => Controller.Interface.RewardsPanel.Active);
        // The amounts are read from the reward labels, so the save is later held to what the
        // player was shown.
        var paid = Controller.Interface.RewardsText.Select(label => int.Parse(label.Text)).ToArray();

        // The relaunch makes the game read its save again, so the values compared below are those
        // that were kept.
        game.Relaunch();
        var saved = SaveData.Instance;
        // A new save holds 55000 coins, to which the first label's coins are added; the gems come
        // from the second.
        Assert.Equal((55000 + paid[0], paid[1], 0), (saved.Coins, saved.Gems, saved.tutorialNo));
        Assert.DoesNotContain(0, paid);
        Click(game, "Levels", "2", "Next", "Next", "Play");
        game.Until(() => game.Shows(LevelTuning.All[1].Brief));
        Assert.Equal("Marigold", Assert.Single(Controller.Players, player => player.PlayerObject.Active).PlayerName);
    }

    [Fact]
    public void Dawdling_loses_the_errand_with_its_reason_and_it_can_be_tried_again()
    {
        using var game = OpenLevel(2, save => save.Level = 2);
        game.Click("Start");
        // The wait is two seconds longer than the level's own time, which has to run out first.
        game.Until(() => game.Shows("Level failed") && game.Shows("The time ran out."), LevelTuning.All[1].Seconds + 2);
        game.Pass(2);
        // A lost errand leaves the level and the coins as they were and shows no rewards.
        Assert.Equal((2, 55000, false), (SaveData.Instance.Level, SaveData.Instance.Coins, Controller.Interface.RewardsPanel.Active));

        game.Press(Key.Enter);
        game.Until(() => game.Shows(LevelTuning.All[1].Brief));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_errand_can_be_won_on_a_fresh_save_with_time_to_spare(int number)
    {
        using var game = OpenLevel(number);
        Play(game, LevelTuning.All[number - 1]);
        game.Until(() => game.Shows(number == LevelTuning.All.Count ? "Every errand done!" : "Level complete!"), seconds: 3);
        // At least 35 percent of the time must be left, which keeps the levels winnable for a
        // slower player than the Farmhand.
        Assert.InRange(Controller.TimePerct, 35, 100);
    }

    private static void Click(TestGame game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Click(button);
            game.Pass(1.5);
        }
    }

    private static void Play(TestGame game, LevelTuning level)
    {
        var hand = new Farmhand(() => game.Step());
        hand.Press("Start");
        // Only a level with a tutorial has cards to dismiss. Without one the list is empty and
        // play begins at once.
        foreach (var _ in game.Run.Tree.Find<GameTutorial>()?.Instructions ?? [])
            hand.Press("Got it");

        foreach (var stop in level.Stops)
        {
            // The count is taken before the stop is played, because completion is recognised by
            // its falling below this value.
            var open = GameManager.Instance.Objectives;
            // A stop without a place is met by getting into the pickup.
            if (stop.Place is null)
            {
                hand.GetIn(Farmhand.Find("Old Pickup"));
            }
            else if (stop.Driving)
            {
                hand.GetIn(Farmhand.Find("Old Pickup"));
                // Stopping one metre inside the reach leaves room for the last bit of rolling.
                hand.DriveTo(stop.Place.Position, LevelTuning.DrivingReachMetres - 1);
            }
            else
            {
                // An earlier stop may have left the player at the wheel. The vehicle then covers
                // the distance to within 10 metres, and the rest is walked.
                if (Farmhand.Car is not null)
                {
                    hand.DriveTo(stop.Place.Position, within: 10);
                    hand.GetOut();
                }

                hand.WalkTo(stop.Place.Position, until: () => GameManager.Instance.Objectives < open);
            }

            hand.Until(() => GameManager.Instance.Objectives < open, seconds: 1, what: $"\"{stop.Instruction}\" is done");
        }
    }
}
