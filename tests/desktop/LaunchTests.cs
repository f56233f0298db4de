using Furrowfield.Desktop;

namespace Furrowfield.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void OptionsReachTheGame()
    {
        var options = Parse("--data-dir farm --scene MainMenu --size 800x600 --backend http://localhost:8080 --no-ads --gdpr yes --dev")!;
        var backend = new Uri("http://localhost:8080");
        var game = new GameOptions { FirstScene = "MainMenu", Backend = backend, NoAds = true, Gdpr = true, DeveloperMode = true };
        Assert.Equal(new LaunchOptions(Path.GetFullPath("farm"), 800, 600, game), options);
        Assert.Equal(new GameOptions(), Parse("")!.Game);
        Assert.NotEqual(Parse("")!.DataFolder, Parse("--dev")!.DataFolder);
        Assert.Null(Parse("--help"));
        Assert.Null(Parse("--version"));
    }

    [Theory]
    [InlineData("--backend http://example.com")]
    [InlineData("--backend http://localhost.example.com")]
    [InlineData("--backend file:///etc")]
    [InlineData("--size 1280")]
    [InlineData("--size 10x10")]
    [InlineData("--gdpr maybe")]
    [InlineData("--data-dir --dev")]
    public void WrongValuesAreRefusedByName(string arguments) =>
        Assert.Contains(arguments.Split(' ')[0], Assert.Throws<Failure>(() => Parse(arguments)).Message);

    [Theory]
    [InlineData("de_AT.UTF-8", "AT")]
    [InlineData("zh-Hans-CN", "CN")]
    [InlineData("C.UTF-8", "")]
    public void TheRegionComesFromTheLocale(string locale, string region) => Assert.Equal(region, HostDevice.RegionOf(locale));

    [Fact]
    public void TheLogStaysBoundedAndOutlivesAFailingDisk()
    {
        using var test = new TestRun();
        var console = new StringWriter();
        var log = new LogFile(test.Folder, console, mostBytes: 1000);
        for (var i = 0; i < 100; i++)
            log.Write(LogLevel.Info, new string('é', i * 20));
        log.Write(LogLevel.Error, "The last line");
        Assert.EndsWith("Error: The last line\n", File.ReadAllText(log.Path));
        Assert.InRange(new DirectoryInfo(test.Folder).GetFiles().Sum(file => file.Length), 1, 2000);

        File.Delete(log.Path);
        Directory.CreateDirectory(log.Path);
        log.Write(LogLevel.Info, "One");
        log.Write(LogLevel.Info, "Two");
        Assert.Single(console.ToString().Split('\n'), line => line.Contains("the log cannot be written"));
    }

    private static LaunchOptions? Parse(string arguments) =>
        CommandLine.Parse(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null);
}
