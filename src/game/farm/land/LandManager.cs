namespace Furrowfield.Game.Farm.Land;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>Builds the farm from the save record when the scene starts, and sells its lands.</summary>
public partial class LandManager : FarmComponent
{
    private const float StatusDelaySeconds = 1;

    /// <summary>The furrow from which saved crops are made.</summary>
    public required Template plughObj { get; init; }

    /// <summary>By land id.</summary>
    public required Land[] lands { get; init; }

    /// <summary>By field id.</summary>
    public required List<Node> Feilds { get; init; }

    public static bool OwnsFirstLand => Owns(0);

    /// <summary>A land beyond the saved list is not owned.</summary>
    public static bool Owns(int land) => land >= 0 && land < Saved.LandData.Count && Saved.LandData[land].IsPurchased;

    /// <summary>Before the tutorial is over only the first land is on offer: a second would take the coins that its machines need.</summary>
    public static bool IsOnOffer(int land) => GC.IsSurvivalMode() && (land == 0 || Saved.isTutorialCompleted);

    public void IntializeLands()
    {
        if (Saved.LandData.Count >= lands.Length)
            return;
        if (Saved.LandData.Count == 0)
            Report("🎯 LandManager: Initialized all lands as unpurchased for fresh start");
        else
            WelcomeOlderSave();
        foreach (var land in lands.Skip(Saved.LandData.Count))
            Saved.LandData.Add(new LandData(land.Price, false));
    }

    public void IntializeFeilds()
    {
        foreach (var field in Feilds.Skip(Saved.FeildData.Count))
            Saved.FeildData.Add(new FarmingLandData(field.Require<LandController>().Size));
    }

    /// <summary>Puts back the saved crops, each of which the save's mending has given a cell of a field.</summary>
    public void SetOldCropsData()
    {
        foreach (var crop in Saved.CropData)
        {
            var furrow = Pool.Spawn(plughObj);
            (furrow.Position, furrow.Angles) = (crop.Position, crop.EularAngles);
            furrow.Require<CropController>().SetCrop(crop.CropId, crop.CropTypeId, crop.CropStateId);
            furrow.SetParent(Feilds[crop.landId]);
        }
    }

    public void SetLandStatus()
    {
        FenceUnownedLands();
        Report($"🎯 LandManager SetLandStatus: LandData[0].IsPurchased={OwnsFirstLand}, "
            + $"isTutorialCompleted={Saved.isTutorialCompleted}, tutorialNo={Saved.tutorialNo}");
        if (OwnsFirstLand && !Saved.isTutorialCompleted)
        {
            Report("🎯 LandManager: Land 0 is purchased, starting tutorial");
            GC.StartTutorial();
        }
        else
        {
            ShowStoresIfDue();
        }
    }

    protected static void ShowStores(bool shown) => GC.GarageRealGame.Active = GC.ShopkepperRealGame.Active = shown;

    protected override void OnFirstFrame()
    {
        IntializeLands();
        IntializeFeilds();

        // Otherwise the first second of every visit would show bought land fenced.
        FenceUnownedLands();
        CallLater(SetLandStatus, StatusDelaySeconds);
        SetOldCropsData();
        TVN_SaveSystem.SaveProgress();
    }

    /// <summary>A save from a time with fewer lands gets one as a gift.</summary>
    protected virtual void WelcomeOlderSave()
    {
        Saved.LandData[0].IsPurchased = true;
        Report("🎯 LandManager: Auto-purchased land[0] during land data expansion");
    }

    /// <summary>Decides on the garage and the shopkeeper when no tutorial is to be started.</summary>
    protected virtual void ShowStoresIfDue()
    {
        if (!OwnsFirstLand && Saved.tutorialNo == 0)
        {
            Report("🎯 LandManager: Fresh start - land not purchased, tutorial at step 0");
            ShowStores(false);
        }
        else if (Saved.isTutorialCompleted)
        {
            Report("🎯 LandManager: Tutorial completed - showing real game objects");
            ShowStores(true);
        }
    }

    protected virtual void Report(string line) => Log.Info(line);

    private void FenceUnownedLands()
    {
        for (var id = 0; id < lands.Length; id++)
            lands[id].WorldObj.Active = !Owns(id);
    }

    /// <param name="WorldObj">Shown while the land is for sale.</param>
    public sealed record Land(string Name, int Price, Node WorldObj)
    {
        public string GetName() => Name;
    }
}
