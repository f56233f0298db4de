namespace VeyraGames.Kestrova.Sdk;

public enum VideoStatus { Playing, Ended, Failed }

/// <summary>Turns a video file into pictures.</summary>
public interface IVideoDecoder
{
    /// <summary>Begins decoding a local file into a bitmap. It returns at once; a file that cannot be played fails later.</summary>
    IVideoStream Open(string path, Bitmap target);
}

/// <summary>One playing of a video. Disposing it ends all work on it.</summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Moves on by real seconds and updates the bitmap, without ever waiting for a picture.</summary>
    VideoStatus Advance(float seconds);
}
