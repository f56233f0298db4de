namespace Furrowfield.Engine.Physics;

using Furrowfield.Engine.Objects;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;

    public string Tag => Collider.Tag;
}
