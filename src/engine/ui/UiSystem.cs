namespace Furrowfield.Engine.UI;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;

/// <summary>Arranges the canvases of a run, paints them, and hands them the pointer and the keys.</summary>
public sealed partial class UiSystem(Run run, IFontMetrics fonts)
{
    private readonly List<Canvas> canvases = [];
    private readonly UiLayout layout = new();

    public IFontMetrics Fonts => fonts;

    /// <summary>Strips at the window's edges, in canvas units, that the canvases keep clear: for a banner.</summary>
    public (float Top, float Bottom) Insets { get; set; }

    /// <summary>Everything on screen, from the bottom to the top.</summary>
    public IReadOnlyList<Graphic> Graphics => layout.Graphics;

    public Control? Hovered { get; private set; }
    public Control? Grabbed { get; private set; }

    /// <summary>The topmost graphic that catches the pointer at a pixel.</summary>
    public Graphic? TargetAt(Vector2 pixel)
    {
        for (var i = layout.Targets.Count - 1; i >= 0; i--)
        {
            if (layout.Targets[i].Area.Contains(pixel))
                return layout.Targets[i];
        }

        return null;
    }

    public void Paint(IPainter painter)
    {
        foreach (var graphic in layout.Graphics)
        {
            if (graphic.Opacity <= 0 || graphic.IsDestroyed)
                continue;
            if (graphic == Focused)
                painter.Outline(graphic.Area.Grown(7 * graphic.Scale).Moved(0, graphic is Button ? 2 * graphic.Scale : 0),
                    (Focused.Radius + 7) * graphic.Scale, 3.5f * graphic.Scale, Theme.Focus.Fade(graphic.Opacity));
            graphic.Paint(painter);
        }
    }

    /// <summary>Brings places, hover and focus up to date. The run does it after each frame.</summary>
    public void Arrange()
    {
        layout.Arrange(canvases, run.Device.WindowSize, Insets);
        Hovered = TargetAt(run.Input.Pointer) as Control;
        // A dialog that opens over a held control takes the pointer from it: a pedal or a stick held down beneath it would
        // otherwise go on driving or walking while the player reads.
        if (Grabbed is { } grabbed && !(grabbed.IsUsable && layout.Targets.Contains(grabbed) && TargetAt(grabbed.Area.Centre) == grabbed))
            Callback.Invoke(static ui => ui.Release(clicked: false), this, grabbed);
        SettleFocus();
    }

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void OnPointerMove(Vector2 moved) => Grabbed?.OnPointerDrag(run.Input.Pointer, moved);

    internal void OnPointerDown()
    {
        Release(clicked: false);
        if (TargetAt(run.Input.Pointer) is not Control { IsUsable: true } control)
            return;
        Grabbed = control;
        if (CanFocus(control))
            Focus(control);
        control.OnPointerDown(run.Input.Pointer);
    }

    internal void OnPointerUp() => Release(clicked: Grabbed is { IsUsable: true } && TargetAt(run.Input.Pointer) == Grabbed);

    internal void OnWheel(float notches)
    {
        if (TargetAt(run.Input.Pointer) is Control { IsUsable: true } control)
            control.OnWheel(notches);
    }

    private void Release(bool clicked)
    {
        var control = Grabbed;
        Grabbed = null;
        control?.OnPointerUp(clicked);
    }
}
