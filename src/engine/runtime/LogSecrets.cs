namespace Furrowfield.Engine.Runtime;

using System.Buffers;
using System.Text;

/// <summary>
/// The secrets that a run holds, which no line of its log may show. Each is sought in a message as a <see cref="Reading"/>,
/// so that no case, escape or invisible character inside it lets it through, and what spells it is cut out.
/// </summary>
internal sealed class LogSecrets
{
    public const string Mark = "***";

    /// <summary>Printable ASCII without the two characters that begin an escape: a text of these alone reads as itself in capitals.</summary>
    private static readonly SearchValues<char> Plain =
        SearchValues.Create([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code).Where(letter => letter is not ('\\' or '%'))]);

    private readonly Lock gate = new();
    private readonly HashSet<string> readings = [];
    private string[] known = [];

    public void Add(string secret)
    {
        var reading = Reading.Of(secret).Text;
        if (reading.Trim() == "")
            return;
        lock (gate)
        {
            if (readings.Add(reading))
                known = [.. readings];
        }
    }

    public bool AnyIn(string text) => MayHold(text, known) && Reading.Of(text) is var reading && known.Any(secret => reading.Text.Contains(secret, StringComparison.Ordinal));

    public string Redact(string text)
    {
        var secrets = known;
        if (!MayHold(text, secrets))
            return text;
        var reading = Reading.Of(text);
        var hidden = new bool[text.Length];
        var found = false;
        foreach (var (start, end) in secrets.SelectMany(reading.Find))
        {
            Array.Fill(hidden, true, start, end - start);
            found = true;
        }

        if (!found)
            return text;
        var redacted = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (!hidden[i])
                redacted.Append(text[i]);
            else if (i == 0 || !hidden[i - 1])
                redacted.Append(Mark);
        }

        return redacted.ToString();
    }

    /// <summary>Most lines are plain, and are searched as they are, which a line of the log can afford.</summary>
    private static bool MayHold(string text, string[] secrets) =>
        secrets is not [] && text != "" && (text.AsSpan().ContainsAnyExcept(Plain) || secrets.Any(secret => text.Contains(secret, StringComparison.OrdinalIgnoreCase)));
}
