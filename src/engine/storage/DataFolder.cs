using System.Text;

namespace Furrowfield.Engine;

/// <summary>
/// The folder in which a run keeps its files. A path is either relative to it or absolute inside it; one that leads
/// outside is refused with an <see cref="UnauthorizedAccessException"/>.
/// </summary>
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

    public bool Exists(string path) => Contains(path) && File.Exists(PathOf(path));

    public bool FolderExists(string path) => Contains(path) && Directory.Exists(PathOf(path));

    public long SizeOf(string path) => new FileInfo(PathOf(path)).Length;

    public byte[] ReadBytes(string path) => File.ReadAllBytes(PathOf(path));

    public string ReadText(string path) => File.ReadAllText(PathOf(path));

    /// <summary>Writes a temporary file, flushes it and renames it over the old one, so that a kill at any instant leaves a whole file.</summary>
    public void WriteBytes(string path, ReadOnlySpan<byte> content)
    {
        var target = Prepared(path);
        var temporary = target + ".tmp";
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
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

    public void AppendText(string path, string text) => File.AppendAllText(Prepared(path), text);

    public void Move(string from, string to, bool overwrite = false) => File.Move(PathOf(from), Prepared(to), overwrite);

    /// <summary>Deletes a file if it exists.</summary>
    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(PathOf(path));
    }

    /// <summary>The absolute form of a path whose folder now exists.</summary>
    internal string Prepared(string path)
    {
        var full = PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
