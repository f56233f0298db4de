namespace Furrowfield.Game.Farm.Harvest;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Save;

/// <summary>The harvester. Switched on, it takes each ripe wheat or rice crop that it touches into a tank of one crop type.</summary>
public sealed class HarvestorController : FarmComponent, ITriggerListener
{
    /// <summary>In crops.</summary>
    public required int MaxCapacity { get; init; }

    public required ReelRotater reel { get; init; }
    public required Node HarvestParticales { get; init; }
    public required Label HarvestTxt { get; init; }

    /// <summary>The origin of the probe that finds the field below, for its harvest bar.</summary>
    public required Node rayObj { get; init; }

    public required float rayLength { get; init; }
    public required Node OutPipe { get; init; }
    public required Node EmptyParticales { get; init; }

    /// <summary>The field whose bar it has put on screen.</summary>
    public Node? currentWorkingLand { get; private set; }

    public bool isHarvestingOn { get; private set; }

    /// <summary>Whether <see cref="harvestingCropId"/> is known: from the first crop cut, or from the saved crop of a tank that is not empty.</summary>
    public bool isHervestTypeSet { get; private set; }

    public int harvestingCropId { get; private set; }

    /// <summary>Kept for scenes that set it. The tank's level is the saved <see cref="SaveData.HarvestorLevel"/>.</summary>
    public int currentCapacity { get; init; }

    public void HarvestingBtn()
    {
        reel.Enabled = isHarvestingOn = !isHarvestingOn;

        // At work it keeps to the towed machines' speed: faster, its turn from one lane into the next swings it past the first cells.
        Node.Require<CarController>().TopSpeed = isHarvestingOn ? FieldMachine.WorkingSpeedKmh : FieldMachine.TravelSpeedKmh;
        HarvestTxt.Text = isHarvestingOn ? "Disbale Harvesting" : "Enable Harvesting";
        LeaveField();
        TVN_SaveSystem.SaveProgress();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (RipeCrop(other) is { CropTypeId: not (CropTypes.Wheat or CropTypes.Rice) })
            WhyNothing.Tell(Cause.HarvesterMeetsTomatoes);
        else
            OnTriggerStay(other);
    }

    // A crop that it already stood in when it was switched on is cut as well.
    public void OnTriggerStay(Collider other)
    {
        if (RipeCrop(other) is { CropTypeId: CropTypes.Wheat or CropTypes.Rice } crop)
            Cut(crop);
    }

    protected override void OnFirstFrame()
    {
        GC.HarvestorCapacity.Max = MaxCapacity;
        reel.Enabled = isHarvestingOn;

        // A tank that holds a crop from before the scene began takes no other on top.
        if (Saved.HarvestorLevel > 0)
            (isHervestTypeSet, harvestingCropId) = (true, Node.Require<LoaderController>().productType);
    }

    protected override void OnPhysicsStep()
    {
        if (!isHarvestingOn || !CastDown(rayObj, rayLength, out var hit))
            return;
        // Its bar shows only over a field that has a crop to cut, not over one that is bare or still growing.
        if (hit.Tag != Tags.Land || hit.Node.GetInParents<LandController>() is not { State: FieldStates.Ripe } field)
        {
            LeaveField();
        }
        else if (hit.Node != currentWorkingLand)
        {
            currentWorkingLand = hit.Node;
            field.SetHarvestSilder();
        }
    }

    /// <summary>Hides the harvest bar only if it is its own: a harvester left running must not keep hiding the basket's.</summary>
    private void LeaveField()
    {
        if (currentWorkingLand is not null)
            GC.HarvestSlider.Node.Active = false;
        currentWorkingLand = null;
    }

    private CropController? RipeCrop(Collider other) => isHarvestingOn && other.Tag == Tags.Harvest ? other.Node.Get<CropController>() : null;

    private void Cut(CropController crop)
    {
        if (!isHervestTypeSet || Saved.HarvestorLevel <= 0)
            (isHervestTypeSet, harvestingCropId) = (true, crop.CropTypeId);
        Cause? refusal = crop.CropTypeId != harvestingCropId ? Cause.HarvesterHoldsOtherCrop
            : Saved.HarvestorLevel >= MaxCapacity ? Cause.HarvesterFull
            : null;
        if (refusal is { } cause)
        {
            WhyNothing.Tell(cause);
            HarvestingBtn();
            return;
        }

        Node.Require<LoaderController>().productType = harvestingCropId;
        GC.HarvestorCapacity.Value = ++Saved.HarvestorLevel;

        // An unload hides the gauge.
        GC.HarvestorCapacity.Node.Active = GC.harvestBtn.Active;
        crop.Harvest();
        HarvestParticales.Require<ParticleEmitter>().Play();
    }
}
