namespace Furrowfield.Game.Farm.Land;

/// <summary>A purchase point: opens a land's offer when the player steps on it.</summary>
public sealed class PurchaseScript : FarmComponent, ITriggerListener
{
    public required int id { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Player)
            GC.landManager.OpenPruchasePanel(id);
    }
}
