/*
 * Drives one run from the main menu through the tutorial's shopping to three crops, in a fixed
 * order, because each stage starts from the state that the one before it left. The hand gets
 * photographer.Step as its way to advance the game, so pictures still awaited are checked while it
 * walks, drives or waits. Some pictures are taken on the spot after a rest; others are registered
 * with TakeAfter and fall due during later work. Finish must come last, since it throws for a
 * registered picture that was never due.
 */
namespace Furrowfield.Screenshots;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support.Farmhand;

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
        photographer.Finish();
    }

    private void VisitMenus()
    {
        run.Scenes.Load(nameof(Scenes.MainMenu));
        hand.Wait(1);
        // Picks the last quality level by its index, before the first picture, so that the later
        // ones are taken with it too.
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
        // On foot, so that the pickup stays by the field and hides nobody.
        while (SaveData.Instance.tutorialNo < TutorialSteps.VisitGarage)
            hand.DoTutorialStep();
        hand.GetOut();
        while (SaveData.Instance.tutorialNo < TutorialSteps.BuySeeder)
            hand.DoTutorialStep();
        TakeAtStore("garage", FarmLayout.Garage);
        // Unlike the two loops above, which stop as their step is reached, this one includes
        // VisitShop and so ends only once that step is done.
        while (SaveData.Instance.tutorialNo <= TutorialSteps.VisitShop)
            hand.DoTutorialStep();
        TakeAtStore("seed-shop", FarmLayout.SeedShop);
        hand.FinishTutorial();
    }

    private void FarmWheat()
    {
        // These are registered before Grow because the work they wait for happens inside it. A
        // delay of 0 takes the picture in the same step in which the condition first holds.
        TakeAtWork<CultivatorController>("cultivator", lane: 2);
        TakeAtWork<SeederController>("seeder", lane: 1);
        TakeAtWork<WaterTankController>("water-tanker", lane: 2);
        TakeAtWork<SprayerController>("sprayer", lane: 2);
        photographer.TakeAfter("harvester", () => Farmhand.Car is { RunsTool: not null, IsAtWork: true } car && IsMidway(car.Node, lane: 1), 0);
        Grow(CropTypes.Wheat, "wheat", heading: 0);

        var truck = Farmhand.Find("Old Pickup");
        var bed = truck.GetInChildren<LoaderController>()!;
        hand.GetIn(truck);
        hand.DriveTo(FarmLayout.Lands[0].PurchasePoint + new Vector3(-3, 0, 14), yaw: Spot.North);
        hand.DriveTo(FarmLayout.Lands[0].PurchasePoint + new Vector3(-3, 0, 0), 1, Spot.North);
        hand.GetIn(Farmhand.Find("Harvester"));
        // Stops 14 units short with the same sideways offset of 3.6 that the next drive uses, so
        // the last stretch runs straight along the truck's side.
        hand.DriveTo(truck.Position + new Vector3(3.6f, 0, 14), yaw: Spot.North);
        hand.DriveTo(bed.Node.Position + new Vector3(3.6f, 0, 0), 0.8f, Spot.North);
        hand.Wait(2);
        hand.Press(Farmhand.Hud.unLoadBtn);
        hand.Wait(0.8);
        photographer.Take("unloading");
        hand.DriveTo(FarmLayout.Harvester.Position);

        // The way round the yard comes to the market with the sun behind.
        hand.GetIn(truck);
        hand.DriveTo(FarmLayout.HayBarn.Position, 8);
        hand.DriveTo(FarmLayout.SalePoint.Centre + new Vector3(0, 0, 16), yaw: Spot.North);
        // The bed has to be filled by now: if it were empty, the condition would hold at the first
        // step and the picture would come before the sale.
        photographer.TakeAfter("sale", () => !bed.isFilled, 0.9);
        hand.Sell(truck);
    }

    private void FarmRice()
    {
        var tanker = run.Tree.Find<WaterTankController>()!;
        photographer.TakeAfter("refill", () => tanker.IsRefilling, 3);
        Grow(CropTypes.Rice, "rice", heading: 24);
        hand.Unload(Farmhand.Find("Old Pickup"));
        hand.Sell(Farmhand.Find("Old Pickup"));
    }

    private void FarmTomatoes()
    {
        photographer.TakeAfter("basket", () => SaveData.Instance.BasketFill >= 12, 0.62);
        Grow(CropTypes.Tomato, "tomatoes", heading: -3);
    }

    /// <summary>Takes the field through a whole cycle, and strolls into the crop while it stands ripe.</summary>
    private void Grow(int crop, string name, float heading)
    {
        while (Field.State != FieldStates.Ripe)
            hand.DoFieldStep(HomeField, crop);
        var area = FarmLayout.Fields[HomeField].Area;
        // Both points share one X, so the second walk goes straight into the crop. With a depth of
        // 20 the first lies 15 from the centre, 5 outside the edge, and the second 6 from it, 4
        // inside.
        hand.WalkTo(area.Centre + new Vector3(-2.7f, 0, area.Depth / 2 + 5));
        hand.WalkTo(area.Centre + new Vector3(-2.7f, 0, area.Depth / 2 - 4), within: 0.3f);
        Look(heading);
        TakeAtRest(name);
        if (crop == CropTypes.Wheat)
            TakePaused();
        // The rest of the cycle waits until the pictures are taken, as the crop must still be
        // standing in them.
        hand.Farm(HomeField, crop);
    }

    /// <summary>Walks up to the store from the road, so that its front and its keeper stand behind the panel.</summary>
    private void TakeAtStore(string name, FarmLayout.Store store)
    {
        var place = store.Keeper.Position + new Vector3(6.8f, 0, 5);
        hand.WalkTo(place + 16 * Vector3.UnitZ);
        hand.WalkTo(place);
        Look(Spot.North);
        TakeAtRest(name);
    }

    private void TakePaused()
    {
        hand.Press("Pause");
        TakeAtRest("pause");
        hand.Press("Resume");
    }

    private void Look(float heading) => run.Tree.Find<OrbitCamera>()!.Yaw = heading;

    private void TakeAtWork<T>(string name, int lane) where T : FieldMachine
    {
        var machine = run.Tree.Find<T>()!;
        photographer.TakeAfter(name, () => machine.IsOn && IsMidway(machine.Node, lane), 0);
    }

    /// <summary>
    /// The lane is the column of the field's grid, and rows count from 0, so this holds within 3
    /// units of the centre of the third cell along that lane.
    /// </summary>
    private static bool IsMidway(Node machine, int lane) =>
        Vector3.Distance(machine.Position.Flat(), FarmLayout.Fields[HomeField].CellCentre(lane, row: 2)) < 3;

    /// <summary>Lets panels slide in and the camera settle first. It counts real time, because a panel may have stopped the game's time.</summary>
    private void TakeAtRest(string name)
    {
        var end = run.Time.RealNow + 2;
        hand.Until(() => run.Time.RealNow >= end);
        photographer.Take(name);
    }
}
