using Furrowfield.Game;

namespace Furrowfield.Tests;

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
        using var game = new ShellGame(scene, ShellGame.With(new SaveData { Coins = int.MaxValue, Level = 5 }));
        game.Reach(scene);
        foreach (var name in clicks)
            game.Click(name);
        game.Run.Ui.Insets = (0, 60);
        game.Pass(0.5);

        foreach (var size in new Vector2[] { new(960, 540), new(2560, 1080), new(1024, 768) })
        {
            game.Run.Device.WindowSize = size;
            game.Step();
            Assert.All(game.Run.Ui.Graphics, graphic =>
            {
                var window = new Rect(Vector2.Zero, size).Grown(1);
                Assert.True(window.Contains(graphic.Area.Min) && window.Contains(graphic.Area.Max), $"{graphic} leaves the window.");
                Assert.False(graphic is Label { Overflows: true }, $"{graphic} overflows.");
            });
        }

        var unvisited = game.Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable).ToList();
        for (var presses = unvisited.Count; presses > 0; presses--)
        {
            game.Press(Key.Tab);
            unvisited.Remove(game.Run.Ui.Focused!);
        }

        Assert.Empty(unvisited);
    }
}
