namespace Furrowfield.Game.Shell.Save;

using System.Diagnostics.CodeAnalysis;
using Furrowfield.Game.Shell.Startup;

/// <summary>The player's whole persistent state. The names of its fields are the keys of the save file.</summary>
public sealed class SaveData() : ISavedRecord
{
    public const int StartingCoins = 55000;

    private static readonly RunLocal<SaveData?> Current = new(() => null);

    public float MusicVolume = 1;
    public float SFXVolume = 1;
    public int GraphicsQuality = 2;

    /// <summary>The highest level reached, counted from 1.</summary>
    public int Level = 1;

    public int Coins = StartingCoins;
    public int Gems;

    /// <summary>Whether a land purchase panel has ever been opened.</summary>
    public bool isFarmPurchased;

    public bool isNewTractorPurchased;
    public bool isTurckPurchased;
    public bool isTutorialCompleted;
    public List<PlayerData> PlayersData = [];
    public List<VehicalData> VehiclesData = [];
    public List<ConsumeableItemData> ConsumableItemsData = [];
    public List<LandData> LandData = [];
    public List<Crop> CropData = [];
    public List<FarmingLandData> FeildData = [];
    public int BasketFill;
    public float WaterTankLevel = 100;
    public float HarvestorLevel;
    public bool isSmallTruckFill;
    public bool isBigTruckFill;

    /// <summary>What each load is made of. A save from before it was kept has wheat in every load.</summary>
    public LoadCrops LoadCrops = new();

    /// <summary>The id that the next entry of <see cref="CropData"/> gets.</summary>
    public int CropCounter;

    public int VeyraAdsCounter;
    public int VeyraAdsConditionalCounter;
    public int tutorialNo;
    public string? hashOfSaveData;

    /// <summary>A record with the given progress, and with the default volumes, quality and gems.</summary>
    public SaveData(
        int level, int coins, List<PlayerData> players, int adsCounter, int adsConditionalCounter,
        bool farmPurchased, bool newTractorPurchased, bool truckPurchased, bool tutorialCompleted,
        List<VehicalData> vehicles, List<ConsumeableItemData> consumables, List<LandData> lands, List<Crop> crops, List<FarmingLandData> fields,
        float waterTankLevel, float harvesterLevel, int cropCounter, bool smallTruckFull, bool bigTruckFull, int basketFill, int tutorialStep)
        : this()
    {
        (Level, Coins, PlayersData, VeyraAdsCounter, VeyraAdsConditionalCounter) = (level, coins, players, adsCounter, adsConditionalCounter);
        (isFarmPurchased, isNewTractorPurchased, isTurckPurchased) = (farmPurchased, newTractorPurchased, truckPurchased);
        (VehiclesData, ConsumableItemsData, LandData, CropData, FeildData) = (vehicles, consumables, lands, crops, fields);
        (WaterTankLevel, HarvestorLevel, CropCounter, BasketFill) = (waterTankLevel, harvesterLevel, cropCounter, basketFill);
        (isSmallTruckFill, isBigTruckFill, isTutorialCompleted, tutorialNo) = (smallTruckFull, bigTruckFull, tutorialCompleted, tutorialStep);
    }

    /// <summary>The current record. There is none before the first <see cref="GameManager.InitializeGame()"/>.</summary>
    [AllowNull]
    public static SaveData Instance
    {
        get => Current.Value!;
        set => Current.Value = value;
    }

    public static bool IsLoaded => Current.Value is not null;

    /// <summary>A new record with the current one's progress. The two share their lists.</summary>
    public SaveData SaveObjectCreator()
    {
        var from = Instance;
        return new SaveData(
            from.Level, from.Coins, from.PlayersData, from.VeyraAdsCounter, from.VeyraAdsConditionalCounter,
            from.isFarmPurchased, from.isNewTractorPurchased, from.isTurckPurchased, from.isTutorialCompleted,
            from.VehiclesData, from.ConsumableItemsData, from.LandData, from.CropData, from.FeildData,
            from.WaterTankLevel, from.HarvestorLevel, from.CropCounter, from.isSmallTruckFill, from.isBigTruckFill, from.BasketFill, from.tutorialNo);
    }

    public void AddCoins(int coinsAmount) => Add(ref Instance.Coins, coinsAmount);

    /// <summary>Takes nothing when the balance is too low.</summary>
    public void RemoveCoins(int coinsAmount) => Remove(ref Instance.Coins, coinsAmount);

    public void AddGems(int gemsAmount) => Add(ref Instance.Gems, gemsAmount);

    /// <summary>Takes nothing when the balance is too low.</summary>
    public void RemoveGems(int gemsAmount) => Remove(ref Instance.Gems, gemsAmount);

    /// <summary>A sum that stops at the ends of the range, so that a fortune never wraps round into a debt.</summary>
    public static int Sum(int balance, long amount) => int.CreateSaturating(balance + amount);

    /// <summary>Appends players up to a count. Only the very first starts unlocked.</summary>
    public void GrowPlayers(int count)
    {
        while (PlayersData.Count < count)
            PlayersData.Add(new PlayerData(isUnlocked: PlayersData.Count == 0));
    }

    void ISavedRecord.Visit(RecordVisitor file)
    {
        file.Member(ref MusicVolume);
        file.Member(ref SFXVolume);
        file.Member(ref GraphicsQuality);
        file.Member(ref Level);
        file.Member(ref Coins);
        file.Member(ref Gems);
        file.Member(ref isFarmPurchased);
        file.Member(ref isNewTractorPurchased);
        file.Member(ref isTurckPurchased);
        file.Member(ref isTutorialCompleted);
        file.Member(ref PlayersData, static () => new PlayerData(false));
        file.Member(ref VehiclesData, static () => new VehicalData(false));
        file.Member(ref ConsumableItemsData, static () => new ConsumeableItemData(0));
        file.Member(ref LandData, static () => new LandData(0, false));
        file.Member(ref CropData, static () => new Crop(0, default, default, 0, 0, 0));
        file.Member(ref FeildData, static () => new FarmingLandData(0));
        file.Member(ref BasketFill);
        file.Member(ref WaterTankLevel);
        file.Member(ref HarvestorLevel);
        file.Member(ref isSmallTruckFill);
        file.Member(ref isBigTruckFill);
        file.Member(ref CropCounter);
        file.Member(ref VeyraAdsCounter);
        file.Member(ref VeyraAdsConditionalCounter);
        file.Member(ref tutorialNo);
        file.Member(ref hashOfSaveData);
        file.Member(LoadCrops);
    }

    private static void Add(ref int balance, int amount)
    {
        balance = Sum(balance, amount);
        TVN_SaveSystem.SaveProgress();
    }

    private static void Remove(ref int balance, int amount)
    {
        if (balance >= amount)
            balance = Sum(balance, -(long)amount);
        TVN_SaveSystem.SaveProgress();
    }
}
