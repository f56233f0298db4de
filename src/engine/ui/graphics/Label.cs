namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>Text, wrapped to its rectangle and made smaller where it would not fit.</summary>
public sealed class Label : Graphic
{
    private readonly TextBlock block = new();

    public string Text { get; set; } = "";
    public float Size { get; set; } = Theme.TextSize;
    public Typeface Face { get; set; }
    public Rgba Color { get; set; } = Theme.Ink;

    /// <summary>The <see cref="Anchor"/> against which the text lies.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;

    /// <summary>Keeps light text readable on any background.</summary>
    public bool Shadowed { get; set; }

    /// <summary>Whether the text is too long for its rectangle even at the smallest size.</summary>
    public bool Overflows => Fitted().Overflows;

    public override void Paint(IPainter painter)
    {
        Fitted();
        if (Shadowed)
            block.Paint(painter, Area.Moved(0, Math.Max(1, Size * Scale / 14)), Scale, Align, Theme.Ink.Fade(0.7f * Opacity * Color.A));
        block.Paint(painter, Area, Scale, Align, Color.Fade(Opacity));
    }

    private TextBlock Fitted() => block.Fit(Run.Ui.Fonts, Text, Face, Size, Area.Size / Scale);
}
