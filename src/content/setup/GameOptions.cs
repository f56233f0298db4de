namespace Furrowfield.Content.Setup;

/// <summary>What the command line can ask of the game.</summary>
public sealed record GameOptions
{
    public string FirstScene { get; init; } = "SplashScreen";

    /// <summary>A real server in place of the bundled backend.</summary>
    public Uri? Backend { get; init; }

    /// <summary>Has the bundled backend switch ads off.</summary>
    public bool NoAds { get; init; }

    /// <summary>Whether the GDPR applies, in place of what the machine's region says.</summary>
    public bool? Gdpr { get; init; }

    public bool DeveloperMode { get; init; }
}
