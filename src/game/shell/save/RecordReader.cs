namespace Furrowfield.Game.Shell.Save;

using System.Text.Json;

/// <summary>
/// Overwrites a record from a JSON object. Missing members keep their values, and unknown keys are ignored. A member of the
/// wrong type costs only itself: it keeps its value too, and is named among the unreadable ones. A list keeps the entries that
/// can be read, without its nulls.
/// </summary>
internal sealed class RecordReader : RecordVisitor
{
    private readonly JsonElement source;
    private readonly string path;
    private readonly List<string> unreadable;

    private RecordReader(JsonElement source, string path, List<string> unreadable) => (this.source, this.path, this.unreadable) = (source, path, unreadable);

    /// <summary>Overwrites the record, or leaves it untouched if the text is not a JSON object.</summary>
    /// <param name="unreadable">Gets the members that could not be read, as in "Coins" or "CropData[].landId".</param>
    public static bool TryOverwrite(SaveData record, string json, List<string> unreadable)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            new RecordReader(document.RootElement, "", unreadable).Fill(record);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public override void Member(ref int value, string key)
    {
        if (Find(key, JsonValueKind.Number) is not { } found)
            return;
        if (found.TryGetDouble(out var number))
            value = int.CreateSaturating(number);
        else
            unreadable.Add(PathOf(key));
    }

    public override void Member(ref float value, string key)
    {
        if (Find(key, JsonValueKind.Number) is not { } found)
            return;
        if (found.TryGetSingle(out var number))
            value = Math.Clamp(number, float.MinValue, float.MaxValue);
        else
            unreadable.Add(PathOf(key));
    }

    public override void Member(ref bool value, string key)
    {
        if (Find(key, JsonValueKind.True) is { } found)
            value = found.GetBoolean();
    }

    public override void Member(ref string? value, string key) => value = Find(key, JsonValueKind.String)?.GetString() ?? value;

    public override void Member(ref Vector3 value, string key)
    {
        if (Find(key, JsonValueKind.Object) is { } found)
            Inner(found, key).Coordinates(ref value);
    }

    public override void Member<T>(T value, string key)
    {
        if (Find(key, JsonValueKind.Object) is { } found)
            Inner(found, key).Fill(value);
    }

    public override void Member<T>(ref List<T> value, Func<T> blank, string key)
    {
        if (!source.TryGetProperty(key, out var list))
            return;
        if (list.ValueKind is not (JsonValueKind.Array or JsonValueKind.Null))
        {
            unreadable.Add(PathOf(key));
            return;
        }

        List<T> entries = [];
        if (IsNull(list))
        {
            value = entries;
            return;
        }

        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind == JsonValueKind.Object)
                entries.Add(Inner(entry, $"{key}[]").Fill(blank()));
            else if (!IsNull(entry))
                unreadable.Add(PathOf($"{key}[]"));
        }

        value = entries;
    }

    private static bool IsNull(JsonElement element) => element.ValueKind == JsonValueKind.Null;

    private RecordReader Inner(JsonElement element, string key) => new(element, PathOf(key), unreadable);

    private string PathOf(string key) => path == "" ? key : $"{path}.{key}";

    private T Fill<T>(T record) where T : ISavedRecord
    {
        record.Visit(this);
        return record;
    }

    /// <param name="kind">The kind that is wanted, where true stands for either truth value.</param>
    /// <returns>The member, or null when it is missing or null, or is of another kind, which is noted.</returns>
    private JsonElement? Find(string key, JsonValueKind kind)
    {
        if (!source.TryGetProperty(key, out var found) || IsNull(found))
            return null;
        if (found.ValueKind == kind || (kind == JsonValueKind.True && found.ValueKind == JsonValueKind.False))
            return found;
        unreadable.Add(PathOf(key));
        return null;
    }
}
