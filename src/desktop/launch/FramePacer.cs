namespace Furrowfield.Desktop.Launch;

using System.Diagnostics;

/// <summary>Holds frames to a rate. It keeps to a timetable, so that a sleep that ran over is made up for by the next.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    /// <param name="framesPerSecond">0 or less for no limit.</param>
    /// <returns>The seconds since the last frame began.</returns>
    public float WaitForNextFrame(int framesPerSecond)
    {
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0), now);
        Thread.Sleep(TimeSpan.FromSeconds(due - now));
        var previous = lastFrame;
        lastFrame = clock.Elapsed.TotalSeconds;
        return (float)(lastFrame - previous);
    }
}
