namespace Furrowfield.Game.Farm.Harvest;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>The sale point. It pays one price for a load, whatever its size, and says why when it pays nothing.</summary>
public sealed class SaleManager : FarmComponent, ITriggerListener
{
    // In coins.
    public required int wheatPrice { get; init; }
    public required int ricePrice { get; init; }
    public required int tamatoPrice { get; init; }

    /// <summary>Game seconds for which the sale's message shows before the countdown to its ad.</summary>
    public required float AdLeadSeconds { get; init; }

    public required ParticleEmitter purchaseParticales { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (!TrySell(other) && WhyNothingIsPaid(other) is { } cause)
            WhyNothing.Tell(cause);
    }

    // A truck that is loaded while it stands here need not drive out and in again.
    public void OnTriggerStay(Collider other) => TrySell(other);

    /// <summary>Only a truck's load is bought; a harvest still in the harvester or the basket is not.</summary>
    private static Cause? WhyNothingIsPaid(Collider other) => other.Node.Get<LoaderController>() switch
    {
        { type: LoaderType.Harvester } => FarmNeeds.HasGrain ? Cause.HarvesterAtMarket : null,
        { } => Cause.TruckEmptyAtMarket,
        null => other.Node.Get<BasketController>() is not null && FarmNeeds.HasTomatoes
            ? Cause.BasketAtMarket : null,
    };

    private bool TrySell(Collider other)
    {
        if (other.Node.Get<LoaderController>() is not { isFilled: true } truck)
            return false;
        var price = truck.productType switch { CropTypes.Wheat => wheatPrice, CropTypes.Rice => ricePrice, CropTypes.Tomato => tamatoPrice, _ => 0 };
        Saved.Coins = SaveData.Sum(Saved.Coins, price);
        truck.Unload();
        TVN_SaveSystem.SaveProgress();
        GC.UpdateMoneyLabel();
        GC.SendNotification($"Load sold for {price} coins!");
        PlayClock.Note(Run, $"A load was sold for {price} coins");
        purchaseParticales.Play();
        Kestrova.Instance.ShowAnnouncedAd(PlacementNames.LevelComplete, AdLeadSeconds);
        return true;
    }
}
