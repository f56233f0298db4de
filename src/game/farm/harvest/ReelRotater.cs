namespace Furrowfield.Game.Farm.Harvest;

/// <summary>Spins the harvester's reel while it is enabled.</summary>
public sealed class ReelRotater : Component
{
    public required Node ReelObject { get; init; }

    /// <summary>In degrees a second, about the reel's right axis.</summary>
    public required float speed { get; init; }

    protected override void OnFrame() => ReelObject.Turn(Vector3.UnitX, speed * Run.Time.Delta);
}
