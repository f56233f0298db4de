namespace Furrowfield.Shared.Records;

using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>
/// A record from the backend as a log may show it: what was read, without the members marked <see cref="LeftOutOfLogsAttribute"/>.
/// A raw reply is never shown, as its secrets may be spelt in any of JSON's ways.
/// </summary>
public static partial class RecordLog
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
    public static IEnumerable<string> HiddenValuesOf(object? record) => ValuesOf(record, secretsOnly: false);

    /// <summary>
    /// Makes the secrets of a record that has been read ones that no log line shows, whatever line quotes them: a raw text is
    /// left out of the record's own description, but is no secret.
    /// </summary>
    public static void Conceal(object? record)
    {
        foreach (var secret in ValuesOf(record, secretsOnly: true))
            Log.Conceal(secret);
    }

    /// <summary>
    /// Whether a text from outside, such as a server's complaint, may be quoted in a log: it holds none of the run's secrets,
    /// names none of the hidden members of <typeparamref name="T"/> (however it spells them, even with other marks between the
    /// words) and quotes no JSON object, which could be a record in a spelling that no redaction finds.
    /// </summary>
    public static bool MayQuote<T>(string text)
    {
        var plain = LogText.Plain(text);
        var letters = string.Concat(plain.Where(char.IsLetterOrDigit));
        return !Log.Reveals(text) && !QuotesObject().IsMatch(plain)
            && !HiddenNamesOf(typeof(T)).Any(name => letters.Contains(LogText.Plain(name), StringComparison.Ordinal));
    }

    /// <summary>The names of the hidden members of a record type and of the records inside it, each once.</summary>
    public static IEnumerable<string> HiddenNamesOf(Type type) => HiddenNamesOf(type, []).Distinct();

    private static IEnumerable<string> HiddenNamesOf(Type type, HashSet<Type> seen)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            type = type.GetGenericArguments()[0];
        if (type == typeof(string) || type.IsValueType || !seen.Add(type))
            yield break;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var inner = IsHidden(property) ? [property.Name] : HiddenNamesOf(property.PropertyType, seen);
            foreach (var name in inner)
                yield return name;
        }
    }

    private static IEnumerable<string> ValuesOf(object? record, bool secretsOnly)
    {
        switch (record)
        {
            case null or string or ValueType:
                yield break;
            case IEnumerable entries:
                foreach (var value in entries.Cast<object?>().SelectMany(entry => ValuesOf(entry, secretsOnly)))
                    yield return value;
                yield break;
        }

        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetIndexParameters() is [] ? property.GetValue(record) : null;
            if (!IsHidden(property))
            {
                foreach (var inner in ValuesOf(value, secretsOnly))
                    yield return inner;
            }
            else if (value is string { Length: > 0 } text && text.Trim() != "" && !(secretsOnly && IsRawText(property)))
            {
                yield return text;
            }
        }
    }

    private static bool IsHidden(PropertyInfo property) => property.IsDefined(typeof(LeftOutOfLogsAttribute));

    private static bool IsRawText(PropertyInfo property) => property.GetCustomAttribute<LeftOutOfLogsAttribute>()?.IsRawText == true;

    private static void LeaveOutHidden(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider?.IsDefined(typeof(LeftOutOfLogsAttribute), inherit: false) == true)
                property.ShouldSerialize = (_, _) => false;
        }
    }

    [GeneratedRegex(@"\{\s*""")]
    private static partial Regex QuotesObject();
}
