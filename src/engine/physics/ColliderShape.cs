/*
 * Keeps a form as a kind, an unscaled enclosing size and a centre. The factory methods turn radii
 * and heights into that size, and CreateGeometry scales it into a solver shape. The centre is left
 * out of that shape: Fixture.FollowNode adds it when placing the collider.
 */
namespace Furrowfield.Engine.Physics;

using Jitter2.Collision.Shapes;

/// <summary>The form of a collider around a centre, in its object's own space. Round forms stand upright.</summary>
public readonly record struct ColliderShape
{
    private readonly Form form;

    private ColliderShape(Form form, Vector3 size, Vector3 centre) => (this.form, Size, Centre) = (form, size, centre);

    private enum Form { Box, Sphere, Capsule, Cylinder }

    /// <summary>The size of the box around it.</summary>
    public Vector3 Size { get; }

    public Vector3 Centre { get; }

    public static ColliderShape Box(Vector3 size, Vector3 centre = default) => new(Form.Box, size, centre);

    public static ColliderShape Sphere(float radius, Vector3 centre = default) => new(Form.Sphere, new Vector3(2 * radius), centre);

    /// <param name="height">From tip to tip.</param>
    public static ColliderShape Capsule(float radius, float height, Vector3 centre = default) =>
        new(Form.Capsule, new Vector3(2 * radius, height, 2 * radius), centre);

    public static ColliderShape Cylinder(float radius, float height, Vector3 centre = default) =>
        new(Form.Cylinder, new Vector3(2 * radius, height, 2 * radius), centre);

    internal RigidBodyShape CreateGeometry(Vector3 scale)
    {
        // A mirrored scale would give negative lengths and a flat one zero, so the size is made
        // positive and at least 0.001.
        var size = Vector3.Max(Vector3.Abs(Size * scale), new Vector3(0.001f));
        // Round forms take their radius from X alone. A capsule's length excludes its caps: radius
        // 0.5 and height 2 give length 1, while height 0.8 would give -0.2 and is raised to 0.001.
        return form switch
        {
            Form.Box => new BoxShape(size.X, size.Y, size.Z),
            Form.Sphere => new SphereShape(size.X / 2),
            Form.Capsule => new CapsuleShape(size.X / 2, Math.Max(0.001f, size.Y - size.X)),
            _ => new CylinderShape(size.Y, size.X / 2),
        };
    }
}
