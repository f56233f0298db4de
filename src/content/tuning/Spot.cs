namespace Furrowfield.Content.Tuning;

/// <summary>A place on the ground, and the way that something standing there faces.</summary>
public readonly record struct Spot(float X, float Z, float Yaw = Spot.North)
{
    public const float North = 0, West = 90, South = 180, East = -90;

    public Vector3 Position => new(X, 0, Z);
    public Quaternion Rotation => Maths.Yaw(Yaw);

    /// <summary>The world point of an offset in the spot's own frame, where -Z is ahead.</summary>
    public Vector3 ToWorld(Vector3 offset) => Position + Vector3.Transform(offset, Rotation);
}
