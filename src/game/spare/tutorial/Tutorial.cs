namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.Farm;

/// <summary>A zone that raises the tutorial's shown step, and nothing else, when the player enters it.</summary>
public sealed class Tutorial : FarmComponent, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Player)
            GC.tutorialInt++;
    }
}
