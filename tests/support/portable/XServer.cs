namespace Furrowfield.Tests.Support.Portable;

using System.Diagnostics;
using System.Runtime.InteropServices;

/// <summary>An Xvfb with a screen of 1280 by 720, on a display number that is free.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process server;

    public XServer(params string[] options)
    {
        string[] all = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", .. options];
        server = Process.Start(new ProcessStartInfo("Xvfb", all) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();

        // It prints the number that it chose once it is ready.
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    /// <summary>On a Linux without a display, starts one for this process and its children.</summary>
    public static XServer? WhereThereIsNoDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var display = new XServer();
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);

        // The window's library reads the C library's environment, which .NET does not write to.
        SetEnvironment("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    public void Dispose()
    {
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern void SetEnvironment(string name, string value, int overwrite);
}
