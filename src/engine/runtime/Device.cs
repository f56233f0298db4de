namespace Furrowfield.Engine.Runtime;

using Furrowfield.Engine.Web;

/// <summary>The application and the machine that it runs on. The window fills it in and obeys it; a test scripts it.</summary>
public sealed class Device
{
    public static IReadOnlyList<string> QualityNames { get; } = ["Low", "Medium", "High"];

    public string ProductName { get; init; } = "Furrowfield";
    public string BundleIdentifier { get; init; } = "games.veyra.furrowfield";
    public string Version { get; init; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    public int MemoryMegabytes { get; init; } = 16384;

    /// <summary>The two-letter code of the user's country, or empty when it is unknown.</summary>
    public string Region { get; init; } = "";

    /// <summary>Shows a web address that <see cref="OpenUrl"/> has accepted.</summary>
    public Action<Uri>? Browser { get; set; }

    /// <summary>Puts a text on the system's clipboard.</summary>
    public Action<string>? Clipboard { get; set; }

    /// <summary>Raises a desktop notification with a title and a body.</summary>
    public Action<string, string>? Notifier { get; set; }

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>The screen's density, or 0 when it is unknown.</summary>
    public float DotsPerInch { get; init; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>An index into <see cref="QualityNames"/>; other values are clamped.</summary>
    public int QualityLevel { get; set => field = Math.Clamp(value, 0, QualityNames.Count - 1); } = 2;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window is minimised.</summary>
    public bool InBackground
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Callback.Invoke(BackgroundChanged, value, this);
        }
    }

    public event Action<bool>? BackgroundChanged;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address in the browser. Anything else is logged and refused.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Web.TryParseAddress(address, out var uri))
        {
            Log.Warning($"Not opening \"{address}\": only http and https addresses are opened.");
            return false;
        }

        Browser?.Invoke(uri);
        return true;
    }
}
