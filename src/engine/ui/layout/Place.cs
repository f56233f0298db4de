namespace Furrowfield.Engine.UI.Layout;

/// <summary>Points of a rectangle, as shares of its size from the top left.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 0);
    public static Vector2 Top => new(0.5f, 0);
    public static Vector2 TopRight => new(1, 0);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 1);
    public static Vector2 Bottom => new(0.5f, 1);
    public static Vector2 BottomRight => new(1, 1);
}

/// <summary>Where a rectangle lies in its parent: each corner at an anchor plus an offset in canvas units, with Y growing downwards.</summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    /// <summary>The size, along the axes on which it does not stretch.</summary>
    public Vector2 Size => OffsetMax - OffsetMin;

    /// <summary>A fixed size, with its own anchor point on the parent's and then moved by x and y.</summary>
    public static Place At(Vector2 anchor, float x, float y, float width, float height)
    {
        var size = new Vector2(width, height);
        var min = new Vector2(x, y) - anchor * size;
        return new Place(anchor, anchor, min, min + size);
    }

    /// <summary>A fixed size in the middle of the parent, or wherever a <see cref="Stack"/> puts it.</summary>
    public static Place Sized(float width, float height) => At(Anchor.Centre, 0, 0, width, height);

    /// <summary>The whole parent, less a margin; a negative one reaches beyond it.</summary>
    public static Place Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Anchor.TopLeft, Anchor.BottomRight, new Vector2(left, top), new Vector2(-right, -bottom));

    /// <summary>The parent's width less a margin on both sides, at a distance from its top.</summary>
    public static Place Row(float top, float height, float margin = 0) =>
        new(Anchor.TopLeft, Anchor.TopRight, new Vector2(margin, top), new Vector2(-margin, top + height));

    internal Rect Within(Rect parent, float scale)
    {
        var min = parent.Min + AnchorMin * parent.Size + OffsetMin * scale;
        return new Rect(min, parent.Min + AnchorMax * parent.Size + OffsetMax * scale - min);
    }
}
