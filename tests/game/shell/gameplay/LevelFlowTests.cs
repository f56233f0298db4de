/*
 * Follows levels on the farm from the opening brief through timer, objectives and rewards to the
 * scene that comes next. OpenLevel or OpenFarm starts the game, Enter or a button closes the
 * brief, and the tests then drive GameManager and the gameplay Controller directly. Both hold
 * state that outlasts a single call, such as the objectives left and the current level, so the
 * order of steps within a test matters.
 */
namespace Furrowfield.Tests.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support.Portable;
using VeyraInteractive.Tavrin.Controllers;
using static Furrowfield.Tests.Support.Gameplay;

public class LevelFlowTests
{
    private static GameManager Manager => GameManager.Instance;
    private static Label Timer => Controller.Interface.TimerText;

    [Fact]
    public void The_timer_waits_for_the_brief_and_turns_red_at_fifteen_seconds()
    {
        using var game = OpenLevel(2);
        // Two minutes pass with the brief still open, and the full time must remain.
        game.Pass(120);
        Assert.Equal(NumberedLevel.TotalSeconds, Controller.LevelTime);

        game.Press(Key.Enter);
        // Stops one second early to note the normal colour, so the change is pinned to 00:15
        // exactly.
        game.Until(() => Timer.Text == "00:16", seconds: 120);
        var calm = Timer.Color;
        game.Pass(1);
        Assert.Equal(("00:15", new Rgba(1, 0, 0, 1)), (Timer.Text, Timer.Color));
        Assert.NotEqual(calm, Timer.Color);
        Assert.Equal(Furrowfield.Content.Sounds.Sounds.CountDown, TVN_SFXController.Instance!.SFXAudioSource.Clip);
    }

    [Fact]
    public void In_survival_running_out_completes_one_objective_and_the_label_never_goes_negative()
    {
        using var game = OpenFarm();
        var done = 0;
        var record = Controller.SurvivalLevel;
        (record.EnableTimer, record.Seconds) = (true, 2);
        // Two objectives, so that the timer completing one leaves one open and does not end the
        // level. The callback counts how often the first is completed.
        record.Objectives = [new ObjectivesInfo { OnObjectiveComplete = () => done++ }, new ObjectivesInfo()];
        Controller.ActivateSurvivalMode();

        game.Pass(5);
        // LevelTime comes to rest at -1 after running out, so the label has to be held at 00:00
        // separately.
        Assert.Equal((1, 1, -1, "00:00"), (done, Manager.Objectives, Controller.LevelTime, Timer.Text));

        Manager.GameLoose(0);
        game.Until(() => game.Run.Time.Scale < 1, seconds: 6);
        // Losing in survival shows the level-complete panel and not the one that gives a reason.
        Assert.Equal((true, false), (Controller.Interface.LevelComplete.Active, Controller.Interface.ReasonPanel.Active));
    }

    [Theory]
    [InlineData(45, 200)]
    [InlineData(30, 100)]
    [InlineData(60, 300)]
    [InlineData(130, 0)]
    public void A_reward_is_that_of_the_last_band_that_holds_the_time_left(int secondsLeft, int expected)
    {
        using var game = OpenLevel(2);
        (NumberedLevel.Minutes, NumberedLevel.Seconds, Controller.LevelTime) = (1, 40, secondsLeft);
        // Both ends of a band count. 30 still falls in the first, 45 only in the second, 60 in the
        // second and third, where the later wins with 300, and 130 in none, which pays 0.
        NumberedLevel.LevelRewards[0].RewardConditions = [Band(0, 30, 100), Band(31, 60, 200), Band(60, 100, 300)];
        Assert.Equal(expected, Controller.CalculateRewardAmount(0));

        static RewardInfo Band(int from, int to, int amount) => new() { MinMaxTime = new Vector2(from, to), RewardAmount = amount };
    }

    /// <summary>
    /// Winning level 2 with 2 reached unlocks 3, but with 4 reached changes nothing. Level 5 is the
    /// last: it raises the saved level to 6, offers Finish and leaves the current level at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, "Next", "GamePlay", 3)]
    [InlineData(2, 4, 4, "Next", "GamePlay", 3)]
    [InlineData(5, 5, 6, "Finish", "MainMenu", 5)]
    public void A_win_unlocks_only_from_the_highest_level_and_leads_on(int level, int reached, int unlocked, string button, string scene, int next)
    {
        using var game = OpenLevel(level, save => save.Level = Math.Max(save.Level, reached));
        Manager.CurrentPlayer = 3;
        game.Press(Key.Enter);
        // Objectives counts those still open, and each call closes one, so this ends at the win.
        while (Manager.Objectives > 0)
            Manager.ObjectiveComplete();
        game.Pass(4);
        Assert.Equal((unlocked, 0.01f), (SaveData.Instance.Level, game.Run.Time.Scale));

        var loads = 0;
        game.Run.Scenes.Loaded += (_, _) => loads++;
        game.Click(button);
        // Asks for a second load straight after the click. Only one scene may load, so the first
        // request has to block the later one.
        Controller.LoadCurrentLevel();
        game.Pass(3);
        Assert.Equal((1, scene, next), (loads, game.Run.Scenes.ActiveScene, Manager.CurrentLevel));
        // The main menu has no gameplay controller, so the chosen player is checked only where the
        // farm was loaded again.
        if (Controller.Exists())
            Assert.Equal("Old Barley", Assert.Single(Controller.Players, player => player.PlayerObject.Active).PlayerName);
    }

    [Theory]
    [InlineData(GameMode.SurvivalMode)]
    [InlineData(GameMode.SandboxMode)]
    public void Next_leads_back_from_play_without_numbered_levels(GameMode mode)
    {
        using var game = OpenFarm();
        // Noted before the scene changes, since both are compared after the farm has gone.
        var (previous, level) = ($"{Controller.PreviousScene}", Manager.CurrentLevel);
        Manager.CurrentGameMode = mode;
        Controller.LoadNextLevel();
        game.Until(() => game.Run.Scenes.ActiveScene == previous, seconds: 15);
        Assert.Equal((level, Scenes.LoadingScreen), (Manager.CurrentLevel, Manager.SessionStartScene));
    }

    [Fact]
    public void A_level_that_does_not_exist_is_reported_and_ends_nothing()
    {
        using var game = OpenLevel(9);
        game.ExpectError("There is no level 9");
        // Completing an objective looks the level up again, which reports the error a second time,
        // and the missing level must not count as won.
        Manager.ObjectiveComplete();
        game.ExpectError("There is no level 9");
        Assert.False(Controller.IsLevelOver);
    }

    [Fact]
    public void A_level_leaves_the_farming_tutorial_alone()
    {
        using var game = OpenLevel(3, save =>
        {
            // Owning the tractor with the tutorial at step 1 sets up a save in the middle of the
            // farming tutorial. UpdateTutorial must then neither advance it nor replace the
            // level's own instruction.
            save.Owning(Catalogue.Tractor);
            save.tutorialNo = 1;
        });
        game.Press(Key.Enter);
        game.Pass(2);
        Controller.UpdateTutorial();
        Assert.Equal((1, NumberedLevel.Objectives[0].Instruction), (SaveData.Instance.tutorialNo, Controller.Interface.ObjectiveText.Text));
        Assert.DoesNotContain(Controller.tutorialObjs, step => step.ActiveInTree);
    }

    [Fact]
    public void Instructions_follow_the_brief_one_at_a_time_and_then_complete_one_objective()
    {
        using var game = OpenLevel(1);
        var lesson = game.Run.Tree.Find<GameTutorial>()!;
        Assert.Equal(0.01f, game.Run.Time.Scale);
        game.Click("Start");

        foreach (var step in lesson.Instructions)
        {
            game.Until(() => step.Instruction.ActiveInTree);
            Assert.Single(lesson.Instructions, other => other.Instruction.Active);
            // While a step is shown, its target is moved under the tutorial panel and the clock
            // stands still. "Got it" puts the target back under ParentCache and restarts the
            // clock.
            Assert.Equal((lesson.TutorialPanel, 0f, 0), (step.TargetObject.Parent, game.Run.Time.Scale, Controller.CompletedObjectives));
            game.Click("Got it");
            Assert.Equal((step.ParentCache, 1f), (step.TargetObject.Parent, game.Run.Time.Scale));
        }

        game.Pass(2);
        // The whole lesson counts as one objective, however many steps it has.
        Assert.Equal((1, false), (Controller.CompletedObjectives, lesson.TutorialPanel.Active));
    }

    [Fact]
    public void A_saved_level_below_the_first_still_lets_a_win_unlock_the_second()
    {
        using var game = OpenLevel(1, save =>
        {
            // Levels are mended on loading, so the 0 has to go through the file to become 1.
            // Winning level 1 then matches the highest level reached and unlocks 2.
            save.Level = 0;
            TVN_SaveSystem.SaveProgress();
            TVN_SaveSystem.LoadProgress();
        });
        game.Press(Key.Enter);
        while (Manager.Objectives > 0)
            Manager.ObjectiveComplete();
        game.Pass(4);
        Assert.Equal(2, SaveData.Instance.Level);
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 2 is at index 1. Use it only for a level
    /// that exists.
    /// </summary>
    private static LevelData NumberedLevel => Controller.Levels[Controller.currentLevel - 1];
}
