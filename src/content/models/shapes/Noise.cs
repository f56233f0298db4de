namespace Furrowfield.Content.Models.Shapes;

/// <summary>Repeatable irregularity for the landscape: the same place always gives the same value.</summary>
internal static class Noise
{
    /// <summary>From 0 to 1, unrelated to its neighbours.</summary>
    public static float Cell(int x, int z)
    {
        var hash = (uint)(x * 374761393 + z * 668265263 + 1013904223);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xFFFF) / 65536f;
    }

    /// <summary>From 0 to 1, rising and falling over about the given distance.</summary>
    public static float Smooth(Vector3 point, float metres)
    {
        var (x, z) = (point.X / metres, point.Z / metres);
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        float Along(int line) => float.Lerp(Cell(column, line), Cell(column + 1, line), Ramp(0, 1, x - column));
        return float.Lerp(Along(row), Along(row + 1), Ramp(0, 1, z - row));
    }

    /// <summary>Eases from 0 at one value to 1 at another.</summary>
    public static float Ramp(float from, float to, float value) => Ease.InOut.At(Maths.Clamp01((value - from) / (to - from)));

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>An offset on the ground, anywhere within a circle.</summary>
    public static Vector3 Within(this Random random, float radius) => Bearing(random.NextSingle()) * radius * MathF.Sqrt(random.NextSingle());

    /// <summary>The level unit vector at a share of a full turn, counter-clockwise from above.</summary>
    public static Vector3 Bearing(float turns) => new(float.CosPi(2 * turns), 0, -float.SinPi(2 * turns));
}
