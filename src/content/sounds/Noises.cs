namespace Furrowfield.Content.Sounds;

/// <summary>Sounds that are no notes.</summary>
internal static class Noises
{
    /// <summary>A puff of noise that swells quickly and dies away.</summary>
    /// <param name="brightness">From a dull thud near 0 to a hiss at 1.</param>
    public static float[] Puff(Random random, float seconds, float brightness)
    {
        var smoothed = 0f;
        return Shaped(seconds, share => (smoothed = float.Lerp(smoothed, random.Between(-1, 1), brightness))
            * Math.Min(1, share * 8) * (1 - share) * (1 - share));
    }

    /// <summary>One syllable of a bird: a whistle that slides from one frequency to another.</summary>
    public static float[] Chirp(float seconds, float fromHertz, float toHertz) => Shaped(seconds, share =>
        MathF.Sin(MathF.Tau * seconds * share * float.Lerp(fromHertz, toHertz, share / 2)) * MathF.Pow(float.SinPi(share), 2));

    private static float[] Shaped(float seconds, Func<float, float> sampleAt)
    {
        var count = (int)(seconds * SoundClip.SampleRate);
        return [.. Enumerable.Range(0, count).Select(i => sampleAt((float)i / count))];
    }
}
