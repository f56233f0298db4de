namespace Furrowfield.Tests.Support.Portable;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>Writes save records that would take a long time to reach by playing.</summary>
public static class SavedFarms
{
    /// <summary>Makes it the record of a farmer who owns the first land and these vehicles.</summary>
    public static void Owning(this SaveData save, params int[] vehicles)
    {
        save.LandData = [.. FarmLayout.Lands.Select((_, id) => new LandData(0, id == 0))];
        save.VehiclesData = [.. ShopTuning.Vehicles.Select((_, id) => new VehicalData(vehicles.Contains(id)))];
    }

    /// <summary>Makes it the record of a farmer who is past the tutorial and owns every land and vehicle.</summary>
    public static void Establish(SaveData save)
    {
        save.Owning([.. Enumerable.Range(0, ShopTuning.Vehicles.Count)]);
        save.LandData.ForEach(land => land.IsPurchased = true);
        save.FeildData = [.. FarmLayout.Fields.Select(site => new FarmingLandData(site.CellCount))];
        save.isTutorialCompleted = true;
    }

    /// <summary>A saved field that has just entered a state after the first.</summary>
    public static Action<SaveData> Planted(int state, int crop = CropTypes.Wheat, int field = 0) => save =>
    {
        var site = FarmLayout.Fields[field];
        int DoneBy(int step) => state >= step ? site.CellCount : 0;
        var isSown = state >= FieldStates.Seeded;
        save.FeildData[field] = new FarmingLandData(site.CellCount)
        {
            cropStateInFeild = state,
            currentPlaughed = site.CellCount,
            currentSeeded = DoneBy(FieldStates.Seeded),
            currentWatered = DoneBy(FieldStates.FirstGrowth),
            currentPesticides = DoneBy(FieldStates.ThirdGrowth),
            isSeedSelected = isSown,
            SeededId = isSown ? crop : 0,
            PesticideId = isSown ? CropTypes.PesticideFor(crop) : 0,
        };
        var stage = ((int[])[0, 0, 0, 0, 1, 2, 2, 3, 4])[state];
        for (var cell = 0; cell < site.CellCount; cell++)
            save.CropData.Add(new Crop(save.CropCounter++, CellCentre(cell, field), default, field, isSown ? crop : 0, stage));
    };

    public static Vector3 CellCentre(int cell, int field = 0)
    {
        var site = FarmLayout.Fields[field];
        return site.CellCentre(cell % site.Columns, cell / site.Columns);
    }
}
