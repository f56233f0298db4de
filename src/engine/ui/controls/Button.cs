namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.Visuals;

/// <summary>A button, drawn as a raised slab beneath its children. A clear colour leaves only the children.</summary>
public sealed class Button : Control
{
    private const float Lip = 4;

    public Rgba Color { get; set; } = Theme.Primary;

    /// <summary>The keys that press it, exactly when it could be clicked.</summary>
    public Key[] Keys { get; set; } = [];

    public Action? Clicked { get; set; }

    public override bool KeepsMarkersOff => true;

    /// <summary>Whether the pointer or one of its keys holds it down: for pedals and the like.</summary>
    public bool IsHeld
    {
        get
        {
            foreach (var key in Keys)
            {
                if (Run.Ui.IsHeldFor(this, key))
                    return true;
            }

            return IsGrabbed;
        }
    }

    /// <summary>How far the face lies below its rest, in canvas units.</summary>
    internal float Sink => IsHeld ? Lip - 1 : 0;

    public override void Paint(IPainter painter)
    {
        if (Color.A <= 0)
            return;
        var color = !Interactable ? Theme.Disabled.Fade(Color.A) : IsHeld ? Color.Shade(0.92f) : IsHovered ? Color.Mix(Rgba.White, 0.16f) : Color;
        if (Color.A >= 1)
            painter.Box(Area.Moved(0, Lip * Scale), Radius * Scale, color.Shade(0.7f).Fade(Opacity));
        painter.Box(Area.Moved(0, Sink * Scale), Radius * Scale, color.Fade(Opacity));
    }

    protected internal override void OnPointerUp(bool clicked)
    {
        if (clicked)
            Clicked?.Invoke();
    }

    protected internal override bool OnFocusedKey(Key key)
    {
        if (key == Key.Enter)
            Clicked?.Invoke();
        return key == Key.Enter;
    }
}
