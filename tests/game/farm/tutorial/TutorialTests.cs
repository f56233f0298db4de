/*
 * Checks how the tutorial's step is chosen, passed, completed and repaired, by opening a farm from
 * a prepared save and calling the controller directly. At writes a step number and some purchases
 * into the save, and AssertOnStep then demands that the controller, the save, the step object on
 * show and the help text agree on one number. The controller and the save are reached statically,
 * so each test opens its own game before it touches either.
 */
namespace Furrowfield.Tests.Game.Farm.Tutorial;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;
using static Furrowfield.Game.Farm.Shop.Catalogue;
using static Furrowfield.Tests.Support.Gameplay;

public class TutorialTests
{
    [Fact]
    public void A_new_farmer_sees_no_step_and_is_told_to_buy_land_and_how_to_look_around()
    {
        using var game = OpenFarm();
        Assert.True(game.Shows(TutorialTexts.FirstStep));
        Assert.Contains("Drag to look around", TutorialTexts.FirstStep);
        game.AssertScreenIsTidy();
        Assert.DoesNotContain(Controller.tutorialObjs, step => step.Active);
        Assert.False(Controller.RealGameObjs.Active);
    }

    /// <summary>
    /// Purchases outweigh the saved number in both directions: a save at 0 with nothing owned
    /// starts on 2, and one at 10 with a harvester goes back to 8. The water tanker alone gives 6,
    /// though neither tractor nor cultivator is owned.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 2)]
    [InlineData(1, new[] { Truck }, 2)]
    [InlineData(2, new[] { Tractor, Cultivator }, 4)]
    [InlineData(2, new[] { WaterTanker }, 6)]
    [InlineData(10, new[] { Harvester }, 8)]
    public void A_scene_start_takes_the_step_from_the_purchases(int saved, int[] owned, int expected)
    {
        using var game = At(saved, owned);
        AssertOnStep(game, expected);
        Assert.True(game.Shows($"Tutorial synchronized: {TutorialTexts.Help[expected]}"));
    }

    [Fact]
    public void Steps_whose_vehicles_were_bought_early_pass_at_once()
    {
        using var game = At(2);
        // Bought after the scene has started, so it is the update that has to pass the steps, and
        // a single call goes from 2 to 5.
        SaveData.Instance.Owning(Tractor, Cultivator, Seeder, Sprayer);
        Controller.UpdateTutorial();
        AssertOnStep(game, 5);

        // Nothing was bought in between, so a second call must stay on 5: steps pass on purchases,
        // not once per call.
        Controller.UpdateTutorial();
        AssertOnStep(game, 5);
    }

    /// <summary>It also leaves the pickup, parked in the garage's zone, in the open yard, where it stays.</summary>
    [Fact]
    public void Passing_the_last_step_opens_the_farm_for_good()
    {
        using var game = At(8, Harvester);
        var pickup = Farmhand.Find("Old Pickup");
        (pickup.Position, pickup.Rotation) = (FarmLayout.Garage.Forecourt.Centre, Maths.Yaw(Spot.West));
        // Copied before the steps pass, because completion detaches these children. Read
        // afterwards, the list would no longer hold them and the check for a null parent would run
        // over nothing.
        var revealed = Controller.RealGameObjs.Children.ToArray();
        for (var i = 0; i < 3; i++)
            Controller.UpdateTutorial();
        game.Click("Let's farm");
        Controller.UpdateTutorial();
        Assert.All(revealed, node => Assert.Null(node.Parent));
        Assert.False(Controller.FarmingTutorial.Active || Controller.Interface.ObjectiveText.Node.ActiveInTree);

        // A relaunch leaves only the save to go by, so the open farm and the hidden steps below
        // must follow from what completion stored.
        game.Relaunch();
        game.Pass(2);
        Assert.Equal((true, 10), (SaveData.Instance.isTutorialCompleted, SaveData.Instance.tutorialNo));
        Assert.True(Controller.GarageRealGame.ActiveInTree && Controller.ShopkepperRealGame.ActiveInTree);
        Assert.DoesNotContain(Controller.tutorialObjs, step => step.Active);
        Assert.True(Vector3.Distance(FarmLayout.PickupStand.Position, Farmhand.Find("Old Pickup").Position.Flat()) < 0.5f);
    }

    /// <summary>
    /// Attributes take only constants, so each repair is passed by name and called through
    /// reflection. It has to stay public, without parameters or overloads, for the lookup and the
    /// call to work.
    /// </summary>
    [Theory]
    [InlineData(nameof(TVN_GameController.ResetTutorialToBuyTractorFirst), 2)]
    [InlineData(nameof(TVN_GameController.CompleteTutorialReset), 1)]
    [InlineData(nameof(TVN_GameController.UltimateFixSkipCultivator), 4)]
    [InlineData(nameof(TVN_GameController.NuclearFixCompleteReset), 0)]
    [InlineData(nameof(TVN_GameController.EmergencyFixStartFromGetInCar), 0)]
    [InlineData(nameof(TVN_GameController.EmergencyFixStartFromVisitGarage), 1)]
    public void A_repair_reopens_a_completed_tutorial_at_its_step(string repair, int step)
    {
        using var game = At(8, Harvester);
        // Loops on the flag instead of a count, so it holds however many steps follow 8, but it
        // would not end if forcing never completed the tutorial.
        while (!SaveData.Instance.isTutorialCompleted)
            Controller.ForceAdvanceTutorial();
        typeof(TVN_GameController).GetMethod(repair)!.Invoke(Controller, null);
        AssertOnStep(game, step);
        Assert.False(SaveData.Instance.isTutorialCompleted);
    }

    [Fact]
    public void A_tutorial_started_again_in_the_visit_that_completed_it_shows_its_step()
    {
        using var game = At(8, Harvester);
        while (!SaveData.Instance.isTutorialCompleted)
            Controller.ForceAdvanceTutorial();
        // There is no relaunch here, so the step has to reappear in the same scene that hid it.
        SaveData.Instance.isTutorialCompleted = false;
        Controller.FixTutorialSequenceForMobile();
        AssertOnStep(game, 8);
    }

    [Fact]
    public void The_other_repairs_go_back_a_step_follow_the_purchases_or_start_from_nothing()
    {
        // The calls build on each other: the first repair goes from 3 back to 2 although the
        // tractor is owned, and the second returns to 3 because it is.
        using var game = At(3, Tractor);
        Controller.FixCurrentTutorialStep();
        AssertOnStep(game, 2);
        Controller.ForceFixTutorialNow();
        AssertOnStep(game, 3);

        Controller.OnPlayerDataCleared();
        game.Relaunch();
        game.Pass(2);
        Assert.Equal((0, false), (SaveData.Instance.tutorialNo, LandManager.OwnsFirstLand));
        Assert.DoesNotContain(Controller.tutorialObjs, step => step.Active);
    }

    private static TestGame At(int step, params int[] owned) => OpenFarm(save =>
    {
        save.Owning(owned);
        save.tutorialNo = step;
    });

    private static void AssertOnStep(TestGame game, int step)
    {
        game.Step(2);
        Assert.Equal((step, step), (Controller.tutorialInt, SaveData.Instance.tutorialNo));
        // Single fails on no match as well as on several, so a step left showing beside the right
        // one is caught too.
        Assert.Same(Controller.tutorialObjs[step], Assert.Single(Controller.tutorialObjs, node => node.ActiveInTree));
        Assert.Contains(TutorialTexts.Help[step], game.Texts);
    }
}
