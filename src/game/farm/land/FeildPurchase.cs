namespace Furrowfield.Game.Farm.Land;

/// <summary>The boundary of a land for sale, which offers that land to whoever walks into it.</summary>
public sealed class FeildPurchase : Boundary
{
    public required int id { get; init; }

    protected override Node Prompt => GC.FeildPurchaseBtn;

    protected override bool PreparePrompt()
    {
        if (LandManager.Owns(id))
            return false;
        if (id < 0 || id >= GC.landManager.lands.Length)
        {
            Log.Error($"Error checking area purchase status: there is no land {id}");
            return false;
        }

        GC.landManager.SetPurchaesPanel(id);
        WhyNothing.Tell(Cause.LandNotOwned);
        return true;
    }
}
