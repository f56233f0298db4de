namespace Furrowfield.Engine.Walking;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Controls;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.UI;

/// <summary>A stick that is pushed by dragging it, or by the keys that the game gives it for each way.</summary>
public sealed class Joystick : Control
{
    private const float KnobShare = 0.4f;

    /// <summary>The share of the travel that a resting hand may wander without a push.</summary>
    private const float DeadZone = 0.15f;

    /// <summary>A drag this far off straight ahead or back, as a share of its length, pushes straight.</summary>
    private const float StraightSlack = 0.2f;

    private Vector2 dragged;

    public Joystick() => Focusable = false;

    public override bool KeepsMarkersOff => true;

    public Key[] AheadKeys { get; set; } = [];
    public Key[] BackKeys { get; set; } = [];
    public Key[] LeftKeys { get; set; } = [];
    public Key[] RightKeys { get; set; } = [];

    /// <summary>X to the right and Y away from the player, at most 1 long.</summary>
    public Vector2 Value
    {
        get
        {
            var push = IsGrabbed ? Settled(dragged)
                : new Vector2(Held(RightKeys) - Held(LeftKeys), Held(AheadKeys) - Held(BackKeys));
            return push / Math.Max(1, push.Length());
        }
    }

    private float Travel => Area.Size.X * (1 - KnobShare) / 2;

    public override void Paint(IPainter painter)
    {
        painter.Box(Area, Area.Size.X / 2, Theme.Smoke.Fade(0.7f * Opacity));
        painter.Outline(Area, Area.Size.X / 2, 2 * Scale, Theme.Paper.Fade(0.5f * Opacity));
        var knob = Rect.Around(Area.Centre + Value * new Vector2(Travel, -Travel), Area.Size * KnobShare);
        painter.Box(knob.Moved(0, 3 * Scale), knob.Size.X / 2, Theme.Plain.Shade(0.7f).Fade(Opacity));
        painter.Box(knob, knob.Size.X / 2, (IsHovered || IsGrabbed ? Theme.Paper : Theme.Plain).Fade(Opacity));
    }

    protected internal override void OnPointerDown(Vector2 pixel) => dragged = (pixel - Area.Centre) / new Vector2(Travel, -Travel);

    protected internal override void OnPointerDrag(Vector2 pixel, Vector2 moved) => OnPointerDown(pixel);

    /// <summary>A drag less the dead zone, so that the push grows from nothing at its edge, and straight when it is nearly so.</summary>
    private static Vector2 Settled(Vector2 drag)
    {
        var length = drag.Length();
        if (length <= DeadZone)
            return Vector2.Zero;
        if (Math.Abs(drag.X) < StraightSlack * length)
            drag.X = 0;
        return drag / drag.Length() * (Math.Min(length, 1) - DeadZone) / (1 - DeadZone);
    }

    private int Held(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (Run.Ui.IsHeldFor(this, key))
                return 1;
        }

        return 0;
    }
}
