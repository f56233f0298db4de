namespace Furrowfield.Game.Farm.Vehicle;

/// <summary>
/// Where a machine may be left. One left across a field's gate or the ground before it, in the lanes to the machines' bays, or so near
/// another vehicle or machine that a tractor cannot pass between them blocks a way that the work takes; its own bay and open ground
/// do not.
/// </summary>
public sealed class KeepClear : Component
{
    private const int Steps = 4;

    private static readonly RunLocal<KeepClear?> Current = new(() => null);

    /// <summary>What the player calls each vehicle and machine.</summary>
    public required MachineNames Names { get; init; }

    /// <summary>The corners of the box round what the player sees of a machine, in its own space, if it is known.</summary>
    public required Func<Node, (Vector3 Min, Vector3 Max)?> Outline { get; init; }

    /// <summary>
    /// The ground that must stay clear, the first that a machine stands on saying why: each field's gate and the ground on either side
    /// of it, the yard's lanes, and the land inside each fence, where machines turn at the fields' edges.
    /// </summary>
    public required IReadOnlyList<Way> Ways { get; init; }

    /// <summary>Where each machine is delivered and belongs; within <see cref="BayMetres"/> of it, it may always be left.</summary>
    public required IReadOnlyDictionary<Node, (Vector3 Position, Quaternion Rotation)> Bays { get; init; }

    public required float BayMetres { get; init; }

    /// <summary>A machine unhitched this near its bay, with the bay clear, is put in it (<see cref="BayToSettleIn"/>).</summary>
    public required float SettleMetres { get; init; }

    /// <summary>The least room left between a machine and any other vehicle or machine: a tractor's width and some.</summary>
    public required float GapMetres { get; init; }

    /// <summary>The farm's, while it runs.</summary>
    public static KeepClear? Farm => Current.Value;

    /// <summary>
    /// The bay that a machine unhitched where it stands goes into, if any: its own, when it is near and nothing but the vehicle that
    /// tows it stands on it. Left a few metres short or askew, it slides the rest of the way in once the vehicle is clear of the bay.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation)? BayToSettleIn(Node machine, Node vehicle) =>
        Bays.TryGetValue(machine, out var bay) && Vector3.Distance(bay.Position.Flat(), machine.Position.Flat()) <= SettleMetres
        && IsBayClear(machine, vehicle) ? bay : null;

    /// <summary>Whether nothing stands on the machine's bay but the machine itself and what is ignored.</summary>
    public bool IsBayClear(Node machine, Node? ignoring = null)
    {
        if (!Bays.TryGetValue(machine, out var bay) || Outline(machine) is not var (min, max))
            return false;
        var centre = bay.Position with { Y = machine.Position.Y } + Vector3.Transform((min + max) / 2, bay.Rotation);
        foreach (var other in Names.Nodes)
        {
            if (other != machine && other != ignoring && Run.Physics.Reaches(other, centre, bay.Rotation, max - min))
                return false;
        }

        return true;
    }

    /// <summary>Why the machine may not be left where it stands, unhitched from the vehicle, if it may not.</summary>
    public Reason? Refusal(Node machine, Node vehicle)
    {
        if (Bays.TryGetValue(machine, out var bay) && Vector3.Distance(bay.Position.Flat(), machine.Position.Flat()) <= BayMetres)
            return null;
        var name = Names.Of(machine) ?? "machine";
        if (Outline(machine) is not var (min, max))
            return null;
        foreach (var way in Ways)
        {
            if (Covers(machine, min, max, way))
                return new Reason(way.Refusal, name);
        }

        // A box round the machine, as wide again on every side as a tractor needs to pass.
        var (centre, size) = (machine.ToWorld((min + max) / 2), max - min + new Vector3(2 * GapMetres, 0, 2 * GapMetres));
        foreach (var other in Names.Nodes)
        {
            if (other != machine && other != vehicle && Run.Physics.Reaches(other, centre, machine.Rotation, size))
                return new Reason(Cause.LeftTooClose, Names.Of(other)!);
        }

        return null;
    }

    protected override void OnEnabled() => Current.Value = this;

    protected override void OnDisabled()
    {
        if (Current.Value == this)
            Current.Value = null;
    }

    /// <summary>Whether a point of what the player sees of the machine, on its outline or across it, lies on the way.</summary>
    private static bool Covers(Node machine, Vector3 min, Vector3 max, Way way)
    {
        for (var x = 0; x <= Steps; x++)
        {
            for (var z = 0; z <= Steps; z++)
            {
                var local = new Vector3(float.Lerp(min.X, max.X, (float)x / Steps), 0, float.Lerp(min.Z, max.Z, (float)z / Steps));
                if (way.Holds(machine.ToWorld(local)))
                    return true;
            }
        }

        return false;
    }
}

/// <summary>Ground that a machine must not be left on, from west to east and from north to south, in metres, and what says so.</summary>
public readonly record struct Way(Vector3 Min, Vector3 Max, Cause Refusal)
{
    public bool Holds(Vector3 point) => point.X >= Min.X && point.X <= Max.X && point.Z >= Min.Z && point.Z <= Max.Z;
}
