/*
 * Sells consumables and vehicles in one sequence: check the id, charge, open a panel, hand over
 * the goods, save, and only then move the tutorial. TryCharge gates both kinds of sale, so a
 * refusal for want of coins only opens the not-enough-money panel. A product whose name mentions
 * "pest" sends the tutorial through JumpToWheatSeeds, which reaches the controller's fields by way
 * of TutorialFields and returns an error text, or null on success. Subclasses supply the receipt
 * panel and the product display.
 */
namespace Furrowfield.Game.Spare.Shop;

using Furrowfield.Game.DevMode;
using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;

/// <summary>
/// A shop that sells consumables by the pack and anything at any step of the tutorial, but never for the player's last coin.
/// A pesticide takes the tutorial to its wheat-seed step.
/// </summary>
public abstract class PackShop<TVehicle, TProduct> : ShopBase<TVehicle, TProduct> where TVehicle : VehicleListing where TProduct : ProductListing
{
    private const int LastTutorialVehicle = 7;

    protected override string OwnedCaption => "Purcahsed";

    /// <summary>The panel that acknowledges a consumable.</summary>
    protected abstract Node? Receipt { get; }

    public virtual void PruchaseSeedsPesticides(int id)
    {
        // The id is tested first because || stops there, so Products is not indexed with an id
        // that the shop does not sell.
        if (!SellsProduct(id) || !TryCharge(Products[id]))
            return;
        Receipt.OrNull()?.Reopen();
        AddStock(id, Products[id].Quantity);
        ShowProduct(id);
        TVN_SaveSystem.SaveProgress();
        if (Saved.isTutorialCompleted)
            return;
        if (Products[id].Name.Mentions("pest"))
            AdvanceTutorialToPurchaseWheatSeeds();
        else
            GC.UpdateTutorial();
    }

    internal static void AdvanceTutorialToPurchaseWheatSeeds()
    {
        if (!GC.Exists())
        {
            Log.Error("❌ GameController is null!");
        }
        else if (JumpToWheatSeeds() is { } obstacle)
        {
            Log.Error(obstacle);
            // When the jump fails, the tutorial still gets its ordinary update.
            GC.UpdateTutorial();
        }
    }

    protected void SellVehicle(int id)
    {
        if (!SellsVehicle(id) || Catalogue.IsOwned(id) || !TryCharge(Vehicles[id]))
            return;
        GC.deliverNotePanel.Reopen();
        Deliver(id);
        TVN_SaveSystem.SaveProgress();
        // "not" binds tighter than "and": ids up to 7 update the tutorial, except the truck's, and
        // id 8 leaves it alone.
        if (id is not Catalogue.Truck and <= LastTutorialVehicle)
            GC.UpdateTutorial();
    }

    /// <returns>What stood in the way, if anything did.</returns>
    private static string? JumpToWheatSeeds()
    {
        if (!TutorialFields.TryGetStepObjects(GC, out var steps) || !TutorialFields.TryGetHelp(GC, out var help)
            || !TutorialFields.TryGetStep(GC, out var current))
            return "❌ Could not access tutorial fields via reflection!";
        if (steps is null || help is null)
            return "❌ Could not access tutorial arrays!";
        var wanted = steps.FindIndex(step => step.OrNull()?.Name == TutorialSteps.WheatSeedObjectName);
        if (wanted < 0)
            return "❌ Could not find PurchaseWheatSeeds step in tutorial!";

        // The local still holds the step read before the jump. An index outside the list gives
        // null, so nothing is switched off.
        steps.ElementAtOrDefault(current).OrNull()?.Active = false;
        // The assignment's own value is passed on, so the save record and the controller receive
        // the same step.
        TutorialFields.TrySetStep(GC, Saved.tutorialNo = wanted);
        steps[wanted].Active = true;
        TVN_SaveSystem.SaveProgress();
        if (DeveloperActions.Tell("Pesticide purchased! Now buy wheat seeds to continue.") is { } failure)
            Log.Warning("Could not show notification: " + failure);
        return null;
    }

    private bool TryCharge(ShopListing item)
    {
        // A price equal to the balance is refused: with 500 coins an item at 500 fails and one at
        // 499 passes.
        if (Saved.Coins <= item.Price)
        {
            GC.notEnoughMoneyPanel.Reopen();
            return false;
        }

        Charge(item);
        return true;
    }
}
