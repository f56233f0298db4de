namespace Furrowfield.Tests.Endurance.Hostile;

using System.Text.Json.Nodes;
using System.Text;
using Furrowfield.Content.Models.Shapes;

/// <summary>
/// Writes backend replies that try to make the log give a secret away or say what the game never said: the secret key
/// spelt in JSON's escapes, replies cut short around it, and line breaks, terminal commands and marks of direction in every text.
/// </summary>
public sealed class Whisperer(Random random, string secret)
{
    /// <summary>Begins each line that a text tries to slip into the log.</summary>
    public const string Forged = "FORGED LOG LINE";

    private static readonly string[] Tricks =
    [
        $"\nError: {Forged}", $"\r\nWarning: {Forged}", $"\r{Forged}", $"\u2028{Forged}", $"\u0085{Forged}", $"\v\f{Forged}",
        "\e]0;pwned\a", "\e[2J\e[H", "\u009b2J", "\e[31m", "\u202Edesrever", "\u2066\u2069\u200E\u200F\u061C", "\0", "\u007F", "\t",
    ];

    private string speltSecret = "";

    /// <summary>The record's JSON with every key and text spelt in escapes at random, and its texts but the secret salted with tricks.</summary>
    public string Reply(string json)
    {
        var root = JsonNode.Parse(json)!;
        Salt(root);
        var text = Spell(root);
        var secretEnd = text.IndexOf(speltSecret, StringComparison.Ordinal) + speltSecret.Length;
        return random.Next(4) switch
        {
            // Cut short in or just after the secret, as a broken connection or a failing server would.
            0 => text[..Math.Clamp(secretEnd + random.Next(-2, 40), 0, text.Length)],
            1 => $$"""{"detail":{{Quote($"Refused{random.Pick(Tricks)}")}}}""",
            _ => text,
        };
    }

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
