namespace Furrowfield.Desktop.Gpu;

using System.Runtime.InteropServices;

/// <summary>
/// A software driver takes and frees megabytes in every frame. Left alone, the GNU C library hands them back to the system
/// each time, and faulting them in again makes a frame now and then several times as long.
/// </summary>
internal static partial class DriverMemory
{
    private const int TrimThreshold = -1, MapThreshold = -3;

    public static void KeepBetweenFrames()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetOption(TrimThreshold, 32 << 20);
        SetOption(MapThreshold, 2 << 20);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int bytes);
}
