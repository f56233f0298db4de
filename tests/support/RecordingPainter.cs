namespace Furrowfield.Tests.Support;

/// <summary>Paints nothing, and keeps the boxes and the lines of text that it is asked for, in order.</summary>
public sealed class RecordingPainter : IPainter
{
    public List<Rect> Boxes { get; } = [];

    /// <summary>The colour of each of <see cref="Boxes"/>.</summary>
    public List<Rgba> Colors { get; } = [];

    public List<string> Texts { get; } = [];

    /// <summary>The size of the last line of text.</summary>
    public float TextSize { get; private set; }

    public List<Rect> BoxesIn(Rgba color) => [.. Boxes.Where((_, index) => Colors[index] == color)];

    public void Box(Rect area, float radius, Rgba color)
    {
        Boxes.Add(area);
        Colors.Add(color);
    }

    public void Outline(Rect area, float radius, float thickness, Rgba color) { }

    public void Sprite(Sprite sprite, Rect area, Rgba tint, float degrees) { }

    public void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Typeface face, Rgba color)
    {
        Texts.Add(text.ToString());
        TextSize = size;
    }
}
