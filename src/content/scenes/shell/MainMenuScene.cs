/*
 * Assembles the main menu on one canvas and its dialogs on another. Build creates the TVN_MainMenu
 * component early, because buttons and dialogs take its methods as their actions; AddButtons later
 * gives it the finished buttons through MainMenuUI. AddQuestion makes the exit and reset dialogs,
 * and ControlsPanel fills the info one. The reset dialog is opened and closed here by switching
 * its node, while the others go through the menu's methods.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Store;
using Furrowfield.Game.Shell;

/// <summary>The scene "MainMenu": a card of buttons in front of the farm. The bottom right is left to the spotlight.</summary>
internal static class MainMenuScene
{
    private const float Margin = 32;

    public static void Build()
    {
        ShellContent.EnsurePersistentObjects();
        FarmBackdrop.Build();
        var canvas = Widgets.NewCanvas("Main Menu");
        var dialogs = Widgets.NewCanvas("Menu Dialogs", CanvasOrder.Dialog);
        var (info, exit, reset) = (dialogs.AddChild("Info"), dialogs.AddChild("Exit"), dialogs.AddChild("Reset"));
        var menu = canvas.Add(new TVN_MainMenu
        {
            NextScene = Scenes.LevelSelection,
            EnableSurvivalMode = true,
            SettingsScreen = dialogs.AddBackdrop(Rgba.Clear, "Settings").Node,
            ExitScreen = exit,
            InfoPanel = info,
        });

        // The Controls button runs this same infoBtn action, so one method has to serve for both
        // opening and closing the panel.
        ControlsPanel.Build(info, Clicking(menu.infoBtn));
        AddQuestion(exit, "Leave the farm?", "The fields will be here when you come back.", "Stay", menu.CloseExitScreen, "Quit", menu.ExitGame,
            careful: true);
        var closeReset = Clicking(() => reset.Active = false);
        AddQuestion(reset, "Start over?", "This deletes your coins, land, machines and levels. It cannot be undone.", "Keep my farm", closeReset,
            "Delete all", DeleteAll, careful: true);
        // Both are switched off only after they have been filled. The exit and settings nodes were
        // handed to the menu component above and are not switched here.
        info.Active = reset.Active = false;
        AddButtons(canvas, menu, openReset: Clicking(() => reset.Active = true));

        void DeleteAll()
        {
            // The reset comes first, so that the settings are reloaded from what it leaves in the
            // store and not from the old values. Closing comes last and brings the click sound
            // with it.
            menu.ResetGame();
            TVN_GameSettings.Instance!.LoadStoredValues();
            closeReset();
        }
    }

    private static void AddButtons(Node canvas, TVN_MainMenu menu, Action openReset)
    {
        var card = canvas.AddCard("Card", Place.At(Anchor.Left, 48, 0, 440, 632));
        card.Add(new Reveal { Offset = new Vector2(-40, 0), Seconds = 0.4f });
        card.AddImage("Logo", Place.At(Anchor.Top, 0, 22, 104, 104), BrandLogo.Sprite);
        card.AddLabel(Run.Current.Device.ProductName, Place.Row(124, 76, Margin), 64, Theme.Primary, face: Typeface.Title, name: "Title");

        // Only the farm is worth a loading screen; the level selection is there at once.
        var farm = card.AddButton("Farm", Place.Row(212, 82, Margin), () =>
        {
            // Must be set before PlaySurvivalMode, so that the flag already holds when the change
            // of scene begins.
            menu.EnableLoadingScreen = true;
            menu.PlaySurvivalMode();
        }, icon: Icons.Tractor);
        var levels = card.AddButton("Levels", Place.Row(312, 62, Margin), menu.PlayLevelsMode, Theme.Gold, Icons.Flag);
        card.AddButton("Store", Half(Anchor.TopLeft, 392), () => TVN_StoreManager.Instance!.OpenStore(StopTime: false), Theme.Plain, Icons.Store);
        card.AddButton("Settings", Half(Anchor.TopRight, 392), () =>
        {
            // Two steps that belong together: the menu opens its own settings screen, then the
            // shared settings come up. Passing CloseSettingsScreen along lets the menu's half be
            // undone when they close.
            menu.OpenSettingsScreen();
            ShellContent.OpenSettings(stopTime: false, menu.CloseSettingsScreen);
        }, Theme.Plain, Icons.Settings);
        card.AddButton("Controls", Half(Anchor.TopLeft, 462), Clicking(menu.infoBtn), Theme.Plain, Icons.Info);
        var exit = card.AddButton("Exit", Half(Anchor.TopRight, 462), menu.OpenExitScreen, Theme.Plain, Icons.Power);
        canvas.Add(new Panel { MainAction = farm, BackAction = exit });

        // Five buttons of 68 with four gaps of 9 take 376, just the card's 440 less a margin of 32
        // on both sides. A sixth needs smaller sizes.
        var row = card.AddStack("More", Place.Row(538, 76), Anchor.Centre, horizontal: true, spacing: 9);
        // Initialisers run from top to bottom, so their order here is also the order of the small
        // buttons in the row, with Privacy added last.
        menu.MainMenuUI = new MainMenu_UI
        {
            SurvivalButton = farm.Node,
            LevelsButton = levels.Node,
            ExitScreen = exit.Node,
            Share = AddSmall(row, "Share", Icons.Share, Clicking(menu.ShareGame)),
            RateUs = AddSmall(row, "Rate", Icons.Star, Clicking(menu.RateGame)),
            MoreGames = AddSmall(row, "More", Icons.Games, menu.OpenMoreGames),
            Reset = AddSmall(row, "Reset", Icons.Bin, openReset),
        };
        AddSmall(row, "Privacy", Icons.Privacy, Clicking(menu.PrivacyDialogue));
    }

    /// <summary>
    /// Offsets count from the anchored corner, so the right side needs a negative margin to move
    /// inwards. In the card of 440 the halves cover 32 to 212 and 228 to 408, leaving a gap of 16.
    /// </summary>
    private static Place Half(Vector2 side, float top) => Place.At(side, side == Anchor.TopLeft ? Margin : -Margin, top, 180, 52);

    /// <summary>
    /// Joins two delegates into one that plays the click first and then runs the action.
    /// </summary>
    private static Action Clicking(Action action) => TVN_SFXController.Click + action;

    private static Node AddSmall(Node row, string caption, Icon icon, Action clicked)
    {
        var button = row.AddButton("", Place.Sized(68, 68), clicked, Theme.Well.Fade(0.4f), name: caption).Node;
        button.AddImage("Icon", Place.At(Anchor.Top, 0, 6, 30, 30), icon, Theme.FaintInk);
        button.AddLabel(caption, Place.Row(38, 26), 17, Theme.FaintInk);
        return button;
    }

    /// <param name="careful">Starts on the harmless answer, so that a stray Enter destroys or ends nothing.</param>
    private static void AddQuestion(
        Node parent, string title, string text, string no, Action refused, string yes, Action agreed, bool careful = false)
    {
        var (panel, card) = parent.AddDialog("Question", title, 600, 290);
        card.Add<Reveal>();
        card.AddLabel(text, Place.Fill(48, 80, 48, 108));
        var buttons = card.AddButtonRow();
        panel.BackAction = buttons.AddButton(no, Widgets.DialogButton, refused, Theme.Plain);
        var agree = buttons.AddButton(yes, Widgets.DialogButton, agreed, Theme.Danger);
        // Going back refuses in either case; careful decides whether the main action refuses too.
        // Both callers pass true, as one answer quits and the other deletes.
        panel.MainAction = careful ? panel.BackAction : agree;
    }
}
