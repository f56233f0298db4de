namespace Furrowfield.Game.Farm.Vehicle;

using Furrowfield.Engine.Time;

/// <summary>
/// Slides a machine just unhitched near its bay the rest of the way in, square to the bay, so that a player need not place it to
/// the metre and the next hitch finds it as it was delivered. While the vehicle that left it still stands on the bay, it waits; hitched
/// again before it is in, it stays hitched.
/// </summary>
public sealed class SettlingInBay : Component
{
    private const float Seconds = 0.6f;

    private (Vector3 Position, Quaternion Rotation) from, to;
    private float elapsed;
    private Func<bool> isClear = static () => true;

    /// <summary>Whether it is waiting for its bay or still on its way in.</summary>
    public bool IsMoving => Enabled;

    public Trailer Trailer => field ??= Node.Require<Trailer>();

    public void Towards(Vector3 position, Quaternion rotation, Func<bool> whenClear)
    {
        (to, elapsed, isClear, Enabled) = ((position with { Y = Node.Position.Y }, rotation), -1, whenClear, true);
    }

    protected override void OnPhysicsStep()
    {
        if (Trailer.attached)
        {
            Enabled = false;
            return;
        }

        if (elapsed < 0)
        {
            if (!isClear())
                return;
            (from, elapsed) = ((Node.Position, Node.Rotation), 0);
        }

        elapsed += Clock.PhysicsStep;
        var share = Maths.Clamp01(elapsed / Seconds);
        var eased = share * share * (3 - 2 * share);
        (Node.Position, Node.Rotation) = (Vector3.Lerp(from.Position, to.Position, eased), Quaternion.Slerp(from.Rotation, to.Rotation, eased));
        if (share >= 1)
            Enabled = false;
    }
}
