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

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Unlinked(path));

    /// <summary>Reads a file that is never longer than the given bound, without reading one that is.</summary>
    /// <exception cref="InvalidDataException">The file is longer, so it is not one that the game wrote.</exception>
    public byte[] ReadBytes(string path, long mostBytes)
    {
        using var file = File.OpenHandle(Unlinked(path));
        var length = RandomAccess.GetLength(file);
        if (length > mostBytes)
            throw new InvalidDataException($"\"{path}\" holds {length} bytes, more than the {mostBytes} that it ever needs.");
        var content = new byte[length];
        var read = 0;
        while (read < content.Length && RandomAccess.Read(file, content.AsSpan(read), read) is > 0 and var count)
            read += count;
        return content[..read];
    }

    public string ReadText(string path) => File.ReadAllText(Unlinked(path));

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
        var target = Prepared(path);
        var temporary = target + ".tmp";
        try
        {
            using (var file = CreateOwn(temporary))
            {
                RandomAccess.Write(file, content, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (IOException) when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>As <see cref="WriteBytes"/>, in UTF-8 without a byte-order mark.</summary>
    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Appends to a file, which must not be a link: see <see cref="ReplaceLink"/>.</summary>
    public void AppendBytes(string path, ReadOnlySpan<byte> content)
    {
        var full = Prepared(path);
        if (LinkIn(path) is { } link)
            throw new LinkedPathException(this, link);
        using var file = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(content);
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

    /// <summary>Renames a file that cannot be used to the first free name of "name.bad", "name.bad.1", "name.bad.2" and so on.</summary>
    /// <returns>The name that it now has.</returns>
    public string SetAside(string path)
    {
        var kept = $"{path}.bad";
        for (var number = 1; Exists(kept) || FolderExists(kept); number++)
            kept = $"{path}.bad.{number}";
        Move(path, kept);
        return kept;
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
}

/// <summary>A file or folder inside the data folder is a link, which the game does not follow.</summary>
public sealed class LinkedPathException(DataFolder folder, string link) : IOException(
    $"\"{Path.GetRelativePath(folder.Root, link)}\" in the data folder {folder.Root} is a link to {new FileInfo(link).LinkTarget}, " +
    "and the game follows no link there. Put the file itself in its place, or remove the link.")
{
    /// <summary>The absolute path of the link.</summary>
    public string Link { get; } = link;
}
