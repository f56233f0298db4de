namespace Furrowfield.Game.DevMode;

using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Farm;
using static Furrowfield.Game.DevMode.DeveloperActions;

/// <summary>The tutorial debugger that can also take every vehicle back. Its purchase test tries all that has to do with wheat or pests.</summary>
public sealed class TutorialDebugger : TutorialDebuggerBase
{
    [EditorCommand("FORCE Reset Tutorial to Step 0")]
    public void ForceResetTutorial()
    {
        if (!Rewrite(Rewind, ForgetFirstOffer, DisownVehicles))
            return;
        Log.Info("🔄 TUTORIAL FORCEFULLY RESET TO STEP 0 - All vehicles unpurchased");
        if (Tell("Tutorial reset to step 0! Only tractor allowed now.") is not null)
            Log.Warning(CouldNotTell);
    }

    protected override IEnumerable<int> ChoosePesticides(ShopManager shop)
    {
        foreach (var (id, name) in Browse(shop, name => name.Mentions("pesticide") || name.Mentions("wheat")))
        {
            LogLines("    ★ POTENTIAL WHEAT PESTICIDE!", $"🧪 Attempting to buy product {id} ({name})...");
            yield return id;
        }
    }
}
