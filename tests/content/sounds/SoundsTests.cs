namespace Furrowfield.Tests.Content.Sounds;

using Furrowfield.Content.Sounds;

public class SoundsTests
{
    private static readonly SoundClip[] Loops = [Sounds.MenuMusic, Sounds.GamePlayMusic, Sounds.Engine];

    public static TheoryData<string> Names => [.. typeof(Sounds).GetFields().Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_audible_and_neither_clips_nor_clicks(string name)
    {
        var clip = (SoundClip)typeof(Sounds).GetField(name)!.GetValue(null)!;
        var samples = clip.Samples;

        Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.8f);
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.04, 0.3);
        Assert.InRange(samples.Average(), -0.02f, 0.02f);

        // A click is a sudden bend in the wave. A loop is followed across its seam, an effect from silence into silence.
        float[] played = Loops.Contains(clip) ? [.. samples, .. samples[..2]] : [0, 0, .. samples, 0, 0];
        Assert.InRange(Enumerable.Range(2, played.Length - 2).Max(i => Math.Abs(played[i] - 2 * played[i - 1] + played[i - 2])), 0, 0.06f);
    }
}
