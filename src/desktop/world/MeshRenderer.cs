using Raylib_cs;
using Mesh = Furrowfield.Engine.Mesh;

namespace Furrowfield.Desktop;

/// <summary>Draws meshes in daylight: first what casts shadows, as the sun sees it, and then what the viewer sees.</summary>
internal sealed unsafe class MeshRenderer : IDisposable
{
    /// <summary>The time after which the wind repeats itself.</summary>
    private const double WindSeconds = 11;

    private readonly ShaderProgram shadowShader = new("shadow");
    private readonly ShaderProgram surfaceShader;
    private readonly uint shadowBuffer = Rlgl.LoadFramebuffer();
    private readonly uint shadowMap;
    private readonly int mapSize;

    public MeshRenderer(GpuCache<Mesh, GpuMesh> meshes, Quality quality)
    {
        (Seen, Casters, mapSize) = (new MeshQueue(meshes), new MeshQueue(meshes), quality.ShadowMapSize);
        surfaceShader = new ShaderProgram("surface", $"#define SHADOW_TAPS {quality.ShadowTaps}");

        // Raylib neither chooses a depth texture's precision nor turns on comparing.
        shadowMap = Rlgl.LoadTextureDepth(1, 1, false);
        Rlgl.EnableTexture(shadowMap);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, mapSize, mapSize, 0, Gl.Depth, Gl.UnsignedShort, null);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Texture.FilterSmoothly();
        Rlgl.FramebufferAttach(shadowBuffer, shadowMap, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(shadowBuffer);
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }

    public MeshQueue Seen { get; }
    public MeshQueue Casters { get; }

    public void Clear()
    {
        Seen.Clear();
        Casters.Clear();
    }

    /// <summary>Leaves the shadow map bound; bind the target before <see cref="DrawSolid"/>.</summary>
    public void DrawShadows(in SunView sun)
    {
        RenderTarget.Bind(shadowBuffer, new Vector2(mapSize));
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBit);
        shadowShader.Use();
        shadowShader.Set("toSun", sun.ToSun);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        Casters.DrawSolid();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void DrawSolid(in Matrix4x4 toScreen, in SunView sun, Daylight light, double gameSeconds)
    {
        UseSurface();
        surfaceShader.Set("toScreen", toScreen);
        surfaceShader.Set("toShadowMap", sun.ToShadowMap);
        surfaceShader.Set("shadowOffset", sun.MetresPerTexel);
        surfaceShader.Set("shadowTexel", 1f / mapSize);
        surfaceShader.Set("towardsSun", light.TowardsSun);
        surfaceShader.Set("sun", light.Sun);
        surfaceShader.Set("skyLight", light.SkyLight);
        surfaceShader.Set("groundLight", light.GroundLight);
        surfaceShader.Set("hazeColor", light.Horizon);
        surfaceShader.Set("hazeRamp", new Vector2(1, -light.HazeFrom) / (light.HazeFullAt - light.HazeFrom));
        surfaceShader.Set("windPhase", (float)(gameSeconds / WindSeconds % 1));
        Seen.DrawSolid();
    }

    /// <summary>Draws glass and water in the light that <see cref="DrawSolid"/> was given.</summary>
    public void DrawTranslucent()
    {
        UseSurface();
        Seen.DrawTranslucent();
    }

    public void Dispose()
    {
        Seen.Dispose();
        Casters.Dispose();
        shadowShader.Dispose();
        surfaceShader.Dispose();

        // This frees the attached shadow map too.
        Rlgl.UnloadFramebuffer(shadowBuffer);
    }

    private void UseSurface()
    {
        surfaceShader.Use();
        Rlgl.EnableTexture(shadowMap);
    }
}
