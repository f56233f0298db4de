namespace Furrowfield.Engine.Runtime;

using System.Buffers;
using System.Globalization;
using System.Text;

/// <summary>
/// Makes text fit for a log line. Text that came from outside may hold line breaks that would forge lines, escape sequences
/// that drive the terminal showing the log, or marks that reorder what is shown. Each such character is written as a
/// visible escape instead, so a message stays one line whatever it quotes.
/// </summary>
public static class LogText
{
    /// <summary>What begins each further line of an entry, such as the frames of a stack trace, so that none passes for an entry.</summary>
    public const string Continuation = "    ";

    /// <summary>C0 and C1 controls with DEL, the Arabic letter mark, the marks and embeddings of direction, and the two separators.</summary>
    private static readonly SearchValues<char> Unsafe = SearchValues.Create(
        ((int[])[.. Enumerable.Range(0, 0x20), 0x7F, .. Enumerable.Range(0x80, 0x20), 0x061C, 0x200E, 0x200F, 0x2028, 0x2029,
            .. Enumerable.Range(0x202A, 5), .. Enumerable.Range(0x2066, 4)])
        .Select(code => (char)code).ToArray());

    /// <summary>The text on one line, with every control character, line or paragraph separator and bidirectional mark escaped.</summary>
    public static string Clean(string text)
    {
        var first = text.AsSpan().IndexOfAny(Unsafe);
        if (first < 0)
            return text;
        var clean = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (var letter in text.AsSpan(first))
        {
            if (!Unsafe.Contains(letter))
                clean.Append(letter);
            else
                clean.Append(letter switch { '\n' => @"\n", '\r' => @"\r", '\t' => @"\t", _ => $@"\u{(int)letter:X4}" });
        }

        return clean.ToString();
    }

    /// <summary>
    /// The lines that a log writes for an entry: each one cleaned, and each after the first indented. An entry that the log
    /// has made itself, such as <see cref="Describe"/>, keeps its shape; text from anywhere else cannot begin an entry of its own.
    /// </summary>
    public static IEnumerable<string> Lines(string entry)
    {
        var lines = entry.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Clean(lines[i].TrimEnd('\r'));
            yield return i == 0 || line.StartsWith(' ') ? line : Continuation + line;
        }
    }

    /// <summary>An exception as a multi-line entry: a line with the type and message of each exception, then its stack's frames.</summary>
    public static string Describe(Exception exception)
    {
        var entry = new StringBuilder();
        for (Exception? current = exception; current is not null; current = current.InnerException)
        {
            if (current != exception)
                entry.Append("\n ---> ");
            entry.Append(Clean(string.Create(CultureInfo.InvariantCulture, $"{current.GetType()}: {current.Message}")));
            foreach (var frame in (current.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
                entry.Append('\n').Append(Clean(frame.TrimEnd('\r')));
        }

        return entry.ToString();
    }
}
