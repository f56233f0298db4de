/*
 * Builds the brief that opens a level, the three endings (won, all finished, lost) and the strip
 * of rewards, and stores them in the controller's Interface. Build does this once, and nothing
 * here shows a panel again later. AddEnding supplies the shared frame and buttons, and AddVerdict
 * fills its middle with a badge and a text. What changes from level to level is either read
 * through callbacks, as in the brief, or written to the labels kept in Interface.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell;

/// <summary>The panels with which a level begins and ends.</summary>
internal static class LevelPanels
{
    private const float Width = 620;
    private const float Height = 430;

    public static void Build(Node dialogs, TVN_GameController gc)
    {
        BuildBrief(dialogs, gc);
        var ui = gc.Interface;

        var won = AddEnding(dialogs, gc, "Level complete!", ("Next", Icons.Next, gc.LoadNextLevel));
        AddVerdict(won.Card, Icons.Star, Theme.Gold, "Well done. The quicker you are, the more it pays.");
        var finished = AddEnding(dialogs, gc, "Every errand done!", ("Finish", Icons.Flag, gc.LoadNextLevel));
        AddVerdict(finished.Card, Icons.Trophy, Theme.Gold, "Nobody knows this farm better than you.");
        // With no onward action, Replay remains the main action and takes the primary colour. The
        // verdict starts without icon or text, and its parts are kept in Interface, since the
        // reason for losing differs each time.
        var lost = AddEnding(dialogs, gc, "Level failed", null);
        (ui.ReasonPanel, ui.ReasonIcon, ui.ReasonText) = AddVerdict(lost.Card, null, Theme.Danger, "", top: 116);
        (ui.LevelComplete, ui.GameComplete, ui.LevelFailed) = (won.Panel, finished.Panel, lost.Panel);

        // It lies over whichever panel of a win is up.
        ui.RewardsPanel = dialogs.AddStack("Rewards", Place.At(Anchor.Centre, 0, 68, Width, 48), Anchor.Centre, horizontal: true).Hidden();
        ui.RewardsPanel.Add<Reveal>();
        // Makes one amount per currency in the order of Enum.GetValues, so the array's positions
        // follow the enum. At 150 each, four would take 600 of the strip's 620 before any spacing.
        ui.RewardsText = [.. Enum.GetValues<CurrencyTypes>().Select(currency => ui.RewardsPanel.AddAmount(currency, Place.Sized(150, 48)))];
    }

    private static void BuildBrief(Node dialogs, TVN_GameController gc)
    {
        var (panel, card) = dialogs.AddHiddenDialog("Brief", "", Width, 380);
        gc.Interface.LevelBrief = panel.Node;
        // Relies on the title label being the card's first child; the dialog is created with an
        // empty title that this fills. Levels count from 1, so level 1 reads element 0. A number
        // outside the list, 0 included, gives null and falls back to the survival level's name.
        card.Children[0].Require<Label>()
            .Follow(() => gc.currentLevel, level => (gc.Levels.ElementAtOrDefault(level - 1) ?? gc.SurvivalLevel).LevelName);
        gc.Interface.BriefingText = card.AddLabel("", Place.Row(84, 116, 48));

        var limit = card.AddBox("Time limit", Place.At(Anchor.Top, 0, 214, 150, 44), Theme.Well, 22).Node;
        // GameTimer is looked up when the condition runs, not here, so the timer may be built
        // after the brief.
        limit.ShowWhile(() => gc.Interface.GameTimer.Active);
        limit.AddImage("Icon", Place.At(Anchor.Left, 16, 0, 28, 28), Icons.Timer, Theme.Ink);
        var time = limit.AddLabel("", Place.Fill(44, 2, 12, 2), 24, face: Typeface.Title);
        limit.Refresh(() => time.Text = gc.currentTime);
        // One button is both main and back action, so backing out of the brief starts the level
        // too.
        panel.MainAction = panel.BackAction =
            card.AddButtonRow().AddButton("Start", Widgets.DialogButton, KeyBindings.StartLevel, gc.HideLevelBrief, icon: Icons.Play);
    }

    /// <param name="onward">The main action. Without one, that is to play the level again.</param>
    private static (Node Panel, Node Card) AddEnding(
        Node dialogs, TVN_GameController gc, string title, (string Caption, Icon Icon, Action Go)? onward)
    {
        var (panel, card) = dialogs.AddHiddenDialog(title, title, Width, Height);
        var (row, size) = (card.AddButtonRow(), Place.Sized(170, 56));
        panel.BackAction = row.AddButton("Menu", size, gc.LoadPreviousLevel, Theme.Plain, Icons.Home);
        // Set as the main action first; an onward button, if there is one, replaces it just below
        // and leaves Replay plain.
        panel.MainAction = row.AddButton("Replay", size, gc.LoadCurrentLevel, onward is null ? Theme.Primary : Theme.Plain, Icons.Restart);
        if (onward is var (caption, icon, go))
            panel.MainAction = row.AddButton(caption, size, go, icon: icon);
        return (panel.Node, card);
    }

    private static (Node Panel, Image Icon, Label Text) AddVerdict(Node card, Icon? icon, Rgba color, string text, float top = 88)
    {
        // The height of 156 is the text's offset of 116 plus its 40; the badge takes the first
        // 108, which leaves a gap of 8. Change the three together.
        var verdict = card.AddArea("Verdict", Place.Row(top, 156, 40));
        return (verdict, verdict.AddBadge(Place.At(Anchor.Top, 0, 0, 108, 108), icon, color), verdict.AddLabel(text, Place.Row(116, 40)));
    }
}
