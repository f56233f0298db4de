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

    /// <summary>The legacy file held more than the farm has room for: once the rest is safe, it is kept aside rather than deleted.</summary>
    private bool keepsLegacy;

    private bool playerWasTold;

    /// <summary>Where no room is known, a bound on reading all the same, far beyond any save.</summary>
    private const long UnboundedRoomBytes = 256 << 20;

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

    /// <summary>Reads a file, unless it is missing or too large to be a save, which it then notes. The read stops at the bound.</summary>
    private T? ReadUnlessOversized<T>(string path, Func<string, long, T> read, List<(string, long)> oversized) where T : class
    {
        if (!run.Files.Exists(path))
            return null;
        try
        {
            return read(path, room?.MostFileBytes ?? UnboundedRoomBytes);
        }
        catch (OversizedFileException exception)
        {
            oversized.Add((path, exception.Bytes));
            return null;
        }
    }

    /// <summary>Once the legacy file has been read, it goes, unless it held more than the farm has room for and so is kept aside.</summary>
    private bool LoadLegacy(SaveData record, string json)
    {
        if (RecordReader.TryOverwrite(record, json))
        {
            (converting, keepsLegacy) = (true, DroppedOverflow(record, LegacyPath, null));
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
            if (DroppedOverflow(record, MainPath, content))
                return false;
            ShellLog.Info($"Game save file successfully loaded from: {MainPath}");
            return true;
        }

        ShellLog.Error("Game save file is invalid or has been modified !");
        SetAside(MainPath);
        ShellLog.Error("Deleting current save file and resetting !");
        return false;
    }

    /// <summary>
    /// Drops what the record holds beyond the farm's room. The file as it was is kept aside, and the rest is used. The main file
    /// stays in place until the rest replaces it, a copy beside it first; the legacy file goes aside once the rest is saved.
    /// </summary>
    /// <param name="content">The main file's bytes, or null for the legacy file.</param>
    /// <returns>Whether anything was dropped.</returns>
    private bool DroppedOverflow(SaveData record, string path, byte[]? content)
    {
        if (room is null || SaveOverflow.Drop(record, room) is not { } dropped)
            return false;
        var kept = content is null ? "" : $" The file as it was is kept as {Path.GetFileName(KeepCopy(path, content))}.";
        ShellLog.Error($"Game save file is invalid: it holds more than the farm has room for. Dropped: {dropped}.{kept}");
        return true;
    }

    /// <returns>The name of the copy, or of the file itself if the copy failed; saving then stops, and the file stays as it is.</returns>
    private string KeepCopy(string path, byte[] content)
    {
        var kept = path;
        obstacle = Attempt(() => kept = run.Files.SetAside(path, content)) ?? obstacle;
        return kept;
    }

    /// <returns>The name that it is kept under: its own, if it could not be moved, and saving then stops.</returns>
    private string SetAside(string path)
    {
        var kept = path;
        obstacle = Attempt(() => kept = run.Files.SetAside(path)) ?? obstacle;
        return kept;
    }

    private void FinishConversion()
    {
        if (keepsLegacy)
        {
            converting = false;
            var kept = SetAside(LegacyPath);
            if (obstacle is null)
                ShellLog.Info($"Legacy save file converted to new format. The file as it was is kept as {Path.GetFileName(kept)}.");
            else
                ShellLog.Error($"Legacy save file could not be set aside ({obstacle}), and nothing more is saved in this run.");
            return;
        }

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
            : "Your save file could not be read or kept aside, so it is left as it is. Check its permissions and the room on the disk, and start the game again.";
        run.Services.Find<IAlerts>()?.Show(new Alert("Your progress is not being saved", $"{advice}\n{run.Files.Root}", "Ok"));
    }
}
