/*
 * Wraps the base driver's entry and exit in the HUD changes that each needs. GetIn brings up the
 * driving controls and clears the walker's buttons and store panels before the base call, then
 * hands the chase camera to the navigation marker and shows the driver figure. GetOut returns to
 * the walking controls and hides the figure before its base call.
 */
namespace Furrowfield.Game.Farm.Player;

using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>Gets the player into and out of vehicles, and changes the HUD to match.</summary>
public sealed class EnterExitPlayer : Driver
{
    private static TVN_GameController GC => GameManager.Instance.GC;

    public override void GetIn(VehicleEntry vehicle)
    {
        GC.SetControlsStats(true);
        ShowHarvesterControls(vehicle, true);

        // The walker is inactive from here on, and would never take these back.
        GC.PickBasketBtn.Active = GC.ThrowBasketBtn.Active = GC.FeildPurchaseBtn.Active = GC.UnPurhcaseWaringPanel.Active = false;
        GC.CarGragePanel.Active = GC.ShopPanel.Active = false;
        base.GetIn(vehicle);
        NavigationMarker.PlayerCamera = ChaseCamera.Active?.Camera;
        vehicle.Node.Get<InCarCharacter>()?.TakeSeat();
    }

    public override void GetOut()
    {
        if (!CanGetOut || inVehicle is not { } vehicle)
            return;
        GC.SetControlsStats(false);
        ShowHarvesterControls(vehicle, false);
        // GetIn hid this button without putting the basket down, so it returns only if the basket
        // is still in hand.
        GC.ThrowBasketBtn.Active = Node.Require<PlayerController>().HandBasket.Active;
        // Makes the walker rank this vehicle 100 metres farther off, so that a neighbour at hand
        // is preferred.
        Node.Require<PlayerController>().NoteLeaving(vehicle);
        GC.PlayerPosOnVehicleOut(vehicle.SetDownPoint);
        vehicle.Node.Get<InCarCharacter>()?.ShowDriver(false);
        base.GetOut();
    }

    private static void ShowHarvesterControls(VehicleEntry vehicle, bool shown)
    {
        if (vehicle.Node.Get<HarvestorController>() is null)
            return;
        GC.HarvestorCapacity.Value = SaveData.Instance.HarvestorLevel;
        GC.harvestBtn.Active = GC.HarvestorCapacity.Node.Active = shown;
    }
}
