/*
 * Turns the program's arguments into checked LaunchOptions, or throws a Failure that names the
 * option at fault. Parse makes a fresh instance, whose fields declare the options, and Read hands
 * them to System.CommandLine. That library calls OptionsOf only when there is something to launch,
 * so a request for help or the version leaves the result null.
 */
namespace Furrowfield.Desktop.Launch;

using System.CommandLine;
using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Window;

/// <summary>
/// DataFolder is a full path and both sides are within the limits once OptionsOf has built this.
/// Whether the first scene exists is checked only later, in Launcher.
/// </summary>
internal sealed record LaunchOptions(string DataFolder, int Width, int Height, GameOptions Game);

/// <summary>The program's options.</summary>
internal sealed class CommandLine
{
    private const int LargestSide = 8192;

    /// <summary>
    /// It has no default value, only a described one: null tells OptionsOf that the folder still
    /// depends on --dev.
    /// </summary>
    private readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"Where the save and the log are kept [default: {DefaultFolder(developer: false)}]",
    };

    private readonly Option<string> scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "The scene to start in",
        DefaultValueFactory = _ => new GameOptions().FirstScene,
    };

    private readonly Option<string> size = new("--size")
    {
        HelpName = "WxH",
        Description = "The size of the window; F11 switches to full screen",
        DefaultValueFactory = _ => "1280x720",
    };

    private readonly Option<string> backend = new("--backend")
    {
        HelpName = "URL",
        Description = "A server to use in place of the bundled backend: https, or http on this machine",
    };

    private readonly Option<bool> noAds = new("--no-ads") { Description = "Have the bundled backend switch ads off" };

    /// <summary>
    /// Kept as text so that leaving it out (null) stays distinct from an explicit no.
    /// </summary>
    private readonly Option<string> gdpr = new("--gdpr")
    {
        HelpName = "yes|no",
        Description = "Whether the GDPR applies [default: by the machine's region]",
    };

    private readonly Option<bool> developer = new("--dev")
    {
        Description = "Add the developer tools; they get a data folder of their own unless --data-dir is given",
    };

    /// <returns>Null if only the help or the version was asked for, and has been written.</returns>
    /// <exception cref="Failure">An option is wrong.</exception>
    public static LaunchOptions? Parse(string[] arguments, TextWriter output) => new CommandLine().Read(arguments, output);

    /// <summary>
    /// DoNotVerify gives the path even if the system folder does not exist yet. Without it the
    /// result would be empty, and the combined path relative to the current directory.
    /// </summary>
    private static string DefaultFolder(bool developer) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        developer ? "furrowfield-dev" : "furrowfield");

    private static Failure Wrong(string what) => new(ExitCode.BadOption, $"{what} Run with --help to see the options.");

    /// <summary>
    /// The limits are inclusive and the text must split into exactly two numbers: "1280x720" gives
    /// (1280, 720), while "1280", "1x2x3" and "8193x720" are refused.
    /// </summary>
    private static (int Width, int Height) SizeOf(string text) =>
        text.Split('x', 'X') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width is >= GameWindow.LeastWidth and <= LargestSide && height is >= GameWindow.LeastHeight and <= LargestSide
            ? (width, height)
            : throw Wrong($"--size takes a size from {GameWindow.LeastWidth}x{GameWindow.LeastHeight} to {LargestSide}x{LargestSide}.");

    /// <summary>Requests carry the project's signature in a header, so they must not cross a network in the clear.</summary>
    private static Uri BackendOf(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            ? uri
            : throw Wrong("--backend takes an https address, or an http address on this machine such as http://127.0.0.1:8080.");

    private LaunchOptions? Read(string[] arguments, TextWriter output)
    {
        var command = new RootCommand("Furrowfield, a farming game.") { dataFolder, scene, size, backend, noAds, gdpr, developer };
        LaunchOptions? options = null;
        command.SetAction(given => { options = OptionsOf(given); });
        var result = command.Parse(arguments);
        // Only the first error is told, and before Invoke, which would otherwise print the errors
        // itself and leave the options null.
        if (result.Errors is [var error, ..])
            throw Wrong(error.Message);
        // With the default handler on, a Failure thrown by OptionsOf would be printed here instead
        // of reaching the caller.
        result.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        return options;
    }

    private LaunchOptions OptionsOf(ParseResult given)
    {
        var game = new GameOptions
        {
            FirstScene = given.GetRequiredValue(scene),
            Backend = given.GetValue(backend) is { } address ? BackendOf(address) : null,
            NoAds = given.GetValue(noAds),
            Gdpr = given.GetValue(gdpr) switch { null => null, "yes" => true, "no" => false, _ => throw Wrong("--gdpr takes yes or no.") },
            DeveloperMode = given.GetValue(developer),
        };
        var folder = given.GetValue(dataFolder) ?? DefaultFolder(game.DeveloperMode);
        // A value such as "--typo" would otherwise become a folder of that name under the current
        // directory.
        if (string.IsNullOrWhiteSpace(folder) || folder.StartsWith("--", StringComparison.Ordinal))
            throw Wrong("--data-dir takes the path of a folder.");
        var (width, height) = SizeOf(given.GetRequiredValue(size));
        return new LaunchOptions(Path.GetFullPath(folder), width, height, game);
    }
}
