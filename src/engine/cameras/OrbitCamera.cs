namespace Furrowfield.Engine;

/// <summary>Follows a walker. It swings after one who walks across the picture, so that the keys alone are enough to look around.</summary>
public sealed class OrbitCamera : FollowCamera
{
    private const float HeadHeight = 1.9f;
    private const float Pitch = 13;
    private const float PitchOverMachine = 48;
    private const float Distance = 7.5f;
    private const float SwingDegreesPerMetre = 13;

    public required Body Target { get; init; }

    public override Node Subject => Target.Node;

    protected override bool MachinesBlock => true;

    protected override (Vector3 Pivot, float Pitch, float Distance) Frame(Node subject, float seconds)
    {
        if (SecondsSinceLook > 0.6f)
            Yaw -= Vector3.Dot(subject.Forward, Node.Right) * Target.Velocity.Flat().Length() * SwingDegreesPerMetre * seconds;

        // It rises over a machine that is in the way: dodging each one that the walker passes would make the picture jump.
        var head = subject.Position + HeadHeight * Vector3.UnitY;
        var hidden = Run.Physics.Fixtures.Raycast(head, Backwards(Pitch), Distance, RayTargets.Solids, subject, out var hit)
            && hit.Collider.Body is not null;
        return (head, hidden ? PitchOverMachine : Pitch, Distance);
    }
}
