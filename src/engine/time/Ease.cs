/*
 * Maps progress onto a curve from 0 to 1; Overshoot passes 1 on the way, reaching about 1.046 at
 * 0.8.
 */
namespace Furrowfield.Engine.Time;

public enum Ease { Linear, Out, InOut, Overshoot }

public static class Easing
{
    /// <summary>Shapes a progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };
}
