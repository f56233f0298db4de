/*
 * Uploads a packed mesh once and draws it any number of times as instanced copies. The vertex
 * array remembers both buffers and the layout of the vertices; the matrices that place the copies
 * live in a buffer of the caller's, which must be bound before Draw. Solid and see-through
 * triangles share one index buffer and are drawn by separate calls.
 */
namespace Furrowfield.Desktop.Gpu;

using System.Runtime.InteropServices;
using Mesh = Furrowfield.Engine.Visuals.Mesh;
using Raylib_cs;

/// <summary>A mesh on the graphics card, its solid triangles first and its see-through ones after them.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// A matrix fills four inputs in a row, one for each of its rows, so the poses take 4 to 7.
    /// </summary>
    private const uint PoseAttribute = 4;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int solidIndices;
    private readonly int translucentIndices;
    private readonly bool twoSided;

    public GpuMesh(Mesh mesh)
    {
        twoSided = mesh.TwoSided;
        var packed = new PackedMesh(mesh);
        (solidIndices, translucentIndices) = (packed.SolidIndices, packed.Indices.Length - packed.SolidIndices);
        Rlgl.EnableVertexArray(array);
        fixed (PackedVertex* vertices = CollectionsMarshal.AsSpan(packed.Vertices))
            vertexBuffer = Rlgl.LoadVertexBuffer(vertices, packed.Vertices.Count * sizeof(PackedVertex), false);
        fixed (int* indices = packed.Indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(indices, packed.Indices.Length * sizeof(int), false);
        // These offsets follow PackedVertex: position and sway are 16 bytes read as one input of
        // four floats, then come four bytes of normal and four of colour, 24 in all.
        Attribute(0, 4, Gl.Float, sizeof(PackedVertex), 0);
        Attribute(1, 4, Gl.UnsignedByte, sizeof(PackedVertex), 16);
        Attribute(2, 4, Gl.UnsignedByte, sizeof(PackedVertex), 20);
        // A divisor of 1 moves these inputs on once per copy instead of once per vertex.
        for (var row = 0u; row < 4; row++)
            Rlgl.SetVertexAttributeDivisor(PoseAttribute + row, 1);
        Rlgl.DisableVertexArray();
    }

    public int SolidTriangles => solidIndices / 3;

    /// <summary>Feeds a shader input from the bound buffer. Bytes arrive as shares from 0 to 1.</summary>
    public static void Attribute(uint location, int components, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, type != Gl.Float, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Draws one copy for each of a range of the matrices in the bound vertex buffer.</summary>
    public void Draw(int firstPose, int copies, bool translucent)
    {
        // With 300 indices of which 240 are solid, the see-through part starts at index 240, which
        // is byte 960, and has 60.
        var (start, indices) = translucent ? (solidIndices, translucentIndices) : (0, solidIndices);
        if (indices == 0)
            return;
        if (twoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        Rlgl.EnableVertexArray(array);
        // The starting pose is set through the offsets, as this draw call has no parameter for it.
        // Row 2 of pose 3 lies at 3 * 64 + 2 * 16 = 224 bytes.
        for (var row = 0; row < 4; row++)
            Attribute(PoseAttribute + (uint)row, 4, Gl.Float, sizeof(Matrix4x4), firstPose * sizeof(Matrix4x4) + row * sizeof(Vector4));
        Gl.DrawElementsInstanced(Gl.Triangles, indices, Gl.UnsignedInt, start * sizeof(int), copies);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
