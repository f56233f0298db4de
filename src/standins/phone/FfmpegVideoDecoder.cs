namespace Furrowfield.StandIns.Phone;

using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using VeyraGames.Kestrova.Sdk;

/// <summary>Decodes with an ffmpeg child process. Where the program is missing, every video fails.</summary>
public sealed class FfmpegVideoDecoder(string program = "ffmpeg") : IVideoDecoder
{
    private const int FramesPerSecond = 24;
    private const int LongestVideoSeconds = 120;

    public IVideoStream Open(string path, Bitmap target)
    {
        var size = $"{target.Width}:{target.Height}";
        string[] arguments =
        [
            "-nostdin", "-loglevel", "quiet", "-threads", "1", "-filter_threads", "1",

            // The file comes from outside. As a playlist it could have ffmpeg read other files, or the network.
            "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska", "-i", "file:" + path,
            "-an", "-t", $"{LongestVideoSeconds}",
            "-vf", $"fps={FramesPerSecond},scale={size}:force_original_aspect_ratio=decrease,pad={size}:-1:-1",
            "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
        ];
        return new Playing(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, CreateNoWindow = true }, target);
    }

    /// <summary>A thread of its own starts the process and reads its pictures into a few buffers, which go round between it and the frames.</summary>
    private sealed class Playing : IVideoStream
    {
        private const int Buffers = 3;
        private const float FrameSeconds = 1f / FramesPerSecond;
        private const float PatienceSeconds = 5;

        private readonly BlockingCollection<byte[]> empty = [];
        private readonly ConcurrentQueue<byte[]> filled = [];
        private readonly CancellationTokenSource ending = new();
        private readonly Bitmap target;
        private volatile bool isExhausted;
        private bool hasShownPicture;
        private float overdueSeconds;

        public Playing(ProcessStartInfo start, Bitmap target)
        {
            this.target = target;
            new Thread(() => Read(start)) { IsBackground = true, Name = "Video" }.Start();
        }

        public VideoStatus Advance(float seconds)
        {
            overdueSeconds += seconds;
            var wasExhausted = isExhausted;
            while (overdueSeconds >= 0 && filled.TryDequeue(out var picture))
            {
                picture.CopyTo(target.Pixels, 0);
                target.Version++;
                hasShownPicture = true;
                empty.Add(picture);

                // After a stall the video goes on from where it was, and does not race to catch up.
                overdueSeconds = Math.Min(overdueSeconds, Buffers * FrameSeconds) - FrameSeconds;
            }

            if (wasExhausted && filled.IsEmpty)
                return hasShownPicture ? VideoStatus.Ended : VideoStatus.Failed;
            return overdueSeconds > PatienceSeconds ? VideoStatus.Failed : VideoStatus.Playing;
        }

        public void Dispose() => ending.Cancel();

        private void Read(ProcessStartInfo start)
        {
            try
            {
                for (var i = 0; i < Buffers; i++)
                    empty.Add(new byte[target.Pixels.Length]);
                using var process = Process.Start(start)!;
                using var pictures = process.StandardOutput.BaseStream;
                try
                {
                    // Killing the process is also what ends a read that hangs.
                    using var killer = ending.Token.Register(() => Kill(process));
                    foreach (var buffer in empty.GetConsumingEnumerable(ending.Token))
                    {
                        pictures.ReadExactly(buffer);
                        filled.Enqueue(buffer);
                    }
                }
                finally
                {
                    Kill(process);
                }
            }
            catch (Exception exception) when (exception is Win32Exception or IOException or OperationCanceledException)
            {
                // No ffmpeg, the end of the pictures, or the end of the playing. Advance tells them apart by what it has shown.
            }

            isExhausted = true;
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (Win32Exception)
        {
            // It is ending by itself.
        }
    }
}
