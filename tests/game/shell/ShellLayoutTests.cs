/*
 * Opens shell screens in a ShellGame, clicks through to a panel, and checks that everything fits
 * and that Tab gets to each reachable control. Each row starts a new game on its scene and then
 * clicks the named buttons in order.
 */
namespace Furrowfield.Tests.Game.Shell;

using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support;

public sealed class ShellLayoutTests
{
    [Theory]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.MainMenu, "Settings")]
    [InlineData(Scenes.MainMenu, "Store")]
    [InlineData(Scenes.MainMenu, "Store", "Handful of gems", "Purchase")]
    [InlineData(Scenes.MainMenu, "Controls")]
    [InlineData(Scenes.MainMenu, "Reset")]
    [InlineData(Scenes.MainMenu, "Share")]
    [InlineData(Scenes.LevelSelection)]
    [InlineData(Scenes.PlayerSelection, "Next", "Next")]
    public void Everything_fits_the_window_and_the_keyboard_reaches_every_control(Scenes scene, params string[] clicks)
    {
        // The largest balance gives the longest coin text the layout has to hold.
        using var game = new ShellGame(scene, ShellGame.With(new SaveData { Coins = int.MaxValue, Level = 5 }));
        game.Reach(scene);
        foreach (var name in clicks)
            game.Click(name);
        game.Pass(0.5);
        game.AssertScreenIsTidy();

        var unvisited = game.Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable).ToList();
        // The count is taken before the list shrinks: one Tab for each control. A control visited
        // twice uses up a press, so another is left over and the test fails.
        for (var presses = unvisited.Count; presses > 0; presses--)
        {
            game.Press(Key.Tab);
            unvisited.Remove(game.Run.Ui.Focused!);
        }

        Assert.Empty(unvisited);
    }

    [Fact]
    public void The_graphics_choices_unfold_within_the_settings_card()
    {
        using var game = new ShellGame(Scenes.MainMenu);
        game.Reach(Scenes.MainMenu);
        game.Click("Settings");
        game.Pass(0.5);
        game.Click(TVN_GameSettings.Instance!.GraphicsDropdown);
        var card = game.Run.Ui.Graphics.Single(graphic => graphic.Node.Name == "Card" && graphic.Node.Parent?.Name == "Settings Panel");
        var list = game.Run.Ui.Graphics.Single(graphic => graphic.Node.Name == "List" && graphic.Node.Parent?.Name == "Choices");
        // Both areas are rectangles, so two opposite corners inside are enough.
        Assert.True(card.Area.Contains(list.Area.Min) && card.Area.Contains(list.Area.Max), $"{list.Area} leaves {card.Area}.");
    }
}
