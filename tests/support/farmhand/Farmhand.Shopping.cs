/*
 * Lets the farmhand buy land, vehicles and goods, and so play through the tutorial. FinishTutorial
 * repeats DoTutorialStep until the save says that it is complete; each pass reads the step from
 * the save, does what it asks, and waits for the save to move on. BuyLand and Buy share one
 * pattern: walk until the panel is active, then press its button.
 */
namespace Furrowfield.Tests.Support.Farmhand;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell;

public sealed partial class Farmhand
{
    /// <summary>Waits for the farm's scene, and for its fields to be restored.</summary>
    public void Arrive() => Until(() => Run.Scenes.ActiveScene == nameof(Scenes.GamePlay) && Field(0).IsRestored, what: "the farm is ready");

    public void BuyLand(int land)
    {
        // While this is set, Tick leaves "Not now" alone, so it cannot turn down the offer that is
        // being bought.
        isBuyingLand = true;
        var gate = FarmLayout.Lands[land].PurchasePoint;
        var offer = Hud.landManager.landPurchasePanel;
        // Already within 4 m with no offer showing, it first moves off, so that the walk below
        // approaches the gate afresh.
        if (!offer.Active && Vector3.Distance(Position, gate) < 4)
            WalkTo(FarmLayout.Lands[land].Gate.ToWorld(new(0, 0, -9)));
        WalkTo(gate, until: () => offer.Active);
        Press("Buy land");
        isBuyingLand = false;
    }

    public void FinishTutorial()
    {
        while (!Saved.isTutorialCompleted)
            DoTutorialStep();
    }

    /// <summary>Does whatever the objective asks for now.</summary>
    public void DoTutorialStep()
    {
        if (!LandManager.Owns(0))
        {
            BuyLand(0);
            return;
        }

        var asked = Saved.tutorialNo;
        bool IsDone() => Saved.tutorialNo != asked || Saved.isTutorialCompleted;
        if (asked == TutorialSteps.GetIn)
        {
            GetIn(Find("Old Pickup"));
        }
        else if (TutorialSteps.AwaitedVehicle(asked) is { } vehicle)
        {
            Buy(FarmLayout.Garage, Hud.CarGragePanel, ShopTuning.Vehicles[vehicle]);
        }
        else if (TutorialSteps.AwaitedConsumable(asked) is { } product)
        {
            Buy(FarmLayout.SeedShop, Hud.ShopPanel, ShopTuning.Products[product]);
        }
        else
        {
            var forecourt = (asked == TutorialSteps.VisitGarage ? FarmLayout.Garage : FarmLayout.SeedShop).Forecourt;
            if (Car is not null)
                DriveTo(forecourt.Centre);
            // WalkTo gets out of the car first. The step may pass before the centre is reached, so
            // IsDone ends the walk early.
            WalkTo(forecourt.Centre, until: IsDone);
        }

        Until(IsDone, what: $"tutorial step {asked} is passed");
    }

    private void Buy(FarmLayout.Store store, Node panel, ShopItem item)
    {
        // A panel that was closed opens again only for somebody who comes in afresh.
        Wait(0.3);
        if (!panel.Active && store.Forecourt.Grown(1).Contains(Position))
            WalkTo(store.Forecourt.Centre with { Z = 0 }, 2);
        if (!panel.Active)
            WalkTo(store.Forecourt.Centre, 3, () => panel.Active);
        Press($"Buy {item.Name}");
    }
}
