namespace Furrowfield.Engine.Physics;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

/// <summary>
/// Lets gravity and collisions move its object. Setting the object's position or rotation teleports the body and stops it.
/// Its solid colliders must keep their place on it; its triggers may move.
/// </summary>
public class Body : Component
{
    private (Vector3 Position, Quaternion Rotation) previous, current, shown;
    private JSymmetricMatrix inertia;

    /// <summary>In kilograms.</summary>
    public float Mass { get; init; } = 1;

    /// <summary>The box over which the mass is spread.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    public Vector3 CentreOfMass { get; init; }

    /// <summary>Nothing that it meets can turn it.</summary>
    public bool StaysUpright { get; init; }

    /// <summary>In metres a second. A body that is not running stands still.</summary>
    public Vector3 Velocity
    {
        get => IsRunning ? Rigid.Velocity : Vector3.Zero;
        set
        {
            if (!IsRunning)
                return;
            AdoptTeleport();
            Rigid.Velocity = value;
        }
    }

    /// <summary>The solver's body, while this one runs. Its position is the centre of mass.</summary>
    internal RigidBody Rigid { get; private set; } = null!;

    /// <summary>
    /// How many times its mass that other bodies meet when they collide with it. Its own impulses, which are divided by
    /// <see cref="Mass"/>, act as before, so a heavier heft makes it harder to shove without changing how it moves by itself.
    /// </summary>
    internal float Heft
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                Rigid.SetMassInertia(inertia * value, Mass * value);
        }
    } = 1;

    /// <summary>A body that this one is joined to and does not collide with.</summary>
    internal Body? JoinedTo { get; set; }

    internal event Action? Teleported;

    protected sealed override void OnEnabled()
    {
        Rigid = Run.Physics.Add(this);
        var squared = Size * Size * Mass / 12;
        inertia = JSymmetricMatrix.CreateScale(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y);
        Rigid.SetMassInertia(inertia * Heft, Mass * Heft);
        (Rigid.Tag, Rigid.Friction, Rigid.Damping) = (this, 0, (0, 0));
        if (StaysUpright)
            Rigid.AllowedMotion = MotionAxes.Linear;
        MoveToNode();
        Run.Physics.Fixtures.Refile(this);
    }

    protected sealed override void OnDisabled()
    {
        Run.Physics.Fixtures.Refile(this);
        Run.Physics.Remove(this);
    }

    internal virtual void BeforeStep() { }

    /// <summary>The place for impulses: a force would act a step late.</summary>
    internal virtual void BeforeSubstep(float seconds) { }

    internal void AdoptTeleport()
    {
        if (shown == (Node.Position, Node.Rotation))
            return;
        MoveToNode();
        Teleported?.Invoke();
    }

    internal void AfterStep()
    {
        Quaternion rotation = Rigid.Orientation;
        previous = current;
        current = ((Vector3)Rigid.Position - Vector3.Transform(CentreOfMass, rotation), rotation);
        Show(1);
    }

    /// <summary>Puts the object between the poses of the last two steps.</summary>
    internal void Show(float blend)
    {
        AdoptTeleport();
        Node.Position = Vector3.Lerp(previous.Position, current.Position, blend);
        Node.Rotation = Quaternion.Lerp(previous.Rotation, current.Rotation, blend);
        shown = (Node.Position, Node.Rotation);
    }

    private void MoveToNode()
    {
        previous = current = shown = (Node.Position, Node.Rotation);
        Rigid.Position = Node.Position + Vector3.Transform(CentreOfMass, Node.Rotation);
        Rigid.Orientation = Quaternion.Normalize(Node.Rotation);
        Rigid.Velocity = Rigid.AngularVelocity = JVector.Zero;
    }
}
