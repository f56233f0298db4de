namespace Furrowfield.Content.Settings;

using System.Text.Json.Serialization;
using System.Text.Json;
using Furrowfield.Game.Shell.Settings;

/// <summary>Reads the shell's settings from the data file beside the program, where they can be changed without a build.</summary>
internal static partial class SettingsAsset
{
    private const string FileName = SettingsConstants.AssetName + ".json";

    /// <summary>Hundreds of times the settings' size: a longer file is not the settings.</summary>
    private const long MostBytes = 1 << 20;

    /// <summary>
    /// A file that cannot be read stops the launch. Going on with the defaults would mean another project id, under
    /// which the player's save counts as damaged.
    /// </summary>
    public static TVNSettings Load()
    {
        var folder = new DataFolder(AppContext.BaseDirectory);
        try
        {
            return JsonSerializer.Deserialize(folder.ReadText(FileName, MostBytes), Reader.Default.TVNSettings) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFailure(exception))
        {
            throw new InvalidDataException(
                $"The settings in {folder.PathOf(FileName)} cannot be read. Mend or restore the file. {exception.Message}");
        }
    }

    [JsonSourceGenerationOptions(UseStringEnumConverter = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(TVNSettings))]
    private sealed partial class Reader : JsonSerializerContext;
}
