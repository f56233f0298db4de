namespace Furrowfield.Game.DevMode;

/// <summary>Puts a <see cref="TutorialFixer"/> on its object, and its four commands on four keys.</summary>
public sealed class DebugHelper : Component
{
    /// <summary>The keys of the state report, the fix, and the pesticide and tractor purchase checks, in that order.</summary>
    public Key[] CommandKeys { get; init; } = [];

    protected override void OnFirstFrame()
    {
        if (Node.Get<TutorialFixer>() is not null)
            return;
        Node.Add<TutorialFixer>();
        Log.Info("🔧 TutorialFixer component added for debugging");
    }

    protected override void OnFrame()
    {
        if (Node.Get<TutorialFixer>() is not { } fixer || CommandKeys is not [var report, var fix, var pesticide, var tractor])
            return;
        if (Run.Input.WasPressed(report))
            fixer.DebugCurrentTutorialState();
        if (Run.Input.WasPressed(fix))
            fixer.FixTutorialState();
        if (Run.Input.WasPressed(pesticide))
            fixer.TestPesticidePurchaseFlow();
        if (Run.Input.WasPressed(tractor))
            fixer.TestTractorPurchaseFlow();
    }
}
