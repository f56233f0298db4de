namespace Furrowfield.Tests.Endurance.Hostile;

using System.Text.Json.Nodes;
using System.Text.Json;
using Furrowfield.Content.Models.Shapes;

/// <summary>Spoils bytes as a failing disk or line does, and JSON as an attacker does.</summary>
/// <param name="bait">A file outside the data folder, for paths to aim at.</param>
public sealed class Vandal(Random random, string bait)
{
    /// <summary>The file that the climbing paths aim at, wherever they end up.</summary>
    public const string Escapee = "escaped";

    private static readonly string[] Numbers =
    [
        "-1", "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "20", "43", "101", "-100", "65536", "0.5", "1e-40",
        "2147483647", "-2147483648", "2147483648", "9999", "1e9", "3e38", "-3e38", "1e999", "-1e999",
    ];

    private static readonly string[] Misfits =
        ["null", "null", "[]", "{}", "[null]", "[{}]", "[[]]", "true", "7", "\"NaN\"", "\"-Infinity\"", "\"\""];

    private string[] Texts =>
    [
        "", " ", "\0", "{0}{9}%s", "line\nbreak", "🌾\u202E", new string('W', 20_000), "Google", "Apple", "UDP", "Banner", "99", "--help", "CON",
        "file://" + bait, "javascript:alert(1)", "concat:" + bait, "http://", "https://[", "https://a:99999/x.mp4", .. Paths,
        .. Paths.Select(path => $"https://videos.invalid/{path}"), .. Paths.Select(path => $"https://videos.invalid/{Uri.EscapeDataString(path)}"),
    ];

    private string[] Paths =>
    [
        bait, ".", "..", "x/", "a\0.mp4", new string('n', 199), new string('é', 150), "../../SaveData.sav",
        $"..\\..\\..\\{Escapee}", $"../../../{Escapee}",
        "../" + Path.GetFileName(bait), "../../../" + Path.GetFileName(bait), "../../../../../../../.." + bait,
        Path.Combine(Path.GetDirectoryName(bait)!, "puddle-pilots.mp4"), "../puddle-pilots.mp4",
    ];

    public byte[] Damage(byte[] bytes)
    {
        var at = random.Next(bytes.Length);
        var end = Math.Min(bytes.Length, at + random.Pick(1, 3, 30, 4096));
        var noise = new byte[end - at];
        random.NextBytes(noise);
        return random.Next(8) switch
        {
            0 => bytes[..at],
            1 => [.. bytes[..at], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[at..]],
            3 => [.. bytes[..at], .. noise, .. bytes[end..]],
            4 => [.. bytes[..at], .. new byte[end - at], .. bytes[end..]],
            5 => random.Pick<byte[]>([], noise, [0xEF, 0xBB, 0xBF, .. bytes], [0xFF, 0xFE, .. bytes], [.. Enumerable.Repeat((byte)'[', 100_000)]),
            _ => [.. bytes[..at], (byte)(bytes[at] ^ 1 << random.Next(8)), .. bytes[(at + 1)..]],
        };
    }

    /// <summary>The result is well-formed, and most changes keep a value's type, so that it gets past a reader and is used.</summary>
    public string Forge(string json)
    {
        var root = JsonNode.Parse(json)!;
        var changes = random.Pick(1, 2, 4, 8, 30);
        for (var i = 0; i < changes && Places(root).ToList() is [_, ..] places; i++)
        {
            // Each key has the same chance, however many entries of a list have it.
            var alike = random.Pick<IGrouping<string, JsonNode>>([.. places.GroupBy(KeyOf)]).ToList();
            var mayMisfit = i == 0 && random.OneIn(4);
            foreach (var place in random.OneIn(4) ? alike.Take(200) : [random.Pick<JsonNode>(alike)])
                Change(place, mayMisfit);
        }

        return root.ToJsonString();
    }

    private static string KeyOf(JsonNode place) => place.Parent is JsonArray list ? KeyOf(list) + "[]" : place.GetPropertyName();

    private static IEnumerable<JsonNode> Places(JsonNode node) =>
        (node switch { JsonObject members => members.Select(member => member.Value), JsonArray list => list, _ => [] })
        .OfType<JsonNode>().SelectMany(child => Places(child).Prepend(child));

    private void Change(JsonNode place, bool misfit)
    {
        if (misfit)
            place.ReplaceWith(JsonNode.Parse(random.Pick(Misfits)));
        else if (place is JsonArray list)
            Change(list);
        else if (place is JsonObject { Count: > 0 } members)
            members.RemoveAt(random.Next(members.Count));
        else if (place.GetValueKind() == JsonValueKind.Number)
            place.ReplaceWith(JsonNode.Parse(random.Pick(Numbers)));
        else if (place.GetValueKind() == JsonValueKind.String)
            place.ReplaceWith(place.GetValue<string>() is ['{', '"', ..] inner ? Forge(inner) : random.Pick(Texts));
        else
            place.ReplaceWith(place.GetValueKind() == JsonValueKind.False);
    }

    private void Change(JsonArray list)
    {
        var at = random.Next(list.Count);
        if (list.Count == 0 || random.OneIn(5))
            list.Insert(at, random.OneIn(2) ? null : new JsonObject());
        else if (random.OneIn(2))
            list.RemoveRange(at, random.OneIn(2) ? 1 : list.Count - at);
        else
            for (var copies = random.OneIn(30) ? 5000 : random.Pick(1, 3, 60); copies > 0; copies--)
                list.Add(list[at]?.DeepClone());
    }
}
