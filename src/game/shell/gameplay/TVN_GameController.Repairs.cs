/*
 * Moves the tutorial to a chosen step, mostly from editor commands. The usual path is ReopenAt,
 * which sets the step, marks the tutorial unfinished and hides its objects, then PresentStep or
 * PresentIfSet to show the step, then SaveAndTell to save and announce it. ReopenAt does not save,
 * so a new command has to end with SaveAndTell for its changes to reach the file.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;

// A developer's ways to inspect, repair and reset the tutorial.
public sealed partial class TVN_GameController
{
    /// <summary>
    /// Logs the running step beside the saved one, so that a difference between them can be seen,
    /// then the state of each step object. It changes nothing.
    /// </summary>
    [EditorCommand("DEBUG - Show Tutorial State")]
    public void ShowTutorialState()
    {
        Log.Info($"Tutorial step {tutorialInt}, saved step {Saved.tutorialNo}, completed: {Saved.isTutorialCompleted}");
        for (var step = 0; step < tutorialObjs.Count; step++)
            Log.Info($"  Step {step}: {(StepObject(step) is { } node ? $"{node.Name}, {(node.Active ? "shown" : "hidden")}" : "not set")}");
    }

    [EditorCommand("Reset Tutorial to Buy Tractor First")]
    public void ResetTutorialToBuyTractorFirst()
    {
        // The step after buying land only makes sense with land owned, so the first plot is marked
        // as bought; without land data nothing is marked.
        Saved.LandData.FirstOrDefault()?.IsPurchased = true;
        ReopenAt(TutorialSteps.BuyTractor, withMarkers: false);
        PresentStep(TutorialSteps.BuyTractor);
        Show(ObjectivePanel);
        Hide(GarageRealGame, ShopkepperRealGame);
        SaveAndTell("Tutorial reset! Please buy the Tractor first.");
    }

    [EditorCommand("Complete Tutorial Reset")]
    public void CompleteTutorialReset()
    {
        ReopenAt(TutorialSteps.VisitGarage, withMarkers: true);
        // The step is presented a frame after everything was hidden, while the save and the
        // message happen at once.
        NextFrame(() => PresentIfSet(TutorialSteps.VisitGarage));
        SaveAndTell("Tutorial has been completely reset!");
    }

    [EditorCommand("ULTIMATE FIX - Force Skip Cultivator")]
    public void UltimateFixSkipCultivator()
    {
        // Marking the cultivator as bought keeps the record in line with the skipped step. With no
        // entry for it, the step still advances.
        Saved.VehiclesData.ElementAtOrDefault(Catalogue.Cultivator)?.isPurchased = true;
        ReopenAt(TutorialSteps.BuySeeder, withMarkers: true);
        // The objective panel is shown only if the step has a help text to put in it.
        if (PresentStep(TutorialSteps.BuySeeder))
            Show(ObjectivePanel);
        SaveAndTell("CULTIVATOR STEP BYPASSED! Tutorial advanced to Seeder!");
    }

    /// <summary>
    /// Returns to the GetIn step like EmergencyFixStartFromGetInCar, but also hides the garage and
    /// the shopkeeper, and tries the help text even if the step has no object.
    /// </summary>
    [EditorCommand("NUCLEAR FIX - Complete Reset")]
    public void NuclearFixCompleteReset()
    {
        ReopenAt(TutorialSteps.GetIn, withMarkers: true);
        if (PresentStep(TutorialSteps.GetIn))
            Show(ObjectivePanel);
        Hide(GarageRealGame, ShopkepperRealGame);
        SaveAndTell("NUCLEAR FIX APPLIED! Tutorial reset to GET IN CAR");
    }

    [EditorCommand("Emergency Fix - Start From Get In Car")]
    public void EmergencyFixStartFromGetInCar()
    {
        ReopenAt(TutorialSteps.GetIn, withMarkers: true);
        PresentIfSet(TutorialSteps.GetIn);
        SaveAndTell("Emergency Fix Applied: Get in car!");
    }

    [EditorCommand("Emergency Fix - Start From Visit Garage")]
    public void EmergencyFixStartFromVisitGarage()
    {
        ReopenAt(TutorialSteps.VisitGarage, withMarkers: false);
        PresentIfSet(TutorialSteps.VisitGarage);
        SaveAndTell("Emergency Fix Applied: Visit Car Garage!");
    }

    [EditorCommand("Force Fix Tutorial Now")]
    public void ForceFixTutorialNow()
    {
        // Hiding comes first and the rest waits a frame, including the save, so nothing is stored
        // until then.
        HideAllTutorialObjects();
        NextFrame(() =>
        {
            // Picks the first purchase still missing: with the tractor owned and the cultivator
            // not, that is BuyCultivator; with both owned it is BuySeeder.
            SetStep(!Catalogue.IsOwned(Catalogue.Tractor) ? TutorialSteps.BuyTractor
                : !Catalogue.IsOwned(Catalogue.Cultivator) ? TutorialSteps.BuyCultivator
                : TutorialSteps.BuySeeder);
            PresentStep(tutorialInt);
            SaveAndTell($"Tutorial fixed to step {tutorialInt}");
        });
    }

    [EditorCommand("Force Advance Tutorial")]
    public void ForceAdvanceTutorial() => ForceUpdateTutorial();

    /// <summary>Advances whether or not the step is done, and shows no ad at the end.</summary>
    public void ForceUpdateTutorial() => Advance();

    public void FixCurrentTutorialStep()
    {
        // Finds the first step object that is shown, or -1 if none is. The step is moved back only
        // when that is BuyCultivator, so calling this at another step is harmless.
        if (tutorialObjs.FindIndex(step => step.OrNull()?.Active == true) != TutorialSteps.BuyCultivator)
            return;
        Hide(StepObject(TutorialSteps.BuyCultivator));
        SetStep(TutorialSteps.BuyTractor);
        PresentStep(TutorialSteps.BuyTractor);
        SaveAndTell("Tutorial fixed! Please buy the Tractor first.");
    }

    /// <summary>
    /// The sequence is corrected before the tutorial starts, so that it starts at the corrected
    /// step. The closing message replaces any that the correction sent.
    /// </summary>
    public void FixTutorialSequenceForMobile()
    {
        AutoFixTutorialSequence();
        StartTutorial();
        SaveAndTell("Tutorial sequence has been fixed!");
    }

    /// <summary>
    /// Clears the purchase flags and the ownership of every plot, then reopens at GetIn without
    /// presenting a step: the objective text stays empty until the tutorial is started again.
    /// </summary>
    public void InitializeTutorialFromScratch()
    {
        Saved.isFarmPurchased = Saved.isNewTractorPurchased = Saved.isTurckPurchased = false;
        foreach (var land in Saved.LandData)
            land.IsPurchased = false;
        ReopenAt(TutorialSteps.GetIn, withMarkers: false);
        Interface.ObjectiveText.Text = "";
        SaveAndTell("Game reset! Tutorial will start when you purchase land.");
    }

    public void OnPlayerDataCleared() => InitializeTutorialFromScratch();

    private void ReopenAt(int step, bool withMarkers)
    {
        SetStep(step);
        // Left set, this flag would make SetScene reveal the finished farm and
        // AutoFixTutorialSequence return at once.
        Saved.isTutorialCompleted = false;
        HideAllTutorialObjects();
        Show(TutorialRoot);
        if (withMarkers)
            EnableMarkers();
    }

    /// <summary>Shows a step's object and its help text, and answers whether it has such a text.</summary>
    private bool PresentStep(int step)
    {
        Show(StepObject(step));
        return ShowHelp(step);
    }

    private void PresentIfSet(int step)
    {
        // A step without an object shows nothing at all, neither help text nor objective panel,
        // unlike PresentStep.
        if (StepObject(step) is null)
            return;
        PresentStep(step);
        Show(ObjectivePanel);
    }
}
