/*
 * Makes sure on the first frame that its object has a TutorialFixer, then turns key presses into
 * calls on it, frame by frame.
 */
namespace Furrowfield.Game;

/// <summary>Puts a <see cref="TutorialFixer"/> on its object, and its four commands on F1 to F4.</summary>
public sealed class DebugHelper : Component
{
    protected override void OnFirstFrame()
    {
        // A fixer that is already there is kept, so no second one is added.
        if (Node.Get<TutorialFixer>() is not null)
            return;
        Node.Add<TutorialFixer>();
        Log.Info("🔧 TutorialFixer component added for debugging");
    }

    protected override void OnFrame()
    {
        // Without a fixer on the object, the keys do nothing.
        if (Node.Get<TutorialFixer>() is not { } fixer)
            return;
        if (Run.Input.WasPressed(Key.F1))
            fixer.DebugCurrentTutorialState();
        if (Run.Input.WasPressed(Key.F2))
            fixer.FixTutorialState();
        if (Run.Input.WasPressed(Key.F3))
            fixer.TestPesticidePurchaseFlow();
        if (Run.Input.WasPressed(Key.F4))
            fixer.TestTractorPurchaseFlow();
    }
}
