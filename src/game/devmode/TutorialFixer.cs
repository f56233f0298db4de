/*
 * Brings the tutorial's step objects in line with the controller's current step, and prepares
 * purchase tests. FixTutorialState reads the step number and the step objects through
 * TutorialFields and passes them to ShowOnly, which hides the steps and then shows one. Both
 * purchase flows call it: the pesticide flow then buys a product and logs the state before and
 * after, while the tractor flow leaves the buying to the developer. The save record holds a step
 * number of its own, tutorialNo, apart from the controller's.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>Sees to it that only the current step's object is shown, and sets up tests of the tutorial's purchases.</summary>
public sealed class TutorialFixer : Component
{
    [EditorCommand("🔍 Debug Current Tutorial State")]
    public void DebugCurrentTutorialState()
    {
        if (RequireController() is not { } gc)
            return;
        // The record's number and the controller's are logged one after the other, so that a
        // difference between them shows. Without a record its values come out blank.
        LogLines(
            "🔍 === CURRENT TUTORIAL STATE ===", $"💾 Save Data - Tutorial Completed: {Record?.isTutorialCompleted}",
            $"💾 Save Data - Tutorial Number: {Record?.tutorialNo}");
        if (TutorialFields.TryGetStep(gc, out var step))
            Log.Info($"📋 GC Tutorial Int: {step}");

        // Inactive objects are included, so that hidden steps are listed too and the active ones
        // can be counted against them.
        var tagged = Run.Tree.All(includingInactive: true).Where(node => node.Tag == Tags.Tutorial).ToList();
        Log.Info($"🎯 Found {tagged.Count} tutorial objects");
        foreach (var (index, node) in tagged.Index())
            Log.Info($"  {index}: {node.Name} - Active: {node.ActiveInTree}");
        var active = tagged.Count(node => node.ActiveInTree);
        Log.Info($"⚠️ PROBLEM: {active} tutorial objects are currently active (should be 1)");
        if (active > 1)
            Log.Info("🚨 Multiple tutorial objects are active - this will cause conflicts!");
    }

    [EditorCommand("🔧 Fix Tutorial State")]
    public void FixTutorialState()
    {
        Log.Info("🔧 FIXING TUTORIAL STATE...");
        if (RequireController() is not { } gc)
            return;
        // A failed read of either field is an error, but a list that is read and turns out to be
        // null is passed over without a log line.
        if (!TutorialFields.TryGetStepObjects(gc, out var steps) || !TutorialFields.TryGetStep(gc, out var current))
            Log.Error("❌ Could not access tutorial fields!");
        else if (steps is not null)
            ShowOnly(steps, current);
    }

    [EditorCommand("🎯 Test Pesticide Purchase Flow")]
    public void TestPesticidePurchaseFlow()
    {
        Log.Info("🎯 TESTING PESTICIDE PURCHASE FLOW...");
        FixTutorialState();
        AddTestCoins();
        if (Shop is not { } shop)
        {
            Log.Error("❌ Could not find ShopManager or Products array!");
            return;
        }

        // If no product's name holds the word, the body does not run and nothing is bought.
        foreach (var (id, _) in Browse(shop, name => name.Mentions("pest")).Take(1))
        {
            Log.Info($"🧪 Found pesticide at ID {id} - Testing purchase...");
            DebugCurrentTutorialState();
            shop.PruchaseSeedsPesticides(id);
            Log.Info("📋 Tutorial state after pesticide purchase:");
            DebugCurrentTutorialState();
        }
    }

    [EditorCommand("🚜 Test Tractor Purchase Flow")]
    public void TestTractorPurchaseFlow()
    {
        Log.Info("🚜 TESTING TRACTOR PURCHASE FLOW...");
        // Only vehicle 0 is disowned, and Take(1) copes with an empty list. The count is tested so
        // that the line is left out when there was no vehicle to reset.
        if (Rewrite(Rewind, SetCoins(FreshStartCoins), save => Disown(save.VehiclesData.Take(1))) && SaveData.Instance.VehiclesData.Count > 0)
            Log.Info("🔄 Reset tractor purchase state");
        // FixTutorialState goes by the controller's step and not by the record's, so the
        // controller has to be set to 0 too, and before that call. Otherwise the old step's object
        // would be shown again.
        if (Controller is { } gc && TutorialFields.TrySetStep(gc, 0))
            Log.Info("🔄 Reset tutorial to step 0");
        FixTutorialState();
        LogLines(
            "✅ Tutorial flow reset for tractor testing!", "📋 Next steps:", "  1. Go to garage", "  2. Buy tractor (ID 0)",
            "  3. Tutorial should advance normally");
    }

    private static TVN_GameController? RequireController()
    {
        if (Controller is null)
            Log.Error("❌ TVN_GameController is null!");
        return Controller;
    }

    private static void ShowOnly(List<Node> steps, int current)
    {
        Log.Info($"📋 Tutorial system has {steps.Count} steps, currently at step {current}");
        // Index comes before Where, so the logged numbers stay positions in the full list when
        // missing steps are skipped. Hiding is finished before one step is shown, so a node that
        // is listed twice still ends up active.
        foreach (var (index, step) in steps.Index().Where(entry => entry.Item.Exists()))
        {
            step.Active = false;
            Log.Info($"🔚 Deactivated tutorial step {index}: {step.Name}");
        }

        // A negative index, one at or past the count, and a step that no longer exists all lead to
        // the warning, and the steps then stay hidden. With 5 steps, 4 is the last index in range.
        if (steps.ElementAtOrDefault(current).OrNull() is { } shown)
        {
            shown.Active = true;
            Log.Info($"✅ Activated current tutorial step {current}: {shown.Name}");
        }
        else
        {
            Log.Warning($"⚠️ Current tutorial index {current} is out of range!");
        }

        Log.Info("✅ Tutorial state fixed!");
    }
}
