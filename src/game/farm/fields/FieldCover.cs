namespace Furrowfield.Game.Farm.Fields;

/// <summary>
/// What stands on the fields' cells. A machine or vehicle parked over a cell keeps it from being worked, and nothing on the field
/// says so; the bar names it, and a machine is not unhitched where it would be left over a field.
/// </summary>
public sealed class FieldCover : Component
{
    /// <summary>Above the furrows and the crops' feet, below any machine's frame; and up to a cab's roof.</summary>
    private const float FloorMetres = 0.5f, CeilingMetres = 2.5f;

    /// <summary>How far in from a cell's edge a machine must reach before it counts as standing on the cell.</summary>
    private const float CellInsetMetres = 0.5f;

    /// <summary>A machine whose tines hang this little over a field's edge leaves the cells there free.</summary>
    private const float OverhangMetres = 0.1f;

    private static readonly RunLocal<FieldCover?> Current = new(() => null);

    public required IReadOnlyList<FieldGrid> Grids { get; init; }

    /// <summary>What the player calls each machine and vehicle that may stand on a field.</summary>
    public required MachineNames Names { get; init; }

    /// <summary>The corners of the box round what the player sees of a machine, in its own space, if it is known.</summary>
    public required Func<Node, (Vector3 Min, Vector3 Max)?> Outline { get; init; }

    /// <summary>The farm's, while it runs.</summary>
    public static FieldCover? Farm => Current.Value;

    /// <summary>The name of what stands on a cell, other than the player's own vehicle and its machine.</summary>
    public string? Covering(FieldGrid grid, Vector3 cellCentre, CarController? player)
    {
        var band = grid.Node.Position.Y + (FloorMetres + CeilingMetres) / 2;
        var side = grid.CellMetres - 2 * CellInsetMetres;
        IReadOnlyList<Node> ignoring = player is null ? [] : player.Trailer is { } towed ? [player.Node, towed.Node] : [player.Node];
        return Names.Of(Run.Physics.SolidIn(cellCentre with { Y = band }, Quaternion.Identity, new Vector3(side, CeilingMetres - FloorMetres, side), ignoring));
    }

    /// <summary>Whether any part of a machine stands over one of the fields: its solid frame, or the tines and wheels about it.</summary>
    public bool IsOnAField(Node thing)
    {
        foreach (var grid in Grids)
        {
            var size = new Vector3(grid.Columns * grid.CellMetres, CeilingMetres - FloorMetres, grid.Rows * grid.CellMetres);
            var centre = grid.Node.Position + (FloorMetres + CeilingMetres) / 2 * Vector3.UnitY;
            if (Run.Physics.Reaches(thing, centre, Quaternion.Identity, size) || Overhangs(thing, grid))
                return true;
        }

        return false;
    }

    /// <summary>Whether a point of what the player sees of the machine, on its outline or across it, lies over the field.</summary>
    private bool Overhangs(Node thing, FieldGrid grid)
    {
        const int Steps = 4;
        if (Outline(thing) is not var (min, max))
            return false;
        for (var x = 0; x <= Steps; x++)
        {
            for (var z = 0; z <= Steps; z++)
            {
                var local = new Vector3(float.Lerp(min.X, max.X, (float)x / Steps), 0, float.Lerp(min.Z, max.Z, (float)z / Steps));
                if (grid.IsNear(thing.ToWorld(local), -OverhangMetres))
                    return true;
            }
        }

        return false;
    }

    protected override void OnEnabled() => Current.Value = this;

    protected override void OnDisabled()
    {
        if (Current.Value == this)
            Current.Value = null;
    }
}
