namespace Furrowfield.Desktop;

/// <summary>Draws meshes in daylight: first what casts shadows, as the sun sees it, and then what the viewer sees.</summary>
internal sealed class MeshRenderer(GpuCache<Mesh, GpuMesh> meshes, Quality quality) : IDisposable
{
    /// <summary>The time after which the wind repeats itself.</summary>
    private const double WindSeconds = 11;

    private readonly ShaderProgram shader = new("surface", quality.SoftShadows ? "#define SOFT_SHADOWS" : "");
    private readonly ShadowMaps shadows = new(quality.ShadowMapSize);
    private SunView near;
    private SunView? far;

    public MeshQueue Seen { get; } = new(meshes);
    public MeshQueue Casters { get; } = new(meshes);

    /// <summary>Draws the casters into a shadow map and forgets them. Bind the target again before <see cref="DrawSolid"/>.</summary>
    public void DrawShadows(ShadowRange range, in SunView sun)
    {
        shadows.Draw(range, sun, Casters);
        Casters.Clear();
        if (range == ShadowRange.Near)
            near = sun;
        else
            far = sun;
    }

    public void DrawSolid(in Matrix4x4 toScreen, Daylight light, double gameSeconds)
    {
        // Both maps look along the same rays, so a place in one is a scale and a shift away from its place in the other.
        Matrix4x4.Invert(near.ToShadowMap, out var fromNear);
        var nearToFar = fromNear * (far ?? near).ToShadowMap;

        Use();
        shader.Set("toScreen", toScreen);
        shader.Set("toNearMap", near.ToShadowMap);
        shader.Set("farScale", new Vector3(nearToFar.M11, nearToFar.M22, nearToFar.M33));
        shader.Set("farShift", nearToFar.Translation);
        shader.Set("shadowOffset", near.MetresPerTexel);
        shader.Set("shadowTexel", 1f / quality.ShadowMapSize);
        shader.Set("towardsSun", light.TowardsSun);
        shader.Set("sun", light.Sun);
        shader.Set("skyLight", light.SkyLight);
        shader.Set("groundLight", light.GroundLight);
        shader.Set("hazeColor", light.Horizon);
        shader.Set("hazeRamp", new Vector2(1, -light.HazeFrom) / (light.HazeFullAt - light.HazeFrom));
        shader.Set("windPhase", (float)(gameSeconds / WindSeconds % 1));
        Seen.DrawSolid();
    }

    /// <summary>Draws glass and water in the light that <see cref="DrawSolid"/> was given, and forgets what was seen.</summary>
    public void DrawTranslucent()
    {
        Use();
        Seen.DrawTranslucent();
        Seen.Clear();
    }

    public void Dispose()
    {
        Seen.Dispose();
        Casters.Dispose();
        shadows.Dispose();
        shader.Dispose();
    }

    private void Use()
    {
        shader.Use();
        shadows.Bind();
    }
}
