namespace Furrowfield.Engine.Objects;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;

/// <summary>Behaviour attached to a <see cref="Node"/>. A step that throws is logged, and the frame goes on.</summary>
public abstract class Component : IDestroyable
{
    private bool created;
    private bool destroying;

    /// <summary>The object that carries the component. It is set when the component is added.</summary>
    public Node Node { get; private set; } = null!;

    public Run Run => Node.Run;

    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch. Its routines and delayed calls go on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled and its object is active.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>The repeated steps for which the tree has it listed.</summary>
    internal ComponentStep Listed { get; set; }

    internal bool NeedsRefresh => (NodeIsAwake && !created) || IsRunning != (NodeIsAwake && Enabled);

    private bool NodeIsAwake => !destroying && Node.ActiveInTree && !Node.Dormant;

    /// <summary>Removes the component from its object at once.</summary>
    public void Destroy()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        if (created)
            Perform(ComponentStep.Destroyed);
        IsDestroyed = true;
        Node.Detach(this);
    }

    /// <summary>Runs a routine up to its first wait, and resumes it until it ends or this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Run.Scheduler.Start(this, steps, isCall: false);

    public void StopRoutines() => Run.Scheduler.Stop(this, calls: false);

    /// <summary>Calls a method once, after a delay in game time.</summary>
    public Routine CallLater(Action call, float seconds) => Run.Scheduler.StartCall(this, call, seconds, interval: null);

    /// <summary>Calls a method after a delay and then at an interval, both in game time.</summary>
    public Routine CallRepeatedly(Action call, float firstAfter, float interval) => Run.Scheduler.StartCall(this, call, firstAfter, interval);

    /// <summary>Cancels every delayed and repeated call of this component.</summary>
    public void CancelCalls() => Run.Scheduler.Stop(this, calls: true);

    public override string ToString() => $"{GetType().Name} on \"{Node}\"";

    /// <summary>Once: when it is added to an active object or its object first becomes active, enabled or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time it starts running.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first physics step or frame.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Fifty times a game second, before the bodies move.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame, after every <see cref="OnFrame"/>, routine and tween: for cameras and others that follow.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Each time it stops running, also just before it is destroyed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    internal void AttachTo(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        Node = node;
        Refresh();
    }

    internal void Refresh()
    {
        if (NodeIsAwake && !created)
        {
            created = true;
            Perform(ComponentStep.Created);
        }

        if (IsRunning == (NodeIsAwake && Enabled))
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
            Run.Tree.Enlist(this);
        Perform(IsRunning ? ComponentStep.Enabled : ComponentStep.Disabled);
    }

    internal void Perform(ComponentStep step)
    {
        try
        {
            switch (step)
            {
                case ComponentStep.Created: OnCreated(); break;
                case ComponentStep.Enabled: OnEnabled(); break;
                case ComponentStep.FirstFrame: OnFirstFrame(); break;
                case ComponentStep.PhysicsStep: OnPhysicsStep(); break;
                case ComponentStep.Frame: OnFrame(); break;
                case ComponentStep.AfterFrame: OnAfterFrame(); break;
                case ComponentStep.Disabled: OnDisabled(); break;
                case ComponentStep.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Failure(this, exception);
        }
    }
}
