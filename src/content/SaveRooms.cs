namespace Furrowfield.Content;

/// <summary>What a save may hold, from the farm's layout, the two catalogues and the characters.</summary>
internal static class SaveRooms
{
    /// <param name="settingsPlayers">The characters that the settings ask for, which the first screen gives the save.</param>
    public static SaveRoom Of(int settingsPlayers) => new(
        ShellTuning.MostSaveFileBytes,
        Players: Math.Max(PlayerTuning.All.Count, settingsPlayers),
        Vehicles: ShopTuning.Vehicles.Count,
        Consumables: ShopTuning.Products.Count,
        Lands: FarmLayout.Lands.Count,
        Fields: [.. FarmLayout.Fields.Select(site => new FieldCells(site.Area.West, site.Area.North, site.Columns, site.Rows, FarmLayout.CellMetres))]);
}
