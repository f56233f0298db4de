namespace Furrowfield.Game.Shell.Save;

using System.Text.Json;

/// <summary>Overwrites a record from a JSON object. Missing members keep their values, and unknown keys are ignored.</summary>
internal sealed class RecordReader : RecordVisitor
{
    private readonly JsonElement source;

    private RecordReader(JsonElement source) => this.source = source;

    /// <summary>Overwrites the record, or leaves it untouched if the text is not a record's JSON.</summary>
    public static bool TryOverwrite(SaveData record, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var reader = new RecordReader(document.RootElement);

            // A rehearsal finds a bad member before the real record has taken any of the good ones.
            reader.Fill(new SaveData());
            reader.Fill(record);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    public override void Member(ref int value, string key) => value = Find(key) is { } found ? int.CreateSaturating(found.GetDouble()) : value;

    public override void Member(ref float value, string key) =>
        value = Find(key) is { } found ? Math.Clamp(found.GetSingle(), float.MinValue, float.MaxValue) : value;

    public override void Member(ref bool value, string key) => value = Find(key)?.GetBoolean() ?? value;

    public override void Member(ref string? value, string key) => value = Find(key)?.GetString() ?? value;

    public override void Member(ref Vector3 value, string key)
    {
        if (Find(key) is { } found)
            new RecordReader(found).Coordinates(ref value);
    }

    public override void Member<T>(ref List<T> value, Func<T> blank, string key)
    {
        if (!source.TryGetProperty(key, out var list))
            return;
        IEnumerable<JsonElement> entries = IsNull(list) ? [] : list.EnumerateArray();
        value = [.. entries.Where(entry => !IsNull(entry)).Select(entry => new RecordReader(entry).Fill(blank()))];
    }

    private static bool IsNull(JsonElement element) => element.ValueKind == JsonValueKind.Null;

    private T Fill<T>(T record) where T : ISavedRecord
    {
        record.Visit(this);
        return record;
    }

    private JsonElement? Find(string key) => source.TryGetProperty(key, out var found) && !IsNull(found) ? found : null;
}
