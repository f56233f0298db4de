namespace Furrowfield.Game.Farm.Fields;

public enum Bearing { Here, Ahead, Behind, Left, Right }

/// <summary>How many cells of a field's step are still to be worked, and which way the nearest of them lies from the worker.</summary>
public readonly record struct WorkLeft(int Cells, Bearing Way)
{
    /// <summary>Nearer than this, a cell is under the worker and has no way.</summary>
    private const float HereMetres = 3;

    public static WorkLeft Of(LandController field, Node worker)
    {
        if (FieldStates.TagToWork(field.State) is not { } tag)
            return default;
        var grid = field.Grid;
        var (cells, nearest, best) = (0, Vector3.Zero, float.PositiveInfinity);
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            if (grid.TagOf(cell) != tag)
                continue;
            cells++;
            var distance = Vector3.DistanceSquared(grid.CentreOf(cell).Flat(), worker.Position.Flat());
            if (distance < best)
                (nearest, best) = (grid.CentreOf(cell), distance);
        }

        return new WorkLeft(cells, cells == 0 ? Bearing.Here : BearingOf(worker, nearest));
    }

    private static Bearing BearingOf(Node worker, Vector3 point)
    {
        var local = worker.ToLocal(point with { Y = worker.Position.Y });
        if (local.Flat().Length() < HereMetres)
            return Bearing.Here;
        return Math.Abs(local.X) > Math.Abs(local.Z) ? (local.X > 0 ? Bearing.Right : Bearing.Left) : local.Z < 0 ? Bearing.Ahead : Bearing.Behind;
    }
}
