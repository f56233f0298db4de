/*
 * Sets the coin balance to a given amount on command, and once on the first frame if it is low.
 * The commands and the automatic check go through Grant, which replaces the balance instead of
 * adding to it, saves and logs.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Shell.Save;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>Keeps a developer in funds.</summary>
public sealed class UnlimitedMoney : Component
{
    /// <summary>
    /// Keep this at or above minimumMoneyThreshold, or an automatic grant would leave the balance
    /// still under the threshold.
    /// </summary>
    public int standardAmount = 1_000_000;
    public int unlimitedAmount = 999_999_999;
    public bool autoGrantOnStart = true;
    public int minimumMoneyThreshold = 500_000;

    public void CheckAndGrantMoney()
    {
        // With the default values 499,999 coins become 1,000,000, while 500,000 stay. Without a
        // record the comparison with null is false, so nothing is granted.
        if (Record?.Coins < minimumMoneyThreshold)
            Grant(standardAmount, $"💰 Auto-granted {standardAmount:N0} coins for easy purchases!");
    }

    [EditorCommand("💰 Give 1 Million Coins")]
    public void GiveMillionCoins() => Grant(standardAmount, $"💰 Added {standardAmount:N0} coins! Total: {standardAmount:N0}");

    [EditorCommand("🚀 Give Unlimited Money (999M)")]
    public void GiveUnlimitedMoney() => Grant(unlimitedAmount, $"🚀 UNLIMITED MONEY! Total: {unlimitedAmount:N0}");

    [EditorCommand("📊 Show Current Money")]
    public void ShowCurrentMoney()
    {
        if (RequireRecord() is { } save)
            Log.Info($"💰 Current Money: {save.Coins:N0} coins");
    }

    /// <summary>
    /// The amount follows SaveData.StartingCoins, but the 55K in the title is fixed text.
    /// </summary>
    [EditorCommand("🔄 Reset to Default (55K)")]
    public void ResetToDefault() => Grant(SaveData.StartingCoins, $"🔄 Reset to default: {SaveData.StartingCoins:N0} coins");

    public void SaveProgress() => SaveOrComplain();

    protected override void OnFirstFrame()
    {
        if (autoGrantOnStart)
            CheckAndGrantMoney();
    }

    private void Grant(int coins, string line)
    {
        if (RequireRecord() is not { } save)
            return;
        save.Coins = coins;
        SaveProgress();
        Log.Info(line);
    }
}
