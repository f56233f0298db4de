namespace Furrowfield.Tests;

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

    [Fact]
    public void Preferences_outlive_the_run_and_a_damaged_file_starts_afresh()
    {
        test.Run.Preferences.SetInt("Rating", 4);
        test.Relaunch();
        Assert.Equal(4, test.Run.Preferences.GetInt("Rating"));

        test.Run.Files.WriteText("preferences.json", "{\"Rating\":");
        test.Relaunch();
        Assert.False(test.Run.Preferences.Has("Rating"));
    }
}
