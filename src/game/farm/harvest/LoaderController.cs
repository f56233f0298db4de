namespace Furrowfield.Game.Farm.Harvest;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>Whose saved flag a bed keeps. The harvester's own loader keeps none: it only remembers what is in the tank.</summary>
public enum LoaderType { Small, Big, Harvester }

/// <summary>A truck's bed, which takes one load from the harvester or the basket. An unload takes effect within its frame.</summary>
public sealed class LoaderController : FarmComponent, ITriggerListener
{
    private static readonly Vector3 PipeSwungOut = new(0, -90, 0);

    public required LoaderType type { get; init; }

    /// <summary>The visible load.</summary>
    public Node? fillPanel { get; init; }

    // The load's local positions.
    public Vector3 fillPanelMaxPos { get; init; }
    public Vector3 emptyPanelPos { get; init; }

    /// <summary>The harvester's pipe while an unload is under way.</summary>
    public Node? pipeObj { get; private set; }

    /// <summary>One of the <see cref="CropTypes"/>: what the load is made of. It is kept in the save record with the load.</summary>
    public int productType
    {
        get => SavedCrop();
        set => SavedCrop() = value;
    }

    public bool isFilled { get; private set; }

    /// <summary>Whether the mouth of a harvester's pipe is within the bed's own reach, whichever way the harvester stands.</summary>
    public bool HasPipeAtHand { get; private set; }

    /// <summary>What the player calls the vehicle that the bed is on, in the messages.</summary>
    public string VehicleName { get; init; } = "truck";

    public void SetLoader()
    {
        isFilled = type switch { LoaderType.Small => Saved.isSmallTruckFill, LoaderType.Big => Saved.isBigTruckFill, _ => isFilled };
        ShowLoad(isFilled);
    }

    /// <summary>Unloads the harvester that this pipe belongs to, or tips in the basket if that is what it is given.</summary>
    public void SetOutPipe(Node pipe)
    {
        var basket = pipe.Get<BasketController>();
        if (basket is null && !FarmNeeds.HasGrain)
            WhyNothing.Tell(Cause.HarvesterEmpty);
        else if (basket is not null && !FarmNeeds.HasTomatoes)
            WhyNothing.Tell(Cause.BasketEmpty);
        else if (isFilled)
            WhyNothing.Tell(Cause.TruckAlreadyLoaded, VehicleName);
        else if (basket is null)
            EmptyHarvester(pipe);
        else
            TipIn(basket);
    }

    public void UpdateFillStatus(bool flag)
    {
        isFilled = flag;
        if (type == LoaderType.Small)
            Saved.isSmallTruckFill = flag;
        else if (type == LoaderType.Big)
            Saved.isBigTruckFill = flag;
    }

    /// <summary>Empties the bed.</summary>
    public void Unload()
    {
        UpdateFillStatus(false);
        ShowLoad(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (PipeOf(other) is { } pipe)
            GC.SetUnloadBtn(this, pipe);
        HasPipeAtHand |= IsHarvesterOutlet(other);
    }

    // With two trucks side by side, leaving one must not take away the offer of the other. A harvester standing by is offered
    // again only when it holds grain, or a basket in hand would bring it back for tomatoes that it does not carry.
    public void OnTriggerStay(Collider other)
    {
        if (!GC.unLoadBtn.Active && PipeOf(other) is { } pipe && (FarmNeeds.HasGrain || pipe.Get<BasketController>() is not null))
            GC.SetUnloadBtn(this, pipe);
        HasPipeAtHand |= IsHarvesterOutlet(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Tag == Tags.HarvestEmpty && type != LoaderType.Harvester)
            GC.unLoadBtn.Active = false;
        HasPipeAtHand &= !IsHarvesterOutlet(other);
    }

    protected override void OnFirstFrame() => SetLoader();

    private ref int SavedCrop()
    {
        var crops = Saved.LoadCrops;
        switch (type)
        {
            case LoaderType.Small: return ref crops.Pickup;
            case LoaderType.Big: return ref crops.Truck;
            default: return ref crops.Harvester;
        }
    }

    private static void ActiveVehicleCanvas() => GC.Vehicle_Canvas.SetShown(IsDriving);

    private Node? PipeOf(Collider outlet) =>
        outlet.Tag != Tags.HarvestEmpty || type == LoaderType.Harvester ? null
        : outlet.Node.Get<BasketController>() is null ? outlet.Node.GetInParents<HarvestorController>()?.OutPipe
        : Saved.BasketFill > 0 ? outlet.Node
        : null;

    private bool IsHarvesterOutlet(Collider outlet) =>
        outlet.Tag == Tags.HarvestEmpty && type != LoaderType.Harvester && outlet.Node.Get<BasketController>() is null;

    private void EmptyHarvester(Node pipe)
    {
        GC.Vehicle_Canvas.SetShown(false);
        Saved.HarvestorLevel = 0;
        GC.HarvestorCapacity.Node.Active = false;
        pipeObj = pipe;
        pipe.Angles = PipeSwungOut;
        StartFill(pipe.GetInParents<HarvestorController>()!);
    }

    private void StartFill(HarvestorController harvester)
    {
        ShowLoad(true);
        harvester.EmptyParticales.Active = true;
        FinishFill(harvester);
    }

    private void FinishFill(HarvestorController harvester)
    {
        harvester.EmptyParticales.Active = false;
        pipeObj!.LocalRotation = Quaternion.Identity;
        pipeObj = null;
        ActiveVehicleCanvas();
        TakeLoad(harvester.Node.Require<LoaderController>().productType);
    }

    private void TipIn(BasketController basket)
    {
        basket.UpdateBasketState(Saved.BasketFill = 0);
        ShowLoad(true);
        TakeLoad(CropTypes.Tomato);
    }

    private void TakeLoad(int product)
    {
        productType = product;
        UpdateFillStatus(true);
        TVN_SaveSystem.SaveProgress();
        GC.unLoadBtn.Active = false;
        GC.SendNotification($"The {VehicleName} is loaded. Drive it to the market.");
        PlayClock.Note(Run, $"The {VehicleName} was loaded");
    }

    private void ShowLoad(bool full)
    {
        fillPanel?.LocalPosition = full ? fillPanelMaxPos : emptyPanelPos;
        fillPanel?.Active = full;
    }
}
