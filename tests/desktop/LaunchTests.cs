/*
 * Covers what happens around the start of the game without starting it: parsing the command line,
 * reading the region from a locale, and writing the log. The log tests use a real file in a
 * temporary folder with a StringWriter as the console, and compare what reaches each of them.
 * Parse splits a plain string into arguments, so no argument in these tests can contain a space.
 */
namespace Furrowfield.Tests.Desktop;

using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Launch;
using Furrowfield.Desktop.Window;
using Furrowfield.Tests.Support;

public sealed class LaunchTests
{
    [Fact]
    public void OptionsReachTheGame()
    {
        var options = Parse("--data-dir farm --scene MainMenu --size 800x600 --backend http://localhost:8080 --no-ads --gdpr yes --dev")!;
        var backend = new Uri("http://localhost:8080");
        var game = new GameOptions { FirstScene = "MainMenu", Backend = backend, NoAds = true, Gdpr = true, DeveloperMode = true };
        // The relative folder must have become a full path, and the whole record is compared, so
        // an option that leaks into another field fails too.
        Assert.Equal(new LaunchOptions(Path.GetFullPath("farm"), 800, 600, game), options);
        Assert.Equal(new GameOptions(), Parse("")!.Game);
        Assert.NotEqual(Parse("")!.DataFolder, Parse("--dev")!.DataFolder);
        // Null means that there is no game to launch, as the question was answered in text.
        Assert.Null(Parse("--help"));
        Assert.Null(Parse("--version"));
    }

    /// <summary>
    /// The message must name the option at fault. A host that merely begins with localhost is
    /// refused, and so is an option standing where a value belongs, as in "--data-dir --dev".
    /// </summary>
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
        // The texts grow to 1,980 letters of two bytes each in UTF-8, so the later ones alone
        // exceed the limit of 1,000 bytes. The last line must still arrive whole, and all files
        // together may take twice the limit.
        for (var i = 0; i < 100; i++)
            log.Write(LogLevel.Info, new string('é', i * 20));
        log.Write(LogLevel.Error, "The last line");
        Assert.EndsWith("Error: The last line\n", File.ReadAllText(log.Path));
        Assert.InRange(new DirectoryInfo(test.Folder).GetFiles().Sum(file => file.Length), 1, 2000);

        File.Delete(log.Path);
        // A folder in place of the file makes each write fail, even for a user with every
        // permission. Two failed writes must neither throw nor complain twice.
        Directory.CreateDirectory(log.Path);
        log.Write(LogLevel.Info, "One");
        log.Write(LogLevel.Info, "Two");
        Assert.Single(console.ToString().Split('\n'), line => line.Contains("the log cannot be written"));
    }

    [Fact]
    public void NoTextForgesALineOrCommandsTheTerminalAndACrashKeepsItsStackIndented()
    {
        using var test = new TestRun();
        var console = new StringWriter();
        var log = new LogFile(test.Folder, console);
        log.Write(LogLevel.Warning, "a\nError: forged\r\e]0;title\a\u009b2J\u202e\u2066\u200f\u061c\u2028\u2029\u0085\u007f\tz\u200b\u00ad\ufeff\u00a0\U000E0041\ufe0f\ud800!\U0001F3AF");
        try
        {
            // Really thrown, not just created, because an exception has no stack trace until then.
            throw new InvalidOperationException("boom\r\nError: forged", new FormatException("inner\e[2J"));
        }
        catch (InvalidOperationException crash)
        {
            log.Append($"Crash: {LogText.Describe(crash)}");
        }

        // An emoji is no invisible character and stays. A break that reaches the file is the writer's own: the line after it
        // is indented, and no entry of its own.
        string[] written = ["Warning: a", @"    Error: forged\r\u001B]0;title\u0007\u009B2J\u202E\u2066\u200F\u061C\u2028\u2029\u0085\u007F\tz\u200B\u00AD\uFEFF\u00A0\uDB40\uDC41\uFE0F\uD800!" + "\U0001F3AF"];
        var lines = File.ReadAllLines(log.Path);
        // The first 20 characters of an entry in the file are a prefix that the console does not
        // get, so they are cut off before comparing.
        Assert.Equal(written, (string[])[lines[0][20..], lines[1]]);
        Assert.Equal(written, console.ToString().Split('\n')[..2]);
        Assert.Equal(@"Crash: System.InvalidOperationException: boom\r\nError: forged", lines[2][20..]);
        // Everything after the first line of the crash is either an indented stack line or the
        // inner exception, whose own escape character is spelled out.
        Assert.All(lines[3..], line => Assert.Matches(@"^(   at | ---> System.FormatException: inner\\u001B\[2J$)", line));
        Assert.Contains(" ---> System.FormatException: inner\\u001B[2J", lines);
        // Only the line feed may remain of the control characters. The range also covers the
        // separators and direction marks from U+2028 to U+2069.
        Assert.DoesNotContain(File.ReadAllText(log.Path) + console, letter => char.IsControl(letter) && letter != '\n' || letter is >= '\u2028' and <= '\u2069');
    }

    private static LaunchOptions? Parse(string arguments) =>
        CommandLine.Parse(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null);
}
