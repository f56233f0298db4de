using System.Buffers;

namespace Furrowfield.Game;

/// <summary>The save files of one run, and what has gone wrong with them so far.</summary>
internal sealed class SaveFiles(Run run)
{
    private readonly RecordWriter writer = new();
    private readonly ArrayBufferWriter<byte> bytes = new();

    /// <summary>Set while a file that may hold progress could be neither read nor moved away. Nothing is saved then.</summary>
    private string? obstacle;

    /// <summary>The legacy file has been loaded, and goes as soon as its content is safe in the main file.</summary>
    private bool converting;

    private bool playerWasTold;

    public string MainPath { get; } = run.Files.PathOf("SaveData.sav");
    public string LegacyPath { get; } = run.Files.PathOf("SavedGame.json");

    /// <returns>Why it could not be saved, if it could not.</returns>
    public string? Save(SaveData record)
    {
        var text = writer.Write(record);
        SaveCipher.Scramble(text, TVN_SaveSystem.GetIntegerValue());
        bytes.ResetWrittenCount();
        SaveCipher.Encode(text, bytes);

        if ((obstacle ?? Attempt(() => run.Files.WriteBytes(MainPath, bytes.WrittenSpan))) is { } failure)
        {
            ReportUnsaved(failure);
            return failure;
        }

        ShellLog.Info($"Game save file successfully saved at: {MainPath}");
        if (converting)
            FinishConversion();
        return null;
    }

    public void Load(SaveData record)
    {
        converting = false;
        byte[]? main = null;
        string? legacy = null;
        var mainFailure = Attempt(() => main = run.Files.Exists(MainPath) ? run.Files.ReadBytes(MainPath) : null);

        // An unread legacy file bars saving too: once it can be read, it replaces whatever was saved meanwhile.
        obstacle = Attempt(() => legacy = run.Files.Exists(LegacyPath) ? run.Files.ReadText(LegacyPath) : null) ?? mainFailure;

        var loadedMain = false;
        if (legacy is not null && LoadLegacy(record, legacy))
            converting = true;
        else if (main is not null)
            loadedMain = LoadMain(record, main);
        SaveMending.Mend(record);
        if (!loadedMain || obstacle is not null)
            Save(record);
    }

    public void Delete()
    {
        if (Attempt(() => run.Files.Delete(MainPath)) is { } failure)
            ShellLog.Error($"Game save file could not be deleted: {failure}");
    }

    /// <summary>Runs a file operation, and gives the reason if it fails.</summary>
    private static string? Attempt(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            return exception.Message;
        }
    }

    private bool LoadLegacy(SaveData record, string json)
    {
        if (RecordReader.TryOverwrite(record, json))
            return true;
        ShellLog.Error("Legacy save file is invalid, and is set aside.");
        SetAside(LegacyPath);
        return false;
    }

    private bool LoadMain(SaveData record, byte[] content)
    {
        if (SaveCipher.Decode(content) is { } text && RecordReader.TryOverwrite(record, TVN_SaveSystem.EncryptDecryptData(text)))
        {
            ShellLog.Info($"Game save file successfully loaded from: {MainPath}");
            return true;
        }

        ShellLog.Error("Game save file is invalid or has been modified !");
        SetAside(MainPath);
        ShellLog.Error("Deleting current save file and resetting !");
        return false;
    }

    private void SetAside(string path) => obstacle = Attempt(() => run.Files.SetAside(path)) ?? obstacle;

    private void FinishConversion()
    {
        if (Attempt(() => run.Files.Delete(LegacyPath)) is { } failure)
        {
            ShellLog.Error($"Legacy save file could not be deleted: {failure}");
            return;
        }

        converting = false;
        ShellLog.Info("Legacy save file loaded and converted to new format.");
    }

    private void ReportUnsaved(string reason)
    {
        ShellLog.Error($"Game save file could not be saved at: {MainPath} ({reason})");
        if (playerWasTold)
            return;
        playerWasTold = true;
        var advice = obstacle is null
            ? "The disk may be full. Your last save is safe, and the game will save again as soon as there is room."
            : "Your save file could not be read, so it is left as it is. Check its permissions and start the game again.";
        run.Services.Find<IAlerts>()?.Show(new Alert("Your progress is not being saved", $"{advice}\n{run.Files.Root}", "Ok"));
    }
}
