/*
 * Holds the routines and tweens of a run and moves them on in list order. Start runs a routine's
 * first step at once unless it is already done. Advance resumes routines whose wait is over and
 * then the tweens, while EndFrame resumes those awaiting the end of the frame. Finished routines
 * leave the list only in EndFrame, so indexes stay valid while steps run.
 */
namespace Furrowfield.Engine.Time;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Resumes the routines, delayed calls and tweens of a run, each in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<Tween> tweens = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps, bool isCall)
    {
        var routine = new Routine(owner, steps, isCall);
        routines.Add(routine);
        if (!routine.IsDone)
            routine.Resume();
        return routine;
    }

    public Routine StartCall(Component owner, Action call, float delay, float? interval)
    {
        return Start(owner, Calls(), isCall: true);

        IEnumerable<Wait> Calls()
        {
            // Counting from the first due time keeps a repeated call from drifting by a frame each round.
            var time = owner.Run.Time;
            var due = time.Now + delay;
            do
            {
                yield return Wait.Seconds(due - time.Now);
                Callback.Invoke(call, owner);
                // With a first call due at 2 but made at 2.01, an interval of 0.5 gives a due time
                // of 2.5 and a wait of 0.49.
                due += interval ?? 0;
            }
            while (interval is not null);
        }
    }

    public void Stop(Component owner, bool calls)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.IsCall == calls)
                routine.Stop();
        }
    }

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(Clock time)
    {
        // The count is taken first because a step may start routines, which have already run their
        // first step in Start and must not go on again in this pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(time))
                routines[i].Resume();
        }

        for (int i = 0, count = tweens.Count; i < count; i++)
            Callback.Invoke(static tween => tween.Advance(), tweens[i], tweens[i].Owner);
        tweens.RemoveAll(static tween => tween.IsDone);
    }

    public void EndFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsEndOfFrame)
                routines[i].Resume();
        }

        // Going backwards, RemoveAt shifts only entries already looked at.
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var routine = routines[i];
            if (!routine.IsDone)
                continue;
            routines.RemoveAt(i);
            routine.Release();
        }
    }
}
