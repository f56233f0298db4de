namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;
using Raylib_cs;

/// <summary>
/// Puts a picture of the world into the window with the steps along its edges smoothed. A software driver pays for several
/// samples a pixel on every triangle; this pays once a pixel, after them all.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly ShaderProgram shader = new("edges");

    /// <summary>The triangle's corners come from their numbers, so it reads no buffer; the driver still wants an array bound.</summary>
    private readonly uint empty = Rlgl.LoadVertexArray();

    public void Draw(Texture picture, Vector2 window)
    {
        RenderTarget.BindWindow(window);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        shader.Use();
        shader.Set("texel", Vector2.One / picture.Size);
        picture.Bind();
        Rlgl.EnableVertexArray(empty);
        Gl.DrawTriangle();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(empty);
        shader.Dispose();
    }
}
