namespace Furrowfield.Tests.Support;

using VeyraGames.Kestrova.Sdk;

/// <summary>Plays every video for a set time on the run's clock, without a process or a picture.</summary>
public sealed class ScriptedVideo : IVideoDecoder
{
    public const float Seconds = 8;

    public bool IsBroken { get; set; }

    /// <summary>The paths of the videos that are open now.</summary>
    public List<string> Playing { get; } = [];

    public IVideoStream Open(string path, Bitmap target)
    {
        Playing.Add(path);
        return new Stream(this, path);
    }

    private sealed class Stream(ScriptedVideo decoder, string path) : IVideoStream
    {
        private float played;

        public VideoStatus Advance(float seconds) =>
            decoder.IsBroken ? VideoStatus.Failed : (played += seconds) < Seconds ? VideoStatus.Playing : VideoStatus.Ended;

        public void Dispose() => decoder.Playing.Remove(path);
    }
}
