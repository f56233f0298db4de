namespace Furrowfield.Desktop.Launch;

/// <summary>Keeps a second copy of the game out of a data folder. The system frees the lock when the process ends, however it ends.</summary>
internal sealed class FolderLock : IDisposable
{
    private const string LockName = "furrowfield.lock", ProbeName = "furrowfield.probe";

    private readonly FileStream held;

    private FolderLock(FileStream held, IReadOnlyList<string> notes) => (this.held, Notes) = (held, notes);

    /// <summary>Warnings for the log, which is not open yet when the lock is taken.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>Creates the folder if need be, makes sure that files can be made in it, and locks it until the result is disposed.</summary>
    public static FolderLock Take(string folder)
    {
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            var files = new DataFolder(folder);

            // The lock holds nothing, so a link in its place is replaced rather than followed. A real lock file is never
            // removed: a copy that holds it would then lock a file that nobody else can find.
            List<string> notes = [];
            if (files.ReplaceStranger(LockName) is { } stranger)
                notes.Add($"{LockName} was {stranger}, which is left as it is. A file of the game's own takes its place.");
            held = new FileStream(files.PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            files.CreateOwn(ProbeName, FileOptions.DeleteOnClose).Dispose();
            return new FolderLock(held, notes);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new Failure(ExitCode.AlreadyRunning,
                $"Another copy of the game is using {folder}. Close it, or give this one a folder of its own with --data-dir.");
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            held?.Dispose();
            throw new Failure(ExitCode.DataFolderUnwritable,
                $"Cannot write to the data folder {folder} ({exception.Message.TrimEnd('.')}). Make it writable, or choose another with --data-dir.");
        }
    }

    public void Dispose() => held.Dispose();

    /// <summary>A sharing violation on Windows, EWOULDBLOCK elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
