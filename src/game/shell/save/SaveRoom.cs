namespace Furrowfield.Game.Shell.Save;

/// <summary>
/// What the game has room for in a save: an entry for each character, vehicle, seed or pesticide, land and field, and a furrow
/// for each cell of a field. A save that holds more was not written by the game, and the excess would only slow every launch.
/// </summary>
/// <param name="MostFileBytes">Far more than the save of a whole farm takes, so that a larger file is damage.</param>
/// <param name="Players">The characters of the game. The settings may ask the first screen for more entries, and then those fit too.</param>
public sealed record SaveRoom(long MostFileBytes, int Players, int Vehicles, int Consumables, int Lands, IReadOnlyList<FieldCells> Fields);

/// <summary>A field's grid of square cells in the world, each with room for one furrow. Cells are numbered row by row from the north-west.</summary>
public sealed record FieldCells(float West, float North, int Columns, int Rows, float CellMetres)
{
    public int Count => Columns * Rows;

    /// <returns>The cell under a point, or -1 for a point off the field.</returns>
    public int CellAt(Vector3 point)
    {
        var (column, row) = ((point.X - West) / CellMetres, (point.Z - North) / CellMetres);

        // Written so that NaN, which fails every comparison, lands off the field.
        return column >= 0 && column < Columns && row >= 0 && row < Rows ? (int)row * Columns + (int)column : -1;
    }
}
