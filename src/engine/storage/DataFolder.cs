namespace Furrowfield.Engine.Storage;

using System.Text;
using Microsoft.Win32.SafeHandles;

/// <summary>
/// The folder in which a run keeps its files. A path is either relative to it or absolute inside it; one that leads
/// outside is refused with an <see cref="UnauthorizedAccessException"/>.
/// </summary>
/// <remarks>
/// The root itself may be a link, but nothing inside it is followed: a file or folder that is a link would let a write or a read
/// reach beyond the folder. Reading through one fails with a <see cref="LinkedPathException"/>; a file that the game rewrites
/// whole replaces the link, which is renamed over or removed and never opened.
/// </remarks>
public sealed class DataFolder(string root)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Whether an exception is one of those with which a file operation fails.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public bool Contains(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, Root).StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The absolute form of a path.</summary>
    public string PathOf(string path) =>
        Contains(path) ? Path.GetFullPath(path, Root) : throw new UnauthorizedAccessException($"\"{path}\" lies outside the data folder.");

    /// <summary>The first file or folder on the way from the root to the path, the path included, that is a link; or null.</summary>
    public string? LinkIn(string path) => FirstLink(PathOf(path), Root.Length);

    /// <summary>Walks an absolute path inside the root, from its first name after the root to the given end.</summary>
    private static string? FirstLink(string full, int rootLength, bool leaf = true)
    {
        var last = leaf ? full.Length : full.LastIndexOf(Path.DirectorySeparatorChar);
        for (var end = rootLength; end < last;)
        {
            end = full.IndexOf(Path.DirectorySeparatorChar, end + 1) is var next and >= 0 && next < last ? next : last;
            var entry = full[..end];
            if (new FileInfo(entry).LinkTarget is not null)
                return entry;
            if (end < last && !Directory.Exists(entry))
                return null;
        }

        return null;
    }

    /// <summary>Whether something other than a folder is at the path: a file, or a link of any kind.</summary>
    public bool Exists(string path) => Contains(path) && (File.Exists(PathOf(path)) || new FileInfo(PathOf(path)).LinkTarget is not null);

    public bool FolderExists(string path) => Contains(path) && Directory.Exists(PathOf(path));

    public long SizeOf(string path) => new FileInfo(Unlinked(path)).Length;

    /// <summary>Reads a plain file that is never longer than the given bound, and stops reading as soon as it is longer.</summary>
    /// <exception cref="OversizedFileException">The file is longer, so it is not one that the game wrote.</exception>
    /// <exception cref="StrangeFileException">A pipe, device, socket or folder stands in the file's place.</exception>
    public byte[] ReadBytes(string path, long mostBytes)
    {
        using var file = OpenPlain(path, FileAccess.Read, FileMode.Open);
        var length = RandomAccess.GetLength(file);
        if (length > mostBytes)
            throw new OversizedFileException(path, length, mostBytes);

        // The file may grow while it is read: the bound holds for what is read, not for the length asked for before.
        var content = new byte[Math.Min(mostBytes + 1, Math.Max(length, 4 << 10))];
        var read = 0;
        while (RandomAccess.Read(file, content.AsSpan(read), read) is > 0 and var count)
        {
            read += count;
            if (read > mostBytes)
                throw new OversizedFileException(path, read, mostBytes, isWhole: false);
            if (read == content.Length)
                Array.Resize(ref content, (int)Math.Min(mostBytes + 1, 2L * content.Length));
        }

        return content[..read];
    }

    /// <summary>As <see cref="ReadBytes(string, long)"/>, decoded as UTF-8 with or without a byte-order mark.</summary>
    public string ReadText(string path, long mostBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path, mostBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Writes a temporary file, flushes it and renames it over the old one, so that a kill at any instant leaves a whole file.
    /// A link in the file's place is replaced by the rename, and one in the temporary file's place is removed first.
    /// </summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> content)
    {
        using var file = Create(path, ".tmp");
        file.Stream.Write(content);
        file.Commit();
    }

    /// <summary>As <see cref="WriteBytes"/>, in UTF-8 without a byte-order mark.</summary>
    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Appends to a plain file of the game's own, made if need be. A link, a second name of a file elsewhere, a pipe or a device in
    /// its place is refused, judged by what was opened, so that nothing put there meanwhile is written to: see <see cref="ReplaceStranger"/>.
    /// </summary>
    public void AppendBytes(string path, ReadOnlySpan<byte> content)
    {
        using var file = OpenPlain(path, FileAccess.Write, FileMode.Append);
        RandomAccess.Write(file, content, RandomAccess.GetLength(file));
    }

    public void AppendText(string path, string text) => AppendBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Renames a file. A link is renamed as it is, never followed, but the folders on both ways must hold none.</summary>
    public void Move(string from, string to, bool overwrite = false)
    {
        var source = PathOf(from);
        FolderUnlinked(from);
        File.Move(source, Prepared(to), overwrite);
    }

    /// <summary>Deletes a file if it exists. A link is deleted itself.</summary>
    public void Delete(string path)
    {
        if (!Exists(path))
            return;
        FolderUnlinked(path);
        File.Delete(PathOf(path));
    }

    /// <summary>
    /// Renames a file that cannot be used to the first free name of "name.bad", "name.bad.1" and "name.bad.2". When all three are
    /// taken, the oldest goes and the others move down, so that one file's damage never fills the disk.
    /// </summary>
    /// <returns>The name that it now has.</returns>
    public string SetAside(string path)
    {
        var kept = SetAsideName(path);
        Move(path, kept, overwrite: true);
        return kept;
    }

    /// <summary>As <see cref="SetAside(string)"/>, for a file whose content is known and which stays where it is: a copy is kept.</summary>
    public string SetAside(string path, ReadOnlySpan<byte> content)
    {
        var kept = SetAsideName(path);
        WriteBytes(kept, content);
        return kept;
    }

    /// <summary>Names of set-aside copies that a folder occupies are passed over.</summary>
    private string SetAsideName(string path)
    {
        var slots = Enumerable.Range(0, int.MaxValue).Select(number => number == 0 ? $"{path}.bad" : $"{path}.bad.{number}")
            .Where(name => !FolderExists(name)).Take(MostSetAside).ToArray();
        if (slots.FirstOrDefault(name => !Exists(name)) is { } free)
            return free;
        Delete(slots[0]);
        for (var slot = 1; slot < slots.Length; slot++)
            Move(slots[slot], slots[slot - 1]);
        return slots[^1];
    }

    /// <summary>
    /// Removes what stands in the place of a file that only the game writes, when it is not a plain file of its own: a link, a
    /// second name of a file elsewhere, a pipe or a device. The game can then make its own there. A folder stays.
    /// </summary>
    /// <returns>What was there, for a warning, if anything was removed.</returns>
    public string? ReplaceStranger(string path)
    {
        if (!UnixCalls.IsSupported)
            return ReplaceLink(path) is { } link ? $"a link to {link}" : null;
        var (folder, name) = OpenFolderOf(path, create: false);
        using (folder)
        {
            if (UnixCalls.StatusAt(folder, name, Shown(path)) is not { } status || status is { Kind: UnixCalls.Kind.Folder } or { Kind: UnixCalls.Kind.File, Links: 1 })
                return null;
            var what = status.Kind switch
            {
                UnixCalls.Kind.Link => $"a link to {new FileInfo(PathOf(path)).LinkTarget}",
                UnixCalls.Kind.File => "a second name of a file elsewhere",
                _ => "no plain file but a pipe, socket or device",
            };
            UnixCalls.RemoveAt(folder, name, Shown(path));
            return what;
        }
    }

    /// <summary>Removes a link that stands in the place of a file that only the game writes, so that it can make its own there.</summary>
    /// <returns>Where the link led, if there was one.</returns>
    public string? ReplaceLink(string path)
    {
        var info = new FileInfo(PathOf(path));
        if (info.LinkTarget is not { } target)
            return null;
        FolderUnlinked(path);
        info.Delete();
        return target;
    }

    /// <summary>
    /// Makes a file beside the given one, under the name with the suffix, to be renamed over it by <see cref="NewFile.Commit"/>.
    /// Both happen in the folder as it was opened, so that a folder swapped for a link meanwhile leads nothing elsewhere.
    /// </summary>
    public NewFile Create(string path, string suffix)
    {
        if (!UnixCalls.IsSupported)
            return new NewFile(null, CreateOwn(path + suffix), PathOf(path + suffix), PathOf(path));
        var (folder, name) = OpenFolderOf(path, create: true);
        try
        {
            UnixCalls.RemoveAt(folder, name + suffix, Shown(path + suffix));
            return new NewFile(folder, UnixCalls.OpenFileAt(folder, name + suffix, FileAccess.ReadWrite, FileMode.CreateNew, Shown(path + suffix)), name + suffix, name);
        }
        catch (Exception)
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>Creates a file that only the game uses, in place of whatever was there, and without following a link made meanwhile.</summary>
    public SafeFileHandle CreateOwn(string path, FileOptions options = FileOptions.None)
    {
        var full = Prepared(path);
        File.Delete(full);
        return File.OpenHandle(full, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, options);
    }

    /// <summary>The absolute form of a path whose folder now exists.</summary>
    internal string Prepared(string path)
    {
        var full = PathOf(path);
        FolderUnlinked(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    /// <summary>The absolute form of a path that leads through no link.</summary>
    private string Unlinked(string path) => LinkIn(path) is { } link ? throw new LinkedPathException(this, link) : PathOf(path);

    /// <summary>Refuses a path whose folders inside the root hold a link.</summary>
    private void FolderUnlinked(string path)
    {
        if (FirstLink(PathOf(path), Root.Length, leaf: false) is { } link)
            throw new LinkedPathException(this, link);
    }

    private string Shown(string path) => Path.GetRelativePath(Root, PathOf(path));

    /// <summary>Opens a plain file, which is all that the game ever reads or appends to; an append also refuses a file with two names.</summary>
    private SafeFileHandle OpenPlain(string path, FileAccess access, FileMode mode)
    {
        SafeFileHandle file;
        if (!UnixCalls.IsSupported)
        {
            file = File.OpenHandle(access == FileAccess.Read ? Unlinked(path) : Prepared(path), mode, access, FileShare.Read);
            if (access != FileAccess.Read && LinkIn(path) is { } link)
                throw new LinkedPathException(this, link);
            return file;
        }

        var (folder, name) = OpenFolderOf(path, create: access != FileAccess.Read);
        using (folder)
            file = Translated(path, () => UnixCalls.OpenFileAt(folder, name, access, mode, Shown(path)));
        var status = UnixCalls.StatusOf(file);
        if (status.Kind == UnixCalls.Kind.File && (access == FileAccess.Read || status.Links == 1))
        {
            try
            {
                UnixCalls.Share(file, Shown(path));
                return file;
            }
            catch (IOException)
            {
                file.Dispose();
                throw;
            }
        }

        file.Dispose();
        throw new StrangeFileException(Shown(path), status.Kind == UnixCalls.Kind.File ? "a second name of a file elsewhere" : "no plain file");
    }

    /// <summary>Opens the folder that holds a path, one name at a time from the root, following no link on the way.</summary>
    private (SafeFileHandle Folder, string Name) OpenFolderOf(string path, bool create)
    {
        var names = Path.GetRelativePath(Root, PathOf(path)).Split(Path.DirectorySeparatorChar);
        var folder = UnixCalls.OpenRoot(Root);
        try
        {
            for (var index = 0; index < names.Length - 1; index++)
            {
                var shown = string.Join(Path.DirectorySeparatorChar, names[..(index + 1)]);
                var next = Translated(shown, () => UnixCalls.OpenFolderAt(folder, names[index], create, shown));
                folder.Dispose();
                folder = next;
            }

            return (folder, names[^1]);
        }
        catch (Exception)
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>A link that was not followed is told as everywhere else in the folder.</summary>
    private T Translated<T>(string path, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (FollowedLinkException)
        {
            throw new LinkedPathException(this, PathOf(path));
        }
    }

    /// <summary>The set-aside copies of one file that are kept.</summary>
    private const int MostSetAside = 3;
}

/// <summary>A file or folder inside the data folder is a link, which the game does not follow.</summary>
public sealed class LinkedPathException(DataFolder folder, string link) : IOException(
    $"\"{Path.GetRelativePath(folder.Root, link)}\" in the data folder {folder.Root} is a link to {new FileInfo(link).LinkTarget}, " +
    "and the game follows no link there. Put the file itself in its place, or remove the link.")
{
    /// <summary>The absolute path of the link.</summary>
    public string Link { get; } = link;
}

/// <summary>A file of the game's own in the data folder is longer than any that the game writes.</summary>
public sealed class OversizedFileException(string path, long bytes, long mostBytes, bool isWhole = true) : IOException(isWhole
    ? $"\"{path}\" holds {bytes} bytes, more than the {mostBytes} that it ever needs."
    : $"\"{path}\" holds more than the {mostBytes} bytes that it ever needs.")
{
    /// <summary>As many as were seen: a file that grew while it was read may hold more.</summary>
    public long Bytes { get; } = bytes;
}

/// <summary>What stands under the name of a file of the game's own is not a plain file of its own, and is not opened.</summary>
public sealed class StrangeFileException(string path, string what)
    : IOException($"\"{path}\" in the data folder is {what}, and the game reads and writes only plain files there. Remove it, or put the file itself in its place.");
