namespace Furrowfield.Engine.Audio;

/// <summary>A mono sound. Its samples are made on a worker thread when they are first wanted, and shared by all runs.</summary>
public sealed class SoundClip(Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(synthesise));

    /// <summary>The samples from -1 to 1, waiting for them if need be.</summary>
    public float[] Samples => samples.Value.Result;

    /// <summary>The samples if they are ready, so that no frame waits for a piece of music.</summary>
    internal float[]? SamplesIfReady => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;
}
