/*
 * Runs purchase tests for one pesticide and one wheat seed, and prepares a playthrough of the
 * tutorial from its start. Each test gives TestPurchases a chooser that yields at most one id from
 * Browse, and TestPurchases does the buying. TestCompleteTutorialFlow buys nothing: it resets the
 * record, logs the flow, opens the tractor shop and leaves the purchases to the developer.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>The tutorial debugger whose purchase tests buy one product each, and which can set up a test of the whole flow.</summary>
public sealed class TutorialDebuggerFixed : TutorialDebuggerBase
{
    public void UpdateCoinDisplaySafely(ShopManager shop) => UpdateCoinDisplay(shop);

    [EditorCommand("🌱 Test Wheat Seeds Purchase")]
    public void TestWheatSeedsPurchase() =>
        TestPurchases("🌱 TESTING WHEAT SEEDS PURCHASE...", ChooseWheatSeed, "🌱 Wheat seeds purchase test completed!");

    [EditorCommand("🚜 Test Complete Tutorial Flow")]
    public void TestCompleteTutorialFlow()
    {
        Log.Info("🚜 TESTING COMPLETE TUTORIAL FLOW...");
        if (Rewrite(Rewind, SetCoins(FreshStartCoins), DisownVehicles))
            Log.Info("🔄 Tutorial reset and money added");
        ShowTutorialFlow();
        // Has to follow the rewrite, because it tops up the coins only if the balance is below
        // GiftCoins at that moment.
        ForceOpenTractorShop();
        LogLines(
            "🚜 Complete tutorial flow test setup completed!", "📋 Next steps:", "  1. Buy tractor from garage",
            "  2. Go to shop and buy pesticides", "  3. Should advance to wheat seeds step", "  4. Buy wheat seeds to continue");
    }

    protected override IEnumerable<int> ChoosePesticides(ShopManager shop)
    {
        // Take(1) ends the search at the first match, so one product is tried even if several
        // names hold the word.
        foreach (var (id, name) in Browse(shop, name => name.Mentions("pest")).Take(1))
        {
            LogLines($"    ★ PESTICIDE FOUND - ID {id}!", $"🧪 Attempting to buy pesticide {id} ({name})...");
            yield return id;
        }
    }

    private static IEnumerable<int> ChooseWheatSeed(ShopManager shop)
    {
        // Both words are required: Wheat Seed matches, while Wheat Pesticide and Corn Seed do not.
        foreach (var (id, name) in Browse(shop, name => name.Mentions("wheat") && name.Mentions("seed")).Take(1))
        {
            LogLines($"    ★ WHEAT SEEDS FOUND - ID {id}!", $"🌱 Attempting to buy wheat seeds {id} ({name})...");
            yield return id;
        }
    }
}
