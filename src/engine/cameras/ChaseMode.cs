namespace Furrowfield.Engine.Cameras;

/// <summary>What the <see cref="ChaseCamera"/> shows of the vehicle; its remarks give the rule that picks each.</summary>
public enum ChaseMode
{
    Following,
    Towing,
    Working,
    Reversing,
    Backing,
}
