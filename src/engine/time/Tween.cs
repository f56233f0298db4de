namespace Furrowfield.Engine.Time;

using Furrowfield.Engine.Objects;

public enum Repetition { Restart, BackAndForth }

/// <summary>
/// Changes values over time. It starts when it is made and ends with its object.
/// <see cref="Join"/> and <see cref="Then"/> make it a sequence.
/// </summary>
public sealed class Tween : IPending
{
    private readonly List<(float Start, float Seconds, Action<float> Apply)> tracks = [];
    private float length;
    private float elapsed;
    private bool killed;

    /// <param name="apply">Receives the eased progress from 0 to 1; <see cref="Tweens"/> has the usual ones.</param>
    public Tween(Node owner, float seconds, Action<float> apply)
    {
        Owner = owner;
        Then(seconds, apply);
        owner.Run.Scheduler.Add(this);
    }

    public Node Owner { get; }
    public Ease Ease { get; init; } = Ease.Out;
    public bool InRealTime { get; init; }

    /// <summary>How it repeats without end; null plays it once.</summary>
    public Repetition? Loop { get; init; }

    public Action? Completed { get; init; }

    public bool IsDone => killed || Owner.IsDestroyed;

    /// <summary>Adds a change that runs beside the last one added.</summary>
    public Tween Join(Action<float> apply)
    {
        tracks.Add(tracks[^1] with { Apply = apply });
        return this;
    }

    /// <summary>Adds a change that runs after all the others.</summary>
    public Tween Then(float seconds, Action<float> apply)
    {
        tracks.Add((length, seconds, apply));
        length += seconds;
        return this;
    }

    /// <summary>Stops it where it is, without <see cref="Completed"/>.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end and raises <see cref="Completed"/>.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        killed = true;
        ShowAt(length);
        Completed?.Invoke();
    }

    internal void Advance()
    {
        if (IsDone)
            return;
        var time = Owner.Run.Time;
        elapsed += InRealTime ? time.RealDelta : time.Delta;
        if (Loop is null || length <= 0)
        {
            if (elapsed >= length)
                Complete();
            else
                ShowAt(elapsed);
            return;
        }

        elapsed %= Loop == Repetition.BackAndForth ? 2 * length : length;
        ShowAt(length - Math.Abs(length - elapsed));
    }

    private void ShowAt(float time)
    {
        foreach (var (start, seconds, apply) in tracks)
        {
            if (time >= start)
                apply(time >= start + seconds ? 1 : Ease.At((time - start) / seconds));
        }
    }
}
