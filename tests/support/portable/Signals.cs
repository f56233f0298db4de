using System.Diagnostics;

namespace Furrowfield.Tests;

public static class Signals
{
    /// <summary>Sends SIGTERM.</summary>
    public static void Terminate(this Process target)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {target.Id}"]);
        kill.WaitForExit();
    }
}
