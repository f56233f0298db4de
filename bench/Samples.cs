/*
 * Collects values as they come and sorts them only when a percentile is asked for.
 */
namespace Furrowfield.Bench;

using System.Diagnostics;

/// <summary>Measurements of one thing.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public double Median => Percentile(50);

    /// <summary>
    /// Nearest rank, without interpolation: of four values, 50 gives index Ceiling(2) - 1 = 1, the
    /// lower middle one. Without values it throws.
    /// </summary>
    public double Percentile(double percent) => values.Order().ElementAt((int)Math.Ceiling(percent / 100 * values.Count) - 1);

    public void Add(double value) => values.Add(value);

    /// <summary>Adds the milliseconds that some work takes.</summary>
    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
