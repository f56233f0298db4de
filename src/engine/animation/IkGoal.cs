namespace Furrowfield.Engine.Animation;

/// <summary>A place in the world that a hand should be at, or that the head should look at.</summary>
public sealed class IkGoal
{
    public Vector3 Position { get; set; }

    /// <summary>How a hand is turned there. The head ignores it.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>From 0, which leaves the pose alone, to 1.</summary>
    public float Weight { get; set; }
}
