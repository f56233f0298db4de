/*
 * Makes save files for the tests from a stage of the career and a source of chance. At fills a
 * SaveData, JsonOf turns it into text, and FileOf scrambles and encodes that text into the bytes
 * of a save; TextOf goes the other way. BreakOffWork leaves each field of a bought land partly
 * worked, so that a loaded farm has something to go on with.
 */
namespace Furrowfield.Tests.Endurance;

using System.Buffers;
using Furrowfield.Content.Settings;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Portable;

/// <summary>How far a player has come.</summary>
public enum Career { Fresh, InTutorial, FirstField, WholeFarm }

/// <summary>Save files made without a game, of the kind that play leaves behind.</summary>
public static class Saves
{
    public const string MainFile = "SaveData.sav", LegacyFile = "SavedGame.json";

    /// <summary>
    /// The key follows from the project's id in the settings, and FileOf and TextOf share it.
    /// </summary>
    private static readonly int Key = SaveCipher.KeyFor(SettingsAsset.Load().ProjectID);

    public static string JsonOf(SaveData save) => new RecordWriter().Write(save).ToString();

    public static byte[] FileOf(SaveData save) => FileOf(JsonOf(save));

    public static byte[] FileOf(string json)
    {
        var (text, bytes) = (json.ToCharArray(), new ArrayBufferWriter<byte>());
        // Scramble changes the array in place, so it has to run before Encode reads it.
        SaveCipher.Scramble(text, Key);
        SaveCipher.Encode(text, bytes);
        return bytes.WrittenSpan.ToArray();
    }

    public static string TextOf(byte[] file)
    {
        // Bytes that do not decode give an empty text, not an exception. Scrambling a second time
        // with the same key restores the text.
        var text = (SaveCipher.Decode(file) ?? "").ToCharArray();
        SaveCipher.Scramble(text, Key);
        return new string(text);
    }

    public static SaveData At(Career stage, Random random)
    {
        var save = new SaveData();
        if (stage == Career.Fresh)
            return save;

        // The + 1 lets the tutorial stand anywhere from no vehicle to all of them. The tutorial's
        // number below is moved on by the same count, so that the step and the vehicles agree.
        var bought = stage == Career.InTutorial ? random.Next(TutorialSteps.VehicleOrder.Count + 1) : TutorialSteps.VehicleOrder.Count;
        save.Owning([.. TutorialSteps.VehicleOrder.Take(bought)]);
        (save.isFarmPurchased, save.tutorialNo) = (true, TutorialSteps.BuyTractor + bought);
        (save.Coins, save.Gems) = (random.Pick(0, 99, 2500, 16_000, 90_000), random.Pick(0, 10, 75));
        save.Level = random.Next(LevelTuning.All.Count) + 1;
        if (stage == Career.InTutorial)
            return save;

        (save.isTutorialCompleted, save.tutorialNo) = (true, TutorialSteps.BuyWheatPesticide);
        save.VehiclesData[Catalogue.Truck].isPurchased = random.OneIn(2);
        save.ConsumableItemsData = [.. ShopTuning.Products.Select(_ => new ConsumeableItemData(0))];
        // With |= a land that a new save already owns stays owned. WholeFarm adds all the others,
        // FirstField none.
        save.LandData.ForEach(land => land.IsPurchased |= stage == Career.WholeFarm);
        (save.WaterTankLevel, save.HarvestorLevel, save.BasketFill) = (random.Pick(-2, 10, 67, 100), random.Pick(0, 0, 45), random.Pick(0, 0, 95));
        save.isSmallTruckFill = random.OneIn(3);
        save.FeildData = [.. FarmLayout.Fields.Select(site => new FarmingLandData(site.CellCount))];
        // The upper bound is exclusive, so in a field of 100 cells between 1 and 99 are worked:
        // the work is begun but not done.
        foreach (var (id, site) in FarmLayout.Fields.Index().Where(field => save.LandData[field.Item.Land].IsPurchased))
            BreakOffWork(save, id, random.Next(FieldStates.Ripe + 1), random.Next(3), worked: random.Next(1, site.CellCount));
        return save;
    }

    /// <summary>Leaves a field in the middle of the work that a state calls for.</summary>
    private static void BreakOffWork(SaveData save, int id, int state, int crop, int worked)
    {
        // All fields share one crop list, so this marks where the crops of this field begin once
        // they are added at its end.
        var firstCrop = save.CropData.Count;
        // A bare field is planted as if ploughed and is then taken back to bare below.
        Planted(Math.Max(state, FieldStates.Ploughed), crop, id)(save);
        var field = save.FeildData[id];
        switch (state)
        {
            case FieldStates.Bare:
                (field.cropStateInFeild, field.currentPlaughed) = (state, worked);
                // Keeps as many crops as there are ploughed cells: of 100 with 30 worked, 70 are
                // removed.
                save.CropData.RemoveRange(firstCrop, field.TotalPlaughedObj - worked);
                break;
            case FieldStates.Ploughed:
                (field.currentSeeded, field.isSeedSelected, field.SeededId, field.PesticideId) = (worked, true, crop, CropTypes.PesticideFor(crop));
                break;
            case FieldStates.Seeded: field.currentWatered = worked; break;
            case FieldStates.NeedsPesticide: field.currentPesticides = worked; break;
            case FieldStates.Ripe:
                field.currentHarvested = worked;
                // What has been harvested no longer stands in the field, so that many crops go
                // from the start of its stretch.
                save.CropData.RemoveRange(firstCrop, worked);
                break;
        }
    }
}
