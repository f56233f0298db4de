namespace Furrowfield.Game;

/// <summary>The sale point. It pays one price for a load, whatever its size.</summary>
public sealed class SaleManager : FarmComponent, ITriggerListener
{
    // In coins.
    public required int wheatPrice { get; init; }
    public required int ricePrice { get; init; }
    public required int tamatoPrice { get; init; }

    public required ParticleEmitter purchaseParticales { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<LoaderController>() is not { isFilled: true } truck)
            return;
        var price = truck.productType switch { CropTypes.Wheat => wheatPrice, CropTypes.Rice => ricePrice, CropTypes.Tomato => tamatoPrice, _ => 0 };
        Saved.Coins = SaveData.Sum(Saved.Coins, price);
        truck.Unload();
        TVN_SaveSystem.SaveProgress();
        GC.UpdateMoneyLabel();
        GC.SendNotification($"Load sold for {price} coins!");
        purchaseParticales.Play();
        Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
    }

    // A truck that is loaded while it stands here need not drive out and in again.
    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);
}
