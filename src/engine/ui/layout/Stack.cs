namespace Furrowfield.Engine.UI.Layout;

using Furrowfield.Engine.Objects;

/// <summary>Lines up the active children of its object, each at its own size, so that hidden ones leave no gap.</summary>
public sealed class Stack : Component
{
    public bool Horizontal { get; init; }
    public float Spacing { get; init; } = 12;

    /// <summary>The <see cref="Anchor"/> against which the children gather.</summary>
    public Vector2 Align { get; init; } = Anchor.Centre;

    private Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>The distance along the axis, in pixels, at which the first child starts.</summary>
    internal float Start(Rect area, float scale)
    {
        var length = -Spacing;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Active && Node.Children[i].Get<UiRect>() is { } rect)
                length += Vector2.Dot(rect.Place.Size, Axis) + Spacing;
        }

        return (Vector2.Dot(area.Size, Axis) - length * scale) * Vector2.Dot(Align, Axis);
    }

    internal Rect Next(Rect area, Vector2 size, float scale, ref float along)
    {
        var min = area.Min + (area.Size - size) * Align * (Vector2.One - Axis) + Axis * along;
        along += Vector2.Dot(size, Axis) + Spacing * scale;
        return new Rect(min, size);
    }
}
