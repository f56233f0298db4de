namespace Furrowfield.Engine.Audio;

using Furrowfield.Engine.Runtime;

/// <summary>Mixes the playing sources of a run into the samples that the sound device asks for.</summary>
public sealed class Mixer
{
    public const string MusicBus = "MusicVolume";
    public const string EffectsBus = "SFXVolume";

    /// <summary>Above this the sum is bent smoothly towards 1 instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly Dictionary<string, float> parameters = [];
    private readonly List<Voice> voices = [];

    /// <summary>Holds every source where it is.</summary>
    public bool Paused { get; set; }

    internal List<SoundListener> Listeners { get; } = [];

    /// <summary>A bus's volume as a slider shows it, from 0 to 1.</summary>
    public float this[string bus]
    {
        get => parameters.GetValueOrDefault(bus, 1);
        set => parameters[bus] = value;
    }

    /// <summary>Fills a buffer with the next mono samples. Call it on the main thread.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        foreach (var voice in voices)
            voice.MixInto(output, LoudnessOf(voice.Source), Paused || voice.Source.IsPaused);
        voices.RemoveAll(static voice => voice.IsOver || (voice.IsReleased && voice.IsSilent));

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal Voice Start(SoundSource source, SoundClip clip)
    {
        var voice = new Voice(source, clip);
        voices.Add(voice);
        return voice;
    }

    internal void Release(Voice voice)
    {
        voice.IsReleased = true;
        if (voice.IsSilent)
            voices.Remove(voice);
    }

    private float LoudnessOf(SoundSource source)
    {
        // Squaring makes the slider's travel sound even.
        var slider = Maths.Clamp01(this[source.Bus]);
        var loudness = source.Volume * slider * slider;
        if (source.Range <= 0 || Listeners.Count == 0)
            return loudness;
        var nearness = Maths.Clamp01(1 - Vector3.Distance(source.Node.Position, Listeners[^1].Node.Position) / source.Range);
        return loudness * nearness * nearness;
    }
}
