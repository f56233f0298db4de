namespace Furrowfield.Engine.Storage;

using Microsoft.Win32.SafeHandles;

/// <summary>
/// A file being written beside the one that it replaces, in a folder that is held open. <see cref="Commit"/> flushes it and
/// renames it in place; disposing it uncommitted removes it. On a system without folder handles the two are paths.
/// </summary>
public sealed class NewFile : IDisposable
{
    private readonly SafeFileHandle? folder;
    private readonly string partial, final;
    private bool isCommitted;

    internal NewFile(SafeFileHandle? folder, SafeFileHandle handle, string partial, string final) =>
        (this.folder, Stream, this.partial, this.final) = (folder, new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0), partial, final);

    /// <summary>Unbuffered, so that what is written is in the file at once.</summary>
    public FileStream Stream { get; }

    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        if (folder is null)
            File.Move(partial, final, overwrite: true);
        else
            UnixCalls.RenameAt(folder, partial, final, final);
        isCommitted = true;
    }

    public void Dispose()
    {
        Stream.Dispose();
        try
        {
            if (!isCommitted && folder is null)
                File.Delete(partial);
            else if (!isCommitted)
                UnixCalls.RemoveAt(folder!, partial, partial);
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            // A partial file that cannot be removed is made anew next time, and is never read.
        }
        finally
        {
            folder?.Dispose();
        }
    }
}
