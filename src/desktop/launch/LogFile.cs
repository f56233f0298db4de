using System.Text;

namespace Furrowfield.Desktop;

/// <summary>
/// Writes each entry to the console and to furrowfield.log. A full log becomes furrowfield.old.log, in place of the one before.
/// Every line that it writes is cleaned of control characters, and the further lines of an entry are indented, so that no text
/// can forge an entry or command the terminal, whoever logs it. Failing to write never stops the game.
/// </summary>
internal sealed class LogFile(string folder, TextWriter console, int mostBytes = 1 << 20)
{
    private readonly Lock gate = new();
    private bool isFailing;

    public string Path { get; } = System.IO.Path.Combine(folder, "furrowfield.log");

    public void Write(LogLevel level, string message)
    {
        var entry = level == LogLevel.Info ? message : $"{level}: {message}";
        lock (gate)
        {
            Print(entry);
            Append(entry);
        }
    }

    /// <summary>Writes to the file alone.</summary>
    /// <returns>Whether the entry is now in the file.</returns>
    public bool Append(string entry)
    {
        // A character takes three bytes at most, so that no single entry can outgrow the bound.
        var text = string.Join('\n', LogText.Lines(entry));
        var bytes = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text.AsSpan(0, Math.Min(text.Length, mostBytes / 4))}\n");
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

    private void Print(string entry)
    {
        try
        {
            foreach (var line in LogText.Lines(entry))
                console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console leads to a full disk, and there is nowhere left to say so.
        }
    }
}
