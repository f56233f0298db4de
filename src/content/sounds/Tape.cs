namespace Furrowfield.Content.Sounds;

/// <summary>A length of sound being put together. It is a ring: what runs off its end comes in at its start, so a loop has no seam.</summary>
internal sealed class Tape(float seconds)
{
    /// <summary>Echo delays in seconds, with no common measure, so that they blur into a room instead of ringing.</summary>
    private static readonly float[] Echoes = [0.043f, 0.071f, 0.113f, 0.167f, 0.229f, 0.307f];

    private readonly float[] samples = new float[(int)(seconds * SoundClip.SampleRate)];
    private readonly Dictionary<(Instrument, int, float), float[]> notes = [];

    public Tape Add(float at, float[] sound, float level)
    {
        var start = (int)(at * SoundClip.SampleRate) + samples.Length;
        for (var i = 0; i < sound.Length; i++)
            samples[(start + i) % samples.Length] += sound[i] * level;
        return this;
    }

    public Tape Note(float at, Instrument instrument, int pitch, float length, float level = 1)
    {
        if (!notes.TryGetValue((instrument, pitch, length), out var note))
            notes[(instrument, pitch, length)] = note = instrument.Play(pitch, length);
        return Add(at, note, level);
    }

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    public Tape Arpeggio(float at, Instrument instrument, float gap, float length, params int[] pitches)
    {
        foreach (var (index, pitch) in pitches.Index())
            Note(at + index * gap, instrument, pitch, length);
        return this;
    }

    /// <summary>Adds soft echoes, as of a wooden room.</summary>
    public Tape InRoom()
    {
        foreach (var (index, echo) in Echoes.Index())
        {
            var delay = (int)(echo * SoundClip.SampleRate);
            var wrapped = samples[^delay..];
            var level = index % 2 == 0 ? 0.16f : -0.13f;
            for (var i = samples.Length - 1; i >= 0; i--)
                samples[i] += level * (i >= delay ? samples[i - delay] : wrapped[i]);
        }

        return this;
    }

    /// <summary>The samples, scaled to a peak, for playing round and round.</summary>
    public float[] AsLoop(float peak)
    {
        var scale = peak / samples.Max(Math.Abs);
        foreach (ref var sample in samples.AsSpan())
            sample *= scale;
        return samples;
    }

    /// <summary>The samples, scaled to a peak, with both ends brought to silence.</summary>
    public float[] AsEffect(float peak)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Math.Min(1, i / 32f) * Math.Min(1, (samples.Length - 1 - i) / (0.1f * samples.Length));
        return AsLoop(peak);
    }
}
