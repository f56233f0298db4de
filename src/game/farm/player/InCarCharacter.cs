namespace Furrowfield.Game.Farm.Player;

/// <summary>A vehicle's driver figure and exhaust, which show only while it is driven.</summary>
public sealed class InCarCharacter : FarmComponent
{
    public required Node SeatObj { get; init; }

    /// <summary>Whether the next entry asks the tutorial to go on.</summary>
    public bool GetInTutorial { get; set; }

    public Node? ExhaustParticales { get; init; }

    public void DoneTutrial()
    {
        GetInTutorial = false;
        GC.UpdateTutorial();
    }

    internal void TakeSeat()
    {
        ShowDriver(true);
        if (GetInTutorial)
            DoneTutrial();
    }

    internal void ShowDriver(bool shown)
    {
        SeatObj.Active = shown;
        ExhaustParticales?.Active = shown;
    }

    // A level may have seated the player already.
    protected override void OnFirstFrame() => ShowDriver(Node.Require<VehicleEntry>().Driver is not null);
}
