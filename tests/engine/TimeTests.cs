/*
 * Tests routines, delayed calls and tweens against the game clock, which follows Time.Scale, and
 * the real clock, which does not. Pass lets real seconds go by, so at a scale of 0.5 the game
 * clock gains half as much. The work hangs on Owner, a component with no steps of its own.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;

public sealed class TimeTests : IDisposable
{
    private readonly TestRun test = new();
    private readonly Owner owner;

    /// <summary>
    /// The field initialiser has already made the run, so the node joins it.
    /// </summary>
    public TimeTests() => owner = new Node("Owner").Add<Owner>();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_routine_starts_at_once_counts_the_right_clock_and_ends_with_its_object()
    {
        var reached = new List<double>();
        IEnumerable<Wait> Steps()
        {
            foreach (var wait in (Wait[])[Wait.Frame, Wait.EndOfFrame, Wait.Seconds(1), Wait.RealSeconds(1), Wait.RealSeconds(5), Wait.Frame])
            {
                reached.Add(Math.Round(test.Run.Time.RealNow, 2));
                yield return wait;
            }
        }

        test.Run.Time.Scale = 0.5f;
        owner.StartRoutine(Steps());
        test.Pass(4);
        // At half speed, one game second lasts from 0.02 to 2.02, and one real second ends at
        // 3.02. The wait of 5 would end at 8.02, but the owner is destroyed at about 4, so no
        // sixth time is noted.
        owner.Node.Destroy();
        test.Pass(10);

        Assert.Equal([0, 0.02, 0.02, 2.02, 3.02], reached);
    }

    [Fact]
    public void Repeated_calls_do_not_drift_and_cancelling_them_spares_routines()
    {
        var (ticks, late) = (0, 0);
        IEnumerable<Wait> Patient()
        {
            yield return Wait.Seconds(101);
            late += 10;
        }

        owner.CallRepeatedly(() => ticks++, 0, 1);
        owner.CallLater(() => late++, 101);
        owner.StartRoutine(Patient());
        // Ticks fall due at 0, 1, and so on to 100, which makes 101. Were each second counted from
        // the frame of the last call, frames of 0.07 would stretch it to 1.05 and give about 96.
        while (test.Run.Time.Now < 100.5)
            test.Run.Step(0.07f);
        // Both the late call and the routine are due at 101. Only the routine's 10 may arrive; a
        // sum of 11 would mean that the call had survived.
        owner.CancelCalls();
        test.Pass(3);

        Assert.Equal((101, 10), (ticks, late));
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn_and_completes_once()
    {
        var (a, b, c, completions) = (0f, 0f, 0f, 0);
        var tween = new Tween(owner.Node, 1, t => a = t) { Ease = Ease.Linear, Completed = () => completions++ }
            .Join(t => b = 2 * t).Then(2, t => c = t);

        test.Pass(0.5);
        Assert.Equal([0.5f, 1, 0], [MathF.Round(a, 3), MathF.Round(b, 3), c]);
        // At 1.5 seconds the first part is over and the second is 0.5 into its 2, hence 0.25.
        test.Pass(1);
        Assert.Equal([1, 2, 0.25f], [a, b, MathF.Round(c, 3)]);
        tween.Complete();
        Assert.Equal((1, 1), (c, completions));
        test.Pass(3);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// After 1.2 real seconds the game clock stands at 0.6. In real time the loop is 0.2 into its
    /// second round, which reads 0.2 on a restart and 1 - 0.2 = 0.8 on the way back.
    /// </summary>
    [Theory]
    [InlineData(Repetition.Restart, false, 0.6f)]
    [InlineData(Repetition.Restart, true, 0.2f)]
    [InlineData(Repetition.BackAndForth, true, 0.8f)]
    public void A_loop_follows_its_type_and_its_clock(Repetition loop, bool inRealTime, float expected)
    {
        var value = 0f;
        test.Run.Time.Scale = 0.5f;
        _ = new Tween(owner.Node, 1, t => value = t) { Ease = Ease.Linear, Loop = loop, InRealTime = inRealTime };
        test.Pass(1.2);
        Assert.Equal(expected, value, 3);
    }

    private sealed class Owner : Component;
}
