using System.Text;

namespace Furrowfield.Desktop;

/// <summary>
/// Writes each line to the console and to furrowfield.log. A full log becomes furrowfield.old.log, in place of the one before.
/// Failing to write never stops the game.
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
        var bytes = Stamped(line.AsSpan(0, Math.Min(line.Length, mostBytes / 4)));
        lock (gate)
        {
            try
            {
                // A link in the log's place would carry the lines elsewhere: a file of our own replaces it, and the first line tells.
                if (files.ReplaceLink(FileName) is { } target)
                {
                    var note = $"Warning: {FileName} was a link to {target}, which is left as it is. The log goes on in a file of the game's own.";
                    Print(note);
                    bytes = [.. Stamped(note), .. bytes];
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
