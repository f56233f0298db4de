namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Save;
using VeyraInteractive.Tavrin.Controllers;

// The end of a level: its panels, its ads and the saved progress.
public sealed partial class TVN_GameController
{
    /// <summary>The game seconds before the panel of a win.</summary>
    public float GameWinDelay;

    /// <summary>The game seconds before the panel of a loss.</summary>
    public float GameLooseDelay;

    public bool EnableReason;
    public GameOverReason[] Reasons = [];

    /// <summary>Whether the level has been won or lost. The player can still move until its panel is up.</summary>
    public bool IsLevelOver { get; private set; }

    public IEnumerable<Wait> LevelStatusVerified()
    {
        CancelCalls();
        var lost = Manager.CurrentGameState == GameState.GameLoose;
        if (!lost)
            UpdateLevel();
        yield return Wait.Seconds(lost ? GameLooseDelay : GameWinDelay);
        Show(lost ? Interface.LevelFailed : PlayableLevels == currentLevel ? Interface.GameComplete : Interface.LevelComplete);
        yield return Wait.Seconds(1);
        ShowClosingAd(lost ? PlacementNames.LevelFailed : PlacementNames.LevelComplete);

        if (Manager.CurrentGameMode == GameMode.LevelMode)
        {
            Interface.RewardsPanel.Active = NumberedLevel.EnableRewards && !lost;
        }
        else if (Manager.CurrentGameMode == GameMode.SurvivalMode)
        {
            Hide(Interface.GameComplete);
            Show(Interface.LevelComplete);
            yield return Wait.Seconds(1);
            ShowClosingAd(PlacementNames.LevelComplete);
            Interface.RewardsPanel.Active = SurvivalLevel.EnableRewards;
        }

        yield return Wait.Seconds(0.5f);
        GamePause.Hold(Node);
    }

    /// <summary>Unlocks the next level, unless an older one was replayed, and saves.</summary>
    public void UpdateLevel()
    {
        if (currentLevel == Saved.Level)
            Saved.Level = currentLevel + 1;
        TVN_SaveSystem.SaveProgress();
    }

    public void SetGameOverReason(int reasonIndex)
    {
        if (Reasons.ElementAtOrDefault(reasonIndex) is not { } reason)
        {
            Log.Error($"Game over reason for index {reasonIndex} does not exist !");
            return;
        }

        Interface.ReasonIcon.Sprite = reason.Icon;
        Interface.ReasonText.Text = reason.Reason;
        Show(Interface.ReasonPanel);
    }

    private void EndLevel(SoundType jingle)
    {
        IsLevelOver = true;
        Sound?.StopMusicLoop();
        Sound?.PlaySingleSFX(jingle);
        StartRoutine(LevelStatusVerified());
    }

    private static void ShowClosingAd(PlacementNames placement)
    {
        Kestrova.Instance.ShowAd(AdType.Interstitial, placement);
        Kestrova.Instance.StopAdBreak();
    }
}
