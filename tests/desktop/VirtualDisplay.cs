namespace Furrowfield.Tests.Desktop;

using System.Buffers.Binary;
using System.Diagnostics;
using Furrowfield.Tests.Support.Portable;

/// <summary>An X server of the test's own, with real input events and a screen that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly string folder;
    private readonly XServer server;

    /// <summary>Skips the test on a system that cannot have one, unless the test command insists.</summary>
    public VirtualDisplay(params string[] serverOptions)
    {
        var paths = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        bool Has(string program) => paths.Any(path => File.Exists(Path.Combine(path, program)));
        var isRequired = Environment.GetEnvironmentVariable("FURROWFIELD_REQUIRE_WINDOW_TESTS") is not null;
        Assert.SkipUnless(isRequired || (OperatingSystem.IsLinux() && Has("Xvfb") && Has("xdotool")), "It needs Linux with Xvfb and xdotool.");

        folder = Directory.CreateTempSubdirectory("furrowfield-screen-").FullName;
        server = new XServer(["-fbdir", folder, .. serverOptions]);
    }

    public string Name => server.Name;

    /// <summary>Sends input with xdotool, such as "key Return" or "mousemove 10 10 click 1".</summary>
    public void Send(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public bool Shows(Vector2 pixel, Rgba color) => Vector3.Distance(ColorAt(pixel), 255 * new Vector3(color.R, color.G, color.B)) < 2;

    /// <summary>Red, green and blue, from 0 to 255.</summary>
    public Vector3 ColorAt(Vector2 pixel)
    {
        // The server keeps its screen in a file: a header, a colour map, and then rows of blue, green, red and a spare byte.
        using var file = File.OpenHandle(Path.Combine(folder, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var bytes = new byte[80];
        RandomAccess.Read(file, bytes, 0);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4 * index));
        var (headerSize, bytesPerRow, mapEntries) = (Field(0), Field(12), Field(19));
        RandomAccess.Read(file, bytes, headerSize + 12 * mapEntries + (int)pixel.Y * bytesPerRow + 4 * (int)pixel.X);
        return new Vector3(bytes[2], bytes[1], bytes[0]);
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
