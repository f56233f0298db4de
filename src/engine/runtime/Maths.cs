namespace Furrowfield.Engine.Runtime;

/// <summary>
/// The world is right-handed and in metres: +X is right (east), +Y is up, and -Z is forward (north).
/// Angles are in degrees, and a positive yaw turns to the left.
/// </summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Moves towards the target by at most the step.</summary>
    public static float Approach(float value, float target, float step) => value + Math.Clamp(target - value, -step, step);

    /// <summary>The share of the remaining way to cover this frame, so that easing is the same at any frame rate.</summary>
    public static float EaseShare(float ratePerSecond, float seconds) => 1 - MathF.Exp(-ratePerSecond * seconds);

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float AngleBetween(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>The yaw of something that faces along the direction.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * ToDegrees;

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * ToRadians);

    /// <summary>The rotation by pitch (X), yaw (Y) and roll (Z).</summary>
    public static Quaternion FromAngles(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Vector3 ToAngles(Quaternion q) => ToDegrees * new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z)));

    /// <summary>The rotation, without roll, that faces along the direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        FromAngles(new Vector3(MathF.Atan2(direction.Y, direction.Flat().Length()) * ToDegrees, YawOf(direction), 0));

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());
}
