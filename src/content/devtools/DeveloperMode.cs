namespace Furrowfield.Content.DevTools;

using Furrowfield.Content.Hud;
using Furrowfield.Game.DevMode;
using Furrowfield.Game.Spare.Tutorial;

/// <summary>What the developer mode adds to the gameplay scene: the tools with their keys, and the panel.</summary>
internal static class DeveloperMode
{
    public static void Build(GameplayHud hud)
    {
        var tools = new Node("Developer Tools");
        var (info, restrictionsOff) = (KeyBindings.TutorialInfo.Keys[0], KeyBindings.TutorialRestrictionsOff.Keys[0]);
        tools.Add(new TutorialDebugger { debugKey = info, disableTutorialKey = restrictionsOff });
        tools.Add(new TutorialDebuggerFixed { debugKey = info, disableTutorialKey = restrictionsOff });
        tools.Add<TutorialSystemSetup>();
        tools.Add<UnlimitedMoney>();
        tools.Add(new DebugHelper { CommandKeys = KeyBindings.DebugCommands.Keys });
        hud.Controller.tutorialObjs[0].Parent!.Add<childcountprint>();

        var panel = new DeveloperPanel(new SpareComponents(hud));

        // These two outlive the scene, so each visit hands them its own objects.
        var manager = TutorialSystemManager.Instance ?? new Node("Tutorial System Manager").Add<TutorialSystemManager>();
        (manager.gameController, manager.shopManager) = (hud.Controller, hud.Shop);
        manager.debugToggleKey = KeyBindings.TutorialWindow.Keys[0];
        (manager.statusText, manager.currentObjectiveText, manager.allowedPurchasesText) = panel.Status;
        TutorialPurchaseManager.Instance?.gameController = hud.Controller;
    }
}
