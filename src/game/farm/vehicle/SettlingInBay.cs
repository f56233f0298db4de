namespace Furrowfield.Game.Farm.Vehicle;

using Furrowfield.Engine.Time;

/// <summary>
/// Slides a machine just unhitched near its bay the rest of the way in, square to the bay, so that a player need not place it to
/// the metre and the next hitch finds it as it was delivered.
/// </summary>
public sealed class SettlingInBay : Component
{
    private const float Seconds = 0.6f;

    private (Vector3 Position, Quaternion Rotation) from, to;
    private float elapsed;

    /// <summary>Whether it is still on its way in.</summary>
    public bool IsMoving => Enabled;

    public void Towards(Vector3 position, Quaternion rotation)
    {
        (from, to, elapsed, Enabled) = ((Node.Position, Node.Rotation), (position with { Y = Node.Position.Y }, rotation), 0, true);
    }

    protected override void OnPhysicsStep()
    {
        elapsed += Clock.PhysicsStep;
        var share = Maths.Clamp01(elapsed / Seconds);
        var eased = share * share * (3 - 2 * share);
        (Node.Position, Node.Rotation) = (Vector3.Lerp(from.Position, to.Position, eased), Quaternion.Slerp(from.Rotation, to.Rotation, eased));
        if (share >= 1)
            Enabled = false;
    }
}
