using System.Text;

namespace Furrowfield.Desktop;

/// <summary>
/// Writes each line to the console and to furrowfield.log. A full log becomes furrowfield.old.log, in place of the one before.
/// Failing to write never stops the game.
/// </summary>
internal sealed class LogFile(string folder, TextWriter console, int mostBytes = 1 << 20)
{
    private readonly Lock gate = new();
    private bool isFailing;

    public string Path { get; } = System.IO.Path.Combine(folder, "furrowfield.log");

    public void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        lock (gate)
        {
            Print(line);
            Append(line);
        }
    }

    /// <summary>Writes to the file alone.</summary>
    /// <returns>Whether the line is now in the file.</returns>
    public bool Append(string line)
    {
        // A character takes three bytes at most, so that no single line can outgrow the bound.
        var bytes = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line.AsSpan(0, Math.Min(line.Length, mostBytes / 4))}\n");
        lock (gate)
        {
            try
            {
                if (new FileInfo(Path) is { Exists: true } file && file.Length + bytes.Length > mostBytes)
                    file.MoveTo(System.IO.Path.ChangeExtension(Path, "old.log"), overwrite: true);
                File.AppendAllBytes(Path, bytes);
                isFailing = false;
            }
            catch (Exception exception) when (DataFolder.IsFailure(exception))
            {
                if (!isFailing)
                    Print($"Warning: the log cannot be written ({exception.Message.TrimEnd('.')}). If the disk is full, free some space.");
                isFailing = true;
            }

            return !isFailing;
        }
    }

    private void Print(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console leads to a full disk, and there is nowhere left to say so.
        }
    }
}
