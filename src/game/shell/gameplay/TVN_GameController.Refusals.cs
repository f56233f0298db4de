namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Player;

/// <summary>What a key of the farm asks for, whichever key it is; the HUD's key table says which keys ask for what.</summary>
public enum FarmAction
{
    GetIn,
    Unload,
    SwitchOn,
    Unhitch,
    Drive,

    /// <summary>A seed or a pesticide, from the choice that the seeder and the sprayer offer.</summary>
    Choose,

    /// <summary>A tab or an item of a shop.</summary>
    Shop,
}

// A key of the farm that presses nothing says why in one line, as its button would have, had it been there to press.
public sealed partial class TVN_GameController
{
    /// <summary>What to do instead, while the harvester stands by a truck that has no room beside it to unload into.</summary>
    public Reason? UnloadAdvice { get; set; }

    /// <summary>The action that a key asks for on the farm, if any.</summary>
    public Func<Key, FarmAction?> ActionOfKey { get; set; } = static _ => null;

    private void ListenForRefusals() => Run.Ui.Unanswered = SayWhyNothing;

    private void StopListeningForRefusals()
    {
        if (Run.Ui.Unanswered == SayWhyNothing)
            Run.Ui.Unanswered = null;
    }

    private void SayWhyNothing(Key key)
    {
        // A panel or a card has the keyboard: the key was not meant for the farm. Only E is a key of the levels as well.
        if (Run.Ui.ActivePanel is not null || !IsRunning || playerObj.OrNull() is null)
            return;
        if (ActionOfKey(key) is { } action && (action == FarmAction.GetIn || IsSurvivalMode()) && ReasonFor(action) is { } reason)
            WhyNothing.Tell(reason);
    }

    private Reason? ReasonFor(FarmAction action)
    {
        var car = CarController.Active;
        var walker = playerObj.Get<PlayerController>();
        if (action == FarmAction.Shop)
            return Cause.NoShopOpen;
        if (action == FarmAction.Choose)
        {
            // The choice shows while the machine is off and nothing is chosen, and a chosen one is offered again on switching off.
            return car?.Trailer?.Node.Get<StockMachine>() switch
            {
                SeederController => Cause.SeedChosen,
                SprayerController => Cause.PesticideChosen,
                _ => Cause.NoChoiceAtHand,
            };
        }

        if (car is null)
        {
            return action switch
            {
                FarmAction.GetIn => Cause.NoVehicleAtHand,
                FarmAction.Unload when walker?.HandBasket.Active == true => Cause.BasketOutOfUnloadReach,
                FarmAction.Unload => Cause.NothingToUnload,
                FarmAction.SwitchOn when walker is { HandBasket.Active: false, RealBasket.ActiveInTree: true } => Cause.NoBasketAtHand,
                _ => null,
            };
        }

        var harvester = car.Node.Get<HarvestorController>();
        var tanker = car.Trailer?.Node.Get<WaterTankController>();
        return action switch
        {
            // The pedals and the steering are away while the tanker fills, and the engine is off.
            FarmAction.Drive when tanker is { IsRefilling: true } => Cause.BusyRefilling,
            FarmAction.Unhitch when car.Trailer is null => Cause.NothingHitched,
            FarmAction.SwitchOn when car.Trailer is null && harvester is null => Cause.NoMachineToSwitch,
            FarmAction.Unload when harvester is null => Cause.NothingToUnload,
            FarmAction.Unload when !FarmNeeds.HasGrain => Cause.HarvesterEmpty,
            FarmAction.Unload => UnloadAdvice ?? Cause.OutOfUnloadReach,
            _ => null,
        };
    }
}
