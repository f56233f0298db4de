namespace Furrowfield.Game.Shell.Save;

using System.Buffers;
using Furrowfield.Game.Shell.Menus;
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
        List<string> unreadable = [];
        var source = legacy is not null && LoadLegacy(record, legacy, unreadable) ? LegacyPath
            : main is not null && LoadMain(record, main, unreadable) ? MainPath
            : null;
        var dropped = SaveMending.Mend(record, room);
        var isWhole = source is null || !Trimmed(source, dropped, unreadable);
        if (source == LegacyPath)
            converting = isWhole;
        else if (source == MainPath && isWhole)
            ShellLog.Info($"Game save file successfully loaded from: {MainPath}");

        // Once the saved quality is not the one that the file held, the player's choice no longer stands behind it.
        if (obstacle is null && (source is null || unreadable.Contains(nameof(SaveData.GraphicsQuality))))
            QualityChoice.Forget();
        if (source != MainPath || !isWhole || obstacle is not null)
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

    /// <summary>Reads a file, unless it is missing or too large to be a save, which it then notes. No more than a save's bound is read.</summary>
    private T? ReadUnlessOversized<T>(string path, Func<string, long, T> read, List<(string, long)> oversized) where T : class
    {
        if (!run.Files.Exists(path))
            return null;
        try
        {
            return read(path, room?.MostFileBytes ?? long.MaxValue);
        }
        catch (InvalidDataException)
        {
            oversized.Add((path, run.Files.SizeOf(path)));
            return null;
        }
    }

    /// <summary>Once the legacy file has been read, it goes, unless something of it was dropped and so it is kept aside.</summary>
    private bool LoadLegacy(SaveData record, string json, List<string> unreadable)
    {
        if (RecordReader.TryOverwrite(record, json, unreadable))
            return true;
        ShellLog.Error("Legacy save file is invalid, and is set aside.");
        SetAside(LegacyPath);
        return false;
    }

    private bool LoadMain(SaveData record, byte[] content, List<string> unreadable)
    {
        if (SaveCipher.Decode(content) is { } text && RecordReader.TryOverwrite(record, TVN_SaveSystem.EncryptDecryptData(text), unreadable))
            return true;
        ShellLog.Error("Game save file is invalid or has been modified !");
        SetAside(MainPath);
        ShellLog.Error("Deleting current save file and resetting !");
        return false;
    }

    /// <summary>Once something of a file has been dropped, the file as it was is kept aside, and the rest is used.</summary>
    /// <returns>Whether anything was dropped.</returns>
    private bool Trimmed(string path, string? dropped, List<string> unreadable)
    {
        List<string> faults = [];
        if (dropped is not null)
            faults.Add($"it holds more than the farm has room for. Dropped: {dropped}");
        if (unreadable.Count > 0)
            faults.Add($"these members are of the wrong type, and keep the values of a new game: {string.Join(", ", unreadable.Distinct())}");
        if (faults.Count == 0)
            return false;
        ShellLog.Error($"Game save file is invalid: {string.Join("; ", faults)}. The file as it was is kept as {Path.GetFileName(SetAside(path))}.");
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
        // The player's file is gone now, which is told whatever the log setting.
        Log.Info("Legacy save file loaded and converted to new format.");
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
