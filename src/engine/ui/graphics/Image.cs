namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Visuals;

/// <summary>A sprite or, without one, a rounded box. Its object's roll turns a sprite.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public float Radius { get; set; }

    /// <summary>A box is a panel of the HUD; a sprite is an icon, which markers may pass over.</summary>
    public override bool KeepsMarkersOff => Sprite is null;

    /// <summary>The share of a box's width that shows, from the left.</summary>
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    public float BorderWidth { get; set; }
    public Rgba BorderColor { get; set; }

    /// <summary>How far below a box its shadow falls.</summary>
    public float Shadow { get; set; }

    public override void Paint(IPainter painter)
    {
        if (Sprite is not null)
        {
            painter.Sprite(Sprite, Area, Color.Fade(Opacity), Node.LocalAngles.Z);
            return;
        }

        var box = Area with { Size = Area.Size * new Vector2(Fill, 1) };
        if (Shadow > 0)
            painter.Box(box.Moved(0, Shadow * Scale), Radius * Scale, Theme.Shadow.Fade(Opacity * Color.A));
        if (Fill > 0 && Color.A > 0)
            painter.Box(box, Radius * Scale, Color.Fade(Opacity));
        if (BorderWidth > 0)
            painter.Outline(box, Radius * Scale, BorderWidth * Scale, BorderColor.Fade(Opacity));
    }
}
