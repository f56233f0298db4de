namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;

/// <summary>The seed drill. The first furrow that it seeds in a cycle decides the field's crop.</summary>
public sealed class SeederController : StockMachine
{
    public required Node Particales { get; init; }

    /// <summary>The cooldown, in game seconds.</summary>
    public required float SpwanWait { get; init; }

    public required Image seedingBtnImg { get; init; }

    public IReadOnlyList<int> SeededPatch => Worked;
    public bool isSeedingStart => IsOn;
    public bool allowSeeding => IsReady;

    public int seedId { get; private set; }

    public override string AcceptedTag => Tags.ReadyLand;

    protected override Fittings Parts => new(RayObj, RayLength, SpwanWait, Particales, seedingBtnImg);
    protected override int Chosen => seedId;
    protected override Cause OutOfStock => Cause.OutOfSeed;

    private static Label seedCounter => GC.SeedCounter;

    public void SelectSeed(int id)
    {
        seedId = id;
        ShowChosen();
    }

    public void Seeding() => SwitchAndOfferChoice();

    public void EnableSnow() => IsReady = true;

    /// <summary>Uses one seed, and counts it on the field in use.</summary>
    public void SnowSeed()
    {
        seedCounter.Text = $"{--Stock.quantity}";
        landObj?.UpdateSeedSlider(seedId);
    }

    protected override void EndCooldown() => EnableSnow();

    protected override void SetUpBar(LandController field) => field.SetSeedSlider();

    protected override int NeededBy(LandController field)
    {
        // Offered at every furrow, because a new cycle may have begun on the field since the bar was set up.
        field.SetSeedTypeForLand(seedId);
        return field.SeedId;
    }

    protected override Reason? WrongChoice(int needed) => needed switch
    {
        CropTypes.Wheat => new(Cause.WrongSeed, "Wheat"),
        CropTypes.Rice => new(Cause.WrongSeed, "Rice"),
        CropTypes.Tomato => new(Cause.WrongSeed, "Tamato"),
        _ => null,
    };

    protected override void Apply(Node furrow)
    {
        furrow.Tag = Tags.Seeded;
        furrow.Require<CropController>().SetCropType(seedId);
        SnowSeed();
    }

    protected override void ShowChosen()
    {
        seedCounter.Text = $"{Stock.quantity}";
        seedCounter.Node.Parent!.Active = true;
        GC.SeedsSelectPanel.Active = false;
        GC.SeedingBtn.Active = true;
    }

    protected override void OpenChoice(bool open)
    {
        GC.OpenSeedSelectPanel(open);
        if (open)
            GC.SeedingBtn.Active = false;
    }

    protected override void HideControls()
    {
        GC.SeedingBtn.Active = false;
        GC.OpenSeedSelectPanel(false);
        seedCounter.Node.Parent!.Active = false;
    }
}
