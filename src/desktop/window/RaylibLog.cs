namespace Furrowfield.Desktop.Window;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Furrowfield.Desktop.Launch;
using Raylib_cs;

/// <summary>Hears raylib's warnings. When it cannot open a window it only warns and then segfaults, so the process has to end here.</summary>
internal static unsafe partial class RaylibLog
{
    /// <summary>The numbers are GLFW's errors for no OpenGL at all, too old a version, and no fitting pixel format.</summary>
    private static readonly string[] NoDriverSigns =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to create context", "Failed to initialize Window"];

    public static void Listen()
    {
        // Mesa would put lines of its own before ours. It reads the C library's environment, which .NET does not write to.
        if (OperatingSystem.IsLinux())
            SetEnvironment("LIBGL_DEBUG", "quiet", overwrite: 0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial void SetEnvironment(string name, string value, int overwrite);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.Contains("Failed to initialize GLFW"))
        {
            Environment.Exit(new Failure(ExitCode.NoDisplay,
                "There is no display to open a window on. Start the game from a desktop, or set DISPLAY to a running X server.").Report());
        }

        if (!Raylib.IsWindowReady() && NoDriverSigns.Any(text.Contains))
        {
            Environment.Exit(new Failure(ExitCode.NoGraphics,
                "No OpenGL 3.3 driver was found. Install or update the graphics driver (on Debian: apt install libgl1 libgl1-mesa-dri).").Report());
        }

        if (text.StartsWith("SHADER:") && text.Contains(" error:"))
            Console.Error.WriteLine(LogText.Clean(text));
    }
}
