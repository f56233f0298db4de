namespace Furrowfield.Desktop.World;

/// <summary>The box of the world that a shadow map covers.</summary>
internal readonly struct SunView
{
    /// <param name="depth">How far the box reaches towards the sun and away from it.</param>
    public SunView(Vector3 towardsSun, Vector3 centre, float radius, float depth, int mapSize)
    {
        MetresPerTexel = 2 * radius / mapSize;
        var turn = Matrix4x4.CreateLookTo(Vector3.Zero, -towardsSun, Math.Abs(towardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        // Moving only by whole texels keeps the edges of shadows still while the camera moves.
        var snapped = Vector3.Round(Vector3.Transform(centre, turn) / MetresPerTexel) * MetresPerTexel;
        ToSun = turn * Matrix4x4.CreateTranslation(-snapped) * Matrix4x4.CreateScale(1 / radius, 1 / radius, -1 / depth);
    }

    public Matrix4x4 ToSun { get; }
    public float MetresPerTexel { get; }

    public Matrix4x4 ToShadowMap => ToSun * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
}
