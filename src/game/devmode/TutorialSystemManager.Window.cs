/*
 * Shows a window with the tutorial's state and with buttons for the manager's commands. OnFrame
 * calls UpdateWindow, which reads the toggle key, builds the canvas when the window is first
 * shown, and from then on only switches that canvas on and off. FillWindow is the window's content
 * callback, and its buttons call the manager's methods directly.
 */
namespace Furrowfield.Game.DevMode;

using static Furrowfield.Game.DevMode.DeveloperActions;

// The debug window.
public sealed partial class TutorialSystemManager
{
    private const float Gap = 10;

    /// <summary>
    /// While this is false the key is ignored and the window stays hidden, even if ToggleDebugUI
    /// has set debugUIVisible.
    /// </summary>
    public bool showDebugUI = true;
    public Key debugToggleKey = Key.F1;

    private bool debugUIVisible;
    private Rect debugWindow = new(10, 10, 400, 300);
    private Node? windowCanvas;

    [EditorCommand("Toggle Debug UI")]
    public void ToggleDebugUI() => debugUIVisible = !debugUIVisible;

    private void UpdateWindow()
    {
        if (showDebugUI && Run.Input.WasPressed(debugToggleKey))
            ToggleDebugUI();
        var shown = debugUIVisible && showDebugUI;
        if (shown && windowCanvas is null)
        {
            windowCanvas = Node.AddChild("Debug canvas").Add(new Canvas { Order = CanvasOrder.Developer - 1 }).Node;
            windowCanvas.AddChild("Debug window").Add(new DebugWindow { Title = "Tutorial System Debug", Frame = debugWindow, Content = FillWindow });
        }

        // Does nothing until the window has been shown once, since there is no canvas before that.
        windowCanvas?.Active = shown;
    }

    private void FillWindow(DebugWindow window)
    {
        debugWindow = window.Frame;
        window.Label("=== SYSTEM STATUS ===", boxed: true);
        window.Label($"Tutorial Completed: {IsCompleted}");
        window.Label($"Tutorial Step: {Record?.tutorialNo}");
        window.Label("Current Objective: " + GetCurrentObjective());
        window.Label($"Player Coins: {Record?.Coins}");
        window.Space(Gap);

        window.Label("=== QUICK ACTIONS ===");
        if (window.Button("Reset Tutorial"))
            ResetTutorialSystem();
        if (window.Button("Complete Tutorial"))
            CompleteTutorialSystem();
        // The button stands first in the condition, so that it is called even when there is no
        // record.
        if (window.Button("Add 10000 Coins") && Record is { } save)
        {
            save.AddCoins(GiftCoins);
            // The coins went straight into the record, so the controller is asked to bring its
            // money label up to date.
            gameController.OrNull()?.UpdateMoneyLabel();
        }

        if (window.Button("Next Tutorial Step"))
            AdvanceTutorialStep();
        window.Space(Gap);

        window.Label("=== PURCHASE TESTING ===");
        // The id and the price only go into TestPurchase's log line; nothing is looked up in the
        // shop or charged.
        if (window.Button("Test Tractor Purchase"))
            TestPurchase("tractor", 0, 1000, isVehicle: true);
        if (window.Button("Test Seeder Purchase"))
            TestPurchase("seeder", 1, 3000, isVehicle: true);
        if (window.Button("Test Seeds Purchase"))
            TestPurchase("seeds", 0, 100, isVehicle: false);
        window.Space(Gap);

        // Takes effect at the next UpdateWindow, which switches the canvas off.
        if (window.Button("Close Debug"))
            debugUIVisible = false;
    }
}
