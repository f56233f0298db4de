namespace Furrowfield.Engine;

/// <summary>Follows a walker. It swings after one who is led across the picture by a dragged stick; keys turn it through the walker.</summary>
public sealed class OrbitCamera : FollowCamera
{
    private const float HeadHeight = 1.9f;
    private const float Pitch = 13;
    private const float PitchOverMachine = 48;
    private const float Distance = 7.5f;
    private const float SwingDegreesPerMetre = 13;

    public required Body Target { get; init; }

    public override Node Subject => Target.Node;

    /// <summary>Whether it swings after a walker who crosses the picture.</summary>
    internal bool SwingsAfterWalker { get; set; } = true;

    protected override bool MachinesBlock => true;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        if (SwingsAfterWalker && SecondsSinceLook > 0.6f)
            Yaw -= Vector3.Dot(subject.Forward, Node.Right) * Target.Velocity.Flat().Length() * SwingDegreesPerMetre * seconds;

        // It rises over a machine that is in the way: dodging each one that the walker passes would make the picture jump.
        var head = subject.Position + HeadHeight * Vector3.UnitY;
        var hidden = Run.Physics.Fixtures.Raycast(head, Backwards(Pitch), Distance, RayTargets.Solids, subject, out var hit)
            && hit.Collider.Body is not null;
        return (head, hidden ? PitchOverMachine : Pitch, Distance);
    }
}
