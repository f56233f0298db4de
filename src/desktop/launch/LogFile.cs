namespace Furrowfield.Desktop.Launch;

using System.Text;

/// <summary>
/// Writes each entry to the console and to furrowfield.log. A full log becomes furrowfield.old.log, in place of the one before.
/// Every line that it writes is cleaned of control characters, and the further lines of an entry are indented, so that no text
/// can forge an entry or command the terminal, whoever logs it. Failing to write never stops the game.
/// </summary>
internal sealed class LogFile(string folder, TextWriter console, int mostBytes = 1 << 20)
{
    private const string FileName = "furrowfield.log", OldFileName = "furrowfield.old.log";

    private readonly Lock gate = new();
    private readonly DataFolder files = new(folder);
    private bool isFailing;

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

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
        var bytes = Stamped(text.AsSpan(0, Math.Min(text.Length, mostBytes / 4)));
        lock (gate)
        {
            try
            {
                // A link, a second name or a pipe in the log's place would carry the lines elsewhere or stall: a file of our own replaces
                // it, and the first line tells.
                if (files.ReplaceStranger(FileName) is { } stranger)
                {
                    var note = $"Warning: {FileName} was {stranger}, which is left as it is. The log goes on in a file of the game's own.";
                    Print(note);
                    bytes = [.. Stamped(string.Join('\n', LogText.Lines(note))), .. bytes];
                }

                if (files.Exists(FileName) && files.SizeOf(FileName) + bytes.Length > mostBytes)
                    files.Move(FileName, OldFileName, overwrite: true);
                files.AppendBytes(FileName, bytes);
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

    private static byte[] Stamped(ReadOnlySpan<char> line) => Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}\n");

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
