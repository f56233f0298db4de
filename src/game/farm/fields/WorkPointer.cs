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

    /// <summary>Whether the step has been begun, and is not yet nearly done.</summary>
    public bool IsUnderWay { get; private set; }

    protected override void OnFrame()
    {
        if (!Field.IsRestored)
            return;
        var left = WorkLeft.Of(Field, Worker(), SideReach);
        var isNearlyDone = left.Cells > 0 && left.Cells <= NearlyDoneShare * Grid.CellCount;
        IsUnderWay = !isNearlyDone && left.Cells > 0 && left.Cells < Grid.CellCount;
        Node.Position = isNearlyDone ? left.Nearest : Grid.Node.Position;

        // The field's lanes run north and south, as it is ploughed; the strip runs the length of the field through the cell.
        Lane?.Active = isNearlyDone;
        Lane?.Position = left.Nearest with { Z = Grid.Node.Position.Z };
    }
}
