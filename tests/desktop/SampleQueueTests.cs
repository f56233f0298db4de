/*
 * Reads twice as many samples as were written, two times over, to check that sound passes
 * unchanged and that running dry fades to silence.
 */
namespace Furrowfield.Tests.Desktop;

using Furrowfield.Desktop.Sound;

public sealed class SampleQueueTests
{
    [Fact]
    public void SamplesPassUnchangedAndAGapMakesNoClick()
    {
        var queue = new SampleQueue();
        var wave = Enumerable.Range(0, 10_000).Select(i => 0.8f * MathF.Cos(i * 0.001f)).ToArray();
        var heard = new float[30_000];
        queue.Write(wave);
        queue.Read(heard.AsSpan(0, 20_000));
        queue.Write(wave);
        queue.Read(heard.AsSpan(20_000));

        Assert.Equal(wave, heard[..10_000]);
        Assert.Equal(0, heard[19_999]);
        // The wave restarts at 0.8, far above the allowed step of 0.03, so its first 2,000 samples
        // may be faded in.
        Assert.Equal(wave[2000..], heard[22_000..]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.03f);
    }
}
