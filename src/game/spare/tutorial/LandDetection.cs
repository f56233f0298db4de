namespace Furrowfield.Game.Spare.Tutorial;

/// <summary>A zone for one vehicle, which switches itself off when anything else comes in.</summary>
public sealed class LandDetection : Component, ITriggerListener
{
    public required string allowedCarName { get; init; }

    private Collider box => Node.Require<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        var allowed = other.Node.Name == allowedCarName;
        box.Node.Active = allowed;
        Log.Info(other.Node.Name + (allowed ? " is allowed to enter." : " is not allowed to enter."));
    }
}
