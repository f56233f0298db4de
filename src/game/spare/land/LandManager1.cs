namespace Furrowfield.Game.Spare.Land;

using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Shell.Save;

/// <summary>A quieter land manager for a farm whose first two lands go together. It never withholds the cancel button.</summary>
public sealed class LandManager1 : LandManager
{
    protected override bool InsistsOnFirstOffer => false;

    protected override bool CanAfford => Saved.Coins > itemPrice;

    protected override void WelcomeOlderSave() => Saved.LandData.Add(new LandData(lands[0].Price, true));

    protected override void ShowStoresIfDue() => ShowStores(true);

    protected override void OnPurchased(Land land)
    {
        Saved.LandData.ElementAtOrDefault(1)?.IsPurchased = true;
        if (purchaseId == 0)
            GC.StartTutorial();
    }

    protected override void Report(string line) { }
}
