/*
 * Lays out the top of the HUD and registers the parts that change, such as the coins, the
 * objective and the timer, with the controller and its Interface. The objective's panel is made
 * before the tutorial's first-step panel, which occupies the same place and watches whether the
 * other is active. Visibility that depends on the game's state is given as conditions, so Build
 * itself runs only once.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using static Furrowfield.Content.Hud.HudWidgets;

/// <summary>The top corners of the HUD: coins and the objective on the left, the timer, help and pause on the right.</summary>
internal static class StatusBar
{
    private const float PurseWidth = 156;
    private const float ObjectiveWidth = 344;

    public static void Build(Node canvas, TVN_GameController gc)
    {
        gc.coinTxt = canvas.AddPurse(Place.At(Anchor.TopLeft, Margin, Margin, PurseWidth, TopRowHeight), Theme.Paper.Fade(0.95f));
        // Fills what the purse leaves of the objective's width: 344 - 156 - 12 = 176, so the
        // button's right edge lines up with the panel below.
        var besidePurse = Place.At(Anchor.TopLeft, Margin + PurseWidth + 12, Margin, ObjectiveWidth - PurseWidth - 12, TopRowHeight - 4);
        gc.freeCashAdButton = canvas.AddButton("Free coins", besidePurse, KeyBindings.FreeCoins, gc.FreeCashAd, Theme.Gold, Icons.Video);
        // Pulses the button's first child and not the whole button, so the clickable area keeps
        // its size. A change in the order of the button's children would move the effect.
        gc.freeCashAdButton.Node.Children[0].Add(new AlwaysAnimateImage
        {
            animationType = AlwaysAnimateImage.AnimationType.Scale,
            duration = HudTuning.PulseSeconds,
            loopType = Repetition.BackAndForth,
            easeType = Ease.InOut,
            scaleFrom = new(0.92f, 0.92f, 1),
        });

        gc.Interface.ObjectiveText = AddObjective(canvas, ObjectivePanel.ObjectName, "");
        // AddObjective returns the label, whose parent is the panel. Keep the label a direct
        // child, or the condition below would watch the wrong node.
        var objectivePanel = gc.Interface.ObjectiveText.Node.Parent!;
        // Stands in while no objective is up and the tutorial is unfinished; as both panels share
        // one place, showing them together would overlap them.
        AddObjective(canvas, "First step", TutorialTexts.FirstStep).Node.Parent!
            .ShowWhile(() => !objectivePanel.Active && !SaveData.Instance.isTutorialCompleted);

        // The 66 leaves the corner itself to the pause button, which is placed at 0.
        var timer = gc.Interface.GameTimer =
            canvas.AddSlip("Timer", Place.At(Anchor.TopRight, -Margin - 66, Margin, 136, TopRowHeight), TopRowHeight / 2);
        timer.AddImage("Icon", Place.At(Anchor.Left, 14, 0, 28, 28), Icons.Timer, Theme.Ink);
        gc.Interface.TimerText = timer.AddLabel("", Place.Fill(50, 2, 6, 2), 28, align: Anchor.Left, face: Typeface.Title);

        // Offered only in survival, and only after the tutorial. It uses the same 66 as the timer,
        // so look at both before moving either.
        canvas.AddCornerButton("Farming help", 66, Icons.Tip, KeyBindings.FarmingHelp, () => gc.FarmingTutorial.Active = true)
            .ShowWhile(() => gc.IsSurvivalMode() && SaveData.Instance.isTutorialCompleted);
        canvas.AddCornerButton("Pause", 0, Icons.Pause, KeyBindings.Pause, gc.PauseGame);
    }

    private static Label AddObjective(Node canvas, string name, string text)
    {
        var panel = canvas.AddSlip(name, Place.At(Anchor.TopLeft, Margin, Margin + TopRowHeight + 12, ObjectiveWidth, 68));
        panel.AddBadge(Place.At(Anchor.Left, 12, 0, 40, 40), Icons.Flag, Theme.Primary);
        return panel.AddLabel(text, Place.Fill(62, 5, 10, 5), 19, align: Anchor.Left, face: Typeface.Bold);
    }
}
