/*
 * Checks three spare add-ons of the tutorial: the rules on what may be bought, the switch between
 * the tutorial's objects and the later ones, and the list of aims that follows the tutorial. Each
 * is added to a node and given a step before its result is read. What they go by is shared state,
 * namely SaveData.Instance and the objective's text, which the tests set directly.
 */
namespace Furrowfield.Tests.Game.Farm.Tutorial;

using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Spare.Tutorial;
using Furrowfield.Tests.Support;

public sealed class TutorialAddOnTests
{
    [Fact]
    public void The_purchase_rules_go_by_the_objective_and_else_by_the_step()
    {
        using var game = Gameplay.OpenFarm();
        var rules = new Node("Rules").Add<TutorialPurchaseManager>();
        game.Step();
        // Until blocking is switched on, even a price of 99999 passes, so the toggle has to come
        // before the cases.
        Assert.True(TutorialPurchaseManager.ValidateVehiclePurchase(6, "Water Tanker", 99999));
        rules.TogglePurchaseBlocking();

        (string Objective, int Step, bool IsVehicle, int Id, string Name, int Price, bool Allowed)[] cases =
        [
            ("Buy the Tractor", 0, true, 0, "Tractor", 9000, true),
            ("Buy the Tractor", 0, true, 1, "Truck", 500, false),
            ("Buy the Tractor", 3, true, 4, "Seeder", 9000, true),
            ("Buy the seeder", 2, true, 5, "Big Seeder", 1800, true),
            ("Buy the seeder", 2, true, 5, "Big Seeder", 2001, false),
            ("", 2, false, 4, "Wheat Pesticide", 100, true),
            ("Rest", 2, false, 0, "Wheat Seed", 1, false),
            ("Rest", 4, false, 0, "Wheat Seed", 1, true),
            ("Rest", 4, false, 1, "Rice Seed", 1, false),
            ("Rest", 4, true, 5, "Sprayer", 1, false),
            ("Rest", 5, true, 6, "Water Tanker", 1, true),
        ];
        // Objective and step are set afresh for each case, so the cases do not depend on their
        // order. For the seeder objective a Big Seeder passes at 1800 but not at 2001, so the
        // price counts as well as the name.
        Assert.All(cases, c =>
        {
            (Gameplay.Controller.Interface.ObjectiveText.Text, SaveData.Instance.tutorialNo) = (c.Objective, c.Step);
            Assert.Equal(c.Allowed, c.IsVehicle ? rules.CanPurchaseVehicle(c.Id, c.Name, c.Price) : rules.CanPurchaseProduct(c.Id, c.Name, c.Price));
        });

        // The last case left another objective behind, and the refusal has to name the tractor.
        Gameplay.Controller.Interface.ObjectiveText.Text = "Buy the Tractor";
        rules.OnProductPurchaseAttempt(0, "Wheat Seed", 1);
        Assert.Equal("Tutorial: Please purchase the Tractor first!", Gameplay.Controller.NotificationiText.Text);
    }

    [Fact]
    public void The_quick_fix_shows_either_the_tutorials_objects_or_the_later_ones()
    {
        using var test = new TestRun();
        // No farm is opened here, so the test supplies the save itself, before the add-on takes
        // its first step.
        SaveData.Instance = new SaveData { isTutorialCompleted = true, tutorialNo = 10 };
        // The add-on is handed none of these nodes, so their names matter. The panel starts hidden
        // to show that the fix turns it on.
        var (tutorial, later, panel) = (new Node("Tutorial"), new Node("RealGameObjs"), new Node("ObjectivePanel") { Active = false });
        var fix = new Node("Fix").Add<QuickTutorialFix>();
        test.Step();
        Assert.Equal((false, true, true), (tutorial.Active, later.Active, panel.Active));

        fix.SwitchToTutorial();
        // Switching back also resets the tutorial from step 10 to 0.
        Assert.Equal((true, false, 0), (tutorial.Active, later.Active, SaveData.Instance.tutorialNo));
    }

    [Fact]
    public void After_the_tutorial_the_hidden_objective_panel_comes_back_with_a_list_of_aims()
    {
        using var game = Gameplay.OpenFarm(save => save.isTutorialCompleted = true);
        var aims = new Node("Aims").Add<RealGameObjectiveManager>();
        game.Step();
        Assert.True(game.Shows("Farm your first field"));

        // Six completions must be enough to run through the list and reach its closing line.
        for (var aim = 0; aim < 6; aim++)
            aims.CompleteCurrentObjective();
        Assert.True(game.Shows("All objectives complete! Keep farming!"));
    }
}
