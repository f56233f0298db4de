namespace Furrowfield.Tests.Endurance;

using System.Diagnostics;
using System.Text;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Content;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Endurance.Monkeys;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;

/// <summary>Saves that hold far more than the farm has room for: the game must come up at once, keep the file, and keep what fits.</summary>
public sealed class FloodTests
{
    private enum Flood { Crops, Fields, Lands, Vehicles, Consumables, Players, Everything, Huge }

    private static readonly SaveRoom Room = SaveRooms.Build();

    /// <summary>
    /// How long a whole farm that is not flooded takes from launch to its fields, timed once. The machine may be busy with every
    /// other test, so this sets the pace: a flood that was read whole took many times as long.
    /// </summary>
    private static readonly Lazy<double> OrdinarySecondsToTheFarm = new(() =>
    {
        var json = Saves.JsonOf(Saves.At(Career.WholeFarm, Dice.For(1)));
        var clock = Stopwatch.StartNew();
        using var game = new WatchedGame(new GameOptions { Gdpr = false }, 1, run => File.WriteAllBytes(run.Files.PathOf(Saves.MainFile), Saves.FileOf(json)));
        ReachTheFields(game);
        return clock.Elapsed.TotalSeconds;
    });

    [Fact]
    public void FloodedSavesAreCutToTheFarmAndKept() => Trial.Run(small: 4, large: 200, (trial, seed) =>
    {
        var random = Dice.For(seed);
        var (kind, times) = (random.Pick(Enum.GetValues<Flood>()), random.Pick(1, 60, 5000));
        var isLegacy = random.OneIn(5);
        var name = isLegacy ? Saves.LegacyFile : Saves.MainFile;
        var farm = Saves.At(random.Pick(Enum.GetValues<Career>()), random);
        var json = kind == Flood.Huge ? null : Saves.JsonOf(Flooded(farm, kind, times, random));
        byte[] planted = [];
        trial.Count("floods tried");

        var mostSeconds = 3 * OrdinarySecondsToTheFarm.Value + 10;
        var clock = Stopwatch.StartNew();
        using var game = new WatchedGame(new GameOptions { Gdpr = false }, seed, run =>
        {
            var path = run.Files.PathOf(name);
            if (json is null)
                FloodedSaves.Write(path, isLegacy ? null : TVN_SaveSystem.GetIntegerValue(), crops: random.Pick(10_000, 200_000), fields: random.Pick(0, 100_000));
            else
                File.WriteAllBytes(path, isLegacy ? Encoding.UTF8.GetBytes(json) : Saves.FileOf(json));
            planted = File.ReadAllBytes(path);
        });
        game.GoTo(Screen.Menu);
        var isOversized = planted.Length > ShellTuning.MostSaveFileBytes;
        trial.Count($"floods of {kind}, {(isOversized ? "too large to be read" : "cut to the farm")}");

        // What fits is kept as it was; the file as it was is kept beside it.
        var kept = isOversized ? new SaveData() : farm;
        Assert.Equal((kept.Coins, kept.Gems, kept.tutorialNo), (SaveData.Instance.Coins, SaveData.Instance.Gems, SaveData.Instance.tutorialNo));
        Assert.Equal(JsonOf(kept.CropData), JsonOf(SaveData.Instance.CropData));
        Assert.Equal(planted, game.Run.Files.ReadBytes(name + ".bad"));
        game.ExpectError(isOversized ? "far more than a farm's save" : "more than the farm has room for");

        ReachTheFields(game);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, mostSeconds);
        new Monkey(game, random, trial).Rampage(2);

        // The save that is left fits, and so is not cut again.
        game.Relaunch();
        game.GoTo(Screen.Menu);
        Assert.False(game.Run.Files.Exists(name + ".bad.1"));
        trial.Count("floods held");
    });

    private static void ReachTheFields(WatchedGame game)
    {
        game.GoTo(Screen.Farm);
        game.Until(() => Farmhand.Field(0).IsRestored);
    }

    /// <summary>A farm's record with the excess of one kind, or of all, after what the game itself would write.</summary>
    private static SaveData Flooded(SaveData farm, Flood kind, int times, Random random)
    {
        var flooded = new SaveData();
        RecordReader.TryOverwrite(flooded, Saves.JsonOf(farm), []);
        bool Floods(Flood what) => kind == what || kind == Flood.Everything;
        if (Floods(Flood.Players))
            flooded.GrowPlayers(Room.Players + times);
        if (Floods(Flood.Vehicles))
            Pad(flooded.VehiclesData, Room.Vehicles + times, () => new VehicalData(random.OneIn(2)));
        if (Floods(Flood.Consumables))
            Pad(flooded.ConsumableItemsData, Room.Consumables + times, () => new ConsumeableItemData(0));
        if (Floods(Flood.Lands))
            Pad(flooded.LandData, Room.Lands + times, () => new LandData(0, true));
        if (Floods(Flood.Fields))
            Pad(flooded.FeildData, Room.Fields.Count + times, () => new FarmingLandData(random.Next(100)));

        // Crops in cells that are taken, on fields that do not exist, and far off every field.
        for (var i = 0; Floods(Flood.Crops) && i < times; i++)
        {
            var crop = random.OneIn(2) && farm.CropData.Count > 0 ? random.Pick(farm.CropData) : new Crop(i, default, default, 0, 0, 0);
            var (field, position) = random.Next(3) switch
            {
                0 when farm.CropData.Count > 0 => (crop.landId, crop.Position),
                1 => (random.Pick(-1, Room.Fields.Count, int.MaxValue), crop.Position),
                _ => (crop.landId, new Vector3(random.Pick(-1, 1) * random.Between(1000, 9000), 0, random.Between(-500, 500))),
            };
            flooded.CropData.Add(new Crop(i, position, crop.EularAngles, field, crop.CropTypeId, crop.CropStateId));
        }

        return flooded;
    }

    private static string JsonOf(IEnumerable<Crop> crops) => string.Join(",", crops.Select(crop => new RecordWriter().Write(crop).ToString()));

    private static void Pad<T>(List<T> entries, int count, Func<T> make)
    {
        while (entries.Count < count)
            entries.Add(make());
    }
}
