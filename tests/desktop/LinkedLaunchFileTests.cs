/*
 * Puts a symbolic link in place of one launch file, takes the folder lock, fills the log, and
 * checks that the link is gone and its target unchanged. The lock comes before the log, so what it
 * has to tell waits in Notes until the test writes it there.
 */
namespace Furrowfield.Tests.Desktop;

using Furrowfield.Desktop.Launch;
using Furrowfield.Tests.Support;

/// <summary>The files that the window's launch writes before any run exists: the lock, its probe and the log.</summary>
public sealed class LinkedLaunchFileTests
{
    [Theory]
    [InlineData("furrowfield.lock")]
    [InlineData("furrowfield.probe")]
    [InlineData("furrowfield.log")]
    [InlineData("furrowfield.old.log")]
    public void A_link_in_place_of_a_launch_file_is_replaced_and_what_it_leads_to_is_left_as_it_is(string name)
    {
        using var test = new TestRun();
        var bait = Path.Combine(test.Outside, "bait");
        File.WriteAllText(bait, "outside");
        File.CreateSymbolicLink(Path.Combine(test.Folder, name), bait);

        var console = new StringWriter();
        using (var folderLock = FolderLock.Take(test.Folder))
        {
            var log = new LogFile(test.Folder, console, mostBytes: 1000);
            foreach (var note in folderLock.Notes)
                log.Write(LogLevel.Warning, note);
            // Some 2,000 characters against a limit of 1,000 bytes, so that the old log comes into
            // use as well.
            for (var i = 0; i < 20; i++)
                log.Write(LogLevel.Info, new string('w', 100));
        }

        Assert.Equal("outside", File.ReadAllText(bait));
        Assert.Equal([bait, test.Folder], Directory.GetFileSystemEntries(test.Outside).Order(StringComparer.Ordinal));
        Assert.All(Directory.GetFileSystemEntries(test.Folder), entry => Assert.Null(new FileInfo(entry).LinkTarget));
        // A replaced lock or log is reported exactly once, a replaced probe or old log not at all.
        var told = name is "furrowfield.lock" or "furrowfield.log" ? 1 : 0;
        Assert.Equal(told, console.ToString().Split('\n').Count(line => line.Contains($"{name} was a link to {bait}, which is left as it is.")));
    }
}
