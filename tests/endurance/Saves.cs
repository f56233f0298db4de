using System.Buffers;
using Furrowfield.Content;
using Furrowfield.Game;

namespace Furrowfield.Tests;

/// <summary>How far a player has come.</summary>
public enum Career { Fresh, InTutorial, FirstField, WholeFarm }

/// <summary>Save files made without a game, of the kind that play leaves behind.</summary>
public static class Saves
{
    public const string MainFile = "SaveData.sav", LegacyFile = "SavedGame.json";

    private static readonly int Key = SaveCipher.KeyFor(SettingsAsset.Load().ProjectID);

    public static string JsonOf(SaveData save) => new RecordWriter().Write(save).ToString();

    public static byte[] FileOf(SaveData save) => FileOf(JsonOf(save));

    public static byte[] FileOf(string json)
    {
        var (text, bytes) = (json.ToCharArray(), new ArrayBufferWriter<byte>());
        SaveCipher.Scramble(text, Key);
        SaveCipher.Encode(text, bytes);
        return bytes.WrittenSpan.ToArray();
    }

    public static string TextOf(byte[] file)
    {
        var text = (SaveCipher.Decode(file) ?? "").ToCharArray();
        SaveCipher.Scramble(text, Key);
        return new string(text);
    }

    public static SaveData At(Career stage, Random random)
    {
        var save = new SaveData();
        if (stage == Career.Fresh)
            return save;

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
        save.LandData.ForEach(land => land.IsPurchased |= stage == Career.WholeFarm);
        (save.WaterTankLevel, save.HarvestorLevel, save.BasketFill) = (random.Pick(-2, 10, 67, 100), random.Pick(0, 0, 45), random.Pick(0, 0, 95));
        save.isSmallTruckFill = random.OneIn(3);
        foreach (var site in FarmLayout.Fields)
            AddField(save, site, save.LandData[site.Land].IsPurchased ? random.Next(FieldStates.Ripe + 1) : null, random);
        return save;
    }

    /// <summary>A field that is somewhere in the middle of a state's work, or untouched if it has no state.</summary>
    private static void AddField(SaveData save, FarmLayout.FieldSite site, int? state, Random random)
    {
        var (id, crop) = (save.FeildData.Count, state >= FieldStates.Ploughed ? random.Next(3) : 0);
        int Worked(int step) => state > step ? site.CellCount : state == step ? random.Next(1, site.CellCount) : 0;
        var field = new FarmingLandData(site.CellCount)
        {
            cropStateInFeild = state ?? FieldStates.Bare,
            currentPlaughed = Worked(FieldStates.Bare),
            currentSeeded = Worked(FieldStates.Ploughed),
            currentWatered = Worked(FieldStates.Seeded),
            currentPesticides = Worked(FieldStates.NeedsPesticide),
            currentHarvested = Worked(FieldStates.Ripe),
            isSeedSelected = state >= FieldStates.Ploughed,
            SeededId = crop,
            PesticideId = CropTypes.PesticideFor(crop),
        };
        save.FeildData.Add(field);

        int[] growthEnds = [FieldStates.FirstGrowth, FieldStates.SecondGrowth, FieldStates.ThirdGrowth, FieldStates.FourthGrowth];
        for (var cell = field.currentHarvested; cell < field.currentPlaughed; cell++)
        {
            var centre = site.CellCentre(cell % site.Columns, cell / site.Columns);
            save.CropData.Add(new Crop(save.CropCounter++, centre, default, id, crop, growthEnds.Count(end => state > end)));
        }
    }
}
