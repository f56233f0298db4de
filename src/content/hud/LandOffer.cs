/*
 * Builds two hidden ways to offer a piece of land: a dialog among the dialogs, and a slip near the
 * bottom edge of the canvas. Whoever makes the offer writes its name and price to the dialog's
 * labels; the slip copies them on refresh, so it has no texts of its own to fill in. The slip is
 * also handed to the game controller, while the dialog is reached through Panel.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell;

/// <summary>The two offers of a land: the dialog at its gate, and the prompt of a player who runs into its fence.</summary>
public sealed class LandOffer
{
    internal LandOffer(Node canvas, Node dialogs, TVN_GameController gc)
    {
        var (panel, card) = dialogs.AddHiddenDialog("Land offer", "Land for sale", 520, 360);
        Panel = panel.Node;
        card.AddBadge(Place.At(Anchor.TopLeft, 62, 98, 128, 128), Icons.Fence, Theme.Primary);
        Name = card.AddLabel("", Place.At(Anchor.TopLeft, 220, 106, 270, 44), 30, align: Anchor.Left, face: Typeface.Title);
        Price = card.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.TopLeft, 220, 162, 170, 48));
        var buttons = card.AddButtonRow();
        // Refusing only hides the dialog. As the back action, it is also what backing out of the
        // dialog does.
        panel.BackAction = Cancel = buttons.AddButton("Not now", Widgets.DialogButton, () => Panel.Active = false, Theme.Plain, name: "Cancel");
        // Gets its keys here but no click action, like BoundaryBuy below; the properties hand both
        // buttons out.
        panel.MainAction = Buy = buttons.AddButton("Buy land", Widgets.DialogButton, KeyBindings.BuyLand, icon: Icons.Cart);

        var prompt = gc.FeildPurchaseBtn = canvas.AddSlip("Boundary offer", Place.At(Anchor.Bottom, 0, -110, 600, 76)).Hidden();
        var name = prompt.AddLabel("", Place.At(Anchor.Left, 18, 0, 190, 60), align: Anchor.Left, face: Typeface.Title);
        var price = prompt.AddAmount(CurrencyTypes.Coins, Place.At(Anchor.Left, 212, 0, 150, 44));
        // Reads the dialog's labels again at each refresh, so a change to Name or Price reaches
        // both offers.
        prompt.Refresh(() => (name.Text, price.Text) = (Name.Text, Price.Text));
        BoundaryBuy = prompt.AddButton("Buy", Place.At(Anchor.Right, -78, -2, 144, 46), KeyBindings.BoundaryBuy, icon: Icons.Cart);
        prompt.AddButton("", Place.At(Anchor.Right, -16, -2, 46, 46), () => prompt.Active = false, Theme.Plain, Icon.Close, name: "Close");
    }

    public Node Panel { get; }
    public Label Name { get; }
    public Label Price { get; }
    public Button Buy { get; }
    public Button Cancel { get; }
    public Button BoundaryBuy { get; }
}
