namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>The drill and the sprayer: each uses one unit of a chosen consumable on a furrow, and stops at a field that needs another.</summary>
public abstract class StockMachine : FurrowMachine
{
    public required Node RayObj { get; init; }
    public required float RayLength { get; init; }

    /// <summary>The catalogue position of the chosen consumable.</summary>
    protected abstract int Chosen { get; }

    protected abstract Cause OutOfStock { get; }

    protected ConsumeableItemData Stock => Saved.ConsumableItemsData[Chosen];

    /// <summary>The catalogue position of the consumable that the field takes.</summary>
    protected abstract int NeededBy(LandController field);

    /// <summary>What the driver is told when the field takes another consumable than the chosen one.</summary>
    protected abstract Reason? WrongChoice(int needed);

    protected abstract void Apply(Node furrow);

    protected abstract void OpenChoice(bool open);

    /// <summary>Closes the choice, and shows the stock of what was chosen and the switch.</summary>
    protected abstract void ShowChosen();

    protected abstract void EndCooldown();

    protected void SwitchAndOfferChoice()
    {
        Switch();
        OpenChoice(!IsOn);
        if (IsOn)
            TVN_SaveSystem.SaveProgress();
    }

    // One hitched again while it is still on goes on working, so it offers its switch rather than a new choice.
    protected override void ShowControls()
    {
        if (IsOn)
            ShowChosen();
        else
            OpenChoice(true);
    }

    protected override void OnPhysicsStep()
    {
        if (!FindsWork(out var hit))
            return;
        if (Stock.quantity < 1)
        {
            Refuse(OutOfStock);
            return;
        }

        StartCooldown(EndCooldown);
        var needed = NeededBy(EnterFieldOf(hit.Node));
        if (needed != Chosen)
            Refuse(WrongChoice(needed));
        else if (TryClaim(hit.Node))
            Apply(hit.Node);
    }

    private void Refuse(Reason? reason)
    {
        if (reason is { } said)
            WhyNothing.Tell(said);
        SwitchAndOfferChoice();
    }
}
