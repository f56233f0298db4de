namespace Furrowfield.Game.Farm.Land;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>Brings the saved fields and crops of a damaged or foreign save into range, and says what it changed.</summary>
internal static class FarmRecords
{
    private const float FarthestCropMetres = 10_000;
    private const int MostFurrows = 1_000_000;

    public static void Mend(FarmingLandData field)
    {
        Clamp(ref field.cropStateInFeild, FieldStates.Bare, FieldStates.Ripe, "field state");
        Clamp(ref field.SeededId, CropTypes.Wheat, CropTypes.Tomato, "seed choice");

        // A field has room for only so many furrows, so a step that starts below nothing could never be finished.
        Clamp(ref field.currentPlaughed, 0, MostFurrows, "ploughed count");
        Clamp(ref field.currentSeeded, 0, MostFurrows, "seeded count");
        Clamp(ref field.currentWatered, 0, MostFurrows, "watered count");
        Clamp(ref field.currentPesticides, 0, MostFurrows, "sprayed count");
        Clamp(ref field.currentHarvested, 0, MostFurrows, "harvested count");

        var pesticide = CropTypes.PesticideFor(field.SeededId);
        if (field.isSeedSelected)
            Clamp(ref field.PesticideId, pesticide, pesticide, "pesticide choice");
    }

    /// <summary>False for a crop that has no place on this farm.</summary>
    public static bool TryMend(Crop crop, int fieldCount)
    {
        var hasPose = crop.Position.Length() < FarthestCropMetres && float.IsFinite(crop.EularAngles.Length());
        if (crop.landId < 0 || crop.landId >= fieldCount || !hasPose)
        {
            Log.Warning($"The saved crop {crop.CropId} is skipped: there is no place {crop.Position} on a field {crop.landId}.");
            return false;
        }

        Clamp(ref crop.CropTypeId, CropTypes.Wheat, CropTypes.Tomato, "crop type");
        Clamp(ref crop.CropStateId, 0, CropController.LastStage, "crop stage");
        return true;
    }

    private static void Clamp(ref int value, int least, int most, string what)
    {
        var clamped = Math.Clamp(value, least, most);
        if (clamped != value)
            Log.Warning($"The saved {what} {value} is out of range, and becomes {clamped}.");
        value = clamped;
    }
}
