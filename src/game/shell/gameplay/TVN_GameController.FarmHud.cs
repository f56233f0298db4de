/*
 * Holds the labels, sliders, buttons and panels of the farm screen, with a few helpers that change
 * several of them together. The seed and pesticide choices write their stock figures just before
 * they open, so the figures are those of that moment. Unloading takes two steps: SetUnloadBtn
 * stores a truck bed and a pipe and shows the button, and UnloadBtn later hands the stored pipe to
 * the stored bed.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Hud;
using Furrowfield.Game.Farm.Shop;

// The HUD objects that the fields, the machines and the shop show and hide.
public sealed partial class TVN_GameController
{
    internal Label coinTxt = null!;

    /// <summary>The message line. Its parent object is the message panel.</summary>
    internal Label NotificationiText = null!;

    public Node deliverNotePanel = null!;

    /// <summary>Its first label shows the shop's messages.</summary>
    public Node? ConsumablePurchaseNotification;

    public Node notEnoughMoneyPanel = null!;
    public Node UnPurhcaseWaringPanel = null!;
    public Node FeildPurchaseBtn = null!;
    public Node CarGragePanel = null!;
    public Node ShopPanel = null!;

    public Node PlouhingBtn = null!;
    public Slider PlaughedSlider = null!;

    public Label SeedCounter = null!;
    public Node SeedsSelectPanel = null!;
    public Node SeedingBtn = null!;
    public Slider SeedSlider = null!;
    internal Label WheatSeed = null!, RiceSeed = null!, TomatoSeed = null!;

    public Node WaterBtn = null!;
    public Slider WaterSlider = null!;

    public Slider PesticideQuantity = null!;
    public Node PesticideSelectPanel = null!;
    public Node PesticideBtn = null!;
    public Slider PesticidesSlider = null!;
    internal Label WheatPesticide = null!, RicePesticide = null!, TomatoPesticide = null!;

    /// <summary>The field whose work the bars show.</summary>
    public LandController? BarField { get; internal set; }

    public Slider HarvestorCapacity = null!;
    public Node harvestBtn = null!;
    public Slider HarvestSlider = null!;

    public Node PickBasketBtn = null!;
    public Node ThrowBasketBtn = null!;
    public Slider BasketCapacity = null!;

    public Node unLoadBtn = null!;

    /// <summary>The truck bed that the unload button fills.</summary>
    public LoaderController? loader;

    /// <summary>The pipe that it fills it from.</summary>
    public Node? harvestorPipe;

    /// <summary>
    /// Needs a label whose node has a parent, because that parent is the panel being reopened. A
    /// new message replaces the text of the one before.
    /// </summary>
    public void SendNotification(string text)
    {
        NotificationiText.Text = text;
        NotificationiText.Node.Parent!.Reopen();
    }

    public void UpdateMoneyLabel() => coinTxt.Text = $"{Saved.Coins}";

    /// <summary>
    /// Hides the five work bars only; the harvester's and the basket's capacity sliders stay as
    /// they are.
    /// </summary>
    public void turnOffSliders() => Hide(PlaughedSlider.Node, WaterSlider.Node, SeedSlider.Node, PesticidesSlider.Node, HarvestSlider.Node);

    public void OpenSeedSelectPanel(bool open)
    {
        // Closing needs no stock figures, so they are read on opening alone.
        if (open)
            ShowStocks(Catalogue.WheatSeed, WheatSeed, RiceSeed, TomatoSeed);
        SeedsSelectPanel.Active = open;
    }

    public void OpenPesticedSelectPanel(bool open)
    {
        if (open)
            ShowStocks(Catalogue.WheatPesticide, WheatPesticide, RicePesticide, TomatoPesticide);
        PesticideSelectPanel.Active = open;
        // Button and panel take turns: opening the choice hides the button, closing it brings the
        // button back.
        PesticideBtn.Active = !open;
    }

    public void SetUnloadBtn(LoaderController loader, Node pipe)
    {
        (this.loader, harvestorPipe) = (loader, pipe);
        Show(unLoadBtn);
    }

    public void UnloadBtn()
    {
        // Either object may be unset or gone by the time of the press, which then does nothing.
        if (loader.Exists() && harvestorPipe.Exists())
            loader.SetOutPipe(harvestorPipe);
    }

    /// <summary>
    /// Label i gets the stock of consumable firstConsumable + i, so the labels must be passed in
    /// catalogue order: the third one shows firstConsumable + 2.
    /// </summary>
    private static void ShowStocks(int firstConsumable, params ReadOnlySpan<Label> labels)
    {
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = $"{Catalogue.StockOf(firstConsumable + i)}";
    }
}
