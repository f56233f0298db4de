/*
 * Turns the buttons found under the levels panel into a level picker. On creation InitializeLevels
 * numbers and wires them, then selects a starting level; each later click goes through
 * SelectLevel, which stores the number in the game manager and has SwitchLevelState redraw locks
 * and highlight. NextButton and BackButton leave the screen, and whichever comes first wins.
 */
namespace Furrowfield.Game.Shell.Menus;

using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;

/// <summary>Numbers the level buttons under a panel, locks those not yet reached, and records the choice in the game manager.</summary>
public sealed class TVN_LevelSelection : MenuScreen
{
    public TVN_LevelSelection() : base(Scenes.LevelSelection) => (NextScene, EnableLoadingScreen) = (Scenes.PlayerSelection, true);

    public Scenes PreviousScene { get; init; } = Scenes.MainMenu;

    /// <summary>How far the frame reaches beyond the chosen button, in canvas units.</summary>
    public float HighlightOffset { get; init; }

    /// <summary>Whether each button's first label shows its level's number.</summary>
    public bool EnableDynamicLabels { get; init; } = true;

    public bool EnableLevelInfo { get; init; }
    public string[] LevelInfo { get; init; } = [];
    public required Node LevelsPanel { get; init; }
    public required Node HighlightState { get; init; }
    public required Node InfoPanel { get; init; }
    public required Label InfoText { get; init; }
    public List<Button> LevelButtons { get; } = [];

    /// <summary>The highest level that can be chosen. The first always can, whatever the save says.</summary>
    private static int LastOpenLevel =>
        Math.Min(TVNSettings.GetPlayableLevels(), TVNSettings.GetLockLevels() ? Math.Max(1, SaveData.Instance.Level) : int.MaxValue);

    /// <param name="Level">Counted from 1.</param>
    public void SelectLevel(int Level)
    {
        GameManager.Instance.CurrentLevel = Level;
        // With fewer texts than playable levels only a warning is given, and the info text stays
        // as it was. The level is still recorded.
        if (EnableLevelInfo && LevelInfo.Length < TVNSettings.GetPlayableLevels())
            SharedUtils.ShowWarning_TVN("LevelInfo text string must be equal to the number of levels defined.");
        else if (EnableLevelInfo)
            InfoText.Text = LevelInfo.ElementAtOrDefault(Level - 1) ?? "";
        SwitchLevelState(Level);
    }

    public void NextButton()
    {
        if (BeginPlay())
            MoveOn(NextScene);
    }

    public void BackButton()
    {
        // Uses BeginLeaving rather than BeginPlay, so going back does not count as starting play
        // from this screen.
        if (BeginLeaving())
            SceneFlow.Go(PreviousScene);
    }

    protected override void InitializeController()
    {
        HighlightState.Active = false;
        InfoPanel.Active = EnableLevelInfo;
        InitializeLevels();
    }

    protected override void InitializeAds() => Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.LevelSelection);

    private void InitializeLevels()
    {
        LevelButtons.AddRange(LevelsPanel.GetAllInChildren<Button>());
        foreach (var (index, button) in LevelButtons.Index())
        {
            // Levels count from 1 and the list from 0: the button at index 0 becomes level 1.
            // Button order under the panel therefore decides the numbering.
            var level = index + 1;
            button.Node.Name = $"{level}";
            // Without dynamic labels the label is switched off but keeps its text.
            if (button.Node.GetInChildren<Label>() is { } label)
                (label.Enabled, label.Text) = (EnableDynamicLabels, EnableDynamicLabels ? $"{level}" : label.Text);
            button.Clicked += () => SelectLevel(level);
            button.Clicked += ButtonPressed;
            SelectLevel(level);
        }

        // The loop above selected each button in turn and left the last one recorded, so this call
        // sets the real start: the highest open level when levels lock, else level 1. With 10
        // playable levels and a saved level of 12, that is 10.
        SelectLevel(TVNSettings.GetLockLevels() ? LastOpenLevel : 1);
    }

    private void SwitchLevelState(int Level)
    {
        foreach (var (index, button) in LevelButtons.Index())
        {
            // If LastOpenLevel is 3, indexes 0 to 2 can be pressed, which are levels 1 to 3.
            button.Interactable = index < LastOpenLevel;
            if (!button.Interactable)
            {
                button.Node.GetInChildren<Label>()?.Enabled = false;
            }
            else if (index + 1 == Level)
            {
                HighlightState.Active = true;
                // The single frame is moved from button to button, taking its place from the new
                // parent; the negative inset then makes it reach past the button's edges.
                HighlightState.SetParent(button.Node, keepWorldPose: false);
                HighlightState.Require<UiRect>().Place = Place.Fill(-HighlightOffset);
            }
        }
    }
}
