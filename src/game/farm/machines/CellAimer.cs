namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;

/// <summary>
/// Lets a machine with a single ray work its whole width. It holds the ray's object, which is its own, over the centre of a cell
/// near the machine's tool that still needs this machine, so that one crooked sweep at any heading misses nothing.
/// </summary>
public sealed class CellAimer : Component
{
    private static readonly Vector3 OutOfReach = new(0, 1000, 0);

    private int lastCell;

    public required FieldMachine Machine { get; init; }

    /// <summary>The middle of the line along which the machine meets the ground.</summary>
    public required Node Tool { get; init; }

    public required IReadOnlyList<FieldGrid> Fields { get; init; }

    /// <summary>How far to either side of the tool's middle the centre of a cell may lie, in metres.</summary>
    public required float SideReach { get; init; }

    public required float ReachAhead { get; init; }
    public required float ReachBehind { get; init; }
    public required float RayHeight { get; init; }

    protected override void OnPhysicsStep()
    {
        // With nothing to do the ray must not meet the field at all, or the plough would lay a furrow off the grid.
        var target = Machine is { Enabled: true, IsOn: true } ? NextCell() : null;
        Node.Position = target + Vector3.UnitY * RayHeight ?? OutOfReach;
    }

    private Vector3? NextCell()
    {
        for (var i = 0; i < Fields.Count; i++)
        {
            var field = Fields[i];
            if (!field.IsNear(Tool.Position, SideReach))
                continue;

            // The cells take turns, so that one with something standing on it does not hold up the others.
            for (var tried = 1; tried <= field.CellCount; tried++)
            {
                var cell = (lastCell + tried) % field.CellCount;
                if (!Reaches(field.CentreOf(cell)) || field.TagOf(cell) != Machine.AcceptedTag)
                    continue;
                lastCell = cell;
                return field.CentreOf(cell);
            }
        }

        return null;
    }

    private bool Reaches(Vector3 point)
    {
        var offset = Tool.ToLocal(point);
        return Math.Abs(offset.X) <= SideReach && offset.Z >= -ReachAhead && offset.Z <= ReachBehind;
    }
}
