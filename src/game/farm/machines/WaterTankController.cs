namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>The water tanker: waters seeded furrows from a tank whose level is saved, and is refilled at a <see cref="WaterFiller"/>.</summary>
public sealed class WaterTankController : FurrowMachine
{
    public const float FullLevel = 100;
    public const float LevelPerFurrow = 3;

    /// <summary>From this level up, a refill is refused.</summary>
    public const float FullEnoughLevel = 70;

    public const float RefillSeconds = 5;

    /// <summary>The vehicle whose engine the refill stopped. By the end of the refill, it may no longer be the one in front.</summary>
    private CarController? stoppedVehicle;

    public required Slider WaterCapacitySlider { get; init; }
    public required Node rayObj { get; init; }
    public required float rayLenght { get; init; }
    public required Node SnowParticales { get; init; }

    /// <summary>The cooldown, in game seconds.</summary>
    public required float Wait { get; init; }

    public required Image WaterBtnImg { get; init; }

    /// <summary>The inlet, for the scene's own use.</summary>
    public Node? WaterFillerObj { get; init; }

    public required Node TankFillParticales { get; init; }

    public IReadOnlyList<int> WateredPatch => Worked;
    public bool allowWatering => IsReady;
    public bool isWateringStart => IsOn;
    public bool IsRefilling { get; private set; }

    public override string AcceptedTag => Tags.Seeded;

    protected override Fittings Parts => new(rayObj, rayLenght, Wait, SnowParticales, WaterBtnImg);

    public void WaterBtn()
    {
        if (!IsOn && Saved.WaterTankLevel <= 0)
        {
            WhyNothing.Tell(Cause.WaterTankEmpty);
            return;
        }

        Switch();
        WaterCapacitySlider.Node.Active = IsOn;
        if (!IsOn)
            GC.WaterBtn.Active = true;
    }

    public void EnableWater() => IsReady = true;

    /// <summary>Uses the water for one furrow, and counts it on the field in use. The last furrow may take the level below 0.</summary>
    public void PourWater()
    {
        WaterCapacitySlider.Value = Saved.WaterTankLevel -= LevelPerFurrow;
        landObj?.UpdateWaterSlider();
    }

    /// <summary>Starts a refill, which nothing stops, or refuses it.</summary>
    public void FillWater()
    {
        if (IsRefilling)
            return;
        if (Saved.WaterTankLevel >= FullEnoughLevel)
        {
            WhyNothing.Tell(Cause.TankerAlreadyFull);
            return;
        }

        IsRefilling = TankFillParticales.Active = true;
        WaterCapacitySlider.Node.Active = Enabled;
        GC.Vehicle_Canvas.SetShown(false);
        var rise = Tweens.Value(Saved.WaterTankLevel, FullLevel, level => WaterCapacitySlider.Value = level);
        _ = new Tween(Node, RefillSeconds, rise) { Completed = ActiveVehicleCanvas };

        var trailer = Node.Require<TruckTrailer>();
        stoppedVehicle = trailer.carController;
        if (stoppedVehicle is { EngineRunning: true })
            trailer.StopOrStartVehicle();
    }

    /// <summary>Ends the refill.</summary>
    public void ActiveVehicleCanvas()
    {
        Saved.WaterTankLevel = FullLevel;
        TVN_SaveSystem.SaveProgress();
        IsRefilling = TankFillParticales.Active = false;
        GC.Vehicle_Canvas.SetShown(IsDriving);
        if (stoppedVehicle is { EngineRunning: false })
            stoppedVehicle.ToggleEngine();
        stoppedVehicle = null;
    }

    protected override void SetUpBar(LandController field) => field.SetWaterSlider();

    protected override void ShowControls() => GC.WaterBtn.Active = WaterCapacitySlider.Node.Active = true;

    protected override void HideControls() => GC.WaterBtn.Active = WaterCapacitySlider.Node.Active = false;

    protected override void OnCreated() => TankFillParticales.Active = SnowParticales.Active = false;

    protected override void OnFirstFrame()
    {
        WaterCapacitySlider.Value = Saved.WaterTankLevel;
        Log.Info($"Water Tank Level is {Saved.WaterTankLevel}");
    }

    protected override void OnFrame()
    {
        if (!FindsWork(out var hit))
            return;
        if (Saved.WaterTankLevel <= 0)
        {
            WaterBtn();
            WhyNothing.Tell(Cause.TankerRanDry);
            return;
        }

        StartCooldown(EnableWater);
        hit.Node.Tag = Tags.Watered;
        EnterFieldOf(hit.Node);
        if (TryClaim(hit.Node))
            PourWater();
    }
}
