namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;

/// <summary>The pieces that the gameplay scene's screens have in common.</summary>
internal static class HudWidgets
{
    /// <summary>The gap between the HUD and the window's edge.</summary>
    public const float Margin = 16;

    public const float TopRowHeight = 44;

    /// <summary>How far up from the bottom corners the on-screen joystick, steering and pedals reach.</summary>
    public const float ControlsHeight = 176;

    /// <summary>A small sheet of paper that floats over the world and lets the pointer through.</summary>
    public static Node AddSlip(this Node parent, string name, Place place, float radius = Theme.ControlRadius) =>
        parent.AddArea(name, place).Add(new Image { Color = Theme.Paper.Fade(0.95f), Radius = radius, Shadow = 3 }).Node;

    /// <summary>An icon on a coloured disc.</summary>
    public static Image AddBadge(this Node parent, Place place, Sprite? icon, Rgba color) =>
        parent.AddBox("Badge", place, color, place.Size.Y / 2).Node.AddImage("Icon", Place.Fill(place.Size.Y * 0.2f), icon, Theme.TextOn(color));

    /// <summary>A label that always shows the player's coins.</summary>
    public static Label AddPurse(this Node parent, Place place, Rgba? ground = null)
    {
        var label = parent.AddAmount(CurrencyTypes.Coins, place, ground).Follow(static () => SaveData.Instance.Coins);
        label.Node.Name = "Coin count";
        return label;
    }

    /// <summary>A hidden modal panel whose card slides in.</summary>
    public static (Panel Panel, Node Card) AddHiddenDialog(this Node parent, string name, string title, float width, float height)
    {
        var (panel, card) = parent.AddDialog(name, title, width, height);
        card.Add<Reveal>();
        panel.Node.Hidden();
        return (panel, card);
    }

    /// <summary>A button in the row along the top right, with its key beneath it.</summary>
    public static Node AddCornerButton(this Node canvas, string name, float fromRight, Icon icon, KeyBinding keys, Action clicked, Rgba? color = null)
    {
        var place = Place.At(Anchor.TopRight, -Margin - fromRight, Margin, 54, TopRowHeight);
        var button = canvas.AddButton("", place, clicked, color ?? Theme.Paper, icon, name: name).Bind(keys);
        button.Node.AddKeyCap(button.Keys[0], Anchor.Bottom, 0, 21);
        return button.Node;
    }
}
