namespace Furrowfield.Content.Common;

using Furrowfield.Content.Models.Goods;
using Furrowfield.Game.Shell;

/// <summary>The pieces that the menus, the HUD and the ads' screens have in common.</summary>
internal static class GameWidgets
{
    public static Sprite PictureOf(CurrencyTypes currency) => currency == CurrencyTypes.Gems ? Portraits.Gem : Portraits.Coin;

    /// <summary>A pill with a currency's icon, and the label for its amount.</summary>
    public static Label AddAmount(this Node parent, CurrencyTypes currency, Place place, Rgba? ground = null)
    {
        var pill = parent.AddBox($"{currency}", place, ground ?? Theme.Well, place.Size.Y / 2).Node;
        pill.AddImage("Icon", Place.At(Anchor.Left, 9, 0, 32, 32), PictureOf(currency));
        return pill.AddLabel("", Place.Fill(46, 2, 16, 2), 24, face: Typeface.Title, name: "Amount");
    }

    /// <summary>A track, and the image inside it whose fill shows an amount.</summary>
    public static Image AddBar(this Node parent, string name, Place place, Rgba color) =>
        parent.AddBox(name, place, Theme.Well, place.Size.Y / 2).Node.AddBox("Fill", Place.Fill(), color, place.Size.Y / 2);

    /// <summary>An icon that turns for as long as it shows, in a pause too.</summary>
    public static Node AddSpinner(this Node parent, Place place, Rgba color)
    {
        var spinner = parent.AddImage("Spinner", place, Icons.Busy, color).Node;
        var turn = Tweens.LocalAngles(spinner, new Vector3(0, 0, 360));
        _ = new Tween(spinner, 1, turn) { Ease = Ease.Linear, Loop = Repetition.Restart, InRealTime = true };
        return spinner;
    }
}
