/*
 * Runs an iterator of waits on behalf of a component. IsDue tests the current wait against the
 * clock; Resume advances to the next yield and records its deadline and frame. Stop or the owner's
 * destruction only marks it done, and Release disposes the iterator.
 */
namespace Furrowfield.Engine.Time;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>A started routine or delayed call.</summary>
public sealed class Routine : IPending
{
    /// <summary>Frame times are floats: without this slack, fifty frames of 0.02 s fall just short of a second.</summary>
    private const double Slack = 1e-5;

    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private long waitingSinceFrame;
    private double due;
    private bool stopped;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool isCall)
    {
        (Owner, IsCall) = (owner, isCall);
        this.steps = steps.GetEnumerator();
    }

    public bool IsDone => stopped || Owner.IsDestroyed;

    internal Component Owner { get; }
    internal bool IsCall { get; }
    internal bool AwaitsEndOfFrame => !IsDone && wait.Kind == WaitKind.EndOfFrame;

    public void Stop() => stopped = true;

    /// <summary>
    /// A wait never ends in the frame that began it, so one of zero length still costs a frame.
    /// End-of-frame waits are never due here; AwaitsEndOfFrame reports them.
    /// </summary>
    internal bool IsDue(Clock time) => !IsDone && time.Frame > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.GameTime => time.Now + Slack >= due,
        WaitKind.RealTime => time.RealNow + Slack >= due,
        WaitKind.Pending => wait.Pending!.IsDone,
        _ => false,
    };

    internal void Resume()
    {
        try
        {
            if (!steps.MoveNext())
            {
                stopped = true;
                return;
            }
        }
        catch (Exception exception)
        {
            stopped = true;
            Log.Failure(Owner, exception);
            return;
        }

        var time = Owner.Run.Time;
        wait = steps.Current;
        waitingSinceFrame = time.Frame;
        // Counted from this resume: a wait of 1 s begun at 10.02 is due at 11.02, so lateness
        // carries over.
        due = wait.Length + (wait.Kind == WaitKind.RealTime ? time.RealNow : time.Now);
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was cut short.</summary>
    internal void Release() => Callback.Invoke(static steps => steps.Dispose(), steps, Owner);
}
