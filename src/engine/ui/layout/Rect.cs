/*
 * Stores a corner and a size and derives the rest from them; moving or growing gives a new value.
 */
namespace Furrowfield.Engine.UI.Layout;

/// <summary>A rectangle whose Y grows downwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// The left and top edges belong to it, the right and bottom do not, so neighbours never share
    /// a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>
    /// Rectangles that merely touch do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// A negative margin shrinks it: -3 turns a width of 10 into 4.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Rect Moved(float x, float y) => this with { Min = Min + new Vector2(x, y) };
}
