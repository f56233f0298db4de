/*
 * Describes the machine to a run: its memory, its region and the actions the run may ask of it.
 * Settings reads the region from the system's locale and hands over Browse and Notify as
 * delegates. Both pick a program to suit the operating system, launch it through Start, and log
 * the text instead if nothing was started.
 */
namespace Furrowfield.Desktop.Window;

using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Furrowfield.Desktop.UI;

/// <summary>What this machine is and can do. Other programs are started with their arguments apart, never through a shell.</summary>
internal static partial class HostDevice
{
    public static RunSettings Settings(string dataFolder, Fonts fonts, Vector2 windowSize) => new()
    {
        DataFolder = dataFolder,
        Fonts = fonts,
        Device = new Device
        {
            WindowSize = windowSize,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            Region = RegionOf(Locale()),
            Browser = Browse,
            Clipboard = Raylib_cs.Raylib.SetClipboardText,
            Notifier = Notify,
        },
    };

    /// <summary>The country in a locale's name, such as "de_AT.UTF-8" or "zh-Hans-CN"; empty if it has none.</summary>
    public static string RegionOf(string locale) => Country().Match(locale).Groups[1].Value;

    private static string Locale()
    {
        if (OperatingSystem.IsWindows())
            return Microsoft.Win32.Registry.GetValue(@"HKEY_CURRENT_USER\Control Panel\International", "LocaleName", "") as string ?? "";
        // The first variable that is set and not empty wins, so LC_ALL overrides LANG. With none
        // of them, the region ends up empty.
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        return variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
    }

    private static void Browse(Uri address)
    {
        var started = OperatingSystem.IsWindows()
            ? Start("rundll32.exe", "url.dll,FileProtocolHandler", address.AbsoluteUri)
            : Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);
        if (!started)
            Log.Warning($"No browser could be started. Open {address.AbsoluteUri} yourself.");
    }

    private static void Notify(string title, string body)
    {
        // The texts reach the script as arguments, so quotes in them cannot break its syntax.
        const string AppleScript = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";
        // The "--" keeps a title that begins with a dash from being read as an option. On Windows
        // nothing is started.
        var started = OperatingSystem.IsMacOS()
            ? Start("osascript", "-e", AppleScript, "--", title, body)
            : OperatingSystem.IsLinux() && Start("notify-send", "--app-name=Furrowfield", "--", title, body);
        if (!started)
            Log.Info($"This system shows no notifications. {title}: {body}");
    }

    private static bool Start(string program, params string[] arguments)
    {
        try
        {
            // Dispose only lets go of the handle, and the program runs on. True means that it was
            // launched, not that it succeeded.
            Process.Start(program, arguments).Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// An optional four-letter script is skipped, so "zh-Hans-CN" gives CN. The lookahead stops
    /// "sr-LATN" from giving LA, and "C.UTF-8" does not match.
    /// </summary>
    [GeneratedRegex("^[a-z]{2,3}(?:[-_][A-Za-z]{4})?[-_]([A-Z]{2})(?![A-Za-z])")]
    private static partial Regex Country();
}
