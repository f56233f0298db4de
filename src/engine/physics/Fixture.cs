/*
 * Stands for one spell of a collider being enabled, and answers ray and overlap tests for it.
 * FixtureIndex calls FollowNode to copy the object's pose, then files the fixture and, unless it
 * is a trigger, has AddSolid give it to the solver. The tests use that copied pose rather than the
 * object's present one, so the index must be refreshed before them. Body, IsFiled and IsStale are
 * the index's own records.
 */
namespace Furrowfield.Engine.Physics;

using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

/// <summary>An enabled collider as the world holds it: its geometry, and where that lay when it was last placed.</summary>
internal sealed class Fixture(Collider collider, int id) : IDynamicTreeProxy
{
    /// <summary>
    /// Scenery no wider than this along X and Z, measured before scaling, is not a wall.
    /// </summary>
    private const float WidestPost = 1.3f;

    private Vector3 position;
    private Quaternion rotation;

    public Collider Collider => collider;
    public int Id => id;
    /// <summary>
    /// The scale is read once, here, so a later change shows only when the collider is enabled
    /// again.
    /// </summary>
    public RigidBodyShape Geometry { get; } = collider.Shape.CreateGeometry(collider.Node.Scale);
    /// <summary>
    /// False once the collider is disabled, and still false for this fixture after it is enabled
    /// again with another.
    /// </summary>
    public bool IsLive => collider.Fixture == this;

    /// <summary>Listens to the collider's object.</summary>
    public Action? MarkStale { get; set; }

    public bool IsStale { get; set; }
    public bool IsFiled { get; set; }
    public Body? Body { get; set; }

    /// <summary>What the solver knows of a solid collider.</summary>
    public RigidBodyShape? Solid { get; set; }

    public JBoundingBox WorldBoundingBox { get; private set; }

    int IDynamicTreeProxy.NodePtr { get; set; }
    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;
    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    /// <summary>
    /// The pose is that of the shape's centre, not the object's origin. The rotation is normalised
    /// because Raycast undoes it with its conjugate, which is an inverse only at unit length.
    /// </summary>
    public void FollowNode()
    {
        (position, rotation) = (collider.Node.ToWorld(collider.Shape.Centre), Quaternion.Normalize(collider.Node.Rotation));
        Geometry.CalculateBoundingBox(rotation, position, out var box);
        WorldBoundingBox = box;
    }

    /// <summary>Hands a solid collider to the solver, as a part of its body or as a fixed body of its own.</summary>
    public void AddSolid(Jitter2.World world)
    {
        if (Body is { } body)
        {
            var turn = Quaternion.Conjugate(body.Node.Rotation);
            // The solver measures shapes from the centre of mass. With an unturned body, a
            // collider centred 1 above its origin and a centre of mass 0.4 above it, the offset is
            // 0.6 upward.
            var offset = Vector3.Transform(position - body.Node.Position, turn) - body.CentreOfMass;
            Solid = new TransformedShape(Geometry, offset, JMatrix.CreateFromQuaternion(turn * rotation));
            // Preserve keeps the mass and inertia that the body has set from its own Mass and
            // Size.
            body.Rigid.AddShape(Solid, MassInertiaUpdateMode.Preserve);
            return;
        }

        var scenery = world.CreateRigidBody();
        (scenery.MotionType, scenery.Friction) = (MotionType.Static, 0);
        (scenery.Position, scenery.Orientation) = (position, rotation);
        scenery.AddShape(Solid = Geometry, MassInertiaUpdateMode.Preserve);
    }

    public void MoveFixedSolid()
    {
        // Does nothing for a trigger, which has no solid. Only for colliders without a body: on a
        // body this would move the whole body.
        if (Solid?.RigidBody is { } scenery)
            (scenery.Position, scenery.Orientation) = (position, rotation);
    }

    public void RemoveSolid(Jitter2.World world)
    {
        // Body is still the one it was filed under, so null means that the solver's body was made
        // for this collider alone and goes with it. The solver's body may already be gone, hence
        // the validity check.
        if (Solid?.RigidBody is { IsValid: true } rigid)
        {
            rigid.RemoveShape(Solid, MassInertiaUpdateMode.Preserve);
            if (Body is null)
                world.Remove(rigid);
        }

        Solid = null;
    }

    /// <summary>
    /// The last case is Walls: a trunk of radius 0.6 is 1.2 wide and left out, while a thin panel 2
    /// long counts by its longer side.
    /// </summary>
    public bool IsAmong(RayTargets targets) => targets switch
    {
        RayTargets.Any => !collider.IgnoresRays,
        RayTargets.Solids => !collider.IsTrigger,
        RayTargets.Scenery => !collider.IsTrigger && !collider.IgnoresRays && Body is null,
        RayTargets.Canopies => collider.HidesView,
        _ => IsAmong(RayTargets.Scenery) && Math.Max(collider.Shape.Size.X, collider.Shape.Size.Z) > WidestPost,
    };

    /// <summary>A ray that starts inside does not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit)
    {
        // The geometry lies unturned at its own origin, so the ray is brought to it and the normal
        // turned back. Turning keeps lengths, so the distance holds in the world too. The hit is
        // filled in even when the result is false.
        var turn = Quaternion.Conjugate(rotation);
        var start = Vector3.Transform(origin - position, turn);
        var met = Geometry.LocalRayCast(start, Vector3.Transform(direction, turn), out var normal, out var distance);
        hit = new RayHit(collider, origin + direction * distance, Vector3.Transform(normal, rotation), distance);
        return met && distance > 0;
    }

    /// <summary>Whether this collider reaches into a shape placed in the world.</summary>
    public bool Overlaps(RigidBodyShape shape, Quaternion turn, Vector3 place) =>
        NarrowPhase.Overlap(new Padded(Geometry, 0), new Padded(shape, 0), rotation, turn, position, place);

    /// <summary>
    /// Only this side is padded, so the gap counts once.
    /// </summary>
    public bool IsWithin(float gap, Fixture other) =>
        NarrowPhase.Overlap(new Padded(Geometry, gap), new Padded(other.Geometry, 0), rotation, other.rotation, position, other.position);

    /// <summary>
    /// Grows a shape by pushing its furthest point in each direction outward by the padding, which
    /// rounds the corners.
    /// </summary>
    private readonly struct Padded(RigidBodyShape shape, float padding) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            shape.SupportMap(direction, out result);
            if (padding > 0)
                result += JVector.NormalizeSafe(direction) * padding;
        }

        /// <summary>
        /// The shapes made by ColliderShape are centred on their own origin, so this point lies
        /// inside them.
        /// </summary>
        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
