/*
 * Switches between two scene roots so that one is active while the other is not. On the first
 * frame the saved completion flag picks the side, while the two commands rewrite the save record
 * and then switch through SetGameMode.
 */
namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>Shows either the tutorial's objects or those that come after it, as the save record says.</summary>
public sealed class QuickTutorialFix : FarmComponent
{
    internal Node? tutorialRoot;
    internal Node? realGameRoot;

    public void SetGameMode(bool tutorialMode)
    {
        // Both roots must exist before either changes, so the scene is not left half switched.
        if (!tutorialRoot.Exists() || !realGameRoot.Exists())
            return;
        (tutorialRoot.Active, realGameRoot.Active) = (tutorialMode, !tutorialMode);
        if (Saved.isTutorialCompleted)
            ForceEnableObjectivePanel();
    }

    [EditorCommand("Switch to Real Game Mode")]
    public void SwitchToRealGame()
    {
        Rewrite(Complete);
        SetGameMode(tutorialMode: false);
        // Asked for again because SetGameMode returns before its own panel call when a root is
        // missing.
        ForceEnableObjectivePanel();
    }

    [EditorCommand("Switch to Tutorial Mode")]
    public void SwitchToTutorial()
    {
        Rewrite(Rewind);
        SetGameMode(tutorialMode: true);
    }

    [EditorCommand("Force Enable ObjectivePanel")]
    public void ForceEnableObjectivePanel() => ObjectivePanel.Find()?.Active = true;

    protected override void OnFirstFrame()
    {
        tutorialRoot ??= Run.Tree.Find("Tutorial");
        realGameRoot ??= Run.Tree.Find("RealGameObjs");
        SetGameMode(!Saved.isTutorialCompleted);
    }
}
