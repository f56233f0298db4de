namespace Furrowfield.Desktop.Gpu;

using Raylib_cs;

/// <summary>Collects textured, blended quads and draws them in as few calls as their textures allow.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private const int Capacity = 2048;

    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly ShaderProgram shader = new("quad");
    private readonly Corner[] corners = new Corner[4 * Capacity];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private Texture? texture;
    private int count;

    public QuadBatch()
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        GpuMesh.Attribute(0, 3, Gl.Float, sizeof(Corner), 0);
        GpuMesh.Attribute(1, 2, Gl.Float, sizeof(Corner), 12);
        GpuMesh.Attribute(2, 4, Gl.UnsignedByte, sizeof(Corner), 20);
        int[] pattern = [0, 1, 2, 0, 2, 3];
        fixed (ushort* indices = Enumerable.Range(0, 6 * Capacity).Select(i => (ushort)(i / 6 * 4 + pattern[i % 6])).ToArray())
            indexBuffer = Rlgl.LoadVertexBufferElement(indices, 6 * Capacity * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Sets up for quads that are seen from both sides and hide nothing drawn later. End with <see cref="Flush"/>.</summary>
    public void Begin(in Matrix4x4 toScreen)
    {
        shader.Use();
        shader.Set("toScreen", toScreen);
        Rlgl.EnableColorBlend();
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    /// <param name="right">From the centre to the middle of the right edge; <paramref name="down"/> likewise.</param>
    /// <param name="part">What of the texture to show, as shares of its size.</param>
    public void Add(Texture source, Rect part, Vector3 centre, Vector3 right, Vector3 down, Rgba tint)
    {
        if (source != texture || count == corners.Length)
            Flush();
        texture = source;
        var color = Pixel.Premultiplied(tint);
        corners[count++] = new(centre - right - down, part.Min, color);
        corners[count++] = new(centre - right + down, new(part.Min.X, part.Max.Y), color);
        corners[count++] = new(centre + right + down, part.Max, color);
        corners[count++] = new(centre + right - down, new(part.Max.X, part.Min.Y), color);
    }

    public void Flush()
    {
        if (count == 0)
            return;
        texture!.Bind();
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.Stream<Corner>(corners.AsSpan(0, count));
        Rlgl.DrawVertexArrayElements(0, count / 4 * 6, null);
        count = 0;
    }

    public void Dispose()
    {
        shader.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Texel, Pixel Color);
}
