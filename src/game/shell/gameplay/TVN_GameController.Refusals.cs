namespace Furrowfield.Game.Shell.Gameplay;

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
    public string? UnloadAdvice { get; set; }

    /// <summary>The action that a key asks for on the farm, if any.</summary>
    public Func<Key, FarmAction?> ActionOfKey { get; set; } = static _ => null;

    internal const string NoVehicleAtHand = "Walk up to a vehicle to get in.";
    internal const string BusyRefilling = "Wait until the tanker is full.";
    internal const string NothingHitched = "Nothing is hitched. Back up to a machine to hitch it.";
    internal const string NoMachineToSwitch = "Hitch a machine to the tractor to switch it on.";
    internal const string HarvesterEmpty = "The harvester is empty. Harvest a ripe field first.";
    internal const string OutOfUnloadReach = "Stop in the ring beside a truck, with the pipe over its bed, to unload.";
    internal const string BasketOutOfUnloadReach = "Walk up to a truck's bed with the basket to tip it in.";
    internal const string NothingToUnload = "Only the harvester or the basket unloads into a truck.";
    internal const string NoBasketAtHand = "Face the basket on the ground to pick it up.";
    internal const string NoChoiceAtHand = "Hitch the seeder or the sprayer to choose a seed or a pesticide.";
    internal const string SeedChosen = "The seed is chosen. Switching the seeder off offers the choice again.";
    internal const string PesticideChosen = "The pesticide is chosen. Switching the sprayer off offers the choice again.";
    internal const string NoShopOpen = "Walk into a shop's ring to open it, and then choose from it.";

    // A machine left on a field stands over cells that are still to be worked.
    internal static string UnhitchOnField(string machine) => $"Drive off the field to unhitch the {machine}.";
    internal static string GetOutOnField(string machine) => $"Drive off the field to get out, so that the {machine} is not left on it.";

    /// <summary>Told to a harvester with grain that comes near a truck before its first unload there.</summary>
    internal static string WayIntoRing(string truck) =>
        $"Drive into the gold ring beside the {truck} the way its chevrons point, with the {truck} on your left, and stop there.";

    /// <summary>The bar's caption when the nearest of the few cells left has a machine or vehicle standing on it.</summary>
    internal static string CellUnder(int cellsLeft, string what) =>
        cellsLeft == 1 ? $"The last cell is under the {what}" : $"{cellsLeft} left, one under the {what}";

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
        if (ActionOfKey(key) is { } action && (action == FarmAction.GetIn || IsSurvivalMode()) && Refusal(action) is { } reason)
            SendNotification(reason);
    }

    private string? Refusal(FarmAction action)
    {
        var car = CarController.Active;
        var walker = playerObj.Get<PlayerController>();
        if (action == FarmAction.Shop)
            return NoShopOpen;
        if (action == FarmAction.Choose)
        {
            // The choice shows while the machine is off and nothing is chosen, and a chosen one is offered again on switching off.
            return car?.Trailer?.Node.Get<StockMachine>() switch
            {
                SeederController => SeedChosen,
                SprayerController => PesticideChosen,
                _ => NoChoiceAtHand,
            };
        }

        if (car is null)
        {
            return action switch
            {
                FarmAction.GetIn => NoVehicleAtHand,
                FarmAction.Unload when walker?.HandBasket.Active == true => BasketOutOfUnloadReach,
                FarmAction.Unload => NothingToUnload,
                FarmAction.SwitchOn when walker is { HandBasket.Active: false, RealBasket.ActiveInTree: true } => NoBasketAtHand,
                _ => null,
            };
        }

        var harvester = car.Node.Get<HarvestorController>();
        var tanker = car.Trailer?.Node.Get<WaterTankController>();
        return action switch
        {
            // The pedals and the steering are away while the tanker fills, and the engine is off.
            FarmAction.Drive when tanker is { IsRefilling: true } => BusyRefilling,
            FarmAction.Unhitch when car.Trailer is null => NothingHitched,
            FarmAction.SwitchOn when car.Trailer is null && harvester is null => NoMachineToSwitch,
            FarmAction.Unload when harvester is null => NothingToUnload,
            FarmAction.Unload when !FarmNeeds.HasGrain => HarvesterEmpty,
            FarmAction.Unload => UnloadAdvice ?? OutOfUnloadReach,
            _ => null,
        };
    }
}
