namespace Furrowfield.Content;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Save;

/// <summary>What a save may hold, from the farm's layout, the two catalogues and the characters.</summary>
internal static class SaveRooms
{
    public static SaveRoom Build() => new(
        ShellTuning.MostSaveFileBytes,
        Players: PlayerTuning.All.Count,
        Vehicles: ShopTuning.Vehicles.Count,
        Consumables: ShopTuning.Products.Count,
        Lands: FarmLayout.Lands.Count,
        Fields: [.. FarmLayout.Fields.Select(site => new FieldCells(site.Area.West, site.Area.North, site.Columns, site.Rows, FarmLayout.CellMetres))]);
}
