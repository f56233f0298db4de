namespace Furrowfield.Engine.Physics;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>
/// Gives its object a form that rays and other colliders meet. It belongs to the nearest <see cref="Body"/> on its
/// object or above it; without one it is scenery, which may still be moved. It takes its object's scale when it is enabled.
/// </summary>
public sealed class Collider(ColliderShape shape) : Component
{
    public ColliderShape Shape => shape;

    /// <summary>A trigger stops nothing, and reports what enters it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Rays and cameras pass through it: for big zones and unseen walls.</summary>
    public bool IgnoresRays { get; init; }

    /// <summary>For a trigger around leaves and the like: a camera eases in front of it.</summary>
    public bool HidesView { get; init; }

    /// <summary>Whether the listeners on its body's object hear of its contacts, as well as those on its own.</summary>
    public bool ReportsToBody { get; init; } = true;

    public string Tag => Node.Tag;

    public Body? Body => Node.GetInParents<Body>() is { IsRunning: true } body ? body : null;

    /// <summary>Its presence in the world: a new one each time it is enabled.</summary>
    internal Fixture? Fixture { get; private set; }

    protected override void OnEnabled() => Fixture = Run.Physics.Fixtures.Add(this);

    protected override void OnDisabled()
    {
        Run.Physics.Fixtures.Remove(Fixture!);
        Fixture = null;
    }
}
