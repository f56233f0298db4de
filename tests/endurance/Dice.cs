namespace Furrowfield.Tests.Endurance;

public static class Dice
{
    /// <summary>Neighbouring seeds begin with related numbers unless they are scattered first.</summary>
    public static Random For(int seed) => new(BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(seed))));

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

}
