namespace Furrowfield.Engine.Runtime;

using System.Globalization;
using System.Text;

/// <summary>
/// A text as a reader takes it in, to find a word in whatever spelling: the escapes of JSON and of addresses decoded, again and
/// again for an escape that was escaped itself; the characters that <see cref="LogText.IsUnseen(Rune)"/> holds left out;
/// full-width letters made plain; and every letter a capital. Each character of the reading
/// remembers the stretch of the original that it came from, so that what is found can be cut out of the original.
/// </summary>
internal readonly struct Reading
{
    /// <summary>Enough for an escape of an escape of an escape, and bounded so that a long text costs a fixed number of passes.</summary>
    private const int MostDecodings = 4;

    /// <summary>The full-width forms of the printable ASCII characters, which the game runs without the tables to normalize.</summary>
    private const char FullWidthFirst = '\uFF01', FullWidthLast = '\uFF5E';

    private const int FullWidthOffset = FullWidthFirst - '!';

    private Reading(string text, int[] from, int[] to) => (Text, From, To) = (text, from, to);

    public string Text { get; }

    /// <summary>For each character of <see cref="Text"/>, the first character of the original that it came from.</summary>
    public int[] From { get; }

    /// <summary>For each character of <see cref="Text"/>, the end of its stretch of the original.</summary>
    public int[] To { get; }

    public static Reading Of(string text)
    {
        var reading = new Reading(text, [.. Enumerable.Range(0, text.Length)], [.. Enumerable.Range(1, text.Length)]);
        for (var pass = 0; pass < MostDecodings && reading.Decoded() is { } decoded; pass++)
            reading = decoded;
        return reading.Plain();
    }

    /// <summary>The stretches of the original that spell <paramref name="word"/>, a reading's text itself.</summary>
    public IEnumerable<(int Start, int End)> Find(string word)
    {
        for (var at = Text.IndexOf(word, StringComparison.Ordinal); at >= 0 && word != ""; at = Text.IndexOf(word, at + 1, StringComparison.Ordinal))
            yield return (From[at], To[at + word.Length - 1]);
    }

    private static int Hex(string text, int at, int digits) =>
        at + digits <= text.Length && int.TryParse(text.AsSpan(at, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? value
            : -1;

    /// <summary>One pass over the escapes, or null when there are none.</summary>
    private Reading? Decoded()
    {
        if (Text.IndexOfAny(['\\', '%']) < 0)
            return null;
        var builder = new Builder(Text.Length);
        var changed = false;
        for (var i = 0; i < Text.Length; i++)
        {
            var (letter, length) = Text[i] switch
            {
                '\\' when i + 1 < Text.Length && Text[i + 1] == 'u' && Hex(Text, i + 2, 4) is >= 0 and var code => ((char)code, 6),
                '\\' when i + 1 < Text.Length && Text[i + 1] is '\\' or '/' or '"' or '\'' => (Text[i + 1], 2),
                '%' when Hex(Text, i + 1, 2) is >= 0 and < 0x80 and var code => ((char)code, 3),
                _ => (Text[i], 1),
            };
            builder.Add(letter, From[i], To[i + length - 1]);
            changed |= length > 1;
            i += length - 1;
        }

        return changed ? builder.Build() : null;
    }

    private Reading Plain()
    {
        var builder = new Builder(Text.Length);
        for (var i = 0; i < Text.Length; i++)
        {
            var length = Rune.TryGetRuneAt(Text, i, out var rune) ? rune.Utf16SequenceLength : 1;
            var (from, to) = (From[i], To[i + length - 1]);
            // A lone surrogate reads as the null character, which is left out with the rest.
            if (LogText.IsUnseen(rune))
            {
            }
            else if (rune.IsBmp)
            {
                builder.Add(char.ToUpperInvariant(Text[i] is >= FullWidthFirst and <= FullWidthLast ? (char)(Text[i] - FullWidthOffset) : Text[i]), from, to);
            }
            else
            {
                builder.Add(Text[i], from, to);
                builder.Add(Text[i + 1], from, to);
            }

            i += length - 1;
        }

        return builder.Build();
    }

    private sealed class Builder(int capacity)
    {
        private readonly StringBuilder text = new(capacity);
        private readonly List<int> from = new(capacity), to = new(capacity);

        public void Add(char letter, int start, int end)
        {
            text.Append(letter);
            from.Add(start);
            to.Add(end);
        }

        public Reading Build() => new($"{text}", [.. from], [.. to]);
    }
}
