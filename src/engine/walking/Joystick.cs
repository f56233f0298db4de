namespace Furrowfield.Engine;

/// <summary>A stick that is pushed by dragging it, or by the keys that the game gives it for each way.</summary>
public sealed class Joystick : Control
{
    private const float KnobShare = 0.4f;

    private Vector2 dragged;

    public Joystick() => Focusable = false;

    public Key[] AheadKeys { get; set; } = [];
    public Key[] BackKeys { get; set; } = [];
    public Key[] LeftKeys { get; set; } = [];
    public Key[] RightKeys { get; set; } = [];

    /// <summary>X to the right and Y away from the player, at most 1 long.</summary>
    public Vector2 Value
    {
        get
        {
            var push = IsGrabbed ? dragged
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
