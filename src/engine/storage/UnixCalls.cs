namespace Furrowfield.Engine.Storage;

using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

/// <summary>
/// The few system calls that open a file relative to a folder that is already open, follow no link on the way, and never wait
/// on a named pipe. The runtime's own file calls take whole paths and block in opening a pipe, so they cannot do either.
/// </summary>
internal static class UnixCalls
{
    /// <summary>What an open file is, as the system tells it of the handle itself.</summary>
    public readonly record struct Status(Kind Kind, long Links);

    public enum Kind { File, Folder, Link, Other }

    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static readonly Flags Open = OperatingSystem.IsMacOS() ? Flags.MacOS
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? Flags.LinuxArm : Flags.Linux;

    private static int LoopErrno => OperatingSystem.IsMacOS() ? 62 : 40;

    private const int ENOENT = 2, EACCES = 13, EEXIST = 17, ENOTDIR = 20, EPERM = 1;

    /// <summary>Opens the root of a data folder, which may itself be a link.</summary>
    public static SafeFileHandle OpenRoot(string path) => Checked(open(path, Open.ReadOnly | Open.Directory | Open.CloseOnExec, 0), path);

    /// <summary>Opens a folder inside another, which must not be a link; it is made first when asked.</summary>
    public static SafeFileHandle OpenFolderAt(SafeFileHandle folder, string name, bool create, string shownPath)
    {
        var flags = Open.ReadOnly | Open.Directory | Open.NoFollow | Open.CloseOnExec;
        var handle = openat(folder, name, flags, 0);
        if (handle < 0 && Marshal.GetLastPInvokeError() == ENOENT && create)
        {
            if (mkdirat(folder, name, 0x1FF) < 0 && Marshal.GetLastPInvokeError() != EEXIST)
                throw Failure(shownPath);
            handle = openat(folder, name, flags, 0);
        }

        // A link opened as a folder without following fails as no folder.
        if (handle < 0 && Marshal.GetLastPInvokeError() == ENOTDIR && StatusAt(folder, name, shownPath) is { Kind: Kind.Link })
            throw new FollowedLinkException(shownPath, $"\"{shownPath}\" is a link.");
        return Checked(handle, shownPath);
    }

    /// <summary>
    /// Takes the shared lock with which the runtime's own file calls keep out of a file opened without sharing elsewhere. A file
    /// opened so is refused at once, never waited for.
    /// </summary>
    public static void Share(SafeFileHandle file, string shownPath)
    {
        const int Shared = 1, NoWait = 4;
        if (flock(file, Shared | NoWait) < 0)
            throw new IOException($"\"{shownPath}\" is in use by another process: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}.");
    }

    /// <summary>Opens a file, without waiting on a pipe or following a link.</summary>
    public static SafeFileHandle OpenFileAt(SafeFileHandle folder, string name, FileAccess access, FileMode mode, string shownPath)
    {
        var flags = Open.NoFollow | Open.NonBlocking | Open.NoTerminal | Open.CloseOnExec | access switch
        {
            FileAccess.Read => Open.ReadOnly,
            FileAccess.Write => Open.WriteOnly,
            _ => Open.ReadWrite,
        } | mode switch
        {
            FileMode.CreateNew => Open.Create | Open.Exclusive,
            FileMode.OpenOrCreate => Open.Create,
            FileMode.Append => Open.Create | Open.Append,
            _ => 0,
        };
        return Checked(openat(folder, name, flags, 0x1B6), shownPath);
    }

    public static Status StatusOf(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[256];
        if (OperatingSystem.IsLinux())
        {
            // statx has one layout on every architecture, where fstat's differs.
            const int EmptyPath = 0x1000, TypeAndLinks = 0x1 | 0x4;
            if (statx(handle, "", EmptyPath, TypeAndLinks, ref MemoryMarshal.GetReference(status)) < 0)
                throw Failure("an open file");
            return new Status(KindOf(BitConverter.ToUInt16(status[28..])), BitConverter.ToUInt32(status[16..]));
        }

        // An Intel Mac's plain fstat keeps an older layout; its long-inode one has the layout that Apple's processors know alone.
        var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        if ((isIntel ? fstat64(handle, ref MemoryMarshal.GetReference(status)) : fstat(handle, ref MemoryMarshal.GetReference(status))) < 0)
            throw Failure("an open file");
        return new Status(KindOf(BitConverter.ToUInt16(status[4..])), BitConverter.ToUInt16(status[6..]));
    }

    /// <summary>What is under a name in a folder, the link itself if it is one; or null if nothing is.</summary>
    public static Status? StatusAt(SafeFileHandle folder, string name, string shownPath)
    {
        Span<byte> status = stackalloc byte[256];
        if (OperatingSystem.IsLinux())
        {
            const int NoFollow = 0x100, TypeAndLinks = 0x1 | 0x4;
            if (statx(folder, name, NoFollow, TypeAndLinks, ref MemoryMarshal.GetReference(status)) == 0)
                return new Status(KindOf(BitConverter.ToUInt16(status[28..])), BitConverter.ToUInt32(status[16..]));
        }
        else
        {
            const int NoFollow = 0x20;
            var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            if ((isIntel ? fstatat64(folder, name, ref MemoryMarshal.GetReference(status), NoFollow) : fstatat(folder, name, ref MemoryMarshal.GetReference(status), NoFollow)) == 0)
                return new Status(KindOf(BitConverter.ToUInt16(status[4..])), BitConverter.ToUInt16(status[6..]));
        }

        return Marshal.GetLastPInvokeError() == ENOENT ? null : throw Failure(shownPath);
    }

    public static void RenameAt(SafeFileHandle folder, string from, string to, string shownPath)
    {
        if (renameat(folder, from, folder, to) < 0)
            throw Failure(shownPath);
    }

    /// <returns>Whether there was a file to remove.</returns>
    public static bool RemoveAt(SafeFileHandle folder, string name, string shownPath)
    {
        if (unlinkat(folder, name, 0) == 0)
            return true;
        return Marshal.GetLastPInvokeError() == ENOENT ? false : throw Failure(shownPath);
    }

    private static Kind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => Kind.File,
        0x4000 => Kind.Folder,
        0xA000 => Kind.Link,
        _ => Kind.Other,
    };

    private static SafeFileHandle Checked(int handle, string shownPath) => handle >= 0 ? new SafeFileHandle(handle, ownsHandle: true) : throw Failure(shownPath);

    /// <summary>The exception that the runtime's own calls would throw for the error, and a link's own for a link.</summary>
    private static IOException Failure(string shownPath)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = $"\"{shownPath}\": {Marshal.GetPInvokeErrorMessage(error)}.";
        return error switch
        {
            _ when error == LoopErrno => new FollowedLinkException(shownPath, message),
            ENOENT => new FileNotFoundException(message, shownPath),
            ENOTDIR => new DirectoryNotFoundException(message),
            EACCES or EPERM => new IOException(message, new UnauthorizedAccessException(message)),
            _ => new IOException(message, error),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int openat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkdirat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat(
        SafeFileHandle fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, SafeFileHandle toFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlinkat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, ref byte status);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstatat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status, int flags);

    [DllImport("libc", SetLastError = true, EntryPoint = "fstatat$INODE64")]
    private static extern int fstatat64(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(SafeFileHandle handle, ref byte status);

    [DllImport("libc", SetLastError = true, EntryPoint = "fstat$INODE64")]
    private static extern int fstat64(SafeFileHandle handle, ref byte status);

    /// <summary>The open flags, whose values differ between systems and, on Linux, between processors.</summary>
    private sealed record Flags(int Create, int Exclusive, int NoTerminal, int Append, int NonBlocking, int Directory, int NoFollow, int CloseOnExec)
    {
        public static readonly Flags Linux = new(0x40, 0x80, 0x100, 0x400, 0x800, 0x10000, 0x20000, 0x80000);
        public static readonly Flags LinuxArm = Linux with { Directory = 0x4000, NoFollow = 0x8000 };
        public static readonly Flags MacOS = new(0x200, 0x800, 0x20000, 0x8, 0x4, 0x100000, 0x100, 0x1000000);

        public int ReadOnly => 0;
        public int WriteOnly => 1;
        public int ReadWrite => 2;
    }
}

/// <summary>A link stood where a file or folder was opened, and was not followed.</summary>
internal sealed class FollowedLinkException(string path, string message) : IOException(message)
{
    public string Path { get; } = path;
}
