namespace Furrowfield.Game.Farm.Harvest;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Hud;

/// <summary>The basket in the player's hands. It picks each ripe tomato that it touches.</summary>
public sealed class BasketController : FarmComponent, ITriggerListener
{
    public const int Capacity = 100;

    /// <summary>The fills from which each look after the empty one is shown.</summary>
    private static readonly int[] LookThresholds = [5, 10, 20, 40, 60, 80, Capacity];

    /// <summary>Its looks, from empty to full.</summary>
    public required List<Node> BasketFillStates { get; init; }

    /// <summary>Whether the harvest bar has been set up since the basket was last put down.</summary>
    public bool isSliderActive { get; set; }

    public int currentBasketState { get; private set; }

    /// <summary>The number of the look that belongs to a fill.</summary>
    public static int LookOf(int fillLevel)
    {
        var look = 0;
        while (look < LookThresholds.Length && fillLevel >= LookThresholds[look])
            look++;
        return look;
    }

    public void UpdateBasketState(int fillLevel)
    {
        currentBasketState = Math.Min(LookOf(fillLevel), BasketFillStates.Count - 1);
        BasketFillStates.ShowOnly(currentBasketState);
        GC.BasketCapacity.Value = fillLevel;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Harvest)
            return;
        if (other.Node.Require<CropController>().CropTypeId != CropTypes.Tomato)
            WhyNothing.Tell(Cause.BasketMeetsGrain);
        else if (Saved.BasketFill >= Capacity)
            WhyNothing.Tell(Cause.BasketFull);
        else
            OnTriggerStay(other);
    }

    // A tomato that ripens while the basket is beside it is picked as well.
    public void OnTriggerStay(Collider other)
    {
        if (other.Tag != Tags.Harvest || Saved.BasketFill >= Capacity
            || other.Node.Get<CropController>() is not { CropTypeId: CropTypes.Tomato } crop)
            return;
        UpdateBasketState(++Saved.BasketFill);

        // The end of a harvest takes the bar away, even from a basket that is never put down.
        if (!isSliderActive || !GC.HarvestSlider.Node.Active)
            crop.Node.GetInParents<LandController>()!.SetHarvestSilder();
        isSliderActive = true;
        crop.Harvest();
    }

    protected override void OnFirstFrame() => UpdateBasketState(Saved.BasketFill);

    // Put down or taken into a cab, it leaves a truck's bed without the bed hearing of it.
    protected override void OnDisabled()
    {
        if (GC.harvestorPipe == Node)
            GC.unLoadBtn.Active = false;
    }
}
