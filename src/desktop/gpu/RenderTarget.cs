namespace Furrowfield.Desktop.Gpu;

using Raylib_cs;

/// <summary>Somewhere to draw other than the window, with a depth buffer of its own.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint id = Rlgl.LoadFramebuffer();
    private readonly List<uint> buffers = [];

    /// <summary>Draws into a texture, which outlives the target.</summary>
    public RenderTarget(Texture texture)
    {
        Size = texture.Size;
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        AddBuffer(FramebufferAttachType.Depth, Gl.Depth24, samples: 0);
    }

    /// <summary>Draws with one sample a pixel or several, for <see cref="CopyToWindow"/> to average.</summary>
    public RenderTarget(Vector2 size, int samples)
    {
        // A driver may give the least count that it has, often four, for one; only none asks for a plain buffer.
        samples = samples > 1 ? samples : 0;
        Size = size;
        AddBuffer(FramebufferAttachType.ColorChannel0, Gl.Rgba8, samples);
        AddBuffer(FramebufferAttachType.Depth, Gl.Depth24, samples);
    }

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

    /// <summary>Averages the samples, or stretches the picture smoothly over a window of another size.</summary>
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
        fixed (uint* names = buffers.ToArray())
            Gl.DeleteRenderbuffers(buffers.Count, names);
    }

    private void AddBuffer(FramebufferAttachType role, int format, int samples)
    {
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, (int)Size.X, (int)Size.Y);
        Rlgl.FramebufferAttach(id, buffer, role, FramebufferAttachTextureType.Renderbuffer, 0);
        buffers.Add(buffer);
    }
}
