namespace Furrowfield.Screenshots;

using System.Diagnostics;
using Furrowfield.Desktop.Window;

/// <summary>Advances a run without drawing it, and saves what the player would see at chosen moments.</summary>
/// <param name="only">The names of the pictures to take; all of them if it is empty.</param>
internal sealed class Photographer(GameWindow window, Run run, string folder, string[] only)
{
    private readonly List<(string Name, Func<bool> IsDue)> awaited = [];

    public void Step()
    {
        run.Step(Clock.PhysicsStep);
        foreach (var shot in awaited.FindAll(shot => shot.IsDue()))
        {
            awaited.Remove(shot);
            Take(shot.Name);
        }
    }

    /// <summary>Takes a picture some game seconds after a condition first holds, whatever the player is busy with then.</summary>
    public void TakeAfter(string name, Func<bool> condition, double seconds)
    {
        double? due = null;
        awaited.Add((name, () => run.Time.Now >= (due ??= condition() ? run.Time.Now + seconds : null)));
    }

    public void Take(string name)
    {
        if (only.Length > 0 && !only.Contains(name))
            return;

        // The window writes only PNG, which is five times the size.
        var (png, jpeg) = (Path.Combine(folder, $"{name}.png"), Path.Combine(folder, $"{name}.jpg"));
        window.SaveScreenshot(run, png);
        using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", "-y", "-i", png, "-pix_fmt", "yuvj444p", "-q:v", "4", jpeg]);
        ffmpeg.WaitForExit();
        File.Delete(png);
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg could not write \"{jpeg}\".");
        Console.WriteLine(jpeg);
    }

    /// <summary>Fails if a moment never came, rather than leave an old picture in its place.</summary>
    public void Finish()
    {
        if (awaited.Count > 0)
            throw new InvalidOperationException($"The moment never came for: {string.Join(", ", awaited.Select(shot => shot.Name))}.");
    }
}
