namespace Furrowfield.Game.Farm.Decor;

/// <summary>Floats a camera slowly from side to side while it keeps looking at one point. A pause does not stop it.</summary>
public sealed class CameraDrift : Component
{
    private const double SecondsPerSwing = 48;

    public required Vector3 Home { get; init; }
    public required Vector3 Focus { get; init; }

    /// <summary>The furthest that it strays from home, in either direction.</summary>
    public required Vector3 Swing { get; init; }

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        Node.Position = Home + Swing * (float)double.SinPi(2 * Run.Time.RealNow / SecondsPerSwing);
        Node.LookAt(Focus);
    }
}
