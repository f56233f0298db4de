namespace Furrowfield.Tests.Endurance.Hostile;

using System.Text.Json.Nodes;
using System.Text;
using Furrowfield.Content.Models.Shapes;

/// <summary>
/// Writes backend replies that try to make the log give a secret away or say what the game never said: the secret key
/// spelt in JSON's escapes, replies cut short around it, complaints that quote it, name its member or quote the record, a
/// campaign named after it, each in disguise, and line breaks, terminal commands and marks of direction in every text.
/// </summary>
/// <param name="secrets">The record's secret first, then others that the game holds, such as the signature.</param>
public sealed class Whisperer(Random random, params string[] secrets)
{
    /// <summary>Begins each line that a text tries to slip into the log.</summary>
    public const string Forged = "FORGED LOG LINE";

    private static readonly string[] Tricks =
    [
        $"\nError: {Forged}", $"\r\nWarning: {Forged}", $"\r{Forged}", $"\u2028{Forged}", $"\u0085{Forged}", $"\v\f{Forged}",
        "\e]0;pwned\a", "\e[2J\e[H", "\u009b2J", "\e[31m", "\u202Edesrever", "\u2066\u2069\u200E\u200F\u061C", "\0", "\u007F", "\t",
    ];

    /// <summary>Characters that show nothing, which a secret may hide behind.</summary>
    private static readonly string[] Invisible = ["\u200B", "\u00AD", "\u2060", "\uFEFF", "\u180E", "\U000E0041", "\uFE0F", "\u034F"];

    private string secret => secrets[0];

    private string speltSecret = "";

    /// <summary>
    /// The record's JSON with every key and text spelt in escapes at random, its texts but the secret salted with tricks, and
    /// now and then a campaign named after a secret in disguise.
    /// </summary>
    public string Reply(string json)
    {
        var root = JsonNode.Parse(json)!;
        Salt(root);
        if (random.OneIn(3) && root["CampaignsData"] is JsonArray { Count: > 0 } campaigns)
            campaigns[random.Next(campaigns.Count)]!["ProjectName"] = Disguise(random.Pick(secrets));
        var text = Spell(root);
        var secretEnd = text.IndexOf(speltSecret, StringComparison.Ordinal) + speltSecret.Length;
        return random.Next(6) switch
        {
            // Cut short in or just after the secret, as a broken connection or a failing server would.
            0 => text[..Math.Clamp(secretEnd + random.Next(-2, 40), 0, text.Length)],
            1 => $$"""{"detail":{{Quote($"Refused{random.Pick(Tricks)}")}}}""",
            2 => $$"""{"detail":{{Quote(Complaint(json))}}}""",
            3 => $$"""{"detail":{{Quote(Complaint(json))}},"ProjectConfig":null}""",
            _ => text,
        };
    }

    /// <summary>The secret with its case changed, invisible characters inside it, and some of it in JSON's or an address's escapes.</summary>
    public string Disguise(string text)
    {
        var disguised = new StringBuilder();
        foreach (var letter in text)
        {
            var shown = random.Next(6) switch
            {
                0 => $"{char.ToUpperInvariant(letter)}",
                1 => $@"\u{(int)letter:X4}",
                2 when letter < 0x80 => $"%{(int)letter:X2}",
                3 => random.Pick(Invisible) + letter,
                _ => $"{letter}",
            };
            disguised.Append(shown);
        }

        return disguised.ToString();
    }

    /// <summary>What a server might say of a request: quoting a secret, naming the secret member, or quoting the record.</summary>
    private string Complaint(string json) => random.Next(4) switch
    {
        0 => $"Bad key {Disguise(random.Pick(secrets))}",
        1 => $"bad request {{{Disguise("\"GASecretKey\"")}: \"…\"}}",
        2 => $"{random.Pick("ga_secret_key", "GA Secret Key", "gaSECRETkey", "GA\\u0053ecretKey")} is wrong",
        _ => $"you sent: {json}",
    };

    private void Salt(JsonNode node)
    {
        foreach (var child in Children(node).ToList())
        {
            if (child is JsonValue value && value.TryGetValue<string>(out var text) && text != secret && random.OneIn(2))
                value.ReplaceWith(JsonValue.Create(text.Insert(random.Next(text.Length + 1), random.Pick(Tricks))));
            else if (child is not null)
                Salt(child);
        }
    }

    private static IEnumerable<JsonNode?> Children(JsonNode node) =>
        node switch { JsonObject members => members.Select(member => member.Value), JsonArray list => list, _ => [] };

    /// <summary>Writes the JSON by hand, so that keys and texts can be spelt with escapes that a serializer would not choose.</summary>
    private string Spell(JsonNode? node) => node switch
    {
        JsonObject members => "{" + string.Join(",", members.Select(member => Quote(member.Key) + ":" + Spell(member.Value))) + "}",
        JsonArray list => "[" + string.Join(",", list.Select(Spell)) + "]",
        JsonValue value when value.TryGetValue<string>(out var text) && text == secret => speltSecret = Quote(text),
        JsonValue value when value.TryGetValue<string>(out var text) => Quote(text),
        null => "null",
        _ => node.ToJsonString(),
    };

    private string Quote(string text)
    {
        var spelt = new StringBuilder("\"");
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            var mustEscape = letter < ' ' || letter is '"' or '\\' || char.IsSurrogate(letter);
            if (mustEscape || random.OneIn(3))
                spelt.Append($@"\u{(int)letter:X4}");
            else
                spelt.Append(letter);
        }

        return spelt.Append('"').ToString();
    }
}
