namespace Furrowfield.Desktop.Launch;

using System.Runtime.InteropServices;

/// <summary>
/// Ends the game on SIGTERM or SIGINT: the main loop finishes its frame and closes. A frame that does not end soon, such as one
/// that builds a scene on a busy machine, is not waited for. Every save is complete on disk at any moment, so nothing is lost.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    public const string ClosingLine = "Closing.";

    /// <summary>Short enough that the game is gone within a second of the signal, and far longer than an ordinary frame.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.3);

    private readonly LogFile log;
    private readonly Lock gate = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private Timer? deadline;
    private bool isClosing;

    public QuitSignals(Device device, LogFile log)
    {
        this.log = log;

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

    public void Dispose()
    {
        registrations.ForEach(registration => registration.Dispose());
        deadline?.Dispose();
    }

    /// <summary>
    /// Ends the process at once, unless the main loop has begun to close, which then ends it itself. The ordinary exit would run
    /// the runtime's shutdown beside a main thread that is still inside the window's or the sound's native code, and crash.
    /// </summary>
    private void Close()
    {
        lock (gate)
        {
            if (isClosing)
                return;
            isClosing = true;
        }

        log.Write(LogLevel.Info, ClosingLine);
        Console.Out.Flush();
        if (OperatingSystem.IsWindows())
            Environment.Exit(0);
        ExitAtOnce(0);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitAtOnce(int status);
}
