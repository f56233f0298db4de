namespace Furrowfield.Desktop.Window;

using Furrowfield.Desktop.Gpu;
using Furrowfield.Desktop.UI;
using Raylib_cs;

/// <summary>The native window: it shows a run and feeds it the keyboard and the mouse. A process has one at a time, used from one thread.</summary>
public sealed class GameWindow : IDisposable
{
    public const int LeastWidth = 640, LeastHeight = 360;

    private readonly Fonts fonts;
    private readonly Renderer renderer;
    private readonly InputPump input = new();

    /// <summary>Opens the window. Without a display or a driver it ends the process, with a line that names the remedy.</summary>
    public GameWindow(int width, int height) : this(width, height, verticalSync: false, new Fonts())
    {
    }

    /// <param name="verticalSync">Whether presenting a frame waits for the display.</param>
    internal GameWindow(int width, int height, bool verticalSync, Fonts fonts)
    {
        RaylibLog.Listen();
        DriverMemory.KeepBetweenFrames();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (verticalSync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, "Furrowfield");
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Show();
        this.fonts = fonts;
        renderer = new Renderer(fonts);
    }

    private static Vector2 Size => Vector2.Max(Vector2.One, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>Settings for a run in this window: its fonts, and a device that stands for this machine.</summary>
    public RunSettings SettingsFor(string dataFolder) => HostDevice.Settings(dataFolder, fonts, Size);

    /// <summary>One whole frame: takes the input, steps the run and shows it.</summary>
    public void Play(Run run, float seconds)
    {
        Poll(run);
        run.Step(seconds);
        if (!run.Device.InBackground)
            Draw(run);
    }

    /// <summary>Hands the run what has happened to the keyboard, the mouse and the window, for its next step.</summary>
    public void Poll(Run run)
    {
        input.Poll(run.Input);
        run.Device.InBackground = Raylib.IsWindowMinimized();
        if (!run.Device.InBackground)
            run.Device.WindowSize = Size;
        if (Raylib.WindowShouldClose())
            run.Device.Quit();
    }

    /// <summary>Shows the run as it stands.</summary>
    public void Draw(Run run)
    {
        renderer.Draw(run, Size);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Only clears and presents: the least that a frame can cost.</summary>
    public void DrawNothing()
    {
        Renderer.DrawNothing(Size);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the run as it stands into a PNG file.</summary>
    public void SaveScreenshot(Run run, string path)
    {
        renderer.Draw(run, Size);
        var picture = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!saved)
            throw new IOException($"Could not write \"{path}\". The name must end in .png, in a folder that exists.");
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
