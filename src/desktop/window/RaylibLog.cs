using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowfield.Desktop;

/// <summary>Listens to raylib's warnings. When it cannot open a window it only warns and then segfaults, so the process has to end from here.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>The numbers are GLFW's errors for no OpenGL at all, too old a version, and no fitting pixel format.</summary>
    private static readonly string[] NoDriverSigns =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to create context", "Failed to initialize Window"];

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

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
            Console.Error.WriteLine(text);
    }
}
