namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;

// The farming tutorial's step machine. It rests in level mode, so that a level never moves the saved step.
public sealed partial class TVN_GameController
{
    // The next three are also reached by name, so their names and visibility must stay.
    internal List<Node> tutorialObjs = [];
    internal List<string> tutorialHelp = [];

    /// <summary>The step that is being shown.</summary>
    public int tutorialInt;

    /// <summary>The parent of what belongs to the farm after the tutorial.</summary>
    internal Node RealGameObjs = null!;

    /// <summary>Shown when the tutorial is completed.</summary>
    internal Node FarmingTutorial = null!;

    public Node GarageRealGame = null!;
    public Node ShopkepperRealGame = null!;

    /// <summary>Completing the tutorial hides it, so whatever starts the tutorial again has to show it.</summary>
    private Node? TutorialRoot => StepObject(0)?.Parent;

    /// <summary>Starts the tutorial, or resumes it at the saved step.</summary>
    public void StartTutorial()
    {
        if (!IsSurvivalMode())
            return;
        HideAllTutorialObjects();
        EnableMarkers();
        Hide(GarageRealGame, ShopkepperRealGame);
        Show(ObjectivePanel, TutorialRoot);
        tutorialInt = Math.Min(Math.Max(0, Saved.tutorialNo), Math.Min(tutorialHelp.Count, tutorialObjs.Count) - 1);
        PassOwnedVehicles();
        ShowHelp(tutorialInt);
        RevealAfterPurchases();
        var step = tutorialInt;
        NextFrame(() => Show(StepObject(step)));
        TVN_SaveSystem.SaveProgress();
    }

    /// <summary>Called as the farm opens for good: when the tutorial's last step is done, and at each start once it is.</summary>
    public Action? FarmOpened { get; set; }

    /// <summary>Goes on to the next step, if the current one is done.</summary>
    public void UpdateTutorial()
    {
        if (IsSurvivalMode() && !Saved.isTutorialCompleted && ShouldAdvanceTutorial(tutorialInt) && Advance())
            ShowClosingAd(PlacementNames.LevelComplete);
    }

    internal bool ShouldAdvanceTutorial(int step) =>
        step == TutorialSteps.GetIn ? VehicleAtHand is not null
        : TutorialSteps.AwaitedVehicle(step) is { } vehicle ? Catalogue.IsOwned(vehicle)
        : TutorialSteps.AwaitedConsumable(step) is not { } consumable || Catalogue.StockOf(consumable) > 0;

    /// <summary>Leaves the current step, and answers whether that completed the tutorial.</summary>
    private bool Advance()
    {
        if (tutorialInt < 0 || tutorialInt >= tutorialObjs.Count)
            return false;
        Hide(StepObject(tutorialInt));
        var completed = tutorialInt == tutorialObjs.Count - 1;
        if (completed)
        {
            Saved.isTutorialCompleted = true;
            FarmOpened?.Invoke();
            Hide(ObjectivePanel, TutorialRoot);
            RevealFarm();
            Show(GarageRealGame, ShopkepperRealGame, FarmingTutorial);
        }
        else
        {
            SetStep(tutorialInt + 1);
            PassOwnedVehicles();
            ShowHelp(tutorialInt);
            Show(StepObject(tutorialInt));
            RevealAfterPurchases();
        }

        TVN_SaveSystem.SaveProgress();
        return completed;
    }

    /// <summary>A vehicle cannot be bought twice, so a step that waited for one already owned would wait for ever.</summary>
    private void PassOwnedVehicles()
    {
        while (tutorialInt < tutorialObjs.Count - 1 && TutorialSteps.AwaitedVehicle(tutorialInt) is { } vehicle && Catalogue.IsOwned(vehicle))
            SetStep(tutorialInt + 1);
    }

    private void RevealAfterPurchases()
    {
        if (tutorialInt > TutorialSteps.BuyWheatPesticide)
            RevealFarm();
    }

    /// <summary>Moves the post-tutorial objects to the root, where hiding their parent no longer hides them.</summary>
    private void RevealFarm()
    {
        Show(RealGameObjs);
        while (RealGameObjs.Children is [var first, ..])
            first.SetParent(null);
    }

    private void SetStep(int step)
    {
        tutorialInt = Saved.tutorialNo = step;
        PlayClock.Note(Run, $"Tutorial step {step} is reached");
    }

    private Node? StepObject(int step) => tutorialObjs.ElementAtOrDefault(step).OrNull();

    /// <summary>Answers whether the step has a help text to show.</summary>
    private bool ShowHelp(int step)
    {
        if (tutorialHelp.ElementAtOrDefault(step) is not { } help)
            return false;
        Interface.ObjectiveText.Text = help;
        return true;
    }

    private void HideAllTutorialObjects() => Hide([.. tutorialObjs]);

    private void EnableMarkers()
    {
        foreach (var step in tutorialObjs)
            step.OrNull()?.Get<NavigationMarker>()?.Enabled = true;
    }

    private void NextFrame(Action action)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            action();
        }
    }
}
