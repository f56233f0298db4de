namespace Furrowfield.Shared.Records;

using System.Collections;
using System.Reflection;
using System.Text.Json;

/// <summary>
/// Reads a record from outside member by member, so that one member that cannot be read costs only itself. Such a member
/// keeps its default and is named in the list of unreadable ones; a list keeps the entries that can be read, without its nulls.
/// Keys match in any letter case, and unknown ones are ignored. A text that is no JSON object gives null. The secrets of what
/// is read are concealed from the log at once, whoever logs them later.
/// </summary>
public static class MemberwiseJson
{
    /// <summary>
    /// Any depth is read, so that a deep member that nothing uses cannot spoil the rest: the parser keeps no stack of its own,
    /// and only the members of a known record are descended into, as deep as the record is.
    /// </summary>
    private static readonly JsonDocumentOptions Unbounded = new() { MaxDepth = int.MaxValue };

    /// <param name="named">Receives the keys of the object's own members as they are written, known or not.</param>
    public static T? Read<T>(string json, ICollection<string> unreadable, ICollection<string>? named = null) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(json, Unbounded);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            foreach (var member in document.RootElement.EnumerateObject())
                named?.Add(member.Name);
            var record = (T)ReadObject(typeof(T), document.RootElement, "", unreadable);
            RecordLog.Conceal(record);
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object ReadObject(Type type, JsonElement element, string path, ICollection<string> unreadable)
    {
        var record = Activator.CreateInstance(type)!;
        var properties = Writable(type);
        foreach (var member in element.EnumerateObject())
        {
            if (properties.FirstOrDefault(property => property.Name.Equals(member.Name, StringComparison.OrdinalIgnoreCase)) is not { } property)
                continue;
            var name = path == "" ? property.Name : $"{path}.{property.Name}";
            if (TryRead(property.PropertyType, member.Value, name, unreadable, out var value))
                property.SetValue(record, value);
            else
                Note(unreadable, name);
        }

        return record;
    }

    private static bool TryRead(Type type, JsonElement element, string path, ICollection<string> unreadable, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (IsRecord(type))
        {
            if (element.ValueKind != JsonValueKind.Object)
                return false;
            value = ReadObject(type, element, path, unreadable);
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (element.ValueKind != JsonValueKind.Array)
                return false;
            var entryType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var entry in element.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.Null)
                    continue;
                if (TryRead(entryType, entry, path + "[]", unreadable, out var read))
                    list.Add(read);
                else
                    Note(unreadable, path + "[]");
            }

            value = list;
            return true;
        }

        try
        {
            value = element.Deserialize(type, GeneralJson.Options);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A class of its own with members, as opposed to a text, a number or a list.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static PropertyInfo[] Writable(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite && property.GetIndexParameters() is [])];

    /// <summary>Each member is named once, however many entries of a list it spoils.</summary>
    public static void Note(ICollection<string> unreadable, string name)
    {
        if (!unreadable.Contains(name))
            unreadable.Add(name);
    }
}
