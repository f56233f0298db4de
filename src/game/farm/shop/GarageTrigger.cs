/*
 * Opens the garage's shop when a collider tagged as the player enters, and closes the panel when
 * one leaves. The first frame looks for a ShopManager if none was assigned. Opening goes through
 * that manager, or straight to the panel by its name when there is none.
 */
namespace Furrowfield.Game.Farm.Shop;

using Furrowfield.Game.Farm.Player;

/// <summary>A zone that keeps the garage's shop open while the player is inside it.</summary>
public sealed class GarageTrigger : Component, ITriggerListener
{
    internal ShopManager? shopManager;

    public void OpenCarShop()
    {
        if (shopManager.Exists())
            shopManager.OpenCarShop();
        else
            CarShop.Open();
    }

    public void CloseCarShop() => CarShop.Close();

    [EditorCommand("🧪 Test Open CarShop")]
    public void TestOpenCarShop()
    {
        if (CarShop.Find() is null)
            Log.Error(CarShop.NotFound);
        else
            OpenCarShop();
    }

    protected override void OnFirstFrame()
    {
        if (shopManager.Exists())
            return;
        shopManager = Run.Tree.Find<ShopManager>();
        if (shopManager is null)
            Log.Error("ShopManager not found! Please assign it manually in the Inspector.");
        else
            Log.Info("✅ GarageTrigger found ShopManager automatically");
    }

    public void OnTriggerEnter(Collider other)
    {
        // A tagged collider with no PlayerController on its node passes too; only a player set
        // down within the last 0.1 game seconds is held back.
        if (other.Tag == Tags.Player && other.Node.Get<PlayerController>() is not { HasJustGotOut: true })
            OpenCarShop();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Tag == Tags.Player)
            CloseCarShop();
    }
}
