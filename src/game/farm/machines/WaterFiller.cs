namespace Furrowfield.Game.Farm.Machines;

/// <summary>The water point. It offers a tanker one refill each time that its inlet comes in.</summary>
public sealed class WaterFiller : Component, ITriggerListener
{
    /// <summary>Shown while the point is free.</summary>
    public required Node indecator { get; init; }

    /// <summary>Its zone, for the scene's own use.</summary>
    public Collider? colider { get; init; }

    public bool isFilling { get; private set; }

    public void OnTriggerStay(Collider other)
    {
        if (isFilling || TankerOf(other) is not { } tanker)
            return;
        (isFilling, indecator.Active) = (true, false);
        tanker.FillWater();
    }

    public void OnTriggerExit(Collider other)
    {
        if (TankerOf(other) is not null)
            (isFilling, indecator.Active) = (false, true);
    }

    private static WaterTankController? TankerOf(Collider inlet) => inlet.Tag == Tags.Filler ? inlet.Node.GetInParents<WaterTankController>() : null;
}
