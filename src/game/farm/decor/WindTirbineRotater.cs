namespace Furrowfield.Game.Farm.Decor;

/// <summary>Spins a rotor about its forward axis.</summary>
public sealed class WindTirbineRotater : Component
{
    /// <summary>In degrees a second.</summary>
    public float speed;

    protected override void OnFrame() => Node.Turn(-Vector3.UnitZ, speed * Run.Time.Delta);
}
