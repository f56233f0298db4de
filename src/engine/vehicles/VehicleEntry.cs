namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Physics;
using Furrowfield.Engine.Runtime;

/// <summary>Lets a <see cref="Driver"/> into the vehicle on its object.</summary>
public sealed class VehicleEntry : Component
{
    private const float WaistHeight = 0.7f;
    private const float StandingRoom = 0.5f;

    /// <summary>How far from its own way out a walker steps over to the door of another vehicle parked alongside.</summary>
    private const float StepOverMetres = 3.5f;

    private static readonly RunLocal<List<VehicleEntry>> Running = new(() => []);

    /// <summary>Places on the ground beside the vehicle, the best first.</summary>
    public required IReadOnlyList<Node> GetOutPoints { get; init; }

    /// <summary>The first of the <see cref="GetOutPoints"/> that lies neither in nor beyond a wall or another machine.</summary>
    public Node getOutPosition => GetOutPoints.FirstOrDefault(IsFree) ?? GetOutPoints[0];

    /// <summary>
    /// Where a driver who gets out is set down: at the way out, or, where another vehicle stands alongside it, at that vehicle's
    /// nearest door, for one who stops beside a truck gets out to drive the truck, and would otherwise stand where only the
    /// vehicle just left is at hand.
    /// </summary>
    public Vector3 SetDownPoint
    {
        get
        {
            var own = getOutPosition.Position;
            var (best, metres) = (own, StepOverMetres);
            foreach (var other in Running.Value)
            {
                if (other == this)
                    continue;
                foreach (var door in other.GetOutPoints)
                {
                    var way = (door.Position - own).Flat();
                    if (way.Length() < metres && other.IsFree(door) && IsWalkable(own, way))
                        (best, metres) = (door.Position, way.Length());
                }
            }

            return best;
        }
    }

    /// <summary>In km/h.</summary>
    public float speed => Car.Speed;

    public Driver? Driver { get; internal set; }

    public CarController Car => field ??= Node.Require<CarController>();

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.Remove(this);

    private bool IsWalkable(Vector3 from, Vector3 way) => way.LengthSquared() < 0.01f || !Run.Physics.Fixtures.Raycast(
        from + WaistHeight * Vector3.UnitY, Vector3.Normalize(way), way.Length(), RayTargets.Solids, Node, out _);

    private bool IsFree(Node point)
    {
        var way = (point.Position - Node.Position).Flat();
        return !Run.Physics.Fixtures.Raycast(
            Node.Position + WaistHeight * Vector3.UnitY, Vector3.Normalize(way), way.Length() + StandingRoom, RayTargets.Solids, Node, out _);
    }
}
