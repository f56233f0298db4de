namespace Furrowfield.Desktop.Gpu;

using Raylib_cs;

/// <summary>Somewhere to draw other than the window, with a depth buffer of its own.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint id = Rlgl.LoadFramebuffer();
    private readonly uint depth;
    private readonly bool ownsPicture;

    /// <summary>Draws into a texture, which outlives the target.</summary>
    public RenderTarget(Texture texture)
    {
        (Picture, Size) = (texture, texture.Size);
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24, (int)Size.X, (int)Size.Y);
        Rlgl.FramebufferAttach(id, buffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        depth = buffer;
    }

    /// <summary>Draws into a texture of its own, which goes with it.</summary>
    public RenderTarget(Vector2 size) : this(new Texture((int)size.X, (int)size.Y)) => ownsPicture = true;

    public Texture Picture { get; }
    public Vector2 Size { get; }

    public static void BindWindow(Vector2 size) => Bind(0, size);

    public static void Bind(uint framebuffer, Vector2 size)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    /// <summary>Clears the colour and the depth of whatever is bound.</summary>
    public static void Clear(Rgba color)
    {
        var pixel = Pixel.Of(color);
        Rlgl.ClearColor(pixel.R, pixel.G, pixel.B, pixel.A);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    public void Bind() => Bind(id, Size);

    /// <summary>Copies the picture into the window, stretched smoothly if the window is of another size.</summary>
    public void CopyToWindow(Vector2 window)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        var filter = window == Size ? Gl.Nearest : Gl.Linear;
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, (int)window.X, (int)window.Y, Gl.ColorBit, filter);
        BindWindow(window);
    }

    public void Dispose()
    {
        var framebuffer = id;
        Gl.DeleteFramebuffers(1, &framebuffer);
        var buffer = depth;
        Gl.DeleteRenderbuffers(1, &buffer);
        if (ownsPicture)
            Picture.Dispose();
    }
}
