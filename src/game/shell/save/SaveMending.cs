namespace Furrowfield.Game.Shell.Save;

/// <summary>Brings the shell's values of a damaged or edited save back into range, and says what it changed.</summary>
internal static class SaveMending
{
    public static void Mend(SaveData record)
    {
        // A level below the first could never be won into the second: a win unlocks only from the highest level.
        AtLeast(ref record.Level, 1, "level");
        AtLeast(ref record.Coins, 0, "coin balance");
        AtLeast(ref record.Gems, 0, "gem balance");
        AtLeast(ref record.BasketFill, 0, "basket fill");
        AtLeast(ref record.tutorialNo, 0, "tutorial step");
        AtLeast(ref record.HarvestorLevel, 0, "harvester level");
        Within(ref record.MusicVolume, 0, 1, 1, "music volume");
        Within(ref record.SFXVolume, 0, 1, 1, "effects volume");

        var quality = record.GraphicsQuality;
        record.GraphicsQuality = Math.Clamp(quality, 0, Device.QualityNames.Count - 1);
        Report(quality, record.GraphicsQuality, "graphics quality");

        // A new crop must not take the id of a saved one, or the two would share one record.
        var counter = record.CropCounter;
        record.CropCounter = Math.Max(counter, record.CropData.Count == 0 ? 0 : record.CropData.Max(crop => crop.CropId) + 1);
        Report(counter, record.CropCounter, "crop counter");
    }

    private static void AtLeast(ref int value, int least, string what)
    {
        var mended = Math.Max(value, least);
        Report(value, mended, what);
        value = mended;
    }

    private static void AtLeast(ref float value, float least, string what) => Within(ref value, least, float.MaxValue, least, what);

    /// <param name="instead">What a value that is not a number becomes.</param>
    private static void Within(ref float value, float least, float most, float instead, string what)
    {
        var mended = float.IsNaN(value) ? instead : Math.Clamp(value, least, most);
        Report(value, mended, what);
        value = mended;
    }

    private static void Report<T>(T value, T mended, string what) where T : IEquatable<T>
    {
        if (!value.Equals(mended))
            ShellLog.Warning($"The saved {what} {value} is out of range, and becomes {mended}.");
    }
}
