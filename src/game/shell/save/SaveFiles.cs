namespace Furrowfield.Game.Shell.Save;

using System.Buffers;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Settings;

/// <summary>The save files of one run, and what has gone wrong with them so far.</summary>
internal sealed class SaveFiles(Run run)
{
    private readonly RecordWriter writer = new();
    private readonly ArrayBufferWriter<byte> bytes = new();

    /// <summary>What a save may hold, or null in a run without the game's content, where nothing is dropped.</summary>
    private SaveRoom? room;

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
        room = run.Services.Find<SaveRoom>() is { } found ? found with { Players = Math.Max(found.Players, TVNSettings.GetTotalPlayers()) } : null;
        byte[]? main = null;
        string? legacy = null;
        List<(string Path, long Bytes)> oversized = [];
        var mainFailure = Attempt(() => main = ReadUnlessOversized(MainPath, run.Files.ReadBytes, oversized));

        // An unread legacy file bars saving too: once it can be read, it replaces whatever was saved meanwhile.
        obstacle = Attempt(() => legacy = ReadUnlessOversized(LegacyPath, run.Files.ReadText, oversized)) ?? mainFailure;
        foreach (var (path, size) in oversized)
        {
            ShellLog.Error($"Game save file is invalid: {Path.GetFileName(path)} has {size} bytes, far more than a farm's save. "
                + $"It is not read, and is kept as {Path.GetFileName(SetAside(path))}.");
        }

        // A legacy record replaces the main file, which is then not looked at.
        var hasLegacy = legacy is not null && LoadLegacy(record, legacy);
        var loadedMain = !hasLegacy && main is not null && LoadMain(record, main);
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

    /// <summary>Reads a file, unless it is missing or too large to be a save, which it then notes. Its size is known before it is read.</summary>
    private T? ReadUnlessOversized<T>(string path, Func<string, T> read, List<(string, long)> oversized) where T : class
    {
        if (!run.Files.Exists(path))
            return null;
        if (room is not null && run.Files.SizeOf(path) is var size && size > room.MostFileBytes)
        {
            oversized.Add((path, size));
            return null;
        }

        return read(path);
    }

    /// <summary>Once the legacy file has been read, it goes, unless it held more than the farm has room for and so is kept aside.</summary>
    private bool LoadLegacy(SaveData record, string json)
    {
        if (RecordReader.TryOverwrite(record, json))
        {
            converting = !DroppedOverflow(record, LegacyPath);
            return true;
        }

        ShellLog.Error("Legacy save file is invalid, and is set aside.");
        SetAside(LegacyPath);
        return false;
    }

    private bool LoadMain(SaveData record, byte[] content)
    {
        if (SaveCipher.Decode(content) is { } text && RecordReader.TryOverwrite(record, TVN_SaveSystem.EncryptDecryptData(text)))
        {
            if (DroppedOverflow(record, MainPath))
                return false;
            ShellLog.Info($"Game save file successfully loaded from: {MainPath}");
            return true;
        }

        ShellLog.Error("Game save file is invalid or has been modified !");
        SetAside(MainPath);
        ShellLog.Error("Deleting current save file and resetting !");
        return false;
    }

    /// <summary>Drops what the record holds beyond the farm's room. Then the file as it was is kept aside, and the rest is used.</summary>
    /// <returns>Whether anything was dropped.</returns>
    private bool DroppedOverflow(SaveData record, string path)
    {
        if (room is null || SaveOverflow.Drop(record, room) is not { } dropped)
            return false;
        ShellLog.Error($"Game save file is invalid: it holds more than the farm has room for. Dropped: {dropped}. "
            + $"The file as it was is kept as {Path.GetFileName(SetAside(path))}.");
        return true;
    }

    /// <returns>The name that it is kept under.</returns>
    private string SetAside(string path)
    {
        var kept = $"{path}.bad";
        obstacle = Attempt(() => kept = run.Files.SetAside(path)) ?? obstacle;
        return kept;
    }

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
