namespace Furrowfield.Game.Shell.Save;

/// <summary>Drops what a save record holds beyond the game's room, keeping the first entries, which are those that the game made.</summary>
internal static class SaveOverflow
{
    /// <returns>What was dropped, as in "3 of the crops, 1 of the vehicles", or null when everything fits.</returns>
    public static string? Drop(SaveData save, SaveRoom room)
    {
        List<string> dropped = [];
        Count(Cut(save.PlayersData, room.Players), "characters", dropped);
        Count(Cut(save.VehiclesData, room.Vehicles), "vehicles", dropped);
        Count(Cut(save.ConsumableItemsData, room.Consumables), "seeds and pesticides", dropped);
        Count(Cut(save.LandData, room.Lands), "lands", dropped);
        Count(Cut(save.FeildData, room.Fields.Count), "fields", dropped);
        Count(DropHomelessCrops(save.CropData, room.Fields), "crops", dropped);
        return dropped.Count == 0 ? null : string.Join(", ", dropped);
    }

    private static int Cut<T>(List<T> entries, int room)
    {
        var excess = Math.Max(0, entries.Count - room);
        entries.RemoveRange(entries.Count - excess, excess);
        return excess;
    }

    /// <summary>A crop needs a field, and a cell of that field that no earlier crop has taken.</summary>
    private static int DropHomelessCrops(List<Crop> crops, IReadOnlyList<FieldCells> fields)
    {
        var taken = fields.Select(field => new bool[field.Count]).ToArray();
        return crops.RemoveAll(crop =>
        {
            if (crop.landId < 0 || crop.landId >= fields.Count || fields[crop.landId].CellAt(crop.Position) is not (>= 0 and var cell))
                return true;
            if (taken[crop.landId][cell])
                return true;
            taken[crop.landId][cell] = true;
            return false;
        });
    }

    private static void Count(int excess, string what, List<string> dropped)
    {
        if (excess > 0)
            dropped.Add($"{excess} of the {what}");
    }
}
