namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>A towed machine's hitch. Which machine it is follows from its object's name; a trailer of any other name is only towed.</summary>
public sealed class TruckTrailer : Trailer
{
    /// <summary>Whether hitching it, if it is a plough, asks the tutorial to go on.</summary>
    public bool isTurorial { get; init; }

    private static TVN_GameController GC => GameManager.Instance.GC;

    public override void AttachTrailer(CarController vehicle)
    {
        base.AttachTrailer(vehicle);
        var machine = MachineByName(sprayerName: "Sprayer");
        if (machine is CultivatorController && isTurorial && !SaveData.Instance.isTutorialCompleted)
            GC.UpdateTutorial();
        machine?.HitchTo(vehicle);
        GC.UnTowBtn.Active = true;
        ChaseCamera.Active?.KeepInView(this);
    }

    public override void DetachTrailer()
    {
        MachineByName(sprayerName: "SprayerTanker")?.Unhitch();
        base.DetachTrailer();
        GC.UnTowBtn.Active = false;
        TVN_SaveSystem.SaveProgress();
        ChaseCamera.Active?.KeepInView(null);
    }

    public void StopOrStartVehicle() => carController?.ToggleEngine();

    private FieldMachine? MachineByName(string sprayerName) =>
        IsNamed("Cultivator") ? Node.Get<CultivatorController>()
        : IsNamed("Seeder") ? Node.Get<SeederController>()
        : IsNamed("WaterTanker") ? Node.Get<WaterTankController>()
        : IsNamed(sprayerName) ? Node.Get<SprayerController>()
        : null;

    private bool IsNamed(string fragment) => Node.Name.Contains(fragment, StringComparison.Ordinal);
}
