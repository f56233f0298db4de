/*
 * Holds an on or off state that a click or Enter flips. Both go through the IsOn setter, as does
 * code, so Changed is raised for a real change from any of them.
 */
namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.Visuals;

/// <summary>A tick box.</summary>
public sealed class Toggle : Control
{
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before Changed is raised, so a handler that reads IsOn sees the new state.
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void Paint(IPainter painter)
    {
        // Being unusable outranks the state in the box's colour; the tick still tells whether it
        // is on.
        var color = !Interactable ? Theme.Disabled : IsOn ? Theme.Primary : Theme.Well;
        painter.Box(Area, Radius * Scale, color.Shade(IsHovered ? 1.08f : 1).Fade(Opacity));
        if (IsOn)
            painter.Sprite(Icon.Check, Area.Grown(-4 * Scale), Rgba.White.Fade(Opacity));
    }

    protected internal override void OnPointerUp(bool clicked)
    {
        if (clicked)
            IsOn = !IsOn;
    }

    protected internal override bool OnFocusedKey(Key key)
    {
        if (key == Key.Enter)
            IsOn = !IsOn;
        return key == Key.Enter;
    }
}
