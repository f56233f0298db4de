namespace Furrowfield.Desktop.Sound;

/// <summary>Carries samples from the main thread to the sound device's thread, without a lock. One thread writes and one reads.</summary>
internal sealed class SampleQueue
{
    public const int Capacity = 1 << 14;

    /// <summary>The share of a jump in the wave that is left after each sample: it is gone within a few milliseconds.</summary>
    private const float Settling = 0.98f;

    private readonly float[] samples = new float[Capacity];
    private long written;
    private long read;
    private float last;
    private float jump;
    private bool ranDry;

    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>The caller keeps <see cref="Count"/> within the capacity.</summary>
    public void Write(ReadOnlySpan<float> source)
    {
        for (var i = 0; i < source.Length; i++)
            samples[(written + i) % Capacity] = source[i];
        Volatile.Write(ref written, written + source.Length);
    }

    /// <summary>Where the queue runs dry, as it does while a scene loads, the wave glides to silence and back instead of clicking.</summary>
    public void Read(Span<float> output)
    {
        var ready = Math.Min(Count, output.Length);
        for (var i = 0; i < output.Length; i++)
        {
            var isDry = i >= ready;
            var sample = isDry ? 0 : samples[(read + i) % Capacity];
            jump = (isDry == ranDry ? jump : last - sample) * Settling;
            jump = Math.Abs(jump) < 1e-6f ? 0 : jump;
            (ranDry, last) = (isDry, sample + jump);
            output[i] = last;
        }

        Volatile.Write(ref read, read + ready);
    }
}
