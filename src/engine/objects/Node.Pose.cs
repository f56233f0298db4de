namespace Furrowfield.Engine.Objects;

using Furrowfield.Engine.Runtime;

public sealed partial class Node
{
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool worldIsStale = true;

    /// <summary>Raised when the object or an ancestor moves, but only once until its pose in the world is read again.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition { get; set { field = value; MarkMoved(); } }
    public Quaternion LocalRotation { get; set { field = value; MarkMoved(); } } = Quaternion.Identity;
    public Vector3 LocalScale { get; set { field = value; MarkMoved(); } } = Vector3.One;

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Fresh().worldPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down from the root.</summary>
    public Vector3 Scale => Fresh().worldScale;

    /// <summary>Pitch, yaw and roll in the world, in degrees.</summary>
    public Vector3 Angles { get => Maths.ToAngles(Rotation); set => Rotation = Maths.FromAngles(value); }

    public Vector3 LocalAngles { get => Maths.ToAngles(LocalRotation); set => LocalRotation = Maths.FromAngles(value); }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);

    public Vector3 ToWorld(Vector3 localPoint) => Position + Vector3.Transform(localPoint * worldScale, worldRotation);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint - Position, Quaternion.Conjugate(worldRotation)) / worldScale;

    /// <summary>Turns the object about one of its own axes.</summary>
    public void Turn(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.CreateFromAxisAngle(localAxis, degrees * Maths.ToRadians));

    public void LookAt(Vector3 worldPoint) => Rotation = Maths.Facing(worldPoint - Position);

    private Node Fresh()
    {
        if (!worldIsStale)
            return this;
        worldIsStale = false;
        (worldPosition, worldRotation, worldScale) = Parent is { } parent
            ? (parent.ToWorld(LocalPosition), parent.worldRotation * LocalRotation, parent.worldScale * LocalScale)
            : (LocalPosition, LocalRotation, LocalScale);
        return this;
    }

    private void MarkMoved()
    {
        // Below a stale object everything is stale already.
        if (worldIsStale)
            return;
        worldIsStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }
}
