namespace Furrowfield.Shared.Records;

using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

/// <summary>
/// A record from the backend as a log may show it: what was read, without the members marked <see cref="LeftOutOfLogsAttribute"/>.
/// A raw reply is never shown, as its secrets may be spelt in any of JSON's ways.
/// </summary>
public static class RecordLog
{
    private static readonly JsonSerializerOptions Shown = new()
    {
        // A number too large for its member is read as infinity, and must not stop the line from being written.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutHidden } },
    };

    /// <summary>
    /// The record on one line of JSON. Should another member quote a hidden value, or one of the other secrets, such as the
    /// request's signature, that is left out too.
    /// </summary>
    public static string Describe<T>(T record, params IEnumerable<string?> otherSecrets)
    {
        var text = JsonSerializer.Serialize(record, Shown);
        foreach (var secret in HiddenValuesOf(record).Concat(otherSecrets.OfType<string>()).Where(secret => secret.Trim() != ""))
            text = text.Replace(JsonEncodedText.Encode(secret).ToString(), "***", StringComparison.Ordinal);
        return text;
    }

    /// <summary>The values of the record's hidden members, to be sure that no text that quotes one is shown either.</summary>
    public static IEnumerable<string> HiddenValuesOf(object? record)
    {
        switch (record)
        {
            case null or string or ValueType:
                yield break;
            case IEnumerable entries:
                foreach (var value in entries.Cast<object?>().SelectMany(HiddenValuesOf))
                    yield return value;
                yield break;
        }

        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetIndexParameters() is [] ? property.GetValue(record) : null;
            if (!IsHidden(property))
            {
                foreach (var inner in HiddenValuesOf(value))
                    yield return inner;
            }
            else if (value is string { Length: > 0 } text && text.Trim() != "")
            {
                yield return text;
            }
        }
    }

    private static bool IsHidden(PropertyInfo property) => property.IsDefined(typeof(LeftOutOfLogsAttribute));

    private static void LeaveOutHidden(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider?.IsDefined(typeof(LeftOutOfLogsAttribute), inherit: false) == true)
                property.ShouldSerialize = (_, _) => false;
        }
    }
}
