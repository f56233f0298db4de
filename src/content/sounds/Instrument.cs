namespace Furrowfield.Content.Sounds;

/// <summary>One overtone of an instrument: its multiple of the note's frequency, its level, and how fast it dies away.</summary>
internal readonly record struct Overtone(float Multiple, float Level, float DecayPerSecond);

/// <summary>A voice made of sine overtones. Every note starts and ends in silence.</summary>
internal sealed record Instrument(float AttackSeconds, float ReleaseSeconds, params Overtone[] Overtones)
{
    public static readonly Instrument Guitar =
        new(0.004f, 0.25f, new(1, 1, 2.2f), new(2, 0.5f, 3.4f), new(3, 0.26f, 5), new(4, 0.12f, 8), new(5, 0.06f, 12));

    public static readonly Instrument Marimba = new(0.003f, 0.3f, new(1, 1, 4.5f), new(3.98f, 0.22f, 16), new(9.2f, 0.04f, 40));
    public static readonly Instrument Bell = new(0.003f, 0.5f, new(1, 1, 2.6f), new(2, 0.3f, 4), new(3.01f, 0.14f, 6), new(5.4f, 0.05f, 11));
    public static readonly Instrument Bass = new(0.012f, 0.12f, new(1, 1, 1.3f), new(2, 0.45f, 2.4f), new(3, 0.14f, 5));
    public static readonly Instrument Reeds = new(0.7f, 0.9f, new(1, 1, 0.1f), new(1.003f, 0.6f, 0.1f), new(2, 0.2f, 0.2f), new(3, 0.08f, 0.3f));
    public static readonly Instrument Woodblock = new(0.001f, 0.03f, new(1, 1, 42), new(2.4f, 0.35f, 70));

    public static readonly Instrument Flute =
        new(0.06f, 0.16f, new(1, 1, 0.35f), new(2, 0.2f, 0.5f), new(3, 0.07f, 0.8f)) { Vibrato = 0.004f };

    /// <summary>How far a held note's frequency wavers, as a share of it.</summary>
    public float Vibrato { get; init; }

    /// <param name="pitch">In semitones; 69 is the A of 440 Hz.</param>
    public float[] Play(int pitch, float seconds)
    {
        var samples = new float[(int)((seconds + ReleaseSeconds) * SoundClip.SampleRate)];
        var radiansPerSample = Math.Tau * 440 * Math.Pow(2, (pitch - 69) / 12.0) / SoundClip.SampleRate;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / SoundClip.SampleRate;
            phase += radiansPerSample * (1 + Vibrato * Math.Min(1, 2 * time) * MathF.Sin(MathF.Tau * 5 * time));
            foreach (var (multiple, level, decay) in Overtones)
                samples[i] += level * MathF.Exp(-decay * time) * (float)Math.Sin(phase * multiple);
            samples[i] *= Ease.InOut.At(Math.Min(1, time / AttackSeconds)) * Ease.InOut.At(Maths.Clamp01(1 - (time - seconds) / ReleaseSeconds));
        }

        return samples;
    }
}
