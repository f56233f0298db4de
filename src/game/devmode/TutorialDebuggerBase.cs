/*
 * Changes the tutorial's saved state, the coins and the vehicles owned, on developer commands and
 * on a key. The commands that reset or complete the tutorial pass their changes to Rewrite in one
 * call and test its result. Purchase tests run through TestPurchases, which takes product ids from
 * a chooser and hands each to the shop; a subclass supplies the chooser for pesticides. OpenGarage
 * is the shared way into the vehicle shop, and it ends by refreshing the coin label.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>The keys and commands that the two tutorial debuggers share. This file has those that change the game.</summary>
public abstract partial class TutorialDebuggerBase : Component
{
    protected const string CouldNotTell = "Could not show in-game notification";

    public Key debugKey = Key.F1;
    public Key disableTutorialKey = Key.F2;

    [EditorCommand("Disable Tutorial Enforcement")]
    public void DisableTutorialEnforcement()
    {
        if (!Rewrite(Complete))
            return;
        Log.Info("🔓 TUTORIAL ENFORCEMENT DISABLED - All purchases now allowed!");
        // Tell gives null when the message was shown and otherwise the failure, which is logged
        // behind the shared text.
        if (Tell("Tutorial restrictions disabled! All items unlocked.") is { } failure)
            Log.Warning($"{CouldNotTell}: {failure}");
    }

    [EditorCommand("Reset Tutorial")]
    public void ResetTutorial()
    {
        if (Rewrite(Rewind, ForgetFirstOffer))
            Log.Info("Tutorial reset to beginning");
    }

    [EditorCommand("Complete Tutorial")]
    public void CompleteTutorial()
    {
        if (Rewrite(Complete))
            Log.Info("Tutorial marked as completed - all purchases now allowed");
    }

    [EditorCommand("Add 10000 Coins")]
    public void AddCoins()
    {
        if (Record is not { } save)
            return;
        // The 10000 in the log line and in the command's title is fixed text, so both have to
        // follow a change to GiftCoins.
        save.AddCoins(GiftCoins);
        Log.Info($"Added 10000 coins. Total: {save.Coins}");
    }

    [EditorCommand("🔧 FIX ALL TUTORIAL ISSUES")]
    public void FixAllTutorialIssues()
    {
        Log.Info("🔧 FIXING ALL TUTORIAL ISSUES...");
        // Only these two lines depend on the rewrite; the garage below opens either way. The
        // 100,000 is fixed text that has to follow FreshStartCoins.
        if (Rewrite(Rewind, ForgetFirstOffer, SetCoins(FreshStartCoins), DisownVehicles))
            LogLines("💰 Added money: 100,000", "🚜 Reset all vehicle purchases");
        OpenGarage("🚗 CarShop force opened", "🚜 Vehicle panel opened");
        if (Tell("Tutorial fixed! Tractor shop is now open!") is not null)
            Log.Warning(CouldNotTell);
        LogLines(
            "✅ ALL TUTORIAL ISSUES FIXED!", "🎯 CarShop should now be open with tractor visible!",
            "🚜 You should be able to buy the tractor immediately!", "🌾 Tutorial flow: Tractor → Pesticides → Wheat Seeds");
    }

    [EditorCommand("🚜 FORCE OPEN TRACTOR SHOP")]
    public void ForceOpenTractorShop()
    {
        // Tops up only a balance below GiftCoins, so one of exactly GiftCoins stays as it is.
        // Without a record the pattern fails, and the garage is still opened.
        if (Record is { Coins: < GiftCoins } save)
        {
            save.Coins = TestCoins;
            Log.Info("💰 Added coins for testing");
        }

        OpenGarage("🚗 CarShop opened", "🚜 Tractor panel opened");
        Log.Info("🎯 TRACTOR SHOP FORCE OPENED!");
    }

    [EditorCommand("🧪 Test Pesticide → Wheat Flow")]
    public void TestPesticideToWheatFlow() =>
        TestPurchases("🧪 TESTING PESTICIDE → WHEAT FLOW...", ChoosePesticides, "🧪 Pesticide purchase test completed!");

    /// <summary>The ids that the pesticide test tries to buy, each as soon as it is yielded.</summary>
    protected abstract IEnumerable<int> ChoosePesticides(ShopManager shop);

    /// <summary>The shop's own rules decide each purchase.</summary>
    protected void TestPurchases(string opening, Func<ShopManager, IEnumerable<int>> choose, string closing)
    {
        Log.Info(opening);
        AddTestCoins();
        if (Shop is { } shop)
        {
            // The choosers are iterators, so the code before each yield runs just before that id
            // is bought, and its log lines stand next to the purchase they announce. Gathering the
            // ids into a list first would log every attempt ahead of the first purchase.
            foreach (var id in choose(shop))
                shop.PruchaseSeedsPesticides(id);
        }

        // Comes after the purchases, so that the log shows which step the tutorial is on once they
        // are done.
        ShowTutorialFlow();
        Log.Info(closing);
    }

    protected void UpdateCoinDisplay(ShopManager shop)
    {
        if (Record is not { } save)
            return;
        // The field is found by its name as a string, so renaming coinTxt in the shop would still
        // compile but lead to the fallback below.
        if (Fields.TryGet(shop, "coinTxt", out Label? label) && label.Exists())
        {
            label.Text = $"{save.Coins}";
            Log.Info("💰 Coin display updated");
            return;
        }

        Log.Warning("Could not update coin display: the shop has no coin label");
        // Takes the first label whose object's name holds either word in any case, such as
        // CoinText or MoneyLabel. With no match, no label changes.
        if (Run.Tree.FindAll<Label>().FirstOrDefault(other => other.Node.Name.Mentions("coin") || other.Node.Name.Mentions("money")) is { } fallback)
        {
            fallback.Text = $"{save.Coins}";
            Log.Info("💰 Coin display updated (fallback)");
        }
    }

    protected override void OnFrame()
    {
        if (Run.Input.WasPressed(debugKey))
            ShowTutorialInfo();
        if (Run.Input.WasPressed(disableTutorialKey))
            DisableTutorialEnforcement();
    }

    private void OpenGarage(string openedLine, string tabLine)
    {
        // A false result from CarShop.Open only drops this log line; the vehicle panel is still
        // opened if there is a shop.
        if (CarShop.Open())
            Log.Info(openedLine);
        if (Shop is not { } shop)
            return;
        shop.OpenVehicleShopPanel(0);
        Log.Info(tabLine);
        UpdateCoinDisplay(shop);
    }
}
