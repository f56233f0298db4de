namespace VeyraGames.Kestrova.CrossPromo;

using VeyraGames.Kestrova.Sdk;

/// <summary>Plays a local video into a bitmap. For one that cannot be played, the bitmap stays clear for a while and the end is reported.</summary>
public sealed class VideoPlayer(Bitmap target) : Component
{
    /// <summary>Longer than the spotlight takes to prepare its next campaign, so that the rotation goes on without pictures.</summary>
    private const float UnplayableSeconds = 6;

    private IVideoStream? stream;
    private double? endsAt;

    public event Action? Ended;

    /// <summary>The last picture of the video before stays until the new one has its first.</summary>
    public void Play(string path)
    {
        Close();
        stream = Run.Services.Get<IVideoDecoder>().Open(path, target);
    }

    /// <summary>Stops without reporting the end, and clears the bitmap.</summary>
    public void Stop()
    {
        Close();
        Array.Clear(target.Pixels);
        target.Version++;
    }

    protected override void OnFrame()
    {
        var status = stream?.Advance(Run.Time.RealDelta);
        if (status == VideoStatus.Failed)
        {
            Stop();
            endsAt = Run.Time.RealNow + UnplayableSeconds;
        }
        else if (status == VideoStatus.Ended || Run.Time.RealNow >= endsAt)
        {
            Close();
            Ended?.Invoke();
        }
    }

    protected override void OnDisabled() => Close();

    private void Close()
    {
        stream?.Dispose();
        (stream, endsAt) = (null, null);
    }
}
