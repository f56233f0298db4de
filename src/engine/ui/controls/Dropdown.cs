/*
 * Shows the chosen option and lets the player change it through a list that exists only while
 * unfolded. Unfold builds the list as a child object with its own canvas, one button for each
 * option and a panel for the keys. A row leads to Choose, which folds the list and sets Value; a
 * click outside only folds it. Arrow keys skip the list and set Value directly.
 */
namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>One choice of a few. A click or Enter unfolds them; Left and Right step through them.</summary>
public sealed class Dropdown : Control
{
    private const float Padding = 8;
    private const float RowHeight = 44;

    private Node? list;

    public required IReadOnlyList<string> Options { get; init; }

    public Action<int>? Changed { get; set; }

    /// <summary>Lists the choices above it: for one near the bottom of its card, whose list would otherwise hang out of it.</summary>
    public bool OpensUpwards { get; init; }

    /// <summary>
    /// Options needs at least one entry, because Math.Clamp throws when the upper bound is below
    /// the lower, and an object initializer must set Options before Value. With three options,
    /// Right on the last asks for 3, gets 2 and raises nothing.
    /// </summary>
    public int Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, Options.Count - 1);
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void Paint(IPainter painter)
    {
        painter.Box(Area, Radius * Scale, Theme.Well.Shade(IsHovered ? 1.06f : 1).Fade(Opacity));
        var ink = Theme.Ink.Fade(Opacity * (Interactable ? 1 : Theme.DisabledOpacity));
        painter.Text(Options[Value], new Vector2(Area.Min.X + 16 * Scale, Area.Centre.Y), Theme.TextSize * Scale, Typeface.Bold, ink);
        painter.Sprite(Icon.Unfold, new Rect(Area.Max - new Vector2(Area.Size.Y), new Vector2(Area.Size.Y)), ink);
    }

    protected internal override void OnPointerUp(bool clicked)
    {
        if (clicked)
            Unfold();
    }

    protected internal override bool OnFocusedKey(Key key)
    {
        if (key == Key.Enter)
            Unfold();
        else if (key is Key.Left or Key.Right)
            Value += key == Key.Left ? -1 : 1;
        return key is Key.Enter or Key.Left or Key.Right;
    }

    protected override void OnDisabled() => Fold();

    private void Fold() => list?.Destroy();

    private void Unfold()
    {
        list = Node.AddChild("Choices");
        // A nested canvas is laid out from the window instead of from the dropdown. Ignoring the
        // insets makes its area the whole window, which the shares in corner are measured against.
        list.Add(new Canvas { Order = CanvasOrder.Popup, IgnoresInsets = true });
        var outside = list.AddChild("Outside").Add(new Button { Color = Rgba.Clear, Focusable = false, Clicked = Fold });

        var corner = new Vector2(Area.Min.X, OpensUpwards ? Area.Min.Y : Area.Max.Y) / Run.Device.WindowSize;
        // Area is in pixels but a Place takes canvas units, so the width is divided by the scale:
        // 400 pixels at scale 2 become 200 units. Three options give a height of 3 * 52 + 8 + 4 =
        // 168.
        var size = new Vector2(Area.Size.X / UiLayout.ScaleFor(Run.Device.WindowSize), Options.Count * (RowHeight + Padding) + Padding + 4);
        // Both anchors are the same point, so the offsets alone give the size. Upwards, a list 168
        // high runs from -174 to -6, which leaves a gap of 6 above the control.
        var place = OpensUpwards
            ? new Place(corner, corner, new Vector2(0, -6 - size.Y), new Vector2(size.X, -6))
            : new Place(corner, corner, new Vector2(0, 6), size + new Vector2(0, 6));
        var card = list.AddCard("List", place);
        // Select is lazy: ToList is what creates the buttons, once, and allows the lookup by index
        // below.
        var rows = Options.Select((option, index) => card.AddButton(
            option, Place.Row(Padding + index * (RowHeight + Padding), RowHeight, Padding), () => Choose(index),
            index == Value ? Theme.Primary : Theme.Plain)).ToList();
        list.Add(new Panel { MainAction = rows[Value], BackAction = outside });
    }

    private void Choose(int index)
    {
        // Folding precedes the change, so a Changed handler runs after the list was told to go.
        Fold();
        Value = index;
    }
}
