namespace Furrowfield.Desktop.Launch;

internal enum ExitCode
{
    BadOption = 2,
    UnknownScene = 3,
    DataFolderUnwritable = 4,
    AlreadyRunning = 5,
    NoDisplay = 6,
    NoGraphics = 7,
    BadSettings = 8,
    Crash = 70,
}

/// <summary>A reason why the game cannot run, told in one line that names the remedy.</summary>
internal sealed class Failure(ExitCode code, string message) : Exception(message)
{
    /// <summary>Tells the user, and gives the code with which to exit.</summary>
    public int Report()
    {
        // The message may quote a file or a crash, and the terminal must not take it as commands.
        foreach (var line in LogText.Lines($"furrowfield: {Message}"))
            Console.Error.WriteLine(line);
        return (int)code;
    }
}
