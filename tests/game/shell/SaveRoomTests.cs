/*
 * Checks how loading deals with a save that is larger or fuller than the farm allows. A full farm
 * is the yardstick: it must pass unchanged, a file of excessive size must be refused unread, and
 * surplus entries must be dropped while the rest loads. Saves are compared through their JSON
 * text, and a rejected or trimmed file must survive byte for byte beside the new one with ".bad"
 * added to its name. The limits are registered as a service in the constructor, before any test
 * loads.
 */
namespace Furrowfield.Tests.Game.Shell;

using System.Security.Cryptography;
using System.Text;
using Furrowfield.Content.Tuning;
using Furrowfield.Content;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

/// <summary>A save that holds more than the farm has room for, as an attacker or a broken tool would write it.</summary>
public sealed class SaveRoomTests : IDisposable
{
    /// <summary>
    /// Fragments of two different log lines: this one for a file refused as a whole, the next for a
    /// file that was loaded with its surplus dropped.
    /// </summary>
    private const string Oversized = "far more than a farm's save";
    private const string Overflowing = "more than the farm has room for";

    private readonly TestRun test = new();

    public SaveRoomTests() => test.Run.Services.Set(SaveRooms.Build());

    private static string Main => TVN_SaveSystem.GetSavePath();
    private static string Legacy => TVN_SaveSystem.GetLegacySavePath();
    private static string Json(SaveData save) => new RecordWriter().Write(save).ToString();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_whole_farm_with_every_cell_worked_loads_unchanged_and_saves_far_below_the_limit()
    {
        var farm = WholeFarm();
        SaveData.Instance = farm;
        TVN_SaveSystem.SaveProgress();
        var size = new FileInfo(Main).Length;

        Assert.Equal(Json(farm), Json(Load()));
        // The upper bound is a tenth of the permitted size, which leaves room for the save to grow
        // before real farms come near the limit.
        Assert.InRange(size, 10_000, ShellTuning.MostSaveFileBytes / 10);
        Assert.False(File.Exists(Main + ".bad"));
    }

    [Theory]
    [InlineData(200_000, 0)]
    [InlineData(0, 1_000_000)]
    public void A_flood_far_larger_than_any_farm_is_kept_aside_without_being_read(int crops, int fields)
    {
        FloodedSaves.Write(Main, TVN_SaveSystem.GetIntegerValue(), crops, fields);
        // Taken before the load, because afterwards a fresh save stands under this name and the
        // flood has moved to the ".bad" file.
        var (size, digest) = (new FileInfo(Main).Length, Digest(Main));

        // The work that the load does is what it allocates: a file read whole would take more than its own size.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers the current thread alone, so the figure is meaningful as long as
        // loading does its work on this thread.
        var save = Load();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal((55000, 0, 0), (save.Coins, save.CropData.Count, save.FeildData.Count));
        Assert.True(size > 4 << 20, $"The flood has only {size} bytes");
        // The file was just shown to be larger than 4 MiB, so staying within 4 MiB of allocations
        // rules out that it was read whole.
        Assert.InRange(allocated, 0, 4 << 20);
        Assert.Equal((size, digest), (new FileInfo(Main + ".bad").Length, Digest(Main + ".bad")));
        Assert.InRange(new FileInfo(Main).Length, 1, 10_000);
        Assert.Single(test.Lines, line => line.Contains(Oversized, StringComparison.Ordinal));
        test.ExpectError($"SaveData.sav has {size} bytes");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_file_holds_beyond_the_farm_is_dropped_in_one_line_and_the_file_kept_aside(bool isLegacy)
    {
        // Two farms are built separately, so that the additions to the flooded one cannot reach
        // the one it is compared with.
        var farm = WholeFarm();
        var flooded = WholeFarm();
        flooded.GrowPlayers(7);
        flooded.VehiclesData.AddRange(Enumerable.Range(0, 5).Select(_ => new VehicalData(true)));
        flooded.ConsumableItemsData.AddRange(Enumerable.Range(0, 3).Select(_ => new ConsumeableItemData(0)));
        flooded.LandData.AddRange([new LandData(0, true), new LandData(0, true)]);
        flooded.FeildData.AddRange(Enumerable.Range(0, 6).Select(_ => new FarmingLandData(9)));

        // A second crop in each cell of the first field, crops of a field that does not exist, off every field, and nowhere at all.
        flooded.CropData.AddRange(farm.CropData.Where(crop => crop.landId == 0).Select(crop => Copy(crop, crop.landId, crop.Position + new Vector3(1, 0, 1))));
        flooded.CropData.AddRange(Enumerable.Range(0, 5).Select(_ => Copy(farm.CropData[0], landId: 4, farm.CropData[0].Position)));
        // The position lies in field 0 but the crop claims field 1, so it is off its own field.
        flooded.CropData.Add(Copy(farm.CropData[0], landId: 1, farm.CropData[0].Position));
        flooded.CropData.Add(Copy(farm.CropData[0], landId: 0, new Vector3(float.NaN, 0, 0)));

        var (path, bytes) = isLegacy ? (Legacy, Encoding.UTF8.GetBytes(Json(flooded))) : (Main, FloodedSaves.FileOf(Json(flooded), TVN_SaveSystem.GetIntegerValue()));
        File.WriteAllBytes(path, bytes);
        Assert.Equal(Json(farm), Json(Load()));

        var told = Assert.Single(test.Lines, line => line.Contains(Overflowing, StringComparison.Ordinal));
        // The flooded save has 7 characters and 3 fit, so 4 go. The crops add up to 27: 5 of the
        // missing field, 1 off its field, 1 without a position, and the 20 doubled in the first
        // field.
        Assert.Contains("Dropped: 4 of the characters, 5 of the vehicles, 3 of the seeds and pesticides, 2 of the lands, 6 of the fields, 27 of the crops.", told);
        test.ExpectError(Overflowing);
        Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        Assert.False(File.Exists(Legacy));

        // What is left fits, and is not dropped again.
        Assert.Equal(Json(farm), Json(Load()));
        Assert.False(File.Exists(Main + ".bad.1"));
    }

    /// <summary>
    /// Fills the farm to its limits: all characters, an entry for each shop product, and ripe rice
    /// in every field. The farm is established first, since the planting builds on it.
    /// </summary>
    private static SaveData WholeFarm()
    {
        var farm = new SaveData { Coins = 777 };
        SavedFarms.Establish(farm);
        farm.GrowPlayers(PlayerTuning.All.Count);
        farm.ConsumableItemsData = [.. ShopTuning.Products.Select(_ => new ConsumeableItemData(0))];
        for (var field = 0; field < FarmLayout.Fields.Count; field++)
            SavedFarms.Planted(FieldStates.Ripe, CropTypes.Rice, field)(farm);
        return farm;
    }

    /// <summary>
    /// The raised id sets the copy apart from the crop it is made from, so its field and position
    /// are what is wrong with it.
    /// </summary>
    private static Crop Copy(Crop crop, int landId, Vector3 position) =>
        new(crop.CropId + 1000, position, crop.EularAngles, landId, crop.CropTypeId, crop.CropStateId);

    /// <summary>
    /// The instance is replaced first, so whatever comes back was put there by the load and not
    /// left over from the test.
    /// </summary>
    private static SaveData Load()
    {
        SaveData.Instance = new SaveData();
        TVN_SaveSystem.LoadProgress();
        return SaveData.Instance;
    }

    /// <summary>
    /// The file is hashed as a stream, so even the flood is not held in memory whole.
    /// </summary>
    private static string Digest(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexString(SHA256.HashData(file));
    }
}
