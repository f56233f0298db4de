/*
 * Counts a level's time down and shows it as mm:ss. StartTimer loads the level's total and has
 * GameTimer run once a second; each run takes a second off, writes the label through ShowTime,
 * warns near the end and settles the outcome at zero. LevelTime drives all of this, while the
 * other clock fields hold what was last shown.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using VeyraInteractive.Tavrin.Controllers;

// The level's clock.
public sealed partial class TVN_GameController
{
    private const int WarningSeconds = 15;

    /// <summary>The seconds that are left. It stops at -1, so that running out happens only once.</summary>
    public int LevelTime;

    public int minutes;
    public int seconds;
    public string currentTime = "";

    /// <summary>One second of the timer.</summary>
    public void GameTimer()
    {
        if (Manager.CurrentGameState is GameState.GamePaused or GameState.GameLoose)
            return;
        if (LevelTime >= 0 && Manager.Objectives > 0)
            LevelTime--;
        var shown = Math.Max(0, LevelTime);
        ShowTime(shown / 60, shown % 60);

        if (LevelTime is > 0 and <= WarningSeconds)
        {
            Interface.TimerText.Color = new Rgba(1, 0, 0, 1);
            Sound?.PlaySingleSFX(SoundType.CountDown);
        }

        if (LevelTime != 0 || Manager.Objectives <= 0)
            return;
        // Outlasting the clock completes the objective in survival mode, but loses the level in
        // level mode.
        if (Manager.CurrentGameMode == GameMode.SurvivalMode)
            Manager.ObjectiveComplete();
        else if (Manager.CurrentGameMode == GameMode.LevelMode)
            Manager.GameLoose(0);
    }

    public void IncreaseTime() => LevelTime += 30;

    private void StartTimer(LevelData level)
    {
        LevelTime = level.TotalSeconds;
        Interface.GameTimer.Active = level.EnableTimer;
        if (!level.EnableTimer)
            return;
        ShowTime(level.Minutes, level.Seconds);
        // The first tick comes at once, so a level of 90 seconds goes from 01:30 to 01:29 straight
        // away.
        CallRepeatedly(GameTimer, firstAfter: 0, interval: 1);
    }

    private void ShowTime(int wholeMinutes, int restSeconds)
    {
        (minutes, seconds) = (wholeMinutes, restSeconds);
        Interface.TimerText.Text = currentTime = $"{minutes:00}:{seconds:00}";
    }
}
