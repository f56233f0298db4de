namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;

/// <summary>
/// The panel of the garage or of the seed shop: tabs, each a carousel of pages. It is not modal and leaves the arrow keys alone, so
/// that whoever rolls into the shop's zone can simply drive on.
/// </summary>
internal sealed class ShopCounter
{
    private const float Side = 28;

    private readonly Node card;
    private readonly Button close;
    private readonly Action<int> openTab;
    private readonly Dictionary<int, Action> turnTo = [];

    /// <param name="awaited">The item that the tutorial waits for.</param>
    public ShopCounter(Node canvas, string name, string title, Icon icon, Action<int> openTab, Func<int?> awaited)
    {
        this.openTab = openTab;
        card = canvas.AddCard(name, Place.At(Anchor.Centre, 0, 46, 720, 440)).Hidden();
        card.Add<Reveal>();
        card.Add(new ShopAssistant(awaited, id => turnTo[id]()) { LeavingMetres = HudTuning.ShopLeavingMetres });
        card.AddBadge(Place.At(Anchor.TopLeft, Side, 18, 46, 46), icon, Theme.Primary);
        card.AddLabel(title, Place.At(Anchor.TopLeft, Side + 58, 18, 300, 46), Theme.TitleSize, align: Anchor.Left, face: Typeface.Title);
        Purse = card.AddPurse(Place.At(Anchor.TopRight, -84, 19, 156, 44));
        close = card.AddCloseButton(() => card.Active = false).Bind(KeyBindings.LeaveShop);
        close.Node.AddKeyCap(close.Keys[0], Anchor.Top, 0, -22);
        card.Add(new Panel { MainAction = close, BackAction = close, TakesArrows = false });
    }

    public Node Panel => card;
    public Label Purse { get; }
    public List<Node> Tabs { get; } = [];

    /// <summary>By catalogue position.</summary>
    public SortedList<int, ShopPage> Pages { get; } = [];

    public void AddTab(string caption, IEnumerable<ShopWare> wares)
    {
        var number = Tabs.Count;
        var tab = card.AddChild(caption + " tab");
        tab.Active = number == 0;
        Tabs.Add(tab);
        var tabPlace = Place.At(Anchor.TopLeft, Side + number * 166, 92, 152, 46);
        MarkChosen(card.AddButton(caption, tabPlace, KeyBindings.ShopTabs, () => openTab(number), Theme.Plain, index: number), tab);

        // A carousel starts at its first page. On the canvas it does so with the scene, not when the panel has just turned to another.
        var carousel = card.Parent!.Add<ShopTypeController>();
        var strip = tab.AddStack("Strip", Place.At(Anchor.TopRight, -Side, 84, 330, 54), Anchor.Right, horizontal: true);
        foreach (var (index, ware) in wares.Index())
        {
            var page = Pages[ware.Id] = new ShopPage(tab.AddArea(ware.Item.Name, Place.Fill(Side, 164, Side, Side)), ware, carousel, close);
            carousel.shopItems.Add(page.Node);
            AddThumbnail(strip, ware, index, page.Node, () => carousel.SetShop(index));
            turnTo[ware.Id] = () =>
            {
                openTab(number);
                carousel.SetShop(index);
            };
        }
    }

    private static void AddThumbnail(Node strip, ShopWare ware, int index, Node page, Action clicked)
    {
        var place = Place.Sized(68, 54);
        var button = strip.AddButton("", place, KeyBindings.ShopItems, clicked, Theme.Plain, ware.Portrait, $"Show {ware.Item.Name}", index);
        button.Node.Children[0].Require<UiRect>().Place = Place.Fill(5);
        MarkChosen(button, page);
        if (ware.IsOwned is { } isOwned)
            button.Node.AddBadge(Place.At(Anchor.TopLeft, -5, -8, 22, 22), Icon.Check, Theme.Primary).Node.Parent!.ShowWhile(isOwned);
    }

    private static void MarkChosen(Button button, Node page)
    {
        button.Node.Refresh(() => button.Color = page.Active ? Theme.Gold : Theme.Plain);
        button.Node.AddBox("Underline", Place.At(Anchor.Bottom, 0, 14, 40, 5), Theme.Ink, 3).Node.ShowWhile(() => page.Active);
    }
}
