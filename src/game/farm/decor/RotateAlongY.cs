namespace Furrowfield.Game.Farm.Decor;

/// <summary>Turns its object slowly about its own up axis.</summary>
public sealed class RotateAlongY : Component
{
    private const float DegreesPerSecond = 5;

    protected override void OnFrame() => Node.Turn(Vector3.UnitY, DegreesPerSecond * Run.Time.Delta);
}
