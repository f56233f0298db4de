namespace Furrowfield.Desktop.Gpu;

using Raylib_cs;

/// <summary>A picture on the graphics card. Its colours are multiplied by its alpha, so that filtering leaves no dark fringe.</summary>
internal sealed unsafe class Texture : IDisposable
{
    /// <param name="pixels">Row by row; without them it holds nothing until it is written or drawn into.</param>
    public Texture(int width, int height, ReadOnlySpan<Pixel> pixels = default)
    {
        (Width, Height) = (width, height);
        fixed (Pixel* data = pixels)
            Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Bind();
        FilterSmoothly(Gl.Texture2D);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Makes the bound texture interpolate between its texels and stop at its edges.</summary>
    public static void FilterSmoothly(int kind)
    {
        Gl.TexParameter(kind, Gl.MinFilter, Gl.Linear);
        Gl.TexParameter(kind, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(kind, Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameter(kind, Gl.WrapT, Gl.ClampToEdge);
    }

    public void Bind() => Rlgl.EnableTexture(Id);

    public void Write(int x, int y, int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        fixed (Pixel* data = pixels)
            Rlgl.UpdateTexture(Id, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, data);
    }

    /// <summary>Prepares it for being drawn much smaller than it is.</summary>
    public Texture WithMipmaps()
    {
        Bind();
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, Gl.Trilinear);
        return this;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
