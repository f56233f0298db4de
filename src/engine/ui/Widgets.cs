namespace Furrowfield.Engine.UI;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>Builds the usual UI objects in the <see cref="Theme"/>, each as the last child of a parent.</summary>
public static class Widgets
{
    /// <summary>The place of a button in <see cref="AddButtonRow"/>.</summary>
    public static Place DialogButton => Place.Sized(210, 56);

    /// <summary>A new root object with a canvas.</summary>
    public static Node NewCanvas(string name, int order = CanvasOrder.Screen) => new Node(name).Add(new Canvas { Order = order }).Node;

    /// <summary>An empty rectangle.</summary>
    public static Node AddArea(this Node parent, string name, Place place) => parent.AddChild(name).Add(new UiRect(place)).Node;

    public static Node AddStack(this Node parent, string name, Place place, Vector2 align, bool horizontal = false, float spacing = 14) =>
        parent.AddArea(name, place).Add(new Stack { Align = align, Horizontal = horizontal, Spacing = spacing }).Node;

    public static Image AddBox(this Node parent, string name, Place place, Rgba color, float radius = Theme.ControlRadius) =>
        parent.AddArea(name, place).Add(new Image { Color = color, Radius = radius });

    /// <summary>A sprite. Give an icon a colour; other sprites keep their own.</summary>
    public static Image AddImage(this Node parent, string name, Place place, Sprite? sprite, Rgba? color = null) =>
        parent.AddArea(name, place).Add(new Image { Sprite = sprite, Color = color ?? Rgba.White });

    public static Label AddLabel(
        this Node parent, string text, Place place, float size = Theme.TextSize, Rgba? color = null, Vector2? align = null,
        Typeface face = Typeface.Body, string name = "Label") =>
        parent.AddArea(name, place).Add(
            new Label { Text = text, Size = size, Color = color ?? Theme.Ink, Align = align ?? Anchor.Centre, Face = face });

    /// <summary>A sheet of paper that keeps the pointer from what lies beneath it.</summary>
    public static Node AddCard(this Node parent, string name, Place place) => parent.AddArea(name, place).Add(new Image
    {
        Color = Theme.Paper,
        Radius = Theme.CardRadius,
        BorderColor = Theme.Well,
        BorderWidth = 3,
        Shadow = 7,
        BlocksPointer = true,
    }).Node;

    /// <summary>Covers the whole window, and keeps the pointer and the keys from everything beneath it.</summary>
    public static Image AddBackdrop(this Node parent, Rgba? color = null, string name = "Backdrop") =>
        parent.AddChild(name).Add(new UiRect(Place.Fill()) { CoversWindow = true }).Node
            .Add(new Image { Color = color ?? Theme.Backdrop, BlocksPointer = true });

    /// <summary>A modal panel: a backdrop, and a card whose top 84 units hold the title. Show and hide it by the panel's object.</summary>
    public static (Panel Panel, Node Card) AddDialog(this Node parent, string name, string title, float width, float height)
    {
        var panel = parent.AddChild(name).Add<Panel>();
        panel.Node.AddBackdrop();
        var card = panel.Node.AddCard("Card", Place.Sized(width, height));
        card.AddLabel(title, Place.Row(22, 48, 72), Theme.TitleSize, face: Typeface.Title, name: "Title");
        return (panel, card);
    }

    /// <summary>
    /// A button named after its caption. Its children are "Icon", "Caption" and, last, the cap of its first key.
    /// Without a caption the icon fills it.
    /// </summary>
    public static Button AddButton(
        this Node parent, string caption, Place place, Action? clicked = null, Rgba? color = null, Sprite? icon = null, Key[]? keys = null,
        string? name = null)
    {
        var button = parent.AddArea(name ?? caption, place).Add(new Button { Color = color ?? Theme.Primary, Clicked = clicked, Keys = keys ?? [] });
        var ink = Theme.TextOn(button.Color);
        var height = place.Size.Y > 0 ? place.Size.Y : 56;
        var iconSize = height * 0.58f;
        if (icon is not null)
        {
            var iconPlace = caption == "" ? Place.Sized(iconSize, iconSize) : Place.At(Anchor.Left, 16, 0, iconSize, iconSize);
            button.Node.AddImage("Icon", iconPlace, icon, icon is Icon ? ink : null);
        }

        if (caption != "")
        {
            var room = Place.Fill(icon is null ? 12 : iconSize + 22, 4, 12, 4);
            button.Node.AddLabel(caption, room, Math.Clamp(height * 0.42f, 18, 32), ink, face: Typeface.Title, name: "Caption");
        }

        if (keys is [var key, ..])
            button.Node.AddKeyCap(key, Anchor.TopRight, 6, -10);
        return button;
    }

    /// <summary>The row at the foot of a dialog's card.</summary>
    public static Node AddButtonRow(this Node card) =>
        card.AddStack("Buttons", Place.At(Anchor.Bottom, 0, -32, 460, 56), Anchor.Centre, horizontal: true, spacing: 22);

    /// <summary>The cross in a card's top right corner.</summary>
    public static Button AddCloseButton(this Node card, Action? clicked) =>
        card.AddButton("", Place.At(Anchor.TopRight, -18, 18, 46, 44), clicked, Theme.Plain, Icon.Close, name: "Close");

    /// <summary>A small picture of a key.</summary>
    public static Node AddKeyCap(this Node parent, Key key, Vector2 anchor, float x, float y)
    {
        var caption = key.Caption();
        var cap = parent.AddBox("Key", Place.At(anchor, x, y, 17 + 9 * caption.Length, 24), Theme.Paper, 7);
        (cap.BorderColor, cap.BorderWidth) = (Theme.Ink, 1.5f);
        cap.Node.AddLabel(caption, Place.Fill(), 15, face: Typeface.Bold);
        return cap.Node;
    }

    public static Slider AddSlider(this Node parent, string name, Place place, float min = 0, float max = 1) =>
        parent.AddArea(name, place).Add(new Slider { Min = min, Max = max });

    /// <summary>A bar that only shows its value.</summary>
    public static Slider AddGauge(this Node parent, string name, Place place, Rgba color, float max = 1) =>
        parent.AddArea(name, place).Add(new Slider { Max = max, Color = color, Interactable = false, BlocksPointer = false });
}
