namespace Furrowfield.Shared;

using System.Text.Json.Serialization;
using System.Text.Json;
using Furrowfield.Shared.Records;

/// <summary>JSON for records that come from outside: keys match in any letter case, and unknown ones are ignored.</summary>
public static class GeneralJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        WriteIndented = true,
    };

    /// <summary>The record, or null when the text is not one. Its secrets are concealed from the log from then on.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, Options);
            RecordLog.Conceal(record);
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string WriteIndented<T>(T record) => JsonSerializer.Serialize(record, Options);
}
