namespace Furrowfield.Game.Farm.Land;

/// <summary>A boundary that only warns that the land behind it is not the player's.</summary>
public sealed class UnPurchasedWarning : Boundary
{
    protected override Node Prompt => GC.UnPurhcaseWaringPanel;
}
