/*
 * Checks that DataFolder follows no symbolic link below its root, and that its size bound holds.
 * The constructor plants a bait file and a bait folder beside the data folder and only then takes
 * the snapshot. A test plants links with LinkFile or LinkFolder, acts through Files, and compares
 * a new Outside() with that snapshot. Operations lists the calls that must be refused; other tests
 * cover those that replace a link or move it aside.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;

/// <summary>Real links in a real data folder, aimed at a file and a folder beside it.</summary>
public sealed class LinkedFolderTests : IDisposable
{
    private const string Bait = "outside, and none of the game's business";

    private readonly TestRun test = new();
    /// <summary>
    /// Maps the path of each file outside to its text, so a changed, a new and a missing file all
    /// make the comparison fail.
    /// </summary>
    private readonly Dictionary<string, string> before;

    public LinkedFolderTests()
    {
        File.WriteAllText(BaitFile, Bait);
        Directory.CreateDirectory(BaitFolder);
        File.WriteAllText(Path.Combine(BaitFolder, "x"), Bait);
        before = Outside();
    }

    private DataFolder Files => test.Run.Files;
    private string BaitFile => Path.Combine(test.Outside, "bait");
    private string BaitFolder => Path.Combine(test.Outside, "elsewhere");

    public void Dispose() => test.Dispose();

    /// <summary>Whatever is done, nothing beside the data folder changes.</summary>
    private Dictionary<string, string> Outside() => Directory.GetFiles(test.Outside, "*", SearchOption.AllDirectories)
        .Where(path => !path.StartsWith(test.Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        .ToDictionary(path => path, File.ReadAllText);

    /// <summary>
    /// The name must still be free, since no link can be made over an existing entry.
    /// </summary>
    private void LinkFile(string name) => File.CreateSymbolicLink(Path.Combine(test.Folder, name), BaitFile);

    private void LinkFolder(string name) => Directory.CreateSymbolicLink(Path.Combine(test.Folder, name), BaitFolder);

    /// <summary>
    /// The first value picks the link to plant. "file" makes x a link to the bait file; "folder"
    /// makes sub a link to the bait folder, which holds a real x, so that sub/x would work if the
    /// link were followed. The second value names the case when it fails.
    /// </summary>
    public static TheoryData<string, string, Action<DataFolder>> Operations => new()
    {
        { "file", "ReadBytes('x')", files => files.ReadBytes("x") },
        { "file", "ReadText('x')", files => files.ReadText("x") },
        { "file", "ReadText('x', 1000)", files => files.ReadText("x", 1000) },
        { "file", "SizeOf('x')", files => files.SizeOf("x") },
        { "folder", "ReadText('sub/x')", files => files.ReadText("sub/x") },
        { "folder", "ReadBytes('sub/x', 1000)", files => files.ReadBytes("sub/x", 1000) },
        { "folder", "AppendText('sub/x', 'written')", files => files.AppendText("sub/x", "written") },
        { "folder", "WriteText('sub/x', 'written')", files => files.WriteText("sub/x", "written") },
        { "folder", "WriteText('sub/deeper/x', 'written')", files => files.WriteText("sub/deeper/x", "written") },
        { "folder", "Move('mine', 'sub/x')", files => files.Move("mine", "sub/x") },
        { "folder", "Delete('sub/x')", files => files.Delete("sub/x") },
        { "folder", "CreateOwn('sub/x')", files => files.CreateOwn("sub/x").Dispose() },
        { "file", "AppendText('x', 'written')", files => files.AppendText("x", "written") },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_link_is_never_followed_and_the_refusal_names_it_and_the_remedy(string kind, string what, Action<DataFolder> operation)
    {
        // This is the source for the Move case and a witness for the others: a refused call must
        // leave it in place with its text.
        Files.WriteText("mine", "ours");
        if (kind == "file")
            LinkFile("x");
        else
            LinkFolder("sub");

        var refusal = Assert.Throws<LinkedPathException>(() => operation(Files));
        Assert.True(DataFolder.IsFailure(refusal), what);
        // The message has to name the part of the path that is the link, so sub and not the whole
        // of sub/x.
        Assert.Contains($"\"{(kind == "file" ? "x" : "sub")}\" in the data folder {test.Folder} is a link to", refusal.Message);
        Assert.Contains("remove the link", refusal.Message);
        Assert.Equal(before, Outside());
        Assert.Equal("ours", Files.ReadText("mine"));
    }

    /// <summary>
    /// A link in the last place is replaced by WriteText, whereas AppendText is refused there. The
    /// temporary name needs the same care, or the text would go through a link at x.tmp to the
    /// bait.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("x.tmp")]
    public void A_whole_write_replaces_a_link_in_its_place_or_in_that_of_its_temporary_file(string link)
    {
        LinkFile(link);
        Files.WriteText("x", "written");
        Assert.Equal(before, Outside());
        Assert.Equal("written", Files.ReadText("x"));
        Assert.Null(Files.LinkIn("x"));
        Assert.False(Path.Exists(Path.Combine(test.Folder, "x.tmp")));
    }

    [Fact]
    public void A_file_of_the_games_own_is_made_in_place_of_a_link_or_of_a_leftover()
    {
        LinkFile("lock");
        // The first call removes the link and returns its target; the second finds none and
        // returns null.
        Assert.Equal(BaitFile, Files.ReplaceLink("lock"));
        Assert.Null(Files.ReplaceLink("lock"));
        Assert.False(Files.Exists("lock"));

        LinkFile("probe");
        // The leftover is longer than the new text on purpose: written over without being emptied,
        // it would read "newt over".
        Files.WriteText("part", "left over");
        foreach (var name in (string[])["probe", "part"])
        {
            using var file = Files.CreateOwn(name);
            RandomAccess.Write(file, "new"u8, 0);
        }

        Assert.Equal(before, Outside());
        Assert.Equal(["new", "new"], [Files.ReadText("probe"), Files.ReadText("part")]);
    }

    [Fact]
    public void A_link_is_set_aside_as_it_is_beside_earlier_ones_and_the_root_may_be_a_link()
    {
        // A file holds x.bad and a link holds x.bad.1, so the next free name is x.bad.2. The link
        // itself is moved there, with its target unchanged.
        Files.WriteText("x.bad", "an earlier one");
        LinkFile("x.bad.1");
        LinkFile("x");
        Assert.Equal("x.bad.2", Files.SetAside("x"));
        Assert.Equal(BaitFile, new FileInfo(Path.Combine(test.Folder, "x.bad.2")).LinkTarget);
        Assert.Equal("an earlier one", Files.ReadText("x.bad"));
        Assert.Equal(before, Outside());

        var linkedRoot = Path.Combine(test.Outside, "root");
        // The refusal concerns names below the root; a root that is itself a link is accepted.
        Directory.CreateSymbolicLink(linkedRoot, test.Folder);
        var files = new DataFolder(linkedRoot);
        files.WriteText("y", "through the root");
        Assert.Equal("through the root", files.ReadText("y"));
    }

    [Fact]
    public void A_file_longer_than_its_bound_is_refused_without_being_read()
    {
        Files.WriteText("x", "short");
        // The bound is inclusive: the five bytes pass at 5 and are refused at 4.
        Assert.Equal("short", Files.ReadText("x", 5));
        // Gives the file a length of 4 GiB without writing any data. The L is needed, as 4 << 30
        // wraps to 0 in an int. The block closes the handle before the file is read below.
        using (var huge = File.OpenHandle(Files.PathOf("huge"), FileMode.Create, FileAccess.Write))
            RandomAccess.SetLength(huge, 4L << 30);

        // Counting starts after the setup, so the two refusals, exceptions included, must together
        // stay within 1 MiB.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<OversizedFileException>(() => Files.ReadText("x", 4));
        Assert.Throws<OversizedFileException>(() => Files.ReadBytes("huge", 64 << 10));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }
}
