namespace Furrowfield.Engine.Runtime;

using System.Buffers;
using System.Globalization;
using System.Text;

/// <summary>
/// Makes text fit for a log line. Text that came from outside may hold line breaks that would forge lines, escape sequences
/// that drive the terminal showing the log, marks that reorder what is shown, or invisible characters that hide a word from
/// a search. Each such character is written as a visible escape instead, so a message stays one line whatever it quotes.
/// </summary>
public static class LogText
{
    /// <summary>What begins each further line of an entry, such as the frames of a stack trace, so that none passes for an entry.</summary>
    public const string Continuation = "    ";

    /// <summary>
    /// Characters that show nothing of themselves yet change what is shown: those that the font draws as blank or not at all,
    /// though they are neither a space nor a format character, and the selectors of variation.
    /// </summary>
    private static readonly int[] Blank =
        [0x034F, 0x115F, 0x1160, 0x17B4, 0x17B5, .. Enumerable.Range(0x180B, 5), 0x2800, 0x3164, .. Enumerable.Range(0xFE00, 16), 0xFFA0];

    /// <summary>Each character of the first plane that <see cref="IsUnseen(Rune)"/> holds, and every surrogate, whose pair decides.</summary>
    private static readonly SearchValues<char> Suspect = SearchValues.Create(
        Enumerable.Range(0, 0x10000).Where(code => code is >= 0xD800 and <= 0xDFFF || IsUnseen(new Rune(code))).Select(code => (char)code).ToArray());

    /// <summary>
    /// Whether a character is written as an escape: every control, format character (such as the marks of direction, the
    /// zero-width space and the soft hyphen), separator of lines or paragraphs, space other than the plain one, and blank letter.
    /// </summary>
    public static bool IsUnseen(Rune letter) => Rune.GetUnicodeCategory(letter) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => true,
        UnicodeCategory.SpaceSeparator => letter.Value != ' ',
        _ => Blank.Contains(letter.Value) || letter.Value is >= 0xE0100 and <= 0xE01EF,
    };

    /// <summary>The text on one line, with every character that <see cref="IsUnseen(Rune)"/> holds escaped, and a lone surrogate too.</summary>
    public static string Clean(string text)
    {
        var first = text.AsSpan().IndexOfAny(Suspect);
        if (first < 0)
            return text;
        var clean = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var letter = text[i];
            if (Rune.TryGetRuneAt(text, i, out var rune) && !IsUnseen(rune))
            {
                clean.Append(text, i, rune.Utf16SequenceLength);
                i += rune.Utf16SequenceLength - 1;
                continue;
            }

            clean.Append(letter switch { '\n' => @"\n", '\r' => @"\r", '\t' => @"\t", _ => $@"\u{(int)letter:X4}" });
            if (char.IsHighSurrogate(letter) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                clean.Append($@"\u{(int)text[++i]:X4}");
        }

        return clean.ToString();
    }

    /// <summary>
    /// The text as a reader takes it in, for finding a word however it is spelt: JSON's and addresses' escapes decoded, the
    /// characters that <see cref="IsUnseen(Rune)"/> holds left out, full-width letters made plain, and every letter a capital.
    /// </summary>
    public static string Plain(string text) => Reading.Of(text).Text;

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
