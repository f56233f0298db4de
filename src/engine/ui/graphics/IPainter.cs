namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.UI.Layout;
using Furrowfield.Engine.Visuals;

/// <summary>What the UI asks of a renderer. All measures are window pixels.</summary>
public interface IPainter
{
    /// <summary>A filled rectangle with rounded corners. The radius is at most half the shorter side.</summary>
    void Box(Rect area, float radius, Rgba color);

    /// <summary>The rim of such a rectangle, lying inside it.</summary>
    void Outline(Rect area, float radius, float thickness, Rgba color);

    /// <summary>A sprite, as large as fits the area without distortion, turned clockwise about its centre.</summary>
    void Sprite(Sprite sprite, Rect area, Rgba tint, float degrees = 0);

    /// <summary>One line of text that starts at a point on its left edge, halfway up its capitals. The size is the font's em.</summary>
    void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Typeface face, Rgba color);
}
