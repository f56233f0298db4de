namespace Furrowfield.Desktop.World;

/// <summary>A camera as it stands in one frame.</summary>
internal readonly struct Viewpoint
{
    public const float Far = 3000;
    private const float Near = 0.3f;

    public Viewpoint(Camera camera, Vector2 windowSize)
    {
        (Position, Forward, Right, Up) = (camera.Node.Position, camera.Node.Forward, camera.Node.Right, camera.Node.Up);
        ToScreen = Matrix4x4.CreateLookTo(Position, Forward, Up) * Perspective(camera.FieldOfView, windowSize.X / windowSize.Y, Near, Far);
        Frustum = new Frustum(ToScreen);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Matrix4x4 ToScreen { get; }
    public Frustum Frustum { get; }

    /// <summary>With depth from -1 to 1, as OpenGL has it; the standard library's runs from 0.</summary>
    public static Matrix4x4 Perspective(float degrees, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfView(degrees * Maths.ToRadians, aspect, near, far)
            with
        { M33 = (far + near) / (near - far), M43 = 2 * far * near / (near - far) };
}
