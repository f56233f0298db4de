namespace Furrowfield.Game;

/// <summary>On an objective's marker: completes the objective when the player arrives there in the right way.</summary>
public sealed class ObjectiveSpot : Component
{
    /// <summary>How near counts as there, in metres.</summary>
    public required float Reach { get; init; }

    /// <summary>Whether the player must be at the wheel, or else on foot.</summary>
    public required bool Driving { get; init; }

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var player = manager.GC.playerObj;
        var vehicle = player.Require<EnterExitPlayer>().inVehicle;
        var distance = ((vehicle?.Node ?? player).Position - Node.Position).Flat().Length();
        if (!manager.GC.IsLevelOver && Driving == (vehicle is not null) && distance <= Reach)
            manager.ObjectiveComplete();
    }
}
