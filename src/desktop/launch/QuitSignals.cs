namespace Furrowfield.Desktop.Launch;

using System.Runtime.InteropServices;

/// <summary>
/// Ends the game on SIGTERM or SIGINT: the main loop finishes its frame and closes. A frame that does not end soon, such as one
/// that builds a scene on a busy machine, is not waited for, nor is a close that stalls. Every save is complete on disk at any
/// moment, so nothing is lost.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    public const string ClosingLine = "Closing.";

    /// <summary>Short enough that the game is gone within a second of the signal, and far longer than an ordinary frame.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.3);

    /// <summary>How long the last line may take on its way out. The log's file or console may stall, and the game ends all the same.</summary>
    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(0.2);

    private readonly LogFile log;
    private readonly QueuedConsole console;
    private readonly Lock gate = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private Timer? deadline;
    private bool isClosing;

    public QuitSignals(Device device, LogFile log, QueuedConsole console)
    {
        (this.log, this.console) = (log, console);

        // One Ctrl+C can arrive twice, passed on by the parent as well; each only asks again.
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                device.Quit();
                lock (gate)
                    deadline ??= new Timer(_ => Close(), null, Grace, Timeout.InfiniteTimeSpan);
            }));
        }
    }

    /// <summary>Says that the game closes, once, whether its main loop gets there first or the deadline does.</summary>
    public void Closing()
    {
        lock (gate)
        {
            if (isClosing)
                return;
            isClosing = true;
        }

        log.Write(LogLevel.Info, ClosingLine);
    }

    /// <summary>A deadline that a signal set stays: the teardown of the window and the run that follows is bounded by it too.</summary>
    public void Dispose() => registrations.ForEach(registration => registration.Dispose());

    /// <summary>
    /// Ends the process at once. A main loop that has begun to close gets a second grace to end it itself, as the ordinary exit
    /// would run the runtime's shutdown beside a main thread that is still inside the window's or the sound's native code, and crash.
    /// The last line is written from a thread of its own, so that no file or console can hold the end back.
    /// </summary>
    private void Close()
    {
        lock (gate)
        {
            // Windows has no exit that skips the runtime's shutdown, so there the main loop has all the time that it takes.
            if (isClosing && OperatingSystem.IsWindows())
                return;
            if (isClosing)
            {
                deadline = new Timer(_ =>
                {
                    console.Drain(LastWords);
                    ExitNow();
                }, null, Grace, Timeout.InfiniteTimeSpan);
                return;
            }

            isClosing = true;
        }

        var said = new Thread(() => log.Write(LogLevel.Info, ClosingLine)) { IsBackground = true };
        said.Start();
        said.Join(LastWords);
        console.Drain(LastWords);
        ExitNow();
    }

    private static void ExitNow()
    {
        if (OperatingSystem.IsWindows())
            Environment.Exit(0);
        ExitAtOnce(0);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitAtOnce(int status);
}
