/*
 * Turns the save record and the controller's objective label into short status texts, and offers
 * commands that reset, complete or advance the tutorial. InitializeSystem runs on the first frame
 * and finds the references that are not set; OnFrame then updates the window before the labels.
 * After a change the commands call Announce, which logs their line and a full status. The record
 * is fetched anew for each use and the controller is checked each time, since either can be
 * missing.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Gameplay;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>Shows the tutorial's state in the log, in labels and in a window, and resets or completes it. It outlives its scene.</summary>
public sealed partial class TutorialSystemManager : SingletonPersistent<TutorialSystemManager>
{
    /// <summary>The first word that the objective holds decides. These are only shown: they enforce nothing.</summary>
    private static readonly (string Word, string Allowed)[] Allowances =
    [
        ("tractor", "Tractor"), ("seeder", "Tractor, Seeder"), ("seed", "Tractor, Seeder, Seeds"),
        ("cultivator", "Tractor, Seeder, Seeds, Cultivator, Pesticides"), ("water", "All Vehicles + Products"),
    ];

    public TVN_GameController? gameController;
    public ShopManager? shopManager;
    public LandManager? landManager;

    public Label? statusText;
    public Label? currentObjectiveText;
    public Label? allowedPurchasesText;

    /// <summary>
    /// Without a record this is false, so a missing save counts as an unfinished tutorial.
    /// </summary>
    private static bool IsCompleted => Record is { isTutorialCompleted: true };

    public void InitializeSystem()
    {
        // A reference that is set and still exists is kept, and only a missing one is searched
        // for, so a second call replaces just what has gone.
        gameController = gameController.OrNull() ?? Run.Tree.Find<TVN_GameController>();
        shopManager = shopManager.OrNull() ?? Shop;
        landManager = landManager.OrNull() ?? Run.Tree.Find<LandManager>();
        Log.Info("🎮 Tutorial System Manager initialized!");
        LogSystemStatus();
    }

    [EditorCommand("Log System Status")]
    public void LogSystemStatus() => LogLines(
        "=== TUTORIAL SYSTEM STATUS ===", $"📊 Tutorial Completed: {IsCompleted}", $"📊 Tutorial Step: {Record?.tutorialNo}",
        $"📊 Current Objective: '{GetCurrentObjective()}'", $"📊 Player Coins: {Record?.Coins}",
        $"📊 Allowed Purchases: {GetAllowedPurchases()}",
        $"📊 Game Controller: {Found(gameController.Exists(), "MISSING")}", "===============================");

    /// <summary>
    /// The checks run in order, and a destroyed label has to be caught before its Text is read. An
    /// empty text is returned as it is, and GetAllowedPurchases and OnFrame each treat it as a case
    /// of its own.
    /// </summary>
    public string GetCurrentObjective() =>
        !gameController.Exists() ? "No Controller"
        : !TutorialFields.TryGetObjectiveLabel(gameController, out var label) ? "Not Found"
        : label is { IsDestroyed: true } ? "Access Error"
        : label?.Text ?? "No Text";

    public string GetAllowedPurchases()
    {
        var objective = GetCurrentObjective();
        // Completion outranks the objective. The order of Allowances matters because seeder
        // contains seed: "Buy a Seeder" stops at seeder, while "Water the seeds" stops at seed
        // before water is tried. Without a match Find returns a default pair whose Allowed is
        // null, so a text such as "No Controller" ends as BLOCKED (Unknown Objective).
        return IsCompleted ? "ALL (Tutorial Complete)"
            : objective == "" ? "NONE (No Objective)"
            : Array.Find(Allowances, allowance => objective.Mentions(allowance.Word)).Allowed ?? "BLOCKED (Unknown Objective)";
    }

    [EditorCommand("Reset Tutorial System")]
    public void ResetTutorialSystem()
    {
        // Stock entries are set to 0 and not removed, so the list keeps its length. If the rewrite
        // fails, the controller is not restarted.
        if (!Rewrite(Rewind, DisownVehicles, save => save.ConsumableItemsData.ForEach(stock => stock.quantity = 0)))
            return;
        gameController.OrNull()?.StartTutorial();
        Announce("🔄 Complete tutorial system reset!");
    }

    [EditorCommand("Complete Tutorial System")]
    public void CompleteTutorialSystem()
    {
        if (Rewrite(Complete))
            Announce("✅ Tutorial system completed!");
    }

    public void AdvanceTutorialStep()
    {
        // The pattern turns away both a missing record and a finished tutorial.
        if (Record is not { isTutorialCompleted: false } save)
            return;
        gameController.OrNull()?.UpdateTutorial();
        // The number is read after UpdateTutorial, so the line gives the step that the record
        // holds by then.
        Announce($"➡️ Advanced to tutorial step {save.tutorialNo}");
    }

    /// <summary>Buys nothing.</summary>
    public bool TestPurchase(string itemName, int itemId, int price, bool isVehicle)
    {
        Log.Info($"🧪 TEST: {(isVehicle ? "Vehicle" : "Product")} '{itemName}' (ID:{itemId}, ${price}) = ALLOWED (No restrictions)");
        return true;
    }

    /// <summary>
    /// The argument has no effect, whichever value is passed; the call only logs.
    /// </summary>
    public void SetPurchaseBlocking(bool enabled) => Log.Info("🔧 Purchase blocking system was removed - all purchases are now allowed");

    protected override void OnFirstFrame() => InitializeSystem();

    protected override void OnFrame()
    {
        UpdateWindow();
        // The pattern also fails on null, so a label that was not assigned is passed over.
        if (statusText is { IsRunning: true })
            statusText.Text = "Tutorial: " + (IsCompleted ? "COMPLETED" : $"Step {Record?.tutorialNo}");
        // An empty objective is written as None, so that the line does not end at its colon.
        if (currentObjectiveText is { IsRunning: true })
            currentObjectiveText.Text = "Objective: " + (GetCurrentObjective() is { Length: > 0 } objective ? objective : "None");
        if (allowedPurchasesText is { IsRunning: true })
            allowedPurchasesText.Text = "Allowed: " + GetAllowedPurchases();
    }

    private void Announce(string line)
    {
        Log.Info(line);
        LogSystemStatus();
    }
}
