/*
 * Runs the shell's kill and waits for that command alone, not for the target to exit.
 */
namespace Furrowfield.Tests.Support.Portable;

using System.Diagnostics;

public static class Signals
{
    /// <summary>Sends SIGTERM.</summary>
    public static void Terminate(this Process target)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {target.Id}"]);
        kill.WaitForExit();
    }
}
