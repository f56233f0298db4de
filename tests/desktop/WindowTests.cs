/*
 * Runs the real game on a virtual display and checks what a player would meet: clicks, keys, the
 * picture, the lock on the data folder and the refusals at launch. The twin is a windowless game
 * on the same folder. It is led through the same menus, so its buttons tell where to click and
 * which colour to expect on the real screen. Each step therefore waits until the real game shows
 * what the twin has already reached.
 */
namespace Furrowfield.Tests.Desktop;

using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Launch;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support;

public sealed class WindowTests : IDisposable
{
    private static readonly string[] Menu = ["--scene", "MainMenu", "--no-ads", "--gdpr", "no"];

    /// <summary>The same game on the same data folder, without a window: it knows where the controls are, and reads the save.</summary>
    private readonly TestGame twin = new(new GameOptions { FirstScene = "MainMenu", NoAds = true, Gdpr = false });

    public void Dispose() => twin.Dispose();

    [Fact]
    public void RealClicksAndKeysChangeTheSettingsAndQuitTheGame()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, twin.Folder, Menu);
        void UntilShown(string name) => this.UntilShown(display, game, name);
        string MoveTo(Vector2 pixel) => $"mousemove {(int)pixel.X} {(int)pixel.Y}";

        // The press and the release of these clicks and taps fall within one frame.
        UntilShown("Settings");
        display.Send($"{MoveTo(twin.FindButton("Settings")!.Area.Centre)} click 1");
        // The twin follows, or it would have no Save button to look for next.
        twin.Click("Settings");
        UntilShown("Save");
        display.Send($"{MoveTo(TVN_GameSettings.Instance!.MusicSlider.Area.Centre)} click 1 key --delay 4 Left Left Left Left Right Return");
        // The twin never moves its own slider, so the volume read at the end must come from the
        // real game's save.
        twin.Click("Cancel");
        UntilShown("Exit");
        display.Send("key Escape");
        twin.Press(Key.Escape);
        UntilShown("Quit");
        display.Send("key Right Return");

        Assert.Equal(0, game.ExitCode());
        Assert.DoesNotContain(game.Output, line => line.StartsWith("Error", StringComparison.Ordinal));
        // Starts the twin anew, so that it reads the save which the real game left in the folder.
        twin.Relaunch();
        // The click in the middle sets 0.5, and four steps left and one right make three steps of
        // 0.05 down, which gives 0.35.
        Assert.Equal(0.5 - 3 * 0.05, SaveData.Instance.MusicVolume, tolerance: 0.01);
    }

    /// <summary>Low stretches a smaller picture of the world over the window; High smooths the edges of a picture of its size.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_picture_of_the_world_drawn_apart_from_the_window_fills_it(int quality)
    {
        // The twin writes the setting into the shared folder before the real game starts and reads
        // it.
        SaveData.Instance.GraphicsQuality = quality;
        TVN_SaveSystem.SaveProgress();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, twin.Folder, Menu);
        UntilShown(display, game, "Settings");

        // The menu stands over the farm, whose grass reaches the far corner and whose sky the top edge.
        Vector2[] rim = [new(1279, 719), new(1279, 0), new(700, 719), new(700, 0)];
        // A black pixel has length 0 and a white one about 441, so a part of the window that
        // stayed black fails.
        Assert.All(rim, pixel => Assert.True(display.ColorAt(pixel).Length() > 60, $"the world shows at {pixel}"));
        Assert.True(display.ColorAt(new(1279, 719)).Y > display.ColorAt(new(1279, 719)).Z, "grass shows in the far corner");
    }

    [Fact]
    public void A_press_dragged_away_within_one_frame_belongs_to_the_control_where_it_went_down()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, twin.Folder, Menu);
        // The twin walks through all the menus first, to collect the buttons of each. The real
        // game has not been touched by then.
        twin.Pass(1);
        var (exit, settings) = (twin.FindButton("Exit")!, twin.FindButton("Settings")!);
        string At(Button button) => $"{(int)button.Area.Centre.X} {(int)button.Area.Centre.Y}";
        bool Shows(Button button) => display.Shows(button.Area.Min + new Vector2(button.Area.Size.X / 2, 3), button.Color);
        twin.Click("Settings");
        twin.Pass(1);
        var save = twin.FindButton("Save")!;
        bool ShowsSettings() => Shows(save);
        twin.Click("Cancel");
        twin.Press(Key.Escape);
        twin.Pass(1);
        var quit = twin.FindButton("Quit")!;

        game.Until(() => Shows(settings), "the menu is on screen");
        display.Send($"mousemove {At(exit)} mousedown 1 mousemove {At(settings)}");
        // Gives the game time to handle the press and the move, which were sent together, before
        // the release follows.
        Thread.Sleep(300);

        // Esc after the release asks to quit only if the release opened nothing: over the settings it would close them instead.
        display.Send("mouseup 1 key Escape");
        game.Until(() => Shows(quit), "the release is handled");
        Assert.False(ShowsSettings());
        display.Send("key Escape");
        game.Until(() => Shows(exit), "the menu is back");

        // The counter-check: a click on the same spot does open the settings, so the drag did not
        // fail merely by missing the button.
        display.Send($"mousemove {At(settings)} click 1");
        game.Until(ShowsSettings, "a plain click opens the settings");
    }

    [Fact]
    public void ADataFolderHoldsOneGameUntilThatIsKilledOrTerminated()
    {
        using var display = new VirtualDisplay();
        // Leaving this block kills the first game without warning. The third must then start on
        // the same folder, so a lock may not outlast its process.
        using (var first = new GameProcess(display, twin.Folder, Menu))
        {
            first.UntilLogged("Scene MainMenu");
            using var second = new GameProcess(display, twin.Folder, Menu);
            AssertRefused(second, ExitCode.AlreadyRunning, "Close it");
        }

        using var third = new GameProcess(display, twin.Folder, Menu);
        third.UntilLogged("Scene MainMenu");
        third.Terminate();
        Assert.Equal(0, third.ExitCode());
        Assert.Contains("Closing.", File.ReadAllText(Path.Combine(twin.Folder, "furrowfield.log")));
    }

    [Theory]
    [InlineData("--colour", (int)ExitCode.BadOption, "--help")]
    [InlineData("--scene Moon", (int)ExitCode.UnknownScene, "MainMenu")]
    [InlineData("--scene LoadingScreen", (int)ExitCode.UnknownScene, "MainMenu")]
    public void AWrongOptionIsRefusedInOneLine(string options, int code, string remedy)
    {
        // There is no display, yet the exit code must name the option, so options have to be
        // checked before a window is opened.
        using var game = new GameProcess(null, twin.Folder, options.Split(' '));
        AssertRefused(game, (ExitCode)code, remedy);
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefusedInOneLine()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever the user's permissions.
        twin.Run.Files.WriteText("file", "");
        using var game = new GameProcess(null, Path.Combine(twin.Folder, "file", "below"));
        AssertRefused(game, ExitCode.DataFolderUnwritable, "--data-dir");
    }

    [Fact]
    public void NoDisplayAndNoDriverAreEachToldInOneLine()
    {
        // This display works but offers no OpenGL, which has to be told apart from having no
        // display at all.
        using var withoutOpenGl = new VirtualDisplay("-extension", "GLX");
        using (var game = new GameProcess(withoutOpenGl, twin.Folder))
            AssertRefused(game, ExitCode.NoGraphics, "driver");
        using (var game = new GameProcess(null, twin.Folder))
            AssertRefused(game, ExitCode.NoDisplay, "DISPLAY");
    }

    private void UntilShown(VirtualDisplay display, GameProcess game, string name)
    {
        // One frame lets the twin lay out the menu that its last click opened.
        twin.Pass(1);
        var button = twin.FindButton(name)!;
        // Looks at a point halfway along the button and 3 pixels inside its edge, since at the
        // centre the label could cover the button's colour.
        game.Until(() => display.Shows(button.Area.Min + new Vector2(button.Area.Size.X / 2, 3), button.Color), $"{name} is on screen");
    }

    private static void AssertRefused(GameProcess game, ExitCode code, string remedy)
    {
        // ExitCode also waits for all of the output, so the count of error lines below is final.
        // It must be asked first.
        Assert.Equal((int)code, game.ExitCode());
        Assert.Contains(remedy, Assert.Single(game.Errors));
    }
}
