/*
 * Checks that paths cannot leave the data folder and that preferences survive both a relaunch and
 * a damaged file. Relaunch starts a new run on the same folder, so what the next run knows must
 * have come from disk.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;

public sealed class StorageTests : IDisposable
{
    private readonly TestRun test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("../outside")]
    [InlineData("cache/../../outside")]
    [InlineData("/tmp/outside")]
    public void No_path_leads_out_of_the_data_folder(string path) =>
        Assert.Throws<UnauthorizedAccessException>(() => test.Run.Files.WriteText(path, "text"));

    /// <summary>
    /// The cases are cut-off JSON, JSON that is no object, a well-formed file whose padding takes
    /// it past 64 KiB, and a link to a well-formed file. In the last two only the length or the
    /// link can be the reason to refuse.
    /// </summary>
    [Theory]
    [InlineData("{\"Rating\":")]
    [InlineData("null")]
    [InlineData("[\"4\"]")]
    [InlineData("oversized")]
    [InlineData("link")]
    public void Preferences_outlive_the_run_and_a_damaged_file_is_kept_aside_once_told(string damage)
    {
        test.Run.Preferences.SetInt("Rating", 4);
        test.Relaunch();
        Assert.Equal(4, test.Run.Preferences.GetInt("Rating"));

        var outside = Path.Combine(test.Outside, "elsewhere.json");
        File.WriteAllText(outside, "{\"Rating\":\"5\"}");
        var path = test.Run.Files.PathOf("preferences.json");
        // Takes the first name for a copy, so the damaged file has to go to .bad.1.
        test.Run.Files.WriteText("preferences.json.bad", "an earlier one");
        if (damage == "link")
        {
            // The file must go first, as no link can be made over it.
            File.Delete(path);
            File.CreateSymbolicLink(path, outside);
        }
        else
        {
            test.Run.Files.WriteText("preferences.json", damage == "oversized" ? $"{{\"Rating\":\"4\",\"Pad\":\"{new string(' ', 64 << 10)}\"}}" : damage);
        }

        var planted = File.ReadAllBytes(path);
        test.Relaunch();
        Assert.False(test.Run.Preferences.Has("Rating"));
        Assert.Single(test.Lines, line => line.Contains("The preferences could not be read, and start afresh. The file is kept as \"preferences.json.bad.1\"."));
        // Saving again must touch neither the copy set aside nor the file outside, which the lines
        // below compare byte for byte or by text.
        test.Run.Preferences.SetInt("Rating", 3);

        Assert.Equal(planted, File.ReadAllBytes(path + ".bad.1"));
        Assert.Equal(damage == "link" ? outside : null, new FileInfo(path + ".bad.1").LinkTarget);
        Assert.Equal("an earlier one", test.Run.Files.ReadText("preferences.json.bad"));
        Assert.Equal("{\"Rating\":\"5\"}", File.ReadAllText(outside));
        test.Relaunch();
        Assert.Equal(3, test.Run.Preferences.GetInt("Rating"));
    }
}
