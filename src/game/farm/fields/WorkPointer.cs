namespace Furrowfield.Game.Farm.Fields;

/// <summary>Keeps its object in the middle of a field, and moves it onto an unworked cell once a step is nearly done.</summary>
public sealed class WorkPointer : Component
{
    private const float LookEverySeconds = 0.25f;
    private const float NearlyDoneShare = 0.3f;

    private double nextLook;

    public required LandController Field { get; init; }
    public required FieldGrid Grid { get; init; }

    /// <summary>Whether the step has been begun, and is not yet nearly done.</summary>
    public bool IsUnderWay { get; private set; }

    protected override void OnFrame()
    {
        if (Run.Time.Now < nextLook || !Field.IsRestored)
            return;
        nextLook = Run.Time.Now + LookEverySeconds;
        var (left, place) = (0, Grid.Node.Position);
        if (FieldStates.TagToWork(Field.State) is { } tag)
        {
            for (var cell = 0; cell < Grid.CellCount; cell++)
            {
                if (Grid.TagOf(cell) == tag)
                    (left, place) = (left + 1, Grid.CentreOf(cell));
            }
        }

        var isNearlyDone = left <= NearlyDoneShare * Grid.CellCount;
        IsUnderWay = !isNearlyDone && left < Grid.CellCount;
        Node.Position = isNearlyDone ? place : Grid.Node.Position;
    }
}
