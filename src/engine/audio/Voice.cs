namespace Furrowfield.Engine.Audio;

using Furrowfield.Engine.Runtime;

/// <summary>One playing of a clip. Every change of loudness is a short ramp, because a jump is heard as a click.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip)
{
    private const float RampPerSample = 1 / (0.01f * SoundClip.SampleRate);

    private double position;
    private float gain;

    public SoundSource Source => source;
    public bool IsReleased { get; set; }
    public bool IsOver { get; private set; }
    public bool IsSilent => gain == 0;

    public void MixInto(Span<float> output, float loudness, bool held)
    {
        if (clip.SamplesIfReady is not { Length: > 0 } samples)
            return;

        var stopping = IsReleased || held;
        var target = stopping ? 0 : loudness;
        if (position == 0 && !source.Loop)
            gain = target; // A ramp would blunt the attack, and a clip starts from silence anyway.

        for (var i = 0; i < output.Length && !IsOver && !(stopping && IsSilent); i++)
        {
            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : source.Loop ? samples[0] : 0;
            gain = Maths.Approach(gain, target, RampPerSample);
            output[i] += gain * float.Lerp(samples[index], next, (float)(position - index));
            position += source.Pitch;
            if (position < samples.Length)
                continue;
            position %= samples.Length;
            IsOver = !source.Loop;
        }
    }
}
