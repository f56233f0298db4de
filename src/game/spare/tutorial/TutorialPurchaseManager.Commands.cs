/*
 * Lets a developer switch the purchase rules, rewrite the tutorial's progress and print what the
 * rules decide. SetBlocking changes enablePurchaseBlocking, while Complete and Rewind are applied
 * to the save record, and the rules look at both. The test commands put sample items to
 * CanPurchaseVehicle, so the decision's own log line appears as well, and nothing is bought.
 */
namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Save;
using static Furrowfield.Game.DevMode.DeveloperActions;

// A developer's ways to switch the rules and to try them out.
public sealed partial class TutorialPurchaseManager
{
    [EditorCommand("🔧 Force Debug Current State")]
    public void ForceDebugCurrentState()
    {
        ShowCurrentTutorialState();
        TestCurrentTractorStatus();
        TestSeederPurchase();
    }

    [EditorCommand("🚨 EMERGENCY - Disable All Tutorial Restrictions")]
    public void EmergencyDisableAllTutorial()
    {
        SetBlocking(false);
        CompleteTutorial();
    }

    /// <summary>
    /// This frees products and vehicles of any id, not only basic ones. The save record is
    /// untouched, so switching blocking on again brings the rules back at the same step, unless the
    /// tutorial is completed.
    /// </summary>
    [EditorCommand("🚨 INSTANT FIX - Allow All Basic Vehicles")]
    public void InstantAllowBasicVehicles() => SetBlocking(false);

    [EditorCommand("🔄 Reset Tutorial to Step 0")]
    public void ResetTutorialToStart()
    {
        // Switches blocking on as well as rewinding the progress, so the report that follows shows
        // the rules in force.
        AllowOnlyTractor();
        ForceDebugCurrentState();
    }

    [EditorCommand("⚡ Allow Only Tractor Purchase")]
    public void AllowOnlyTractor()
    {
        SetBlocking(true);
        ResetTutorial();
    }

    [EditorCommand("🧪 TEST - Check Current Tractor Status")]
    public void TestCurrentTractorStatus() =>
        Report($"Tractor owned: {Catalogue.IsOwned(Catalogue.Tractor)}, may be bought: {CanPurchaseVehicle(0, "Old Tractor", 800)}");

    /// <summary>
    /// Under the "tractor" pattern at step 0 the answer is no on both counts: id 1 is not in [0],
    /// and 1500 is over the limit of 1000. From step 3 on, id 1 passes before a pattern is
    /// consulted.
    /// </summary>
    [EditorCommand("🧪 TEST - Seeder Purchase (Should be Blocked Early)")]
    public void TestSeederPurchase() => Report($"Seeder may be bought: {CanPurchaseVehicle(1, "Seeder", 1500)}. {GetBlockedPurchaseMessage()}");

    [EditorCommand("Show Current Tutorial State")]
    public void ShowCurrentTutorialState()
    {
        var save = SaveData.Instance;
        Report($"Completed: {save.isTutorialCompleted}, step: {Step}, coins: {save.Coins}, blocking: {enablePurchaseBlocking}");
        TestCurrentObjective();
    }

    [EditorCommand("Toggle Purchase Blocking")]
    public void TogglePurchaseBlocking() => SetBlocking(!enablePurchaseBlocking);

    [EditorCommand("Reset Tutorial")]
    public void ResetTutorial() => Rewrite(Rewind);

    [EditorCommand("Complete Tutorial")]
    public void CompleteTutorial() => Rewrite(Complete);

    [EditorCommand("Test Current Objective")]
    public void TestCurrentObjective() => Report($"Objective: '{CurrentObjective()}', pattern: '{MatchingPattern()?.objectiveText ?? "none"}'");

    private void SetBlocking(bool blocking)
    {
        enablePurchaseBlocking = blocking;
        Report($"Purchase blocking: {(blocking ? "ON" : "OFF")}");
    }
}
