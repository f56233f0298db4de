namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;
using Raylib_cs;

internal enum ShadowRange { Near, Far }

/// <summary>Depth as the sun sees it, for each range. They are layers of one texture, so a pixel pays for only the one that it lies in.</summary>
internal sealed unsafe class ShadowMaps : IDisposable
{
    private readonly ShaderProgram shader = new("shadow");
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly uint texture;
    private readonly int size;

    public ShadowMaps(int size)
    {
        uint name;
        Gl.GenTextures(1, &name);
        (texture, this.size) = (name, size);
        Bind();
        Gl.TexImage3D(Gl.TextureArray, 0, Gl.Depth16, size, size, Enum.GetValues<ShadowRange>().Length, 0, Gl.Depth, Gl.UnsignedShort, null);
        Gl.TexParameter(Gl.TextureArray, Gl.CompareMode, Gl.CompareToReference);
        Texture.FilterSmoothly(Gl.TextureArray);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }

    public void Bind() => Gl.BindTexture(Gl.TextureArray, texture);

    /// <summary>It leaves the map as the target.</summary>
    public void Draw(ShadowRange range, in SunView sun, MeshQueue casters)
    {
        RenderTarget.Bind(framebuffer, new Vector2(size));
        Gl.FramebufferTextureLayer(Gl.DrawFramebuffer, Gl.DepthAttachment, texture, 0, (int)range);
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBit);
        shader.Use();
        shader.Set("toSun", sun.ToSun);

        // Faces must not shadow themselves. The surface shader lifts them by a near texel, which in the far map is next to nothing.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(range == ShadowRange.Near ? 1.5f : 2.5f, 3);
        casters.DrawSolid();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        var name = framebuffer;
        Gl.DeleteFramebuffers(1, &name);
        Rlgl.UnloadTexture(texture);
        shader.Dispose();
    }
}
