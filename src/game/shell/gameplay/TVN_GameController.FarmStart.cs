/*
 * Puts the farm into the state that the save record describes. SetScene hides every tutorial
 * object and then takes one of three ways: level mode, a finished tutorial with the whole farm
 * revealed, or a tutorial still under way. In the last case AutoFixTutorialSequence first brings
 * the saved step in line with the vehicles owned, and only then may the tutorial start.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;

// Picking the farm up where the save record left it.
public sealed partial class TVN_GameController
{
    public LandManager landManager = null!;

    public void SetScene()
    {
        HideAllTutorialObjects();
        if (!IsSurvivalMode())
        {
            Hide(RealGameObjs);
        }
        else if (Saved.isTutorialCompleted)
        {
            RevealFarm();
            Show(GarageRealGame, ShopkepperRealGame);
            FarmOpened?.Invoke();
        }
        else
        {
            AutoFixTutorialSequence();
            // The maximum only ever lifts the step: an earlier one becomes VisitGarage, a later
            // one is kept.
            if (LandManager.OwnsFirstLand)
                Saved.tutorialNo = Math.Max(Saved.tutorialNo, TutorialSteps.VisitGarage);
            if (Saved.LandData.Count > 0 && Saved.tutorialNo >= TutorialSteps.VisitGarage)
                StartTutorial();
            Hide(RealGameObjs);
        }

        UpdateMoneyLabel();
    }

    /// <summary>Moves the tutorial to the step after the furthest of its vehicles that is owned, backwards if need be.</summary>
    internal void AutoFixTutorialSequence()
    {
        if (Saved.isTutorialCompleted || !LandManager.OwnsFirstLand)
            return;
        if (Saved.VehiclesData.Count == 0)
        {
            // With no vehicle data both of these steps are still possible, so neither is
            // disturbed.
            if (Saved.tutorialNo is TutorialSteps.VisitGarage or TutorialSteps.BuyTractor)
                return;
            SetStep(TutorialSteps.BuyTractor);
            SaveAndTell("Tutorial reset: Buy Tractor");
            return;
        }

        // Walks back from VisitShop while the step before awaits a vehicle that is not owned. If
        // only the last awaited vehicle is missing, the result is VisitShop - 1. A step that
        // awaits no vehicle ends the walk.
        var step = TutorialSteps.VisitShop;
        while (TutorialSteps.AwaitedVehicle(step - 1) is { } vehicle && !Catalogue.IsOwned(vehicle))
            step--;
        if (step == Saved.tutorialNo)
            return;
        SetStep(step);
        SaveAndTell($"Tutorial synchronized: {tutorialHelp.ElementAtOrDefault(step) ?? $"Step {step}"}");
    }

    private void SaveAndTell(string message)
    {
        TVN_SaveSystem.SaveProgress();
        SendNotification(message);
    }
}
