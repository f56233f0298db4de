namespace Furrowfield.Game.Farm.Fields;

using System.Globalization;
using Furrowfield.Game.Shell.Save;

/// <summary>
/// A field and its crop cycle. The machines count their work on it furrow by furrow, and each finished step advances its saved state.
/// Its object is named by its id; the first child is scenery and all the others are furrows.
/// </summary>
public sealed partial class LandController : FarmComponent
{
    /// <summary>The number of worked furrows that completes a step.</summary>
    public required int Size { get; init; }

    /// <summary>Game seconds for which the message of a finished step shows before the countdown to its ad.</summary>
    public required float AdLeadSeconds { get; init; }

    /// <summary>One for each of the <see cref="FieldStates"/>.</summary>
    public required List<Node> markers { get; init; }

    public int currentPlaughedObj { get; private set; }
    public int currentWateredObj { get; private set; }
    public int currentSeededObj { get; private set; }
    public int currentPesticidesObj { get; private set; }
    public int currentHerviestObj { get; private set; }

    public int id { get; private set; }

    public int SeedId { get; private set; }

    /// <summary>The catalogue position of the pesticide that its crop needs.</summary>
    public int PesticideId { get; private set; }

    public int State => Entry.cropStateInFeild;

    public FieldGrid Grid => field ??= Node.Require<FieldGrid>();

    private FarmingLandData Entry => Saved.FeildData[id];

    private IEnumerable<Node> Furrows => Node.Children.Skip(1);

    public void SetPlaughedSlider() => ShowBar(GC.PlaughedSlider, currentPlaughedObj);

    public void SetSeedSlider() => ShowBar(GC.SeedSlider, currentSeededObj);

    public void SetWaterSlider() => ShowBar(GC.WaterSlider, currentWateredObj);

    public void SetPesticidesSilder() => ShowBar(GC.PesticidesSlider, currentPesticidesObj);

    public void SetHarvestSilder() => ShowBar(GC.HarvestSlider, currentHerviestObj);

    public void UpdatePlaughedSlider()
    {
        GC.PlaughedSlider.Value = currentPlaughedObj = ++Entry.currentPlaughed;
        if (currentPlaughedObj >= Size && State <= FieldStates.Bare)
            UpdateMarkerState();
    }

    public void UpdateSeedSlider(int seedId)
    {
        GC.SeedSlider.Value = currentSeededObj = ++Entry.currentSeeded;
        if (currentSeededObj < Size || State >= FieldStates.Seeded)
            return;

        // In this order, no save ever holds a sown field with furrows of another crop.
        ForceToSameSeed(seedId);
        UpdateMarkerState();
    }

    public void UpdateWaterSlider()
    {
        GC.WaterSlider.Value = currentWateredObj = ++Entry.currentWatered;
        if (currentWateredObj < Size || State >= FieldStates.FirstGrowth)
            return;
        UpdateMarkerState();
        StartRoutine(FristGrowth());
    }

    public void UpdatePesticidesSilder()
    {
        GC.PesticidesSlider.Value = currentPesticidesObj = ++Entry.currentPesticides;
        FinishSprayingIfDue();
    }

    public void UpdateHarvestSlider()
    {
        GC.HarvestSlider.Value = currentHerviestObj = ++Entry.currentHarvested;
        if (currentHerviestObj >= Size)
            EndCycle();
    }

    /// <summary>Records the field's seed, unless this cycle already has one.</summary>
    public void SetSeedTypeForLand(int seedId)
    {
        if (Entry.isSeedSelected)
            return;
        Entry.isSeedSelected = true;
        Entry.SeededId = SeedId = seedId;
        if (CropTypes.IsKnown(seedId))
            PesticideId = CropTypes.PesticideFor(seedId);
        Entry.PesticideId = PesticideId;
    }

    /// <summary>How many times its state has advanced in this run: a step worked before the last advance is over, even once the
    /// field has come round to the same state again.</summary>
    public int Advances { get; private set; }

    /// <summary>Advances the state by one.</summary>
    public void UpdateMarkerState()
    {
        Advances++;
        Entry.cropStateInFeild = State < FieldStates.Ripe ? State + 1 : FieldStates.Bare;
        ShowMarker();
        PlayClock.Note(Run, $"Field {id} is {FieldStates.Name(State)}");
        TVN_SaveSystem.SaveProgress();

        // The step is told first and the ad counted down after it, for the driver is often still steering when a step ends.
        GC.SendNotification($"Field {id + 1} is {FieldStates.Name(State)}!");
        Kestrova.Instance.ShowAnnouncedAd(PlacementNames.LevelComplete, AdLeadSeconds);
    }

    internal void ForceToSameSeed(int seedId)
    {
        foreach (var furrow in Furrows)
            furrow.Require<CropController>().SetCropType(seedId);
    }

    internal void turnOffMarker() => markers.ForEach(static marker => marker.Active = false);

    protected override void OnCreated() => id = int.Parse(Node.Name, CultureInfo.InvariantCulture);

    protected override void OnFirstFrame() => CallLater(WaitForData, RestoreDelaySeconds);

    private void ShowMarker()
    {
        turnOffMarker();
        if (markers.Count > 0)
            markers[State].Active = true;
    }

    private void ShowBar(Slider bar, int count)
    {
        GC.turnOffSliders();
        GC.BarField = this;
        bar.Node.Active = true;
        (bar.Max, bar.Value) = (Size, count);
    }

    /// <summary>Leaves the field as it was before its first furrow, so that the next cycle is a whole one and may grow another crop.</summary>
    private void EndCycle()
    {
        StopRoutines();
        turnOffMarker();
        GC.HarvestSlider.Node.Active = false;
        PlayClock.Note(Run, $"Field {id} is harvested");
        foreach (var furrow in Furrows.ToArray())
            Pool.Release(furrow);
        Saved.CropData.RemoveAll(crop => crop.landId == id);
        Saved.FeildData[id] = new FarmingLandData(Size);
        ReadCounts();
        ReadSeedChoice();
        TVN_SaveSystem.SaveProgress();
    }
}
