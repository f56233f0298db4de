namespace Furrowfield.Engine.Runtime;

using Furrowfield.Engine.UI.Graphics;

/// <summary>What the outside world gives a run. Only the data folder has no default.</summary>
public sealed record RunSettings
{
    public required string DataFolder { get; init; }

    public int Seed { get; init; }

    public Device Device { get; init; } = new();

    /// <summary>The real date and time. Without one, the run counts its own steps from a fixed morning.</summary>
    public TimeProvider? WallClock { get; init; }

    public IFontMetrics Fonts { get; init; } = new EstimatedFontMetrics();

    /// <summary>Receives every log line.</summary>
    public Action<LogLevel, string>? Logged { get; init; }
}
