/*
 * Runs the game from start to exit code. The public Play sets up what must outlast the game: the
 * folder lock, the console queue and the log. The private Play builds the run, checks the
 * settings, opens the window and loops until the device is asked to quit. A Failure passes through
 * unchanged to the caller, while any other exception is logged and rethrown as one with the Crash
 * code.
 */
namespace Furrowfield.Desktop.Launch;

using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Sound;
using Furrowfield.Desktop.UI;
using Furrowfield.Desktop.Window;
using Furrowfield.Game.Shell;

/// <summary>One launch of the game in a window, from locking the data folder to the last frame.</summary>
internal static class Launcher
{
    public const string FirstFrameLine = "The first frame is shown.";

    /// <summary>Frames a second while the window is minimised.</summary>
    private const int BackgroundFrameRate = 10;

    /// <returns>The exit code.</returns>
    public static int Play(LaunchOptions options)
    {
        // Taken before the log is opened, so that a second copy fails here without touching the
        // first one's log. Being declared first, it is released last.
        using var folderLock = FolderLock.Take(options.DataFolder);
        var console = new QueuedConsole(Console.Out);
        var log = new LogFile(options.DataFolder, console);
        foreach (var note in folderLock.Notes)
            log.Write(LogLevel.Warning, note);
        // An exception on another thread never reaches the catch below, so it is logged and
        // reported here, and the process exits with the crash code.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(Crash(log, crash.ExceptionObject).Report());
        try
        {
            Play(options, log, console);
            return 0;
        }
        catch (Exception exception) when (exception is not Failure)
        {
            throw Crash(log, exception);
        }
        finally
        {
            // The queue's thread is a background one and dies with the process, so the last lines
            // get up to 0.3 seconds to come out.
            console.Drain(QuitSignals.Grace);
        }
    }

    private static void Play(LaunchOptions options, LogFile log, QueuedConsole console)
    {
        var fonts = new Fonts();
        using var run = new Run(HostDevice.Settings(options.DataFolder, fonts, new Vector2(options.Width, options.Height)) with
        {
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            Logged = log.Write,
        });
        using var signals = new QuitSignals(run.Device, log, console);
        // Done before the window opens, so that bad settings or an unknown scene end the launch
        // without one.
        Install(run, options.Game);

        using var window = new GameWindow(options.Width, options.Height, verticalSync: true, fonts);
        Log.Info($"Furrowfield {run.Device.Version}. The save and the log are in {options.DataFolder}.");
        run.Scenes.Loaded += (name, _) => Log.Info($"Scene {name} is loaded.");
        run.Scenes.Load(options.Game.FirstScene);
        // The first frame advances no time, and it is shown before the sound device is opened.
        window.Play(run, 0);
        Log.Info(FirstFrameLine);

        using var sound = SoundDevice.Open();
        var pacer = new FramePacer();
        while (!run.Device.QuitRequested)
        {
            // Raylib keeps only the last place of the pointer, so asking twice a frame places more clicks rightly.
            window.Poll(run);
            // The rate is read anew for each frame, so minimising takes effect at the next wait:
            // 10 frames a second make about 0.1 seconds each.
            var seconds = pacer.WaitForNextFrame(run.Device.InBackground ? BackgroundFrameRate : run.Device.TargetFrameRate);
            window.Play(run, seconds);
            sound?.Feed(run.Audio, seconds);
        }

        // Must come before the using declarations tear down the window and the run: a deadline
        // that fires during the teardown then sees that closing has begun.
        signals.Closing();
    }

    private static void Install(Run run, GameOptions options)
    {
        try
        {
            GameContent.Install(run, options);
        }
        catch (InvalidDataException exception)
        {
            throw new Failure(ExitCode.BadSettings, exception.Message);
        }

        // The loading screen only leads to a scene that another one has chosen.
        var scenes = run.Scenes.Names.Where(name => name != nameof(Scenes.LoadingScreen)).ToList();
        if (!scenes.Contains(options.FirstScene))
        {
            throw new Failure(ExitCode.UnknownScene,
                $"The game cannot start in a scene \"{options.FirstScene}\". Give --scene one of: {string.Join(", ", scenes)}.");
        }
    }

    /// <summary>
    /// Whether the entry reached the file decides the message: it points to the log, or else
    /// carries the details itself.
    /// </summary>
    private static Failure Crash(LogFile log, object exception) => new(ExitCode.Crash, log.Append($"Crash: {Describe(exception)}")
        ? $"The game crashed. The details are in {log.Path}; please send that file with your report."
        : $"The game crashed: {Describe(exception)}");

    private static string Describe(object exception) => exception is Exception known ? LogText.Describe(known) : $"{exception}";
}
