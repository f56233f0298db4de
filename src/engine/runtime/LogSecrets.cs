namespace Furrowfield.Engine.Runtime;

using System.Text;

/// <summary>
/// The secrets that a run holds, which no line of its log may show. Each is sought in a message as a <see cref="Reading"/>,
/// so that no case, escape or invisible character inside it lets it through, and what spells it is cut out.
/// </summary>
internal sealed class LogSecrets
{
    public const string Mark = "***";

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

    public bool AnyIn(string text) => known is not [] && Reading.Of(text) is var reading && known.Any(secret => reading.Text.Contains(secret, StringComparison.Ordinal));

    public string Redact(string text)
    {
        var secrets = known;
        if (secrets is [] || text == "")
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
}
