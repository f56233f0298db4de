namespace Furrowfield.Game.Farm.Fields;

public enum Bearing { Here, Ahead, Behind, Left, Right }

/// <summary>
/// How many cells of a field's step are still to be worked, which of them lies nearest to where the work is done, and which way
/// that is from the worker. The bar and the field's pointer both go by it, so that they never point at different cells.
/// </summary>
public readonly record struct WorkLeft(int Cells, Bearing Way, Vector3 Nearest)
{
    /// <summary>What the player calls the machine or vehicle that stands on the nearest cell, if one does.</summary>
    public string? Under { get; init; }

    /// <summary>Nearer than this, a cell is under the machine and has no way.</summary>
    private const float HereMetres = 3;

    /// <summary>
    /// Who works, and where: a towed machine works behind its vehicle, several metres from the cab, and the way to a cell is told
    /// from the machine along its own heading. In a turn the vehicle swings well away from the machine's heading, and a cell that
    /// the machine has passed is not ahead because the cab has turned towards it.
    /// </summary>
    public static (Node Heading, Vector3 From) WorkerOf(CarController? car, Node walker) =>
        car is null ? (walker, walker.Position) : (ToolOf(car), ToolOf(car).Position);

    /// <summary>Where a vehicle works the ground: its machine's tool, else its own header, else the vehicle itself.</summary>
    public static Node ToolOf(CarController car) => car.Trailer?.Node.FindChild("Tool") ?? car.Node.FindChild("Header") ?? car.Node;

    /// <param name="sideReach">How far to either side of its line a machine works a cell, in metres.</param>
    /// <param name="view">
    /// The camera through which the player sees, and which way the vehicle that the player drives faces (or the walker), if the way
    /// is to agree with the screen.
    /// </param>
    public static WorkLeft Of(LandController field, (Node Heading, Vector3 From) worker, float sideReach, (Camera Camera, Vector3 Facing)? view = null)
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
            var distance = Vector3.DistanceSquared(grid.CentreOf(cell).Flat(), worker.From.Flat());
            if (distance < best)
                (nearest, best) = (grid.CentreOf(cell), distance);
        }

        return new WorkLeft(cells, cells == 0 ? Bearing.Here : BearingOf(worker, nearest, sideReach, view), nearest);
    }

    /// <summary>
    /// Ahead or behind only when driving straight on, or back, would work the cell; a cell further to the side wants a turn into
    /// another lane, however far ahead it lies, and is told as left or right. That holds while the view looks along the machine.
    /// Where it does not, a way that the player would find contradicted gives way: left or right is as the screen shows it, which a
    /// view turned round to look back mirrors, and ahead or behind is as the vehicle that the player drives faces, which in a U-turn
    /// is well away from the machine's heading.
    /// </summary>
    private static Bearing BearingOf((Node Heading, Vector3 From) worker, Vector3 point, float sideReach, (Camera Camera, Vector3 Facing)? view)
    {
        var way = (point - worker.From).Flat();
        if (way.Length() < HereMetres)
            return Bearing.Here;
        var local = Vector3.Transform(way, Quaternion.Inverse(worker.Heading.Rotation));
        var driving = Math.Abs(local.X) > sideReach ? (local.X > 0 ? Bearing.Right : Bearing.Left) : local.Z < 0 ? Bearing.Ahead : Bearing.Behind;
        if (view is not var (camera, facing))
            return driving;
        var faced = Vector3.Transform(way, Quaternion.Inverse(Maths.Yaw(Maths.YawOf(facing.Flat()))));
        var isFaced = Math.Abs(faced.X) <= Math.Abs(faced.Z);
        var rightwards = camera.Project(point, out _).X - camera.Project(worker.From, out _).X;
        var agrees = driving switch
        {
            Bearing.Ahead => isFaced && faced.Z < 0,
            Bearing.Behind => isFaced && faced.Z > 0,
            Bearing.Left => rightwards < 0,
            _ => rightwards > 0,
        };
        return agrees ? driving : isFaced ? (faced.Z < 0 ? Bearing.Ahead : Bearing.Behind) : rightwards > 0 ? Bearing.Right : Bearing.Left;
    }
}
