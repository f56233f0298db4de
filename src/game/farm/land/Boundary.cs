namespace Furrowfield.Game.Farm.Land;

/// <summary>A solid edge that shows a prompt for as long as the player pushes against it.</summary>
public abstract class Boundary : FarmComponent, ICollisionListener
{
    private bool isTouched;

    protected abstract Node Prompt { get; }

    public void OnCollisionBegin(Collider other)
    {
        if (other.Tag == Tags.Player && PreparePrompt())
            Prompt.Active = isTouched = true;
    }

    public void OnCollisionEnd(Collider other)
    {
        if (other.Tag == Tags.Player)
            Prompt.Active = isTouched = false;
    }

    /// <summary>False when there is nothing to say.</summary>
    protected virtual bool PreparePrompt() => true;

    // A fence that goes while it is touched never hears that the touch has ended.
    protected override void OnDisabled()
    {
        if (isTouched)
            Prompt.Active = isTouched = false;
    }
}
