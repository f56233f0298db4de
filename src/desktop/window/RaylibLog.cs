using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowfield.Desktop;

/// <summary>Listens to raylib's warnings. When it cannot open a window it only warns and then segfaults, so the process has to end from here.</summary>
internal static unsafe class RaylibLog
{
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (text.Contains("Failed to initialize GLFW"))
        {
            Environment.Exit(new Failure(ExitCode.NoDisplay,
                "There is no display to open a window on. Start the game from a desktop, or set DISPLAY to a running X server.").Report());
        }

        if (text.Contains("Failed to initialize Window") || text.Contains("Cannot load OpenGL"))
        {
            Environment.Exit(new Failure(ExitCode.NoGraphics,
                "No OpenGL 3.3 driver was found. Install or update the graphics driver (on Debian: apt install libgl1 libgl1-mesa-dri).").Report());
        }

        if (text.StartsWith("SHADER:") && text.Contains(" error:"))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
    }
}
