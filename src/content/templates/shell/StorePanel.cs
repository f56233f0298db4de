/*
 * Builds the store dialog and gives its TVN_StoreManager the items, the container and a template
 * for the entries. No entry is made here: the template holds BuildEntry, which makes a blank one,
 * and the Filled callback completes it for an item.
 */
namespace Furrowfield.Content.Templates.Shell;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Store;
using Furrowfield.Game.Shell;

/// <summary>The store's panel, and the template of its entries.</summary>
internal static class StorePanel
{
    public static void Build()
    {
        var canvas = Widgets.NewCanvas("Store Manager", CanvasOrder.Dialog + 10);
        var (panel, card) = canvas.AddDialog("Store Panel", "Store", 940, 500);
        card.Add<Reveal>();
        // The container is 940 - 2 * 30 = 880 wide. Four entries of 198 with gaps of 22 take 858,
        // but a fifth would need 1078.
        var store = canvas.Add(new TVN_StoreManager
        {
            VirtualItems = [.. ShellTuning.StoreItems],
            VirtualButtonPrefab = new Template(BuildEntry),
            VirtualButtonContainer = card.AddStack("Entries", Place.Row(166, 290, 30), Anchor.Centre, horizontal: true, spacing: 22),
            StorePanel = panel.Node,
            Coins = card.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.Top, -101, 88, 180, 46)),
            Gems = card.AddAmount(CurrencyTypes.Gems, Place.At(Anchor.Top, 101, 88, 180, 46)),
        });
        // Set last, because the button needs the store's CloseStore.
        panel.BackAction = card.AddCloseButton(store.CloseStore);
    }

    private static Node BuildEntry()
    {
        var entry = new Node("Entry").Add(new UiRect(Place.Sized(198, 286))).Node;
        entry.Add(new Button { Color = Theme.Plain, Radius = 18 });
        var name = entry.AddLabel("", Place.Row(14, 32, 10), face: Typeface.Title, name: "Name");
        var disc = entry.AddBox("Disc", Place.At(Anchor.Top, 0, 54, 116, 116), Theme.Paper, 58).Node;
        var icon = disc.AddImage("Icon", Place.Fill(12), null);
        var goods = entry.AddLabel("", Place.Row(178, 32, 10), face: Typeface.Bold, name: "Goods");
        var price = entry.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.Bottom, 0, -18, 150, 46), Theme.Paper);
        // Relies on AddAmount placing the currency's picture as the first child of the amount's
        // parent. Coins is only the starting picture, which Filled replaces with that of the
        // item's own currency.
        var currency = price.Node.Parent!.Children[0].Require<Image>();
        // Name, icon and price are handed over as references, while the goods and the currency
        // picture are reached only through Filled.
        return entry.Add(new TVN_StoreButton
        {
            UIReferences = new(name, icon, price),
            Filled = item =>
            {
                goods.Text = $"+{item.ItemToGive}";
                currency.Sprite = GameWidgets.PictureOf(item.ItemToUse.Currency);
            },
        }).Node;
    }
}
