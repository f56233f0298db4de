/*
 * Sprays watered furrows with the pesticide that the player chose, by answering what
 * StockMachine's physics step asks. That step finds a furrow, checks the stock of the chosen id,
 * enters the field and compares NeededBy with Chosen. On a match, a furrow not yet claimed goes to
 * Apply; on a mismatch, WrongChoice words the refusal and the machine is switched.
 * SelectedPesticidId ties this together, since it picks the stock, the number on screen and the
 * match.
 */
namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Shop;

/// <summary>The sprayer. Each crop has a pesticide of its own.</summary>
public sealed class SprayerController : StockMachine
{
    /// <summary>The cooldown, in game seconds.</summary>
    public required float SprayerWait { get; init; }

    public required Image SprayerBtnImage { get; init; }
    public required Node SprayerParticales { get; init; }

    public IReadOnlyList<int> SprayerPatch => Worked;
    public bool isSprayerStart => IsOn;
    public bool allowSprayering => IsReady;

    /// <summary>
    /// Stock uses this as an index into the saved consumables, where seeds hold 0 to 2 and
    /// pesticides 3 to 5.
    /// </summary>
    public int SelectedPesticidId { get; private set; } = Catalogue.WheatPesticide;

    public override string AcceptedTag => Tags.Watered;

    protected override Fittings Parts => new(RayObj, RayLength, SprayerWait, SprayerParticales, SprayerBtnImage);
    protected override int Chosen => SelectedPesticidId;
    protected override Cause OutOfStock => Cause.OutOfPesticide;

    public void SelectPesticide(int id)
    {
        SelectedPesticidId = id;
        ShowChosen();
    }

    public void Sparying() => SwitchAndOfferChoice();

    public void EnableSyper() => IsReady = true;

    /// <summary>Uses one unit of pesticide, and counts it on the field in use.</summary>
    public void SnowPesticide()
    {
        // Decrements before showing, so a stock of 5 becomes 4 and reads 4. The physics step has
        // already turned away a stock below 1.
        GC.PesticideQuantity.Value = --Stock.quantity;
        landObj?.UpdatePesticidesSilder();
    }

    protected override void EndCooldown() => EnableSyper();

    protected override void SetUpBar(LandController field) => field.SetPesticidesSilder();

    protected override int NeededBy(LandController field) => field.PesticideId;

    /// <summary>
    /// An id outside 3 to 5 gives null, and Refuse then switches the machine without a message.
    /// </summary>
    protected override Reason? WrongChoice(int needed) => needed switch
    {
        Catalogue.WheatPesticide => new(Cause.WrongPesticide, "wheat"),
        Catalogue.RicePesticide => new(Cause.WrongPesticide, "rice"),
        Catalogue.TomatoPesticide => new(Cause.WrongPesticide, "Tamato"),
        _ => null,
    };

    protected override void Apply(Node furrow)
    {
        furrow.Tag = Tags.Pesticide;
        SnowPesticide();
    }

    protected override void ShowChosen()
    {
        GC.PesticideQuantity.Value = Stock.quantity;
        GC.PesticideQuantity.Node.Active = true;
        OpenChoice(false);
    }

    protected override void OpenChoice(bool open) => GC.OpenPesticedSelectPanel(open);

    protected override void HideControls() => GC.PesticideBtn.Active = GC.PesticideSelectPanel.Active = GC.PesticideQuantity.Node.Active = false;
}
