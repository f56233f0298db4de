/*
 * Shows and hides the shop panel, and offers editor commands that inspect the first vehicle's
 * setup or add coins. The first frame looks up the panel and the shop manager if they are not set,
 * then closes the panel, so the shop starts hidden. The other methods tolerate a missing or
 * destroyed reference.
 */
namespace Furrowfield.Game.Spare.Shop;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;

/// <summary>Opens and closes the garage's shop for a scene's buttons, and lets a developer check why the tractor cannot be bought.</summary>
public sealed class CarShopManager : Component
{
    private const int GiftCoins = 10000;

    internal Node? carShopPanel;
    internal ShopManager? shopManager;
    internal bool debugMode = true;

    public void OpenCarShop()
    {
        if (!carShopPanel.Exists())
        {
            Log.Error("❌ CarShop panel not found! Cannot open shop.");
            return;
        }

        carShopPanel.Active = true;
        // Without a shop manager the panel still opens, but no vehicle is selected in it.
        shopManager.OrNull()?.OpenVehicleShopPanel(0);
    }

    public void CloseCarShop() => carShopPanel.OrNull()?.Active = false;

    public void ToggleCarShop()
    {
        // Only a panel that exists and is inactive gets opened. A missing one goes to
        // CloseCarShop, which then does nothing, so no error is logged.
        if (carShopPanel.OrNull() is { Active: false })
            OpenCarShop();
        else
            CloseCarShop();
    }

    [EditorCommand("🧪 Force Open CarShop")]
    public void ForceOpenCarShop() => OpenCarShop();

    [EditorCommand("🧪 Force Close CarShop")]
    public void ForceCloseCarShop() => CloseCarShop();

    [EditorCommand("🔍 Check Tractor Setup")]
    public void CheckTractorSetup()
    {
        // The pattern fails for a missing manager, a null list and an empty one alike. The first
        // vehicle is taken to be the tractor, so the order of Vehicles matters.
        if (shopManager.OrNull()?.Vehicles is not [var tractor, ..])
        {
            Log.Error("❌ ShopManager or Vehicles array not found!");
            return;
        }

        var coins = SaveData.Instance.Coins;
        Log.Info($"🚜 Name: {tractor.Name}, Price: {tractor.Price}");
        Log.Info($"ShopPanel: {State(tractor.ShopPanel)}, PurcahseButton: {State(tractor.PurcahseButton)}, PriceLabel: {State(tractor.PriceLabel)}");
        Log.Info($"Owned: {Catalogue.IsOwned(Catalogue.Tractor)}, Coins: {coins}, Can afford: {coins >= tractor.Price}");

        static string State(IDestroyable? part) => part.Exists() ? "ASSIGNED" : "MISSING";
    }

    [EditorCommand("💰 Add Money for Tractor")]
    public void AddMoneyForTractor()
    {
        SaveData.Instance.AddCoins(GiftCoins);
        // Only the first label whose node name mentions "coin" is refreshed; if there is none, the
        // coins are added all the same.
        var label = Run.Tree.FindAll<Label>().FirstOrDefault(label => label.Node.Name.Mentions("coin"));
        label?.Text = $"{SaveData.Instance.Coins}";
    }

    protected override void OnFirstFrame()
    {
        // OrNull turns a destroyed reference into null, so that it is looked up again like one
        // that was never set.
        carShopPanel = carShopPanel.OrNull() ?? CarShop.Find();
        shopManager = shopManager.OrNull() ?? Run.Tree.Find<ShopManager>();
        CloseCarShop();
        if (debugMode)
            Log.Info($"🏪 CarShopManager initialized - CarShop: {State(carShopPanel)}, ShopManager: {State(shopManager)}");

        static string State(object? part) => part is null ? "MISSING" : "FOUND";
    }
}
