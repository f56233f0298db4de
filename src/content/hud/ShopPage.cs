namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell;

/// <summary>An item as a shop presents it. One that is bought only once can tell whether it is owned.</summary>
internal sealed record ShopWare(int Id, ShopItem Item, Sprite Portrait, Action<int> Buy, Func<bool>? IsOwned = null);

/// <summary>One page of a shop's carousel: the item's picture on the left, and its description and price on the right.</summary>
internal sealed class ShopPage
{
    private const float PictureWidth = 340;
    private const float TextLeft = PictureWidth + 26;

    public ShopPage(Node page, ShopWare ware, ShopTypeController carousel, Button close)
    {
        Node = page;
        var well = page.AddBox("Picture", Place.At(Anchor.Left, 0, 0, PictureWidth, 248), Theme.Well, Theme.CardRadius).Node;
        well.AddImage("Portrait", Place.Fill(50, 16, 50, 16), ware.Portrait);
        well.AddButton("", Place.At(Anchor.Left, 8, 0, 38, 48), carousel.PreItem, Theme.Paper, Icons.Previous, name: "Previous item");
        well.AddButton("", Place.At(Anchor.Right, -8, 0, 38, 48), carousel.NextItem, Theme.Paper, Icons.Next, name: "Next item");

        page.AddLabel(ware.Item.Name, Line(0, 40), 30, align: Anchor.Left, face: Typeface.Title);
        page.AddLabel(ware.Item.Description, Line(44, 80), 19, Theme.FaintInk, Anchor.TopLeft);
        Price = page.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.TopLeft, TextLeft, 130, ware.IsOwned is null ? 120 : 184, 42));
        if (ware.IsOwned is null)
        {
            page.AddLabel("", Place.At(Anchor.TopRight, 0, 130, 170, 42), 19, align: Anchor.Right, face: Typeface.Bold)
                .Follow(() => Catalogue.StockOf(ware.Id), stock => $"You have {stock}");
        }

        var buyPlace = Place.At(Anchor.BottomRight, 0, -4, 298, 54);
        Buy = page.AddButton("Buy", buyPlace, KeyBindings.Buy, () => ware.Buy(ware.Id), icon: Icons.Cart, name: $"Buy {ware.Item.Name}");

        // With nothing left to buy here, Enter closes the shop.
        var panel = page.Add(new Panel { MainAction = Buy, BackAction = close, TakesArrows = false });
        page.Refresh(() => panel.Enabled = Buy.Interactable);

        static Place Line(float top, float height) => Place.At(Anchor.TopLeft, TextLeft, top, 298, height);
    }

    public Node Node { get; }
    public Label Price { get; }
    public Button Buy { get; }
}
