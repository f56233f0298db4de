namespace Furrowfield.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system frees the lock when the process ends, however it ends.</summary>
internal static class FolderLock
{
    /// <summary>Creates the folder if need be, makes sure that files can be made in it, and locks it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(Path.Combine(folder, "furrowfield.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            File.Create(Path.Combine(folder, "furrowfield.probe"), 0, FileOptions.DeleteOnClose).Dispose();
            return held;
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

    /// <summary>A sharing violation on Windows, EWOULDBLOCK elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
