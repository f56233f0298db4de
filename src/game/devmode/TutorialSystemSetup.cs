/*
 * Offers tutorial commands that work straight on the save record. ResetTutorial and GiveTestMoney
 * each pass an action to Change, which fetches the record, applies the action, saves and then
 * logs. SetupTutorialSystem only writes log lines, and runs on the first frame while
 * autoSetupOnStart is true.
 */
namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Shell.Save;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>The shortest way to see the tutorial's state, to start it again and to get coins for it.</summary>
public sealed class TutorialSystemSetup : Component
{
    public bool autoSetupOnStart = true;
    public Node? tutorialManagerObject;

    [EditorCommand("🔧 Setup Tutorial System")]
    public void SetupTutorialSystem() => LogLines(
        "✅ Tutorial Purchase Manager system was removed!", "🎯 All purchases are now allowed without restrictions!",
        "📋 The game is now using the standard purchase flow!");

    [EditorCommand("📊 Show Current Status")]
    public void ShowCurrentStatus()
    {
        if (RequireRecord() is not { } save)
            return;
        LogLines(
            "=== TUTORIAL STATUS ===", $"Tutorial Completed: {save.isTutorialCompleted}", $"Tutorial Step: {save.tutorialNo}",
            $"Player Coins: {save.Coins:N0}");
    }

    /// <summary>
    /// Applies Rewind alone, whereas TutorialSystemManager.ResetTutorialSystem also disowns the
    /// vehicles and empties the stock.
    /// </summary>
    [EditorCommand("🔄 Reset Tutorial Progress")]
    public void ResetTutorial() => Change(Rewind, "🔄 Tutorial progress reset successfully!");

    [EditorCommand("💰 Give Test Money")]
    public void GiveTestMoney() => Change(SetCoins(1_000_000), "💰 Added 1,000,000 coins for testing!");

    protected override void OnFirstFrame()
    {
        if (autoSetupOnStart)
            SetupTutorialSystem();
    }

    private static void Change(Action<SaveData> change, string successLine)
    {
        if (RequireRecord() is not { } save)
            return;
        change(save);
        // The success line waits for the result of the save, so a change that could not be saved
        // is not reported as done.
        if (SaveOrComplain())
            Log.Info(successLine);
    }
}
