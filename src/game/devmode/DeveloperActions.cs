namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>What the developer tools all do to the save record, the shop and the HUD. Any of the three may be absent.</summary>
internal static class DeveloperActions
{
    public const int GiftCoins = 10_000, TestCoins = 50_000, FreshStartCoins = 100_000;

    public static TVN_GameController? Controller => GameManager.Instance.GC.OrNull();

    public static ShopManager? Shop => Run.Current.Tree.Find<ShopManager>();

    public static SaveData? Record => SaveData.IsLoaded ? SaveData.Instance : null;

    /// <summary>The record, for a command that complains when there is none.</summary>
    public static SaveData? RequireRecord()
    {
        if (Record is null)
            Log.Error("❌ SaveData.Instance is null!");
        return Record;
    }

    /// <summary>Changes the record and saves it. False when there is none.</summary>
    public static bool Rewrite(params ReadOnlySpan<Action<SaveData>> changes)
    {
        if (Record is not { } save)
            return false;
        foreach (var change in changes)
            change(save);
        TVN_SaveSystem.SaveProgress();
        return true;
    }

    /// <summary>Saves for a command that complains when that fails.</summary>
    public static bool SaveOrComplain()
    {
        if (TVN_SaveSystem.TrySaveProgress(out var failure))
            return true;
        Log.Error("❌ Failed to save progress: " + failure);
        return false;
    }

    public static void Complete(SaveData save) => save.isTutorialCompleted = true;

    public static void Rewind(SaveData save) => (save.isTutorialCompleted, save.tutorialNo) = (false, 0);

    public static void ForgetFirstOffer(SaveData save) => save.isFarmPurchased = false;

    public static Action<SaveData> SetCoins(int coins) => save => save.Coins = coins;

    public static void DisownVehicles(SaveData save) => Disown(save.VehiclesData);

    /// <summary>Also puts them back on sale, or the garage would go on calling them purchased.</summary>
    public static void Disown(IEnumerable<VehicalData> vehicles)
    {
        foreach (var vehicle in vehicles)
            vehicle.isPurchased = false;
        Shop?.ShowVehiclePrices();
    }

    /// <summary>The coins reach the file with the next save.</summary>
    public static void AddTestCoins()
    {
        if (Record is not { } save)
            return;
        save.Coins = SaveData.Sum(save.Coins, TestCoins);
        Log.Info("💰 Added money for testing");
    }

    /// <summary>Shows the player a message.</summary>
    /// <returns>Why it could not be shown, if it could not.</returns>
    public static string? Tell(string message)
    {
        if (Controller is not { } gc || !gc.NotificationiText.Exists())
            return "the scene has no message line";
        gc.SendNotification(message);
        return null;
    }

    public static string ProductLine(int id, ProductListing product) => $"  Product {id}: {product.Name} - Price: {product.Price}";

    /// <summary>Logs the shop's products one by one as it is enumerated, and yields those whose name is wanted.</summary>
    public static IEnumerable<(int Id, string Name)> Browse(ShopManager shop, Func<string, bool> wanted)
    {
        Log.Info("🛒 Available Products:");
        foreach (var (id, product) in shop.Products.Index())
        {
            Log.Info(ProductLine(id, product));
            if (wanted(product.Name))
                yield return (id, product.Name);
        }
    }

    public static string Found(bool found, string otherwise) => found ? "FOUND" : otherwise;

    public static void LogLines(params ReadOnlySpan<string> lines)
    {
        foreach (var line in lines)
            Log.Info(line);
    }
}
