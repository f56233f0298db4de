using System.Text.Json;

namespace Furrowfield.Engine;

/// <summary>Small values by key that outlive the run. Every change is written at once.</summary>
public sealed class Preferences(DataFolder files)
{
    private const string FileName = "preferences.json";

    private Dictionary<string, string?> Values => field ??= Read();

    public bool Has(string key) => Values.GetValueOrDefault(key) is not null;

    public string GetString(string key) => Values.GetValueOrDefault(key) ?? "";

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, $"{value}");

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        try
        {
            files.WriteText(FileName, JsonSerializer.Serialize(Values));
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private Dictionary<string, string?> Read()
    {
        try
        {
            return files.Exists(FileName) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(files.ReadText(FileName)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFailure(exception))
        {
            Log.Warning($"The preferences could not be read, and start afresh: {exception.Message}");
            return [];
        }
    }
}
