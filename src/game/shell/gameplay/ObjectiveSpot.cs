namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Startup;

/// <summary>On an objective's marker: completes the objective when the player arrives there in the right way.</summary>
public sealed class ObjectiveSpot : Component
{
    /// <summary>How near counts as there, in metres.</summary>
    public required float Reach { get; init; }

    /// <summary>Whether the player must be at the wheel, or else on foot.</summary>
    public required bool Driving { get; init; }

    protected override void OnFrame()
    {
        var gc = GameManager.Instance.GC;
        if (!gc.IsLevelOver && Driving == CarController.Active.Exists() && (gc.PlayerPosition - Node.Position).Flat().Length() <= Reach)
            GameManager.Instance.ObjectiveComplete();
    }
}
