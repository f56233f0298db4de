namespace Furrowfield.Game.Shell.Save;

/// <summary>Keeps <see cref="SaveData.Instance"/> in one scrambled file. It never throws, and keeps any file that it cannot read.</summary>
public static class TVN_SaveSystem
{
    private static readonly RunLocal<SaveFiles> Files = new(() => new SaveFiles(Run.Current));

    public static void SaveProgress() => Files.Value.Save(SaveData.Instance);

    /// <summary>Saves for a caller that wants to know how it went. A failure has been logged and shown either way.</summary>
    public static bool TrySaveProgress(out string? failure) => (failure = Files.Value.Save(SaveData.Instance)) is null;

    /// <summary>Fills the current record from the legacy file or the main file. Without either, it writes the record.</summary>
    public static void LoadProgress() => Files.Value.Load(SaveData.Instance);

    public static void DeleteProgress() => Files.Value.Delete();

    public static string GetSavePath() => Files.Value.MainPath;

    public static string GetLegacySavePath() => Files.Value.LegacyPath;

    /// <summary>Scrambles a text, or unscrambles it.</summary>
    public static string EncryptDecryptData(string data)
    {
        var text = data.ToCharArray();
        SaveCipher.Scramble(text, GetIntegerValue());
        return new string(text);
    }

    /// <summary>The scrambling key of the current project id.</summary>
    public static int GetIntegerValue() => SaveCipher.KeyFor(SharedUtils.ProjectID);
}
