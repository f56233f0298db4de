namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;

/// <summary>Lets a <see cref="Driver"/> into the vehicle on its object.</summary>
public sealed class VehicleEntry : Component
{
    private const float WaistHeight = 0.7f;
    private const float StandingRoom = 0.5f;

    /// <summary>Places on the ground beside the vehicle, the best first.</summary>
    public required IReadOnlyList<Node> GetOutPoints { get; init; }

    /// <summary>The first of the <see cref="GetOutPoints"/> that lies neither in nor beyond a wall or another machine.</summary>
    public Node getOutPosition => GetOutPoints.FirstOrDefault(IsFree) ?? GetOutPoints[0];

    /// <summary>In km/h.</summary>
    public float speed => Car.Speed;

    public Driver? Driver { get; internal set; }

    public CarController Car => field ??= Node.Require<CarController>();

    private bool IsFree(Node point)
    {
        var way = (point.Position - Node.Position).Flat();
        return !Run.Physics.Fixtures.Raycast(
            Node.Position + WaistHeight * Vector3.UnitY, Vector3.Normalize(way), way.Length() + StandingRoom, RayTargets.Solids, Node, out _);
    }
}
