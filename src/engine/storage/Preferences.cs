namespace Furrowfield.Engine.Storage;

using System.Text.Json;
using Furrowfield.Engine.Runtime;

/// <summary>Small values by key that outlive the run. Every change is written at once.</summary>
public sealed class Preferences(DataFolder files)
{
    public const string FileName = "preferences.json";

    /// <summary>Set while a file that could not be read is still in the way. Nothing is written then, so that nothing is lost.</summary>
    private bool isBlocked;

    private Dictionary<string, string?> Values => field ??= Read();

    /// <summary>A file longer than this is damaged, and is set aside without being read.</summary>
    public long MostBytes { get; set; } = 64 << 10;

    public bool Has(string key) => Values.GetValueOrDefault(key) is not null;

    public string GetString(string key) => Values.GetValueOrDefault(key) ?? "";

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, $"{value}");

    public void SetString(string key, string value)
    {
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Write();
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    private void Write()
    {
        if (isBlocked)
            return;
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
            if (!files.Exists(FileName))
                return [];
            if (JsonSerializer.Deserialize<Dictionary<string, string?>>(files.ReadText(FileName, MostBytes)) is { } values)
                return values;
            throw new JsonException("It holds null.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException || DataFolder.IsFailure(exception))
        {
            isBlocked = !DamagedFile.SetAside(files, FileName, "The preferences", exception, Log.Warning);
            return [];
        }
    }
}
