/*
 * Logs the tutorial's progress, the shop's products and vehicles, and the controller's list of
 * steps. Each command reads its data afresh through DeveloperActions, and those that need the save
 * record or the shop stop with an error line when it is missing. ShowTutorialFlow goes on without
 * a controller, and hands over to ListSteps when there is one. OnFrame calls ShowTutorialInfo on a
 * key press, and TestPurchases calls ShowTutorialFlow once its purchases are done.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Gameplay;
using static Furrowfield.Game.DevMode.DeveloperActions;

// The commands that only write to the log.
public abstract partial class TutorialDebuggerBase
{
    private const string Rule = "========================";

    [EditorCommand("Show Tutorial Info")]
    public void ShowTutorialInfo()
    {
        if (Record is not { } save)
        {
            Log.Error("SaveData.Instance is null!");
            return;
        }

        // The ids are positions in the save lists, so the first vehicle is Vehicle 0. An empty
        // list leaves just its heading.
        LogLines(
        [
            "=== TUTORIAL DEBUG INFO ===", $"Tutorial Completed: {save.isTutorialCompleted}", $"Tutorial Step: {save.tutorialNo}",
            $"Current Coins: {save.Coins}", $"Has Entered Field Before: {save.isFarmPurchased}",
            "=== VEHICLE OWNERSHIP ===", .. save.VehiclesData.Select((vehicle, id) => $"Vehicle {id}: Purchased = {vehicle.isPurchased}"),
            "=== LAND OWNERSHIP ===", .. save.LandData.Select((land, id) => $"Land {id}: Purchased = {land.IsPurchased}"),
            Rule,
        ]);
    }

    [EditorCommand("Show All Products Info")]
    public void ShowAllProductsInfo()
    {
        if (Shop is not { } shop)
        {
            Log.Error("ShopManager or Products array not found!");
            return;
        }

        Log.Info("=== ALL PRODUCTS INFO ===");
        // The position in the shop's array doubles as the id that Catalogue takes: name and price
        // come from the shop, the quantity from the catalogue.
        foreach (var (id, product) in shop.Products.Index())
            Log.Info($"🌱 Product {id}: '{product.Name}' - Price: {product.Price} coins - Quantity: {Catalogue.StockOf(id)}");
        Log.Info("=========================");
    }

    [EditorCommand("Show All Vehicles Info")]
    public void ShowAllVehiclesInfo()
    {
        if (Shop is not { } shop)
        {
            Log.Error("ShopManager or Vehicles array not found!");
            return;
        }

        Log.Info("=== ALL VEHICLES INFO ===");
        foreach (var (id, vehicle) in shop.Vehicles.Index())
            Log.Info($"🚗 Vehicle {id}: '{vehicle.Name}' - Price: {vehicle.Price} coins - Purchased: {Catalogue.IsOwned(id)}");
        Log.Info(Rule);
    }

    [EditorCommand("🌾 Show Tutorial Flow")]
    public void ShowTutorialFlow()
    {
        Log.Info("=== TUTORIAL FLOW ANALYSIS ===");
        if (Controller is { } gc)
            ListSteps(gc);
        // These two are looked up by name in the tree and not in the controller's list, so they
        // are reported even without a controller.
        foreach (var name in (string[])[TutorialSteps.WheatSeedObjectName, TutorialSteps.WheatPesticideObjectName])
        {
            var step = Run.Tree.Find(name);
            Log.Info($"{name}: {Found(step is not null, "NOT FOUND")}");
            if (step is not null)
                Log.Info($"   Active: {step.ActiveInTree}");
        }

        Log.Info("================================");
    }

    private static void ListSteps(TVN_GameController gc)
    {
        // -1 stands for a step that could not be read. The loop below starts at 0, so no line is
        // then marked as current.
        var current = TutorialFields.TryGetStep(gc, out var index) ? index : -1;
        LogLines($"📋 Current Tutorial Step: {Record?.tutorialNo ?? -1}", $"📋 Tutorial Index: {current}");
        TutorialFields.TryGetStepObjects(gc, out var steps);
        TutorialFields.TryGetHelp(gc, out var help);
        if (steps is null || help is null)
            return;

        Log.Info("📋 Tutorial Steps:");
        for (var i = 0; i < Math.Min(steps.Count, help.Count); i++)
        {
            // A missing name or text becomes the word NULL, so the numbering has no gaps and
            // Mentions below is not called on null.
            var (name, text) = (steps[i].OrNull()?.Name ?? "NULL", help[i] ?? "NULL");
            var state = steps[i] is { ActiveInTree: true } ? "ACTIVE" : "INACTIVE";
            Log.Info($"  Step {i}: {name} - {text} ({state}){(i == current ? " ← CURRENT" : "")}");
            if (name.Mentions("wheat") || text.Mentions("wheat"))
                Log.Info("    ★ WHEAT STEP FOUND!");
        }
    }
}
