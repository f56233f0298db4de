namespace Furrowfield.Engine.Storage;

/// <summary>What becomes of a file that cannot be read or understood: it is kept aside, told once, and the game goes on without it.</summary>
public static class DamagedFile
{
    /// <param name="what">What the file holds, to begin the log line.</param>
    /// <param name="reason">Why it cannot be used.</param>
    /// <param name="warn">Writes the one line that tells of it.</param>
    /// <returns>Whether it is out of the way, so that a new one can be written in its place.</returns>
    public static bool SetAside(DataFolder files, string path, string what, Exception reason, Action<string> warn)
    {
        try
        {
            var kept = files.SetAside(path);
            warn($"{what} could not be read, and start afresh. The file is kept as \"{kept}\". ({reason.Message})");
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            warn($"{what} could not be read ({reason.Message}), nor set aside ({exception.Message}), and are not written in this run.");
            return false;
        }
    }
}
