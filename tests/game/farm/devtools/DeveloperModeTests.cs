/*
 * Checks the tools that come with the developer mode: the panel with its command pages and
 * dialogs, the function keys and the debug window. Most tests open the farm with `developer:
 * true`, press or click as a player would, and read the log, the save or the scene tree. One opens
 * it without the mode and looks for the same tools in each scene, expecting none. The last needs
 * no farm: it calls two tools directly while saving is made impossible.
 */
namespace Furrowfield.Tests.Game.Farm.DevTools;

using System.Reflection;
using Furrowfield.Content.DevTools;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.DevMode;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Feedback;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Game.Spare.Shell;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

public sealed class DeveloperModeTests
{
    /// <summary>
    /// Used in both directions: with the developer mode all of these must be in the scene, and
    /// without it none may be. A tool missing from the list is checked by neither test.
    /// </summary>
    private static readonly Type[] Tools =
    [
        typeof(TutorialDebugger), typeof(TutorialDebuggerFixed), typeof(TutorialFixer), typeof(TutorialSystemManager), typeof(TutorialSystemSetup),
        typeof(UnlimitedMoney), typeof(DebugHelper), typeof(childcountprint),
    ];

    private static SaveData Saved => SaveData.Instance;

    [Fact]
    public void Every_editor_command_can_be_pressed_and_none_fails()
    {
        using var game = Gameplay.OpenFarm(developer: true);
        game.OpenPage(DeveloperPanel.AddPage);
        // The names are copied to a list first, because a click may change the page whose children
        // are being read. Adding the spare components here lets their own pages be opened below.
        foreach (var spare in game.Run.Tree.Find("Page")!.Children.Select(button => button.Name).ToList())
            game.Click(spare);
        game.Press(Key.Escape);

        // The two named types only serve to reach their assemblies. Private methods count as well,
        // and a public or protected command on a base class appears once for each concrete class
        // that inherits it.
        var commands = (
            from type in new[] { typeof(ShopManager), typeof(Kestrova) }.SelectMany(known => known.Assembly.GetTypes())
            where !type.IsAbstract
            from method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            from attribute in method.GetCustomAttributes<EditorCommandAttribute>()
            select (Page: type.Name, attribute.Label)).ToList();
        // With an empty list the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(commands);
        // This component's buttons are not marked with the attribute, so the search above does not
        // find them.
        commands.AddRange(SpareComponents.ButtonsOf(new TVN_Demo()).Select(button => (nameof(TVN_Demo), button.Label)));

        foreach (var (page, label) in commands)
        {
            // The page is opened anew for each command, so a command that closes or changes the
            // panel does not hinder the next.
            game.OpenPage(page);
            Assert.DoesNotContain(game.Run.Tree.Find("Commands")!.GetAllInChildren<Label>(), text => text.Overflows);
            game.Click(DeveloperPanel.Caption(label));
            game.Step(2);
        }
    }

    [Fact]
    public void The_panel_opens_the_rating_and_feedback_dialogs()
    {
        using var game = Gameplay.OpenFarm(developer: true);
        game.OpenPage(DeveloperPanel.DialogsPage);
        game.Click("Rating dialog");
        Assert.True(TVN_RateDialog.Instance!.ratingPanel.Active);

        // The first dialog is closed and the panel brought back before the second button can be
        // clicked.
        TVN_RateDialog.Instance.CloseRateDialog();
        game.Click("Developer");
        game.Click("Feedback dialog");
        Assert.True(TVN_RateDialog.Instance.feedbackPanel.Active);
    }

    [Fact]
    public void The_function_keys_and_the_debug_window_work_also_on_a_second_visit()
    {
        using var game = Gameplay.OpenFarm(save => save.Owning(Catalogue.Tractor), developer: true);
        // Loads the scene a second time, so that what follows tests tools set up after an earlier
        // set has gone.
        game.Run.Scenes.Load(nameof(Scenes.GamePlay));
        game.Pass(1.2);
        // `Except` leaves the tools that are not in the scene, so an empty result means that each
        // is there.
        Assert.Empty(Tools.Except(TypesIn(game)));
        Assert.Equal(1_000_000, Saved.Coins);

        game.Press(Key.F1);
        game.Step(2);
        Assert.Equal(2, game.Lines.Count(line => line == "=== TUTORIAL DEBUG INFO ==="));
        Assert.Contains("📋 GC Tutorial Int: 3", game.Lines);
        Assert.Equal(TutorialTexts.Help[3], TutorialSystemManager.Instance!.GetCurrentObjective());
        game.Click(game.Run.Tree.Find<DebugWindow>()!.AreaOf("Add 10000 Coins").Centre);
        Assert.Equal(1_010_000, Saved.Coins);

        game.Press(Key.F2);
        Assert.True(Saved.isTutorialCompleted && game.Shows("Tutorial restrictions disabled! All items unlocked."));

        game.Press(Key.F3);
        Assert.Equal(ConsumeableItemData.StartingStock + 1, Catalogue.StockOf(Catalogue.WheatPesticide));

        game.Press(Key.F4);
        Assert.Equal((false, 0, 100_000), (Saved.isTutorialCompleted, Gameplay.Controller.tutorialInt, Saved.Coins));
        // The save began with the tractor owned. That it can be bought again shows that F4 also
        // took back the purchases.
        Assert.True(game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].PurcahseButton.Interactable);
    }

    [Fact]
    public void Without_the_developer_mode_no_scene_holds_a_tool_and_the_function_keys_do_nothing()
    {
        using var game = Gameplay.OpenFarm();
        // Counted before the keys are pressed, so that a single line logged by any of them shows
        // up as a difference.
        var lines = game.Lines.Count;
        game.Press(Key.F1, Key.F2, Key.F3, Key.F4, DeveloperPanel.Shortcut);
        Assert.Equal((lines, SaveData.StartingCoins, false), (game.Lines.Count, Saved.Coins, Saved.isTutorialCompleted));

        GameManager.Instance.NextSceneToLoad = Scenes.MainMenu;
        foreach (var scene in game.Run.Scenes.Names)
        {
            game.Run.Scenes.Load(scene);
            game.Step(3);
            // Inactive nodes are searched too, so a tool that is present but switched off also
            // fails.
            Assert.Empty(TypesIn(game).Intersect(Tools));
            Assert.Null(game.Run.Tree.Find("Developer Panel", includingInactive: true));
        }
    }

    [Fact]
    public void A_command_whose_save_fails_says_so()
    {
        using var test = new TestRun();
        SaveData.Instance = new SaveData();
        // A folder now stands where the save file should go, so writing the file must fail.
        Directory.CreateDirectory(TVN_SaveSystem.GetSavePath());
        test.TolerateErrors("could not be saved");

        new TutorialSystemSetup().ResetTutorial();
        test.ExpectError("❌ Failed to save progress: ");
        // A failed save must not be followed by the message of success.
        Assert.DoesNotContain(test.Lines, line => line.Contains("reset successfully"));
        new UnlimitedMoney().GiveMillionCoins();
        test.ExpectError("❌ Failed to save progress: ");
    }

    private static IEnumerable<Type> TypesIn(TestGame game) =>
        game.Run.Tree.All(includingInactive: true).SelectMany(node => node.Components).Select(component => component.GetType());
}
