namespace Furrowfield.Content.Tuning;

/// <summary>A rectangle of ground: its centre, its width from west to east and its depth from north to south, in metres.</summary>
public readonly record struct Plot(float X, float Z, float Width, float Depth)
{
    public Vector3 Centre => new(X, 0, Z);
    public float West => X - Width / 2;
    public float East => X + Width / 2;
    public float North => Z - Depth / 2;
    public float South => Z + Depth / 2;

    /// <summary>Counter-clockwise from above, starting in the south-west.</summary>
    public Vector3[] Corners => [new(West, 0, South), new(East, 0, South), new(East, 0, North), new(West, 0, North)];

    public Plot Grown(float margin) => this with { Width = Width + 2 * margin, Depth = Depth + 2 * margin };

    /// <summary>How far outside it a point lies; 0 for a point inside.</summary>
    public float DistanceTo(Vector3 point) =>
        float.Hypot(Math.Max(0, Math.Abs(point.X - X) - Width / 2), Math.Max(0, Math.Abs(point.Z - Z) - Depth / 2));

    public bool Contains(Vector3 point) => DistanceTo(point) == 0;
}
