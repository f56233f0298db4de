namespace Furrowfield.Game.Farm.Fields;

/// <summary>Divides a field into square cells about its object's position, each with room for one furrow.</summary>
public sealed class FieldGrid : Component
{
    public required int Columns { get; init; }
    public required int Rows { get; init; }
    public required float CellMetres { get; init; }

    public int CellCount => Columns * Rows;

    /// <summary>Cells are numbered row by row from the north-west.</summary>
    public Vector3 CentreOf(int cell) =>
        Node.Position + CellMetres * new Vector3(cell % Columns - (Columns - 1) / 2f, 0, cell / Columns - (Rows - 1) / 2f);

    /// <summary>Whether a point lies on the field or within a margin of it.</summary>
    public bool IsNear(Vector3 point, float margin) =>
        Covers(point - Node.Position, Columns * CellMetres / 2 + margin, Rows * CellMetres / 2 + margin);

    /// <summary>The tag of the cell's furrow, or that of the bare field.</summary>
    public string TagOf(int cell)
    {
        var centre = CentreOf(cell);
        for (var i = 1; i < Node.Children.Count; i++)
        {
            var furrow = Node.Children[i];
            if (furrow.Active && Covers(furrow.Position - centre, CellMetres / 2, CellMetres / 2))
                return furrow.Tag;
        }

        return Tags.Land;
    }

    private static bool Covers(Vector3 offset, float halfWidth, float halfDepth) => Math.Abs(offset.X) < halfWidth && Math.Abs(offset.Z) < halfDepth;
}
