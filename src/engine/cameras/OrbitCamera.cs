namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;

/// <summary>Follows a walker. It swings after one who is led across the picture by a dragged stick; keys turn it through the walker.</summary>
public sealed class OrbitCamera : FollowCamera
{
    private const float HeadHeight = 1.9f;
    private const float Pitch = 13;
    private const float PitchOverMachine = 48;
    private const float Distance = 7.5f;
    private const float SwingDegreesPerMetre = 13;

    /// <summary>Metres a second below which the walker stands.</summary>
    private const float StandingSpeed = 0.3f;

    /// <summary>
    /// The sideways share of the walker's heading that leaves the view still, about 30 degrees off it: one who walks ahead and a bit
    /// to the side goes straight, where a view that chased him would turn him on and on in a circle.
    /// </summary>
    private const float SwingSlack = 0.5f;

    public required Body Target { get; init; }

    public override Node Subject => Target.Node;

    /// <summary>Whether it swings after a walker who crosses the picture.</summary>
    internal bool SwingsAfterWalker { get; set; } = true;

    protected override bool MachinesBlock => true;

    /// <summary>Whether nobody asks the walker to walk, by the stick or by keys.</summary>
    internal bool IsLeftAlone { get; set; } = true;

    protected override bool MayTurnForRoom => IsLeftAlone && Target.Velocity.Flat().Length() < StandingSpeed;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        var side = Vector3.Dot(subject.Forward, Node.Right);
        var swing = MathF.CopySign(Math.Max(0, Math.Abs(side) - SwingSlack) / (1 - SwingSlack), side);
        if (SwingsAfterWalker && SecondsSinceLook > 0.6f)
            Yaw -= swing * Target.Velocity.Flat().Length() * SwingDegreesPerMetre * seconds;

        // It rises over a machine that is in the way: dodging each one that the walker passes would make the picture jump.
        var head = subject.Position + HeadHeight * Vector3.UnitY;
        var hidden = Run.Physics.Fixtures.Raycast(head, Backwards(Pitch), Distance, RayTargets.Solids, subject, out var hit)
            && hit.Collider.Body is not null;
        return (head, hidden ? PitchOverMachine : Pitch, Distance);
    }
}
