namespace Furrowfield.Engine.Animation;

using Furrowfield.Engine.Objects;

/// <summary>An arm or a leg: three objects, each the child of the one before, that hang straight down when none is turned.</summary>
public sealed record Limb(Node Upper, Node Lower, Node End)
{
    /// <summary>Angles are in degrees; a positive swing or bend goes forwards, and a positive spread to the figure's right.</summary>
    internal void Set(float swing, float bend, float spread = 0)
    {
        Upper.LocalAngles = new Vector3(swing, 0, spread);
        Lower.LocalAngles = new Vector3(bend, 0, 0);
        End.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Bends the limb so that its end is at the goal, or as near as it reaches, with the middle joint towards a side.</summary>
    internal void Reach(IkGoal goal, Vector3 jointSide)
    {
        if (goal.Weight <= 0)
            return;
        var target = Vector3.Lerp(End.Position, goal.Position, goal.Weight);
        var (upper, lower) = (Vector3.Distance(Upper.Position, Lower.Position), Vector3.Distance(Lower.Position, End.Position));
        var way = target - Upper.Position;
        if (way.LengthSquared() < 1e-6f)
            return;

        var (distance, direction) = (Math.Min(way.Length(), upper + lower), Vector3.Normalize(way));
        var along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var aside = jointSide - direction * Vector3.Dot(jointSide, direction);
        var outwards = MathF.Sqrt(Math.Max(0, upper * upper - along * along)) / Math.Max(aside.Length(), 1e-4f);
        Aim(Upper, direction * along + aside * outwards);
        Aim(Lower, target - Lower.Position);
        End.Rotation = Quaternion.Slerp(End.Rotation, goal.Rotation, goal.Weight);
    }

    private static void Aim(Node bone, Vector3 direction)
    {
        var (from, to) = (-bone.Up, Vector3.Normalize(direction));
        var turn = new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to));
        if (turn.LengthSquared() > 1e-8f)
            bone.Rotation = Quaternion.Normalize(turn) * bone.Rotation;
    }
}
