/*
 * Checks how the player's record is saved, loaded and repaired, using real files at the paths
 * TVN_SaveSystem gives. Most tests plant a file, load it into a new SaveData, then compare the
 * record, the rewritten file and the copies set aside under ".bad" names. SaveData.Instance,
 * SharedUtils.ProjectID and SharedUtils.EnableLogs are static, so a test sets what it depends on
 * before it loads or saves. The key follows from ProjectID, so a file must be read under the same
 * ID that wrote it.
 */
namespace Furrowfield.Tests.Game.Shell;

using System.Text.Json;
using System.Text;
using CsCheck;
using Furrowfield.Content.Settings;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support;

public sealed class SaveTests : IDisposable
{
    private const string Invalid = "Game save file is invalid or has been modified !";
    private const string Unsaved = "could not be saved";

    private readonly TestRun test = new();
    private readonly AlertList alerts = [];

    /// <summary>
    /// Field initialisers run before this body, so the run exists when the list is registered. The
    /// save code's alerts then land in a list that a test can count.
    /// </summary>
    public SaveTests() => test.Run.Services.Set<IAlerts>(alerts);

    private static string Main => TVN_SaveSystem.GetSavePath();
    private static string Legacy => TVN_SaveSystem.GetLegacySavePath();
    /// <summary>
    /// The same call encrypts and decrypts. Decoding raw bytes keeps a leading byte order mark,
    /// which File.ReadAllText would drop and so shift what is decrypted.
    /// </summary>
    private static string StoredJson => TVN_SaveSystem.EncryptDecryptData(Encoding.UTF8.GetString(File.ReadAllBytes(Main)));

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_file_has_these_keys_in_this_order_and_reads_back_the_same()
    {
        const string Json = """
            {"MusicVolume":0.25,"SFXVolume":1,"GraphicsQuality":1,"Level":3,"Coins":7,"Gems":8,"isFarmPurchased":true,
            "isNewTractorPurchased":false,"isTurckPurchased":true,"isTutorialCompleted":false,
            "PlayersData":[{"isUnlocked":true},{"isUnlocked":false}],"VehiclesData":[{"isPurchased":true}],
            "ConsumableItemsData":[{"quantity":12}],"LandData":[{"IsPurchased":true,"Price":8000}],
            "CropData":[{"Position":{"x":1.5,"y":0,"z":-2.1},"EularAngles":{"x":0,"y":90,"z":0},
            "landId":1,"CropId":2,"CropTypeId":1,"CropStateId":4}],
            "FeildData":[{"TotalPlaughedObj":9,"currentPlaughed":8,"currentWatered":7,"currentSeeded":6,"currentPesticides":5,
            "currentHarvested":4,"cropStateInFeild":3,"SeededId":2,"isSeedSelected":true,"PesticideId":5}],
            "BasketFill":4,"WaterTankLevel":12.5,"HarvestorLevel":3,"isSmallTruckFill":true,"isBigTruckFill":false,"CropCounter":3,
            "VeyraAdsCounter":5,"VeyraAdsConditionalCounter":6,"tutorialNo":9,"hashOfSaveData":"abc",
            "LoadCrops":{"Pickup":2,"Truck":1,"Harvester":1}}
            """;
        Plant(Json);
        Load();
        TVN_SaveSystem.SaveProgress();
        // The literal is wrapped for reading only. Without its line breaks it must match the
        // stored text character for character, so a renamed, moved or reformatted member fails
        // here.
        Assert.Equal(Json.ReplaceLineEndings(""), StoredJson);
    }

    [Fact]
    public void A_first_launch_writes_the_defaults()
    {
        // Nothing is planted and nothing is saved here, so the file read below can only have been
        // written by the load itself.
        Load();
        Assert.StartsWith("""{"MusicVolume":1,"SFXVolume":1,"GraphicsQuality":2,"Level":1,"Coins":55000,"Gems":0,""", StoredJson);
        Assert.EndsWith("\"tutorialNo\":0,\"hashOfSaveData\":\"\",\"LoadCrops\":{\"Pickup\":0,\"Truck\":0,\"Harvester\":0}}", StoredJson);
    }

    [Fact]
    public void The_shipped_key_never_changes()
    {
        SharedUtils.ProjectID = SettingsAsset.Load().ProjectID;
        Assert.Equal(745189483, TVN_SaveSystem.GetIntegerValue());
        // The key 745189483 is 0x2C6AB06B, and its low 16 bits, 0xB06B, are XORed with the
        // character: '{' is 0x7B, which gives 0xB010. A different key would make files already on
        // players' disks unreadable.
        Assert.Equal($"{(char)('{' ^ 0xB06B)}", TVN_SaveSystem.EncryptDecryptData("{"));
    }

    [Fact]
    public void Keys_that_make_surrogates_or_a_byte_order_mark_or_change_nothing_still_read_back()
    {
        // Key 0 leaves the text as it is. 0xD834 and 0xDC00 turn ASCII into lone high or low
        // surrogates, which plain UTF-8 encoding would replace. 0xFEFF ^ '{' makes the opening
        // brace come out as a byte order mark.
        foreach (var low in new[] { 0, 0xD834, 0xDC00, 0xFEFF ^ '{', 0xFFFF })
        {
            // Searches upwards for the first project ID whose key ends in the wanted 16 bits, as
            // only the ID can be set.
            SharedUtils.ProjectID = Enumerable.Range(0, int.MaxValue).First(id => (SaveCipher.KeyFor(id) & 0xFFFF) == low);
            SaveData.Instance = new SaveData { Coins = low, hashOfSaveData = "\"é🌾" };
            TVN_SaveSystem.SaveProgress();
            // Tuple items are evaluated left to right, so Load has replaced the instance before
            // its hashOfSaveData is read.
            Assert.Equal((low, "\"é🌾"), (Load().Coins, SaveData.Instance.hashOfSaveData));
        }
    }

    [Fact]
    public void Missing_members_keep_their_values_and_nulls_and_odd_numbers_are_tamed()
    {
        // 2.9e1 is a whole 29 and is accepted, while 1e30 and 1e999 stop at the largest int and
        // float. The unknown "Other" is passed over, a null list becomes empty, and the null crop
        // is dropped without its neighbour.
        Plant("""{"Gems":2.9e1,"Level":1e30,"HarvestorLevel":1e999,"Other":[],"LandData":null,"CropData":[null,{"CropId":4,"Position":null}]}""");
        var save = Load();
        Assert.Equal((55000, 29, int.MaxValue, float.MaxValue), (save.Coins, save.Gems, save.Level, save.HarvestorLevel));
        Assert.Empty(save.LandData);
        Assert.Equal(4, Assert.Single(save.CropData).CropId);

        // JSON has no NaN, so writing it as it stands would spoil the whole file. Reading Gems
        // back shows that the rest survives.
        save.WaterTankLevel = float.NaN;
        TVN_SaveSystem.SaveProgress();
        Assert.Equal(29, Load().Gems);
    }

    [Fact]
    public void Values_out_of_range_are_mended_as_the_file_loads_and_told_with_logs_off()
    {
        SharedUtils.EnableLogs = false;
        Plant("""
            {"MusicVolume":7,"SFXVolume":-1,"GraphicsQuality":9,"Level":0,"Coins":-5,"Gems":-1,"BasketFill":-2,
            "WaterTankLevel":-4,"HarvestorLevel":-1,"CropCounter":0,"tutorialNo":-3,"CropData":[{"CropId":4},{"CropId":2}]}
            """);
        var save = Load();
        Assert.Equal((1f, 0f, 2), (save.MusicVolume, save.SFXVolume, save.GraphicsQuality));
        Assert.Equal((1, 0, 0, 0, 0), (save.Level, save.Coins, save.Gems, save.BasketFill, save.tutorialNo));
        // The counter 0 comes back as 5, one past the highest CropId in the list, 4. In the second
        // file below, 9 is already past it and stays.
        Assert.Equal((0f, 5), (save.HarvestorLevel, save.CropCounter));
        // One line for each mended member. WaterTankLevel is the eleventh value below its range
        // here, but it is neither mended nor reported on loading.
        Assert.Equal(10, test.Lines.Count(line => line.Contains("is out of range", StringComparison.Ordinal)));

        // A tank that runs dry overshoots below empty, and a refill mends it.
        Assert.Equal(-4, save.WaterTankLevel);

        Plant("""{"Level":-7,"Coins":3,"CropCounter":9,"CropData":[{"CropId":4}]}""");
        Assert.Equal((1, 3, 9), (Load().Level, SaveData.Instance.Coins, SaveData.Instance.CropCounter));
    }

    [Fact]
    public void Each_damaged_file_is_kept_and_none_of_it_reaches_the_record()
    {
        // The last two break off after a good Coins value, so a reader that filled the live record
        // as it went would leave 1 there instead of 55000.
        string[] damaged = ["", "null", "[]", """{"Coins":1""", "{\"Coins\":1,\"CropData\":[{}]"];
        foreach (var (index, json) in damaged.Index())
        {
            Plant(json);
            var bytes = File.ReadAllBytes(Main);
            Assert.Equal(55000, Load().Coins);
            // Copies from earlier passes stay on disk, so the names run .bad, .bad.1, .bad.2 and
            // so on, and no copy replaces an older one.
            Assert.Equal(bytes, File.ReadAllBytes(index == 0 ? $"{Main}.bad" : $"{Main}.bad.{index}"));
            Assert.Contains("\"Coins\":55000", StoredJson);
            test.ExpectError(Invalid);
            test.ExpectError("Deleting current save file and resetting !");
        }
    }

    [Fact]
    public void A_member_of_the_wrong_type_costs_only_itself_and_the_file_is_kept_as_it_was()
    {
        Plant("""{"Coins":1,"Gems":"x","LandData":{},"CropData":[3,{"CropId":4,"landId":true}],"tutorialNo":[2],"LoadCrops":3}""");
        var bytes = File.ReadAllBytes(Main);
        var save = Load();
        Assert.Equal((1, 0, 0), (save.Coins, save.Gems, save.tutorialNo));
        Assert.Equal((4, 0), (Assert.Single(save.CropData).CropId, save.CropData[0].landId));
        Assert.Equal(bytes, File.ReadAllBytes($"{Main}.bad"));
        // Paths name the list with [] and not the index. The bare 3 in CropData is dropped, while
        // the crop after it loses only its landId.
        test.ExpectError("these members are of the wrong type, and keep the values of a new game: Gems, LandData, CropData[], CropData[].landId, tutorialNo, LoadCrops.");

        // What is left reads whole.
        Assert.Equal(1, Load().Coins);
        // The first load wrote the mended record back. Had the bad members still been there, this
        // second load would have set aside another copy.
        Assert.False(File.Exists($"{Main}.bad.1"));
    }

    [Fact]
    public void No_mutation_of_a_save_makes_the_reader_throw_or_the_writer_write_bad_json()
    {
        var record = new SaveData { CropData = [new Crop(1, Vector3.One / 3, default, 0, 0, 0)], hashOfSaveData = "\n" };
        var whole = new RecordWriter().Write(record).ToString();
        // Each sample overwrites one to three characters in place, so the length stays and each
        // position is valid. Half the generator leans on JSON's own characters, which reach the
        // parser's branches more often than random ones. Samples can run in parallel, so each
        // builds its own array and record.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.OneOf(Gen.Char, Gen.Char["{}[]\",:.-e9\\u"])).Array[1, 3].Sample(edits =>
        {
            var text = whole.ToCharArray();
            foreach (var (at, character) in edits)
                text[at] = character;
            var loaded = new SaveData();
            // Whether the text was accepted doesn't matter. The record must be writable as valid
            // JSON either way, and Parse throws if it is not.
            RecordReader.TryOverwrite(loaded, new string(text), []);
            JsonDocument.Parse(new RecordWriter().Write(loaded).ToString()).Dispose();
        }, iter: 3000);
    }

    [Fact]
    public void The_legacy_file_wins_and_goes_only_once_the_main_file_is_written_which_is_told_with_logs_off()
    {
        SharedUtils.EnableLogs = false;
        Plant("""{"Coins":1}""");
        File.WriteAllText(Legacy, """{"Coins":2}""");
        // A directory where the temporary file should go makes the save fail while the load still
        // works. The legacy file then holds the only copy of the 2 coins and must stay.
        var blocker = Directory.CreateDirectory(Main + ".tmp");
        Assert.Equal(2, Load().Coins);
        test.ExpectError(Unsaved);
        Assert.True(File.Exists(Legacy));

        blocker.Delete();
        // AddCoins saves by itself. With the way clear, the main file gets 3 coins and only then
        // is the legacy file removed.
        SaveData.Instance.AddCoins(1);
        Assert.False(File.Exists(Legacy));
        Assert.Single(test.Lines, line => line.Contains("Legacy save file loaded and converted", StringComparison.Ordinal));
        Assert.Equal(3, Load().Coins);
    }

    [Fact]
    public void A_damaged_legacy_file_is_set_aside_and_the_main_file_loads()
    {
        Plant("""{"Coins":1}""");
        File.WriteAllText(Legacy, "{");
        Assert.Equal(1, Load().Coins);
        test.ExpectError("Legacy save file is invalid");
        Assert.Equal("{", File.ReadAllText(Legacy + ".bad"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_overwritten_and_the_player_is_told_once()
    {
        Plant("""{"Coins":1}""");
        // FileShare.None makes the load fail on a file that is intact. The lock is gone before the
        // next lines, so only the save code's memory of the failed read can hold back the two
        // saves.
        using (File.Open(Main, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Load();
        SaveData.Instance.AddCoins(5);
        SaveData.Instance.AddGems(5);

        test.ExpectError(Unsaved);
        Assert.DoesNotContain(test.Lines, line => line.Contains("successfully"));
        Assert.Single(alerts);
        Assert.Equal(1, Load().Coins);
    }

    /// <summary>
    /// In order: spending everything, a refusal that leaves 10 because 11 is too much, a sum held
    /// at the top, and removing int.MinValue, which amounts to adding 2^31 and must also stop at
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 0)]
    [InlineData(10, 0, 11, 10)]
    [InlineData(int.MaxValue - 1, 500, 0, int.MaxValue)]
    [InlineData(5, 0, int.MinValue, int.MaxValue)]
    public void Balances_neither_go_below_nothing_nor_wrap_round(int start, int added, int removed, int expected)
    {
        var save = SaveData.Instance = new SaveData { Coins = start, Gems = start };
        save.AddCoins(added);
        save.AddGems(added);
        save.RemoveCoins(removed);
        save.RemoveGems(removed);
        Assert.Equal((expected, expected), (Load().Coins, SaveData.Instance.Gems));
    }

    /// <summary>
    /// Writes through the cipher under the current ProjectID. Legacy files are plain JSON, so tests
    /// write those directly.
    /// </summary>
    private static void Plant(string json) => File.WriteAllText(Main, TVN_SaveSystem.EncryptDecryptData(json));

    private static SaveData Load()
    {
        // Starts from a new record, so values left in memory by an earlier step can't pass for
        // loaded ones.
        SaveData.Instance = new SaveData();
        TVN_SaveSystem.LoadProgress();
        return SaveData.Instance;
    }

    private sealed class AlertList : List<Alert>, IAlerts
    {
        public void Show(Alert alert) => Add(alert);
    }
}
