/*
 * Switches the HUD, the sound listener and the buttons between walking and driving, and handles
 * getting in, getting out and unhitching. The vehicle acted on is always the one the on-foot
 * player's controller holds, read afresh through VehicleAtHand. Getting out and unhitching are
 * both refused while the towed machine stands over a field, and the player is told why.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Farm.Vehicle;
using Furrowfield.Game.Shell.Save;

// The HUD's change between walking and driving.
public sealed partial class TVN_GameController
{
    /// <summary>The on-foot player, with its <see cref="PlayerController"/> and <see cref="EnterExitPlayer"/>.</summary>
    public Node playerObj = null!;

    public UiGroup Vehicle_Canvas = null!;
    public UiGroup Player_Canvas = null!;
    public SoundListener Vehicle_audioListner = null!;
    public SoundListener Player_audioListner = null!;
    public Node GetCarInButton = null!;
    public Node GetCarOutButton = null!;
    public Node UnTowBtn = null!;

    /// <summary>Where the player is, on foot or at the wheel.</summary>
    public Vector3 PlayerPosition => (CarController.Active?.Node ?? playerObj).Position;

    /// <summary>
    /// Null when the player, its controller or the vehicle is missing, so callers need only this
    /// one test.
    /// </summary>
    private VehicleEntry? VehicleAtHand => playerObj.OrNull()?.Get<PlayerController>()?.vehicle.OrNull();

    public void SetControlsStats(bool isInCar)
    {
        Vehicle_audioListner.Enabled = isInCar;
        Player_audioListner.Enabled = !isInCar;
        GetCarOutButton.Active = isInCar;
        // Hidden in both directions: after getting in it has no use, and after getting out it
        // waits until something shows it again.
        Hide(GetCarInButton);
        Vehicle_Canvas.SetShown(isInCar);
        Player_Canvas.SetShown(!isInCar);
    }

    public void GetInVehicle()
    {
        if (VehicleAtHand is { } vehicle)
            playerObj.Require<EnterExitPlayer>().GetIn(vehicle);
    }

    public void GetOutVehicle()
    {
        if (VehicleAtHand is not { } vehicle)
            return;
        if (MachineOnField(vehicle) is { } machine)
        {
            WhyNothing.Tell(Cause.GetOutOnField, machine);
            return;
        }

        var player = playerObj.Require<EnterExitPlayer>();
        // GetOut can decline without an error, so its outcome is read from inVehicle afterwards.
        player.GetOut();
        TVN_SaveSystem.SaveProgress();

        // Still inside means too fast to get out, and the trailer stays on.
        if (player.inVehicle is null)
            vehicle.Node.Get<CarController>()?.LeaveTrailerWithDriver();
        else
            WhyNothing.Tell(Cause.TooFastToGetOut);
    }

    public void VehicleTow()
    {
        // The cases run from strictest to loosest. A machine over a field stays hitched; with no
        // trailer the call goes straight to Unhitch; a trailer that has a bay to settle in is let
        // go and guided there; otherwise a refusal from KeepClear is told, and only without one is
        // the trailer dropped where it stands.
        if (MachineOnField(VehicleAtHand) is { } machine)
            WhyNothing.Tell(Cause.UnhitchOnField, machine);
        else if (VehicleAtHand?.Node.Get<CarController>() is not { Trailer: { } towed } car)
            Unhitch(VehicleAtHand);
        else if (KeepClear.Farm is { } keepClear && keepClear.BayToSettleIn(towed.Node, car.Node) is var (position, rotation))
        {
            car.DetachTrailer();
            // The node is kept in a local because the settling goes on after the detach, and its
            // callback asks again whether the bay is clear for this same machine.
            var left = towed.Node;
            (left.Get<SettlingInBay>() ?? left.Add(new SettlingInBay())).Towards(position, rotation, () => keepClear.IsBayClear(left));
        }
        else if (KeepClear.Farm?.Refusal(towed.Node, car.Node) is { } refusal)
            WhyNothing.Tell(refusal);
        else
            Unhitch(VehicleAtHand);
    }

    public void PlayerPosOnVehicleOut(Vector3 getOutPos)
    {
        playerObj.Position = getOutPos;
        playerObj.Get<PlayerController>()?.NoteGettingOut();
        NavigationMarker.PlayerCamera = Run.Tree.Find<OrbitCamera>()?.Camera;
    }

    /// <summary>What the player calls the vehicle's machine, if the machine stands over a field.</summary>
    private static string? MachineOnField(VehicleEntry? vehicle) =>
        vehicle?.Node.Get<CarController>()?.Trailer is { } towed && FieldCover.Farm is { } cover && cover.IsOnAField(towed.Node)
            ? cover.Names.Of(towed.Node) ?? "machine"
            : null;

    private static void Unhitch(VehicleEntry? vehicle) => vehicle?.Node.Get<CarController>()?.DetachTrailer();
}
