namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

/// <summary>Real pipes, sockets, second names and racers in a real data folder, beside a file and a folder outside it.</summary>
public sealed class StrangeFileTests : IDisposable
{
    private const string Bait = "outside, and none of the game's business";

    /// <summary>Far longer than any refusal takes, and far shorter than a hang.</summary>
    private static readonly TimeSpan Prompt = TimeSpan.FromSeconds(10);

    private readonly TestRun test = new();

    public StrangeFileTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It makes pipes and swaps names with Linux's own calls.");
        File.WriteAllText(BaitFile, Bait);
        Directory.CreateDirectory(BaitFolder);
    }

    private DataFolder Files => test.Run.Files;
    private string BaitFile => Path.Combine(test.Outside, "bait");
    private string BaitFolder => Path.Combine(test.Outside, "elsewhere");

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("pipe", true)]
    [InlineData("pipe", false)]
    [InlineData("fed pipe", true)]
    [InlineData("socket", true)]
    [InlineData("socket", false)]
    [InlineData("second name", false)]
    [InlineData("folder", true)]
    [InlineData("folder", false)]
    public void What_is_no_plain_file_of_the_games_own_is_refused_at_once_and_can_be_replaced(string kind, bool isRead)
    {
        using var planted = Plant("x", kind);
        var refusal = Run(() => Record.Exception(() =>
        {
            if (isRead)
                Files.ReadBytes("x", 1 << 20);
            else
                Files.AppendText("x", "written");
        }));
        Assert.True(refusal is not null && DataFolder.IsFailure(refusal), $"{refusal}");
        Assert.Equal(Bait, File.ReadAllText(BaitFile));

        // What only the game writes is replaced by a file of its own, told by what it was; a folder stays, and is refused again.
        var told = Files.ReplaceStranger("x");
        Assert.Equal(kind == "folder", told is null);
        Assert.Null(Files.ReplaceStranger("x"));
        if (kind != "folder")
        {
            Assert.Contains(kind == "second name" ? "a second name" : "no plain file", told);
            Files.AppendText("x", "ours");
            Assert.Equal("ours", Files.ReadText("x"));
        }

        Assert.Equal(Bait, File.ReadAllText(BaitFile));
    }

    [Fact]
    public void A_read_is_bounded_as_it_reads_not_by_the_length_told_before()
    {
        // The system's own files tell a length of 0 and hold more.
        var system = new DataFolder("/proc/self");
        Assert.Equal(0, new FileInfo("/proc/self/status").Length);
        Assert.Throws<OversizedFileException>(() => system.ReadBytes("status", 100));
        Assert.Contains("State:", system.ReadText("status", 1 << 20));
    }

    /// <summary>
    /// A racer swaps the file with a link to the bait, and the folder with a link to the folder outside, as fast as it can, while
    /// the game appends and downloads. Nothing may reach outside; writes are either made in the folder or refused.
    /// </summary>
    [Fact]
    public void A_racer_who_swaps_names_for_links_leads_no_write_outside()
    {
        Files.WriteText("x", "");
        Files.WriteText("sub/v", "");
        File.CreateSymbolicLink(Files.PathOf("decoy"), BaitFile);
        Directory.CreateSymbolicLink(Files.PathOf("decoy-folder"), BaitFolder);
        var (written, refused, swaps) = (0, 0, 0);
        using var stop = new CancellationTokenSource();
        var racer = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                swaps += FileTricks.Exchange(Files.PathOf("x"), Files.PathOf("decoy")) ? 1 : 0;
                swaps += FileTricks.Exchange(Files.PathOf("sub"), Files.PathOf("decoy-folder")) ? 1 : 0;
            }
        });
        racer.Start();
        for (var attempt = 0; attempt < 4000; attempt++)
        {
            try
            {
                if (attempt % 2 == 0)
                {
                    Files.AppendText("x", "line\n");
                }
                else
                {
                    using var video = Files.Create("sub/v", ".part");
                    video.Stream.Write("video"u8);
                    video.Commit();
                }

                written++;
            }
            catch (Exception exception) when (DataFolder.IsFailure(exception))
            {
                refused++;
            }
        }

        stop.Cancel();
        racer.Join();
        TestContext.Current.TestOutputHelper?.WriteLine($"{written} written, {refused} refused, {swaps} swaps");
        Assert.True(written > 0 && refused > 0 && swaps > 100, $"{written} written, {refused} refused, {swaps} swaps");
        Assert.Equal(Bait, File.ReadAllText(BaitFile));
        Assert.Empty(Directory.GetFileSystemEntries(BaitFolder));
    }

    [Fact]
    public void Only_the_last_three_set_aside_copies_of_a_file_are_kept_and_each_is_named_rightly()
    {
        Directory.CreateDirectory(Files.PathOf("x.bad.1"));
        for (var time = 0; time < 5; time++)
        {
            Files.WriteText("x", $"{time}");
            var kept = time % 2 == 0 ? Files.SetAside("x") : Files.SetAside("x", "kept"u8.ToArray().Concat(new[] { (byte)('0' + time) }).ToArray());
            Assert.Equal(time % 2 == 0 ? $"{time}" : $"kept{time}", Files.ReadText(kept));
        }

        // A folder under one of the names is passed over.
        Assert.Equal(["2", "kept3", "4"], [Files.ReadText("x.bad"), Files.ReadText("x.bad.2"), Files.ReadText("x.bad.3")]);
        Assert.False(Files.Exists("x.bad.4"));
        Assert.True(Files.FolderExists("x.bad.1"));
    }

    private sealed class Nothing : IDisposable
    {
        public void Dispose()
        {
        }
    }

    private IDisposable Plant(string name, string kind)
    {
        var path = Files.PathOf(name);
        switch (kind)
        {
            case "pipe":
                FileTricks.MakePipe(path);
                return new Nothing();
            case "fed pipe":
                FileTricks.MakePipe(path);
                return FileTricks.Feed(path);
            case "socket":
                return FileTricks.MakeSocket(path);
            case "second name":
                FileTricks.MakeHardLink(BaitFile, path);
                return new Nothing();
            default:
                Directory.CreateDirectory(path);
                return new Nothing();
        }
    }

    private static T Run<T>(Func<T> operation)
    {
        var task = Task.Run(operation);
        Assert.True(task.Wait(Prompt), "It waits on the file.");
        return task.Result;
    }
}
