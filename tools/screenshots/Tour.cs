using Furrowfield.Content;
using Furrowfield.Game;
using Furrowfield.Tests;

namespace Furrowfield.Screenshots;

/// <summary>Plays a fresh game from the menu to the sale of each crop, and says when to take each picture.</summary>
internal sealed class Tour(Run run, Photographer photographer)
{
    private const int HomeField = 0;

    private readonly Farmhand hand = new(photographer.Step);

    private static LandController Field => Farmhand.Field(HomeField);

    public void Play()
    {
        VisitMenus();
        GoShopping();
        FarmWheat();
        FarmRice();
        FarmTomatoes();
        hand.Press("Pause");
        TakeAtRest("pause");
        photographer.Finish();
    }

    private void VisitMenus()
    {
        run.Scenes.Load(nameof(Scenes.MainMenu));
        hand.Wait(1);
        run.Device.QualityLevel = Device.QualityNames.Count - 1;
        TakeAtRest("menu");
        hand.Press("Levels");
        TakeAtRest("level-selection");
        hand.Press("Next");
        TakeAtRest("player-selection");
        run.Scenes.Load(nameof(Scenes.MainMenu));
        hand.Press("Farm");
        hand.Arrive();
    }

    private void GoShopping()
    {
        while (SaveData.Instance.tutorialNo < TutorialSteps.BuySeeder)
            hand.DoTutorialStep();
        TakeAtRest("garage");
        while (SaveData.Instance.tutorialNo <= TutorialSteps.VisitShop)
            hand.DoTutorialStep();
        TakeAtRest("seed-shop");
        hand.FinishTutorial();
    }

    private void FarmWheat()
    {
        TakeAtWork<CultivatorController>("cultivator");
        TakeAtWork<SeederController>("seeder");
        TakeAtWork<WaterTankController>("water-tanker");
        TakeAtWork<SprayerController>("sprayer");
        photographer.TakeAfter("harvester", () => SaveData.Instance.HarvestorLevel >= 7, 0.4);
        Grow(CropTypes.Wheat, "wheat");

        var truck = Farmhand.Find("Old Pickup");
        var bed = truck.GetInChildren<LoaderController>()!;
        hand.Unload(truck);
        photographer.TakeAfter("sale", () => !bed.isFilled, 0.5);
        hand.Sell(truck);
    }

    private void FarmRice()
    {
        var tanker = run.Tree.Find<WaterTankController>()!;
        photographer.TakeAfter("refill", () => tanker.IsRefilling, 3);
        Grow(CropTypes.Rice, "rice");
        hand.Unload(Farmhand.Find("Old Pickup"));
    }

    private void FarmTomatoes()
    {
        photographer.TakeAfter("basket", () => SaveData.Instance.BasketFill >= 13, 0.3);
        Grow(CropTypes.Tomato, "tomatoes");
    }

    /// <summary>Takes the field through a whole cycle, and strolls into the crop while it stands ripe.</summary>
    private void Grow(int crop, string name)
    {
        while (Field.State != FieldStates.Ripe)
            hand.DoFieldStep(HomeField, crop);
        var area = FarmLayout.Fields[HomeField].Area;
        hand.WalkTo(area.Centre + new Vector3(-2, 0, area.Depth / 2 + 5));
        hand.WalkTo(area.Centre + new Vector3(-2, 0, area.Depth / 2 - 4));
        TakeAtRest(name);
        hand.Farm(HomeField, crop);
    }

    /// <summary>On the third lane, where there is worked ground to one side and unworked ground to the other.</summary>
    private void TakeAtWork<T>(string name) where T : FieldMachine
    {
        var (machine, area) = (run.Tree.Find<T>()!, FarmLayout.Fields[HomeField].Area);
        photographer.TakeAfter(name, () => machine.IsOn && Vector3.Distance(machine.Node.Position, area.Centre + new Vector3(2, 0, 2)) < 1.5f, 0);
    }

    /// <summary>Lets panels slide in and the camera settle first. It counts frames, because a panel may have stopped the game's time.</summary>
    private void TakeAtRest(string name)
    {
        var end = run.Time.RealNow + 2;
        hand.Until(() => run.Time.RealNow >= end);
        photographer.Take(name);
    }
}
