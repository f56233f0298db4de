namespace Furrowfield.Engine.Physics;

using System.Diagnostics;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Time;
using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2;

/// <summary>The bodies, colliders and triggers of a run.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public const float Gravity = 9.81f;

    private const int Substeps = 2;

    private readonly List<Body> bodies = [];
    private readonly ContactTracker contacts;

    public PhysicsWorld()
    {
        Solver = new World { SubstepCount = Substeps, AllowDeactivation = false, BroadPhaseFilter = new JoinedBodiesFilter() };
        Solver.Gravity = -Gravity * Vector3.UnitY;
        Solver.PreSubStep += _ =>
        {
            foreach (var body in bodies)
                body.BeforeSubstep(Clock.PhysicsStep / Substeps);
        };
        Fixtures = new FixtureIndex(Solver);
        contacts = new ContactTracker(Fixtures);
    }

    /// <summary>For measuring: it runs while the bodies, wheels and triggers are stepped.</summary>
    public Stopwatch? StepTimer { get; set; }

    internal World Solver { get; }
    internal FixtureIndex Fixtures { get; }

    /// <summary>Raised after every component's physics step, for those that act on what the others have set.</summary>
    internal event Action? Stepping;

    /// <summary>
    /// Finds the nearest collider, solid or trigger, along a ray. The ray passes through colliders that it starts inside,
    /// those that ignore rays, and those on or below the object given as <paramref name="ignoring"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, out RayHit hit, Node? ignoring = null) =>
        Fixtures.Raycast(origin, Vector3.Normalize(direction), length, RayTargets.Any, ignoring, out hit);

    /// <summary>
    /// Whether a box is free of every solid collider but those on or below the objects given as <paramref name="ignoring"/>:
    /// the room that something would need there. Triggers take no room.
    /// </summary>
    public bool IsClear(Vector3 centre, Quaternion rotation, Vector3 size, params IReadOnlyList<Node> ignoring) =>
        SolidIn(centre, rotation, size, ignoring) is null;

    /// <summary>The object of a solid collider that reaches into a box, other than those on or below the objects given, if any.</summary>
    public Node? SolidIn(Vector3 centre, Quaternion rotation, Vector3 size, params IReadOnlyList<Node> ignoring) =>
        Fixtures.SolidIn(size, centre, rotation, ignoring)?.Node;

    /// <summary>Whether a solid collider on or below <paramref name="subject"/> reaches into a box.</summary>
    public bool Reaches(Node subject, Vector3 centre, Quaternion rotation, Vector3 size) =>
        Fixtures.SolidIn(size, centre, rotation, [], within: subject) is not null;

    public void Dispose() => Solver.Dispose();

    internal RigidBody Add(Body body)
    {
        bodies.Add(body);
        return Solver.CreateRigidBody();
    }

    internal void Remove(Body body)
    {
        bodies.Remove(body);
        Solver.Remove(body.Rigid);
    }

    /// <summary>Puts the bodies' objects back from their blended poses to where the simulation has them.</summary>
    internal void RestorePoses() => BlendPoses(1);

    internal void Step(float seconds)
    {
        StepTimer?.Start();
        foreach (var body in bodies)
            body.AdoptTeleport();
        Stepping?.Invoke();
        foreach (var body in bodies)
            body.BeforeStep();
        Fixtures.Refresh();

        if (bodies.Count > 0)
            Solver.Step(seconds, multiThread: false);

        foreach (var body in bodies)
            body.AfterStep();
        Fixtures.Refresh();
        contacts.Update();
        StepTimer?.Stop();
    }

    /// <summary>Shows each body between its last two steps, so that motion is smooth at any frame rate and time scale.</summary>
    internal void BlendPoses(float blend)
    {
        foreach (var body in bodies)
            body.Show(blend);
    }

    private sealed class JoinedBodiesFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            (proxyA, proxyB) is not (RigidBodyShape { RigidBody.Tag: Body a }, RigidBodyShape { RigidBody.Tag: Body b })
            || (a.JoinedTo != b && b.JoinedTo != a);
    }
}
