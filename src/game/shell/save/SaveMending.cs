namespace Furrowfield.Game.Shell.Save;

using Furrowfield.Game.Farm.Fields;

/// <summary>
/// Brings a record read from a damaged or edited file into what the game can use, in one pass as it loads: first what the
/// record holds beyond the farm's room is dropped, then every value outside its range is brought back into it. Each change is
/// written to the log whatever the log setting, as loads and sales are, because it changes what the player owns.
/// </summary>
internal static class SaveMending
{
    private static readonly Rule<SaveData>[] Shell =
    [
        // A level below the first could never be won into the second: a win unlocks only from the highest level.
        new Whole<SaveData>("level", static save => ref save.Level, 1),
        new Whole<SaveData>("coin balance", static save => ref save.Coins, 0),
        new Whole<SaveData>("gem balance", static save => ref save.Gems, 0),
        new Whole<SaveData>("basket fill", static save => ref save.BasketFill, 0),
        new Whole<SaveData>("tutorial step", static save => ref save.tutorialNo, 0),
        new Real<SaveData>("harvester level", static save => ref save.HarvestorLevel, 0, float.MaxValue, instead: 0),
        new Real<SaveData>("music volume", static save => ref save.MusicVolume, 0, 1, instead: 1),
        new Real<SaveData>("effects volume", static save => ref save.SFXVolume, 0, 1, instead: 1),
        new Whole<SaveData>("graphics quality", static save => ref save.GraphicsQuality, 0, Device.QualityNames.Count - 1),
        new Whole<SaveData>("pickup's crop", static save => ref save.LoadCrops.Pickup, CropTypes.Wheat, CropTypes.Tomato),
        new Whole<SaveData>("truck's crop", static save => ref save.LoadCrops.Truck, CropTypes.Wheat, CropTypes.Tomato),
        new Whole<SaveData>("harvester's crop", static save => ref save.LoadCrops.Harvester, CropTypes.Wheat, CropTypes.Tomato),

        // A new crop must not take the id of a saved one, or the two would share one record.
        new Whole<SaveData>("crop counter", static save => ref save.CropCounter, static save => (NextCropId(save), int.MaxValue)),
    ];

    private static readonly Rule<FarmingLandData>[] Fields =
    [
        new Whole<FarmingLandData>("field state", static field => ref field.cropStateInFeild, FieldStates.Bare, FieldStates.Ripe),
        new Whole<FarmingLandData>("seed choice", static field => ref field.SeededId, CropTypes.Wheat, CropTypes.Tomato),

        // A step that starts below nothing could never be finished. How far each count may go is the field's to say, from its furrows.
        new Whole<FarmingLandData>("ploughed count", static field => ref field.currentPlaughed, 0),
        new Whole<FarmingLandData>("seeded count", static field => ref field.currentSeeded, 0),
        new Whole<FarmingLandData>("watered count", static field => ref field.currentWatered, 0),
        new Whole<FarmingLandData>("sprayed count", static field => ref field.currentPesticides, 0),
        new Whole<FarmingLandData>("harvested count", static field => ref field.currentHarvested, 0),
        new Whole<FarmingLandData>("pesticide choice", static field => ref field.PesticideId, static field => field.isSeedSelected
            ? (CropTypes.PesticideFor(field.SeededId), CropTypes.PesticideFor(field.SeededId))
            : (int.MinValue, int.MaxValue)),
    ];

    private static readonly Rule<Crop>[] Crops =
    [
        new Whole<Crop>("crop type", static crop => ref crop.CropTypeId, CropTypes.Wheat, CropTypes.Tomato),
        new Whole<Crop>("crop stage", static crop => ref crop.CropStateId, 0, CropController.LastStage),
        new Real<Crop>("crop's turn", static crop => ref crop.EularAngles.X, -360, 360, instead: 0),
        new Real<Crop>("crop's turn", static crop => ref crop.EularAngles.Y, -360, 360, instead: 0),
        new Real<Crop>("crop's turn", static crop => ref crop.EularAngles.Z, -360, 360, instead: 0),
    ];

    private delegate ref TValue Slot<in TOwner, TValue>(TOwner owner);

    /// <param name="room">What the farm has room for, or null in a run without the game's content, where nothing is dropped.</param>
    /// <returns>What was dropped, as in "3 of the crops, 1 of the vehicles", or null when everything fitted.</returns>
    public static string? Mend(SaveData record, SaveRoom? room)
    {
        var dropped = room is null ? null : SaveOverflow.Drop(record, room);
        foreach (var (id, field) in record.FeildData.Index())
            Apply(Fields, field, $" of field {id}");
        foreach (var crop in record.CropData)
            Apply(Crops, crop, $" of crop {crop.CropId}");
        Apply(Shell, record, "");
        return dropped;
    }

    private static int NextCropId(SaveData save) => save.CropData.Count == 0 ? 0 : save.CropData.Max(crop => crop.CropId) + 1;

    private static void Apply<T>(Rule<T>[] rules, T owner, string where)
    {
        foreach (var rule in rules)
            rule.Mend(owner, where);
    }

    private static void Report<T>(string what, T value, T mended, string where) where T : IEquatable<T>
    {
        if (!value.Equals(mended))
            Log.Warning($"The saved {what} {value}{where} is out of range, and becomes {mended}.");
    }

    /// <summary>A value of a record, and the range in which the game can use it.</summary>
    private abstract class Rule<T>
    {
        public abstract void Mend(T owner, string where);
    }

    private sealed class Whole<T>(string what, Slot<T, int> slot, Func<T, (int Least, int Most)> range) : Rule<T>
    {
        public Whole(string what, Slot<T, int> slot, int least, int most = int.MaxValue)
            : this(what, slot, _ => (least, most))
        {
        }

        public override void Mend(T owner, string where)
        {
            ref var value = ref slot(owner);
            var (least, most) = range(owner);
            var mended = Math.Clamp(value, least, most);
            Report(what, value, mended, where);
            value = mended;
        }
    }

    /// <param name="instead">What a value that is not a number becomes.</param>
    private sealed class Real<T>(string what, Slot<T, float> slot, float least, float most, float instead) : Rule<T>
    {
        public override void Mend(T owner, string where)
        {
            ref var value = ref slot(owner);
            var mended = float.IsNaN(value) ? instead : Math.Clamp(value, least, most);
            Report(what, value, mended, where);
            value = mended;
        }
    }
}
