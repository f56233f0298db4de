/*
 * Renders a constant tone through the mixer and judges volume, pause, stop, loudness and distance
 * by the samples that come out. Start plays the looped clip on a new node, so a TestRun must exist
 * before it is called. As the tone never varies, a change in the output comes from the mixer
 * alone.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;

public class MixerTests
{
    private static readonly SoundClip Steady = new(() => [.. Enumerable.Repeat(0.5f, 1000)]);

    [Fact]
    public void Volume_changes_pauses_and_stops_are_ramps_and_a_loud_sum_does_not_clip()
    {
        using var test = new TestRun();
        Assert.NotEmpty(Steady.Samples);
        var heard = new List<float>();
        // Returns the last of 2000 samples, by which time a ramp must have settled, and keeps them
        // all for the check at the end.
        float Listen()
        {
            var buffer = new float[2000];
            test.Run.Audio.Render(buffer);
            heard.AddRange(buffer);
            return buffer[^1];
        }

        var source = Start();
        Assert.Equal(0.5f, Listen());
        test.Run.Audio[Mixer.EffectsBus] = 0.5f;
        // Half the bus volume leaves a quarter of the level: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, Listen());
        source.Pause();
        Assert.Equal(0, Listen());
        source.Resume();
        Assert.Equal(0.125f, Listen());
        source.Node.Destroy();
        Assert.Equal(0, Listen());
        test.Run.Audio[Mixer.EffectsBus] = 1;
        // Three sources add up to 1.5, which must be held to 1 at most.
        _ = (Start(), Start(), Start());
        Assert.InRange(Listen(), 0.9f, 1);

        // The buffers are joined in one list, so jumps between two renders count too. At 0.005 a
        // sample, falling from 0.5 to silence takes at least 100 samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.005f);
    }

    /// <summary>
    /// At 20 of 40 metres the factor is one half squared, so 0.5 becomes 0.125; at 90, beyond the
    /// range, nothing is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(20, 0.125f)]
    [InlineData(90, 0)]
    public void A_source_with_a_range_fades_with_its_distance_from_the_listener(float metres, float level)
    {
        using var test = new TestRun();
        Assert.NotEmpty(Steady.Samples);
        Start(range: 40);
        new Node("Ear") { Position = new(metres, 0, 0) }.Add<SoundListener>();

        var heard = new float[2000];
        test.Run.Audio.Render(heard);
        Assert.Equal(level, heard[^1]);
    }

    private static SoundSource Start(float range = 0)
    {
        var source = new Node("Hum").Add(new SoundSource { Clip = Steady, Loop = true, Range = range });
        source.Play();
        return source;
    }
}
