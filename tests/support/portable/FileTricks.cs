namespace Furrowfield.Tests.Support.Portable;

using System.Net.Sockets;
using System.Runtime.InteropServices;

/// <summary>What an attacker can put in a data folder besides links: pipes, sockets, second names, and a swap of two names at once.</summary>
public static class FileTricks
{
    public static void MakePipe(string path)
    {
        if (mkfifo(path, 0x1B6) != 0)
            throw new IOException($"mkfifo {path}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    /// <summary>A socket that listens, so that opening it finds a peer.</summary>
    public static Socket MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return socket;
    }

    public static void MakeHardLink(string existing, string path)
    {
        if (link(existing, path) != 0)
            throw new IOException($"link {path}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    /// <summary>Swaps two names in one step, as a racer does between a check and an open.</summary>
    /// <returns>Whether they were swapped: both must exist.</returns>
    public static bool Exchange(string first, string second)
    {
        const int AtWorkingFolder = -100, Exchanged = 2;
        return renameat2(AtWorkingFolder, first, AtWorkingFolder, second, Exchanged) == 0;
    }

    /// <summary>
    /// Feeds a pipe without end from a thread of its own, for as long as anybody reads. The pipe is held open at both ends, so a
    /// reader never meets its end, and it stays fed under whatever name, or none.
    /// </summary>
    public static IDisposable Feed(string pipe)
    {
        var held = File.OpenHandle(pipe, FileMode.Open, FileAccess.ReadWrite);
        var feeder = new Thread(() =>
        {
            var chunk = new byte[1 << 16];
            Array.Fill(chunk, (byte)'{');
            try
            {
                using var writer = new FileStream(held, FileAccess.ReadWrite, bufferSize: 0);
                while (true)
                    writer.Write(chunk);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // Closed at the end of the test.
            }
        })
        { IsBackground = true };
        feeder.Start();
        return new Stopper(held.Dispose);
    }

    /// <summary>Undoes a trick when disposed.</summary>
    public sealed class Stopper(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(
        int fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int toFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string to, int flags);
}
