namespace Furrowfield.Game.Farm.Fields;

/// <summary>
/// Keeps its object in the middle of a field, and moves it onto the unworked cell nearest to the worker once a step is nearly
/// done: the same cell that the field's bar tells the way to. It looks every frame, as the bar does, so that the two never show
/// different cells in the moment after a cell has been worked.
/// </summary>
public sealed class WorkPointer : Component
{
    private const float NearlyDoneShare = 0.3f;

    public required LandController Field { get; init; }
    public required FieldGrid Grid { get; init; }

    /// <summary>Who works, and where the work is done.</summary>
    public required Func<(Node Heading, Vector3 From)> Worker { get; init; }

    /// <summary>How far to either side of its line a machine works a cell, in metres.</summary>
    public required float SideReach { get; init; }

    /// <summary>A strip on the ground along the lane of the cell that is pointed at, shown while the step is nearly done.</summary>
    public Node? Lane { get; init; }

    /// <summary>The same strip across the field, along the cell's row, shown instead while the machine heads across the lanes.</summary>
    public Node? CrossLane { get; init; }

    /// <summary>Whether the step has been begun, and is not yet nearly done.</summary>
    public bool IsUnderWay { get; private set; }

    protected override void OnFrame()
    {
        if (!Field.IsRestored)
            return;
        var worker = Worker();
        var left = WorkLeft.Of(Field, worker, SideReach);
        var isNearlyDone = left.Cells > 0 && left.Cells <= NearlyDoneShare * Grid.CellCount;
        IsUnderWay = !isNearlyDone && left.Cells > 0 && left.Cells < Grid.CellCount;
        Node.Position = isNearlyDone ? left.Nearest : Grid.Node.Position;

        // The field's lanes run north and south, as it is ploughed, and the strip runs the length of the field through the cell. A
        // machine that heads east or west would cross it, where the bar calls the cell ahead: its strip runs along the cell's row.
        var across = MathF.Abs(worker.Heading.Forward.X) > MathF.Abs(worker.Heading.Forward.Z);
        Lane?.Active = isNearlyDone && !across;
        Lane?.Position = left.Nearest with { Z = Grid.Node.Position.Z };
        CrossLane?.Active = isNearlyDone && across;
        CrossLane?.Position = left.Nearest with { X = Grid.Node.Position.X };
    }
}
