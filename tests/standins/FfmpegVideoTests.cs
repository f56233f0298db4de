/*
 * Plays files through the video decoder and watches the bitmap it draws on and the status it
 * returns. The constructor writes a bundled video to the test folder before each test, PlayOut
 * advances a stream until it ends, fails or runs out of time, and IsProcessRunning looks for the
 * decoder's process by the video's path.
 */
namespace Furrowfield.Tests.StandIns;

using Furrowfield.StandIns.Backend;
using Furrowfield.StandIns.Phone;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Sdk;

/// <summary>These start the real ffmpeg, and are skipped on a machine without one.</summary>
public sealed class FfmpegVideoTests : IDisposable
{
    private readonly TestRun test = new();
    private readonly Bitmap picture = new(96, 54);
    private readonly string video;

    public FfmpegVideoTests()
    {
        // The spaces, semicolon and $( ) would break the path if it ever went through a shell
        // unquoted.
        video = Path.Combine(test.Folder, "a video; $(odd).mp4");
        using var file = File.Create(video);
        BundledProject.Videos.First().Value().CopyTo(file);
    }

    private static bool HasFfmpeg => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, "ffmpeg")) || File.Exists(Path.Combine(folder, "ffmpeg.exe")));

    [Fact]
    public void A_bundled_video_plays_to_its_end_and_outlasts_the_preparing_of_the_next()
    {
        Assert.SkipUnless(HasFfmpeg, "There is no ffmpeg.");
        using var stream = new FfmpegVideoDecoder().Open(video, picture);

        Assert.Equal(VideoStatus.Ended, PlayOut(stream));
        Assert.Equal(8 * 24, picture.Version);
        Assert.True(picture.Pixels.Distinct().Count() > 50, "The picture is blank.");
    }

    [Theory]
    [InlineData("no-such-program", null)]
    [InlineData("ffmpeg", "rubbish")]
    [InlineData("ffmpeg", "ffconcat version 1.0\nfile inner.mp4\n")]
    public void A_missing_program_a_broken_file_and_a_playlist_all_fail(string program, string? content)
    {
        // The playlist names a real video, so its failure cannot be put down to a missing file.
        File.Copy(video, Path.Combine(test.Folder, "inner.mp4"));
        if (content is not null)
            File.WriteAllText(video, content);
        using var stream = new FfmpegVideoDecoder(program).Open(video, picture);

        Assert.Equal((VideoStatus.Failed, 0), (PlayOut(stream), picture.Version));
    }

    [Fact]
    public void Stopping_ends_the_process()
    {
        Assert.SkipUnless(HasFfmpeg && OperatingSystem.IsLinux(), "This needs ffmpeg and /proc.");
        var stream = new FfmpegVideoDecoder().Open(video, picture);
        // Without first seeing the process run, the wait after Dispose could pass before it had
        // even started.
        Assert.True(SpinWait.SpinUntil(IsProcessRunning, TimeSpan.FromSeconds(30)));

        stream.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !IsProcessRunning(), TimeSpan.FromSeconds(30)));
    }

    public void Dispose() => test.Dispose();

    /// <summary>Time passes only after a picture has come, so that a busy machine does not look like a decoder that hangs.</summary>
    private VideoStatus PlayOut(IVideoStream stream)
    {
        var (status, seen, deadline) = (VideoStatus.Playing, 0, DateTime.UtcNow.AddSeconds(60));
        while (status == VideoStatus.Playing && DateTime.UtcNow < deadline)
        {
            // A new picture earns one advance of 0.2 s, and the calls after it pass 0 until
            // Version moves again. If 60 s of real time run out, the status is still Playing and
            // the caller's assertion fails.
            var seconds = picture.Version == seen ? 0 : 0.2f;
            seen = picture.Version;
            status = stream.Advance(seconds);
            Thread.Sleep(1);
        }

        return status;
    }

    private bool IsProcessRunning() => Directory.EnumerateDirectories("/proc").Any(process =>
    {
        // A process may end between the listing and the read, which counts as not running.
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(video);
        }
        catch (Exception exception) when (DataFolder.IsFailure(exception))
        {
            return false;
        }
    });
}
