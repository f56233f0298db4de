namespace Furrowfield.Engine.UI.Controls;

using Furrowfield.Engine.Input;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Graphics;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>A value in a range. One that is not interactable has no knob, and serves as a gauge.</summary>
public sealed class Slider : Control
{
    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>What an arrow key changes the value by; a twentieth of the range unless set.</summary>
    public float? KeyStep { get; set; }

    public Rgba Color { get; set; } = Theme.Primary;
    public Rgba TrackColor { get; set; } = Theme.Well;

    /// <summary>Raised by any change of the value, from the player or from code.</summary>
    public Action<float>? Changed { get; set; }

    public override bool KeepsMarkersOff => true;

    /// <summary>Reads as lying within the range, but is kept as it was set, so that the range may be set afterwards.</summary>
    public float Value
    {
        get => Math.Max(Min, Math.Min(Max, field));
        set
        {
            var before = Value;
            field = float.IsNaN(value) ? Min : value;
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    private float KnobSize => Interactable ? Area.Size.Y * 0.8f : 0;

    public override void Paint(IPainter painter)
    {
        var track = Rect.Around(Area.Centre, new Vector2(Area.Size.X - KnobSize, Area.Size.Y * (Interactable ? 0.36f : 1)));
        painter.Box(track, track.Size.Y / 2, TrackColor.Fade(Opacity));
        var filled = track with { Size = track.Size with { X = Math.Max(track.Size.Y, track.Size.X * Share) } };
        if (Share > 0)
            painter.Box(filled, track.Size.Y / 2, Color.Fade(Opacity));
        if (!Interactable || Color.A <= 0)
            return;

        var knob = Rect.Around(new Vector2(track.Min.X + track.Size.X * Share, track.Centre.Y), new Vector2(KnobSize));
        painter.Box(knob, KnobSize, Color.Shade(0.75f).Fade(Opacity));
        painter.Box(knob.Grown(-3 * Scale), KnobSize, (IsHovered || IsGrabbed ? Rgba.White : Theme.Paper).Fade(Opacity));
    }

    protected internal override void OnPointerDown(Vector2 pixel) =>
        Value = float.Lerp(Min, Max, Maths.Clamp01((pixel.X - Area.Min.X - KnobSize / 2) / (Area.Size.X - KnobSize)));

    protected internal override void OnPointerDrag(Vector2 pixel, Vector2 moved) => OnPointerDown(pixel);

    protected internal override bool OnFocusedKey(Key key)
    {
        if (key is not (Key.Left or Key.Right))
            return false;
        Value = Math.Clamp(Value + (KeyStep ?? (Max - Min) / 20) * (key == Key.Left ? -1 : 1), Min, Max);
        return true;
    }
}
