/*
 * Takes a purchase through a row of checks before charging anything: whether the shop sells the
 * id, whether a vehicle is already owned, whether the coins suffice, and whether the tutorial
 * waits for something else. Only when all have passed does it charge, hand over the goods and
 * save. What the tutorial waits for is worked out afresh from Saved and GC at each purchase, so a
 * change of step needs no call here. Too few coins open a panel, while the tutorial's refusals go
 * out through the message methods.
 */
namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Shell.Save;

/// <summary>Sells vehicles and consumables for coins. While the tutorial waits for an item, it sells only that one.</summary>
public sealed partial class ShopManager : ShopBase<ShopManager.Vehicle, ShopManager.ConsumableProduct>
{
    private static IReadOnlyList<int> tutorialVehicleMap => TutorialSteps.VehicleOrder;

    /// <summary>The only vehicle that is for sale now, if the tutorial waits for one.</summary>
    public static int? AwaitedVehicle => Saved.isTutorialCompleted ? null : TutorialSteps.AwaitedVehicle(GC.tutorialInt);

    /// <summary>The only consumable that is for sale now, if the tutorial waits for one.</summary>
    public static int? AwaitedProduct => Saved.isTutorialCompleted ? null : TutorialSteps.AwaitedConsumable(GC.tutorialInt);

    public void PurchaeVehicle(int id)
    {
        if (!SellsVehicle(id))
            return;
        var vehicle = Vehicles[id];
        Log.Info($"🛒 Attempting to purchase vehicle ID: {id} ({vehicle.Name})");
        // Ownership comes before the coins, so an owned vehicle never brings up the panel about
        // missing money.
        if (Catalogue.IsOwned(id))
        {
            Log.Info($"⚠ Vehicle {id} ({vehicle.Name}) is already purchased!");
            return;
        }

        if (!CheckCoins(vehicle))
            return;
        // At step 4 the awaited vehicle is VehicleOrder[4 - 2], the seeder, and every other id is
        // refused here. As the coins are checked first, a customer who is short of them sees only
        // the money panel.
        if (AwaitedVehicle is { } awaited && awaited != id)
        {
            var name = Vehicles[awaited].Name;
            Log.Info($"⚠ BLOCKED: Must buy {name} (ID: {awaited}) for tutorial step {GC.tutorialInt}!");
            ShowPurchaseMessage(WhyNothing.Line(Cause.TutorialWantsVehicle, name, GetTutorialStepName(GC.tutorialInt)));
            return;
        }

        Charge(vehicle);
        Deliver(id);
        Log.Info($"✅ Successfully purchased vehicle {id} ({vehicle.Name})!");
        GC.UpdateTutorial();
        TVN_SaveSystem.SaveProgress();
    }

    /// <summary>Buys one unit, whatever the size of the product's pack.</summary>
    public void PruchaseSeedsPesticides(int id)
    {
        if (!SellsProduct(id))
            return;
        var product = Products[id];
        Log.Info($"🛒 Attempting to purchase product ID: {id} ({product.Name})");
        if (!CheckCoins(product))
            return;
        if (AwaitedProduct is { } awaited && awaited != id)
        {
            // The tutorial awaits no consumable but the wheat seed and the wheat pesticide, so two
            // messages cover every case.
            ShowConsumablePurchaseMessage(WhyNothing.Line(awaited == Catalogue.WheatSeed ? Cause.TutorialWantsWheatSeed : Cause.TutorialWantsWheatPesticide));
            return;
        }

        Charge(product);
        ShowConsumablePurchaseMessage($"Successfully purchased 1 {product.Name}!\n\nNew quantity: {AddStock(id, 1)}");
        TVN_SaveSystem.SaveProgress();
        // A null AwaitedProduct equals no id, so purchases outside the two consumable steps leave
        // the tutorial alone.
        if (AwaitedProduct == id)
            GC.UpdateTutorial();
    }

    [EditorCommand("DEBUG - Show Vehicle Status")]
    internal void DebugVehicleStatus()
    {
        Log.Info($"Tutorial completed: {Saved.isTutorialCompleted}, step: {GC.tutorialInt}");
        foreach (var (id, vehicle) in Vehicles.Index())
            Log.Info($"Vehicle {id}: {vehicle.Name}, price: {vehicle.Price}, purchased: {Catalogue.IsOwned(id)}");
        // The position in the list plus BuyTractor is the step: position 0 is step 2, position 5
        // is step 7.
        foreach (var (index, id) in tutorialVehicleMap.Index())
            Log.Info($"Tutorial Step {index + TutorialSteps.BuyTractor} → Vehicle Index {id} ({Vehicles.ElementAtOrDefault(id)?.Name})");
        if (AwaitedVehicle is { } awaited)
            Log.Info($"Expected vehicle: {awaited} ({Vehicles.ElementAtOrDefault(awaited)?.Name})");
    }

    /// <summary>
    /// Completing the tutorial makes both awaited properties null, so this frees the consumables as
    /// well; prices and ownership still count.
    /// </summary>
    [EditorCommand("FIX - Allow All Vehicle Purchases")]
    internal void AllowAllVehiclePurchases()
    {
        Saved.isTutorialCompleted = true;
        TVN_SaveSystem.SaveProgress();
    }

    /// <summary>
    /// Having exactly the price is enough. This only compares and opens the panel; the caller
    /// charges.
    /// </summary>
    private static bool CheckCoins(ShopListing item)
    {
        if (Saved.Coins >= item.Price)
            return true;
        Log.Info($"💰 Not enough coins. Need: {item.Price}, Have: {Saved.Coins}");
        GC.notEnoughMoneyPanel.Reopen();
        return false;
    }

    public sealed class Vehicle : VehicleListing;

    public sealed class ConsumableProduct : ProductListing;
}
