/*
 * Mounts a small tmpfs over a folder, so that a test can run out of space without filling the
 * machine's own disk. The constructor skips the test where mounting fails, Fill and MakeRoom add
 * and remove a ballast file, and Dispose unmounts.
 */
namespace Furrowfield.Tests.Endurance;

using System.Diagnostics;

/// <summary>A real file system of one megabyte, mounted over a folder.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    public SmallDisk(string folder)
    {
        this.folder = folder;
        var isMounted = OperatingSystem.IsLinux() && Succeeds("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder);
        Assert.SkipUnless(isMounted, "It needs the right to mount a tmpfs.");
    }

    private string Ballast => Path.Combine(folder, "ballast");

    /// <summary>
    /// Max keeps the array's length from going below zero when less is free than is to be spared.
    /// </summary>
    public void Fill(long spareBytes = 0) =>
        File.WriteAllBytes(Ballast, new byte[Math.Max(0, new DriveInfo(folder).AvailableFreeSpace - spareBytes)]);

    public void MakeRoom() => File.Delete(Ballast);

    /// <summary>
    /// A lazy unmount works even while a file on the disk is still open.
    /// </summary>
    public void Dispose() => Assert.True(Succeeds("umount", "--lazy", folder));

    private static bool Succeeds(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
