/*
 * Answers whether a vehicle or product may be bought at the present point of the tutorial. The
 * checks run in a fixed order: blocking off or a completed tutorial allows everything, then come
 * the exceptions for vehicles, then the pattern that fits the objective, and last the saved step.
 * Each verdict passes through Decide, which logs the rule behind it. The static methods serve
 * callers that hold no reference, and the two attempt methods turn a refusal into a notification.
 */
namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.DevMode;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;

/// <summary>
/// Judges from the text of the objective whether a purchase suits the tutorial, and explains a refusal.
/// It answers only those who ask: <see cref="ShopManager"/> has a table of its own.
/// </summary>
public sealed partial class TutorialPurchaseManager : SingletonPersistent<TutorialPurchaseManager>
{
    internal TVN_GameController? gameController;
    internal ShopManager? shopManager;
    /// <summary>
    /// False unless something sets it, and while it is false AllowsEverything lets purchases
    /// through whatever the step.
    /// </summary>
    internal bool enablePurchaseBlocking;
    internal bool showDebugLogs = true;

    private static int Step => SaveData.Instance.tutorialNo;

    private bool AllowsEverything => !enablePurchaseBlocking || SaveData.Instance.isTutorialCompleted;

    /// <summary>
    /// Searches the tree when there is no Instance yet. With no manager at all the answer is true,
    /// so its absence does not stop a sale.
    /// </summary>
    public static bool ValidateVehiclePurchase(int id, string name, int price) =>
        (Instance ?? Run.Current.Tree.Find<TutorialPurchaseManager>())?.CanPurchaseVehicle(id, name, price) ?? true;

    public static bool ValidateProductPurchase(int id, string name, int price) => Instance?.CanPurchaseProduct(id, name, price) ?? true;

    public static string GetBlockMessage() => Instance?.GetBlockedPurchaseMessage() ?? "❌ Purchase system error!";

    public bool CanPurchaseVehicle(int id, string name, int price)
    {
        var vehicle = $"Vehicle '{name}' (ID:{id})";
        if (AllowsEverything)
            return Decide(true, $"No restrictions apply. {vehicle}");
        // Comes before the pattern, so a pattern's price limit does not apply to the tractor.
        if (id == Catalogue.Tractor)
            return Decide(true, "Tractor (ID 0) is ALWAYS allowed during tutorial");
        // From step 3 on, these ids pass whatever the objective says and whatever the price.
        if (id is >= 1 and <= 4 && Step >= 3)
            return Decide(true, $"Step {Step} - Basic vehicles allowed. {vehicle}");
        if (MatchingPattern() is { } pattern)
            return Decide(pattern.AllowsVehicle(id, name, price), PatternRule("Vehicle", id, name, price, pattern));
        // The tractor has already passed above, so any vehicle that gets here at an early step is
        // refused.
        if (Step <= 2)
            return Decide(false, $"Step {Step} - Only tractor allowed. {vehicle} blocked");
        // Steps 3 and 4 allow ids up to 4, steps 5 and 6 up to 6, and later steps any id. At step
        // 5, id 6 passes and id 7 is refused.
        var highestId = Step switch { <= 4 => 4, <= 6 => 6, _ => int.MaxValue };
        return Decide(id <= highestId, $"Step {Step} - No pattern matches, so the step decides. {vehicle}");
    }

    public bool CanPurchaseProduct(int id, string name, int price)
    {
        var product = $"Product '{name}' (ID:{id})";
        if (AllowsEverything)
            return Decide(true, $"No restrictions apply. {product}");
        if (MatchingPattern() is { } pattern)
            return Decide(pattern.AllowsProduct(id, name, price), PatternRule("Product", id, name, price, pattern));
        // The last arm allows wheat seed at steps 3 and 4, and any product from step 5 on or at a
        // negative step.
        return Step switch
        {
            >= 0 and <= 2 => Decide(false, $"Step {Step} - No products allowed. {product} blocked"),
            3 or 4 when id != Catalogue.WheatSeed => Decide(false, $"Step {Step} - Only wheat seeds allowed. {product} blocked"),
            _ => Decide(true, $"Step {Step} - {product}"),
        };
    }

    /// <summary>
    /// Worked out from the present objective and step, not from the refused item: under the
    /// "seeder" pattern it asks for the Seeder, whatever was tried.
    /// </summary>
    public string GetBlockedPurchaseMessage() =>
        AllowsEverything ? "✅ All purchases are now allowed!"
        : MatchingPattern() is { } pattern ? $"Tutorial: Please purchase {pattern.NextItem} first!"
        : Step switch
        {
            >= 0 and <= 2 => "Tutorial: Please purchase the Tractor first!",
            3 => "Tutorial: Please purchase Wheat Seeds or Cultivator next!",
            4 => "Tutorial: Please purchase Seeder/Planter next!",
            5 => "Tutorial: Please purchase Pesticide Sprayer next!",
            6 => "Tutorial: Please purchase Water Tanker next!",
            _ => "Tutorial: Please follow the tutorial steps!",
        };

    /// <summary>
    /// Returns no verdict. A caller that must know the outcome has to ask CanPurchaseVehicle.
    /// </summary>
    public void OnVehiclePurchaseAttempt(int id, string name, int price)
    {
        if (!CanPurchaseVehicle(id, name, price))
            Refuse($"🚫 Blocked vehicle purchase: {id} '{name}'");
    }

    public void OnProductPurchaseAttempt(int id, string name, int price)
    {
        if (!CanPurchaseProduct(id, name, price))
            Refuse($"🚫 Blocked product purchase: {id} '{name}'");
    }

    protected override void OnFirstFrame() => StartRoutine(Introduce());

    private static string PatternRule(string kind, int id, string name, int price, ObjectivePattern pattern) =>
        $"{kind} '{name}' (ID:{id}, Price:{price}) - Pattern: '{pattern.objectiveText}', Step: {Step}";

    /// <summary>
    /// References that are already set are kept. The shop's presence is tested after the first
    /// wait, not at the time of the search.
    /// </summary>
    private IEnumerable<Wait> Introduce()
    {
        gameController ??= Run.Tree.Find<TVN_GameController>();
        shopManager ??= Run.Tree.Find<ShopManager>();
        Report("🎮 Tutorial Purchase Manager initialized and ready!");
        yield return Wait.Frame;
        Report(shopManager.Exists() ? "✅ ShopManager found" : "⚠️ ShopManager not found");
    }

    private bool Decide(bool allowed, string rule)
    {
        Report((allowed ? "✅ ALLOWED: " : "❌ BLOCKED: ") + rule);
        return allowed;
    }

    private void Refuse(string line)
    {
        // Sent even when showDebugLogs is off, since that flag silences only Report. Without a
        // controller it is skipped.
        DeveloperActions.Controller?.SendNotification(GetBlockedPurchaseMessage());
        Report(line);
    }

    private void Report(string line)
    {
        if (showDebugLogs)
            Log.Info("[TutorialPurchaseManager] " + line);
    }
}
