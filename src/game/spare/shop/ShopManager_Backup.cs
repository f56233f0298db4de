/*
 * Sells through the pack shop's sequence and adds commands that prepare a state, report on it or
 * buy. The forcing commands for the tractor and the pesticide raise the coins with TopUp.
 * ForceBuyPesticide then buys in the normal way, so the sale is charged, saved and passed on to
 * the tutorial like any other.
 */
namespace Furrowfield.Game.Spare.Shop;

using System.Diagnostics.CodeAnalysis;
using Furrowfield.Game.DevMode;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;

/// <summary>The pack shop that takes the same catalogues as <see cref="ShopManager"/>, with commands to force a purchase through.</summary>
public sealed class ShopManager_Backup : PackShop<ShopManager_Backup.Vehicle, ShopManager_Backup.ConsumableProduct>
{
    private const int TooFewForTractorCoins = 5000, TractorCoins = 10000, SpareCoins = 1000;

    protected override Node? Receipt => GC.ConsumablePurchaseNotification;

    public void PurchaeVehicle(int id) => SellVehicle(id);

    public override void OpenCarShop()
    {
        // The shop is looked for first, so that its absence is logged as an error and the base
        // method does not run.
        if (CarShop.Find() is null)
            Log.Error(CarShop.NotFound);
        else
            base.OpenCarShop();
    }

    [EditorCommand("🚜 FORCE Show Tractor")]
    public void ForceShowTractor()
    {
        OpenCarShop();
        // With 4999 coins the balance becomes 10000, while 5000 or more stay as they are.
        TopUp(below: TooFewForTractorCoins, to: TractorCoins);
    }

    [EditorCommand("🔍 Check Product Setup")]
    public void CheckProductSetup()
    {
        foreach (var (id, product) in Products.Index())
            Log.Info($"{DeveloperActions.ProductLine(id, product)} - Stock: {Catalogue.StockOf(id)}");
        Log.Info($"Tutorial completed: {Saved.isTutorialCompleted}, step: {Saved.tutorialNo}");
    }

    [EditorCommand("📚 Force Tutorial Update")]
    public void ForceTutorialUpdate()
    {
        if (Saved.isTutorialCompleted)
            Log.Info("✅ Tutorial already completed");
        else
            GC.UpdateTutorial();
    }

    [EditorCommand("🧪 Force Buy Pesticide")]
    public void ForceBuyPesticide()
    {
        // The first product that fits is taken. FindIndex gives -1 when there is none, which must
        // be caught before Products is indexed.
        var id = Array.FindIndex(Products, product => product.Name.Mentions("pesticide"));
        if (id < 0)
        {
            Log.Warning("❌ Pesticide product not found!");
            return;
        }

        TopUp(below: Products[id].Price, to: SaveData.Sum(Products[id].Price, SpareCoins));
        PruchaseSeedsPesticides(id);
    }

    internal static void AdvanceTutorialAfter(int id)
    {
        if (id is 0 or 4)
            GC.UpdateTutorial();
    }

    private void TopUp(int below, int to)
    {
        // The balance is set and not added to, and the label is written in the same statement so
        // that it agrees with the record.
        if (Saved.Coins < below)
            coinTxt.Text = $"{Saved.Coins = to}";
    }

    [method: SetsRequiredMembers]
    public sealed class Vehicle(VehicleListing listing) : VehicleListing(listing);

    [method: SetsRequiredMembers]
    public sealed class ConsumableProduct(ProductListing listing) : ProductListing(listing);
}
