namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>Draws meshes in daylight: first what casts shadows, as the sun sees it, and then what the viewer sees.</summary>
internal sealed class MeshRenderer(GpuCache<Mesh, GpuMesh> meshes, Quality quality) : IDisposable
{
    /// <summary>The time after which the wind repeats itself.</summary>
    private const double WindSeconds = 11;

    /// <summary>Soft shadows cost three look-ups a pixel, so they have a pass of their own, for the surfaces on which they can be told apart.</summary>
    private readonly (MeshQueue Queue, ShaderProgram Shader)[] passes = quality.SoftShadows
        ? [(new(meshes), new("surface")), (new(meshes), new("surface", "#define SOFT_SHADOWS"))]
        : [(new(meshes), new("surface"))];

    private readonly ShadowMaps shadows = new(quality.ShadowMapSize);
    private SunView near;
    private SunView? far;

    public MeshQueue Seen => passes[0].Queue;
    public MeshQueue SeenUpClose => passes[^1].Queue;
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

        foreach (var (queue, shader) in passes)
        {
            Use(shader);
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
            queue.DrawSolid();
        }
    }

    /// <summary>Draws glass and water in the light that <see cref="DrawSolid"/> was given, and forgets what was seen.</summary>
    public void DrawTranslucent()
    {
        foreach (var (queue, shader) in passes)
        {
            Use(shader);
            queue.DrawTranslucent();
            queue.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var (queue, shader) in passes)
        {
            queue.Dispose();
            shader.Dispose();
        }

        Casters.Dispose();
        shadows.Dispose();
    }

    private void Use(ShaderProgram shader)
    {
        shader.Use();
        shadows.Bind();
    }
}
