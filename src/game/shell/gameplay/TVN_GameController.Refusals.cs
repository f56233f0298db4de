namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Player;

// A key of the farm that presses nothing says why in one line, as its button would have, had it been there to press.
public sealed partial class TVN_GameController
{
    internal const string NoVehicleAtHand = "Walk up to a vehicle to get in.";
    internal const string BusyRefilling = "Wait until the tanker is full.";
    internal const string NothingHitched = "Nothing is hitched. Back up (S) to a machine to hitch it.";
    internal const string NoMachineToSwitch = "Hitch a machine to the tractor to switch it on.";
    internal const string HarvesterEmpty = "The harvester is empty. Harvest a ripe field first.";
    internal const string OutOfUnloadReach = "Stop in the ring beside a truck, with the pipe over its bed, to unload.";
    internal const string BasketOutOfUnloadReach = "Walk up to a truck's bed with the basket to tip it in.";
    internal const string NothingToUnload = "Only the harvester or the basket unloads into a truck.";
    internal const string NoBasketAtHand = "Face the basket on the ground to pick it up.";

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
        if ((key == Key.E || IsSurvivalMode()) && Refusal(key) is { } reason)
            SendNotification(reason);
    }

    private string? Refusal(Key key)
    {
        var car = CarController.Active;
        var walker = playerObj.Get<PlayerController>();
        if (car is null)
        {
            return key switch
            {
                Key.E => NoVehicleAtHand,
                Key.R when walker?.HandBasket.Active == true => BasketOutOfUnloadReach,
                Key.R => NothingToUnload,
                Key.Space when walker is { HandBasket.Active: false, RealBasket.ActiveInTree: true } => NoBasketAtHand,
                _ => null,
            };
        }

        var harvester = car.Node.Get<HarvestorController>();
        var tanker = car.Trailer?.Node.Get<WaterTankController>();
        return key switch
        {
            // The pedals and the steering are away while the tanker fills, and the engine is off.
            Key.W or Key.A or Key.S or Key.D or Key.Up or Key.Down or Key.Left or Key.Right when tanker is { IsRefilling: true } => BusyRefilling,
            Key.Q when car.Trailer is null => NothingHitched,
            Key.Space when car.Trailer is null && harvester is null => NoMachineToSwitch,
            Key.R when harvester is null => NothingToUnload,
            Key.R when !FarmNeeds.HasGrain => HarvesterEmpty,
            Key.R => OutOfUnloadReach,
            _ => null,
        };
    }
}
