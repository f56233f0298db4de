namespace Furrowfield.Desktop.Gpu;

/// <param name="Normal">Each axis from -1 to 1, held as a colour channel from 0 to 1.</param>
internal readonly record struct PackedVertex(Vector3 Position, float Sway, Pixel Normal, Pixel Color);

/// <summary>A mesh in the form that the shaders read. The triangles of a face share their corners, which spares a third of the vertex work.</summary>
internal sealed class PackedMesh
{
    /// <summary>A face's triangles follow one another, so a shared corner is among the last few.</summary>
    private const int LookBack = 6;

    public PackedMesh(Mesh mesh)
    {
        Vertices = new List<PackedVertex>(mesh.Vertices.Length);
        Indices = new int[mesh.Vertices.Length];
        SolidIndices = AddTriangles(mesh.Vertices, 0, solid: true);
        if (SolidIndices < Indices.Length)
            AddTriangles(mesh.Vertices, SolidIndices, solid: false);
    }

    public List<PackedVertex> Vertices { get; }
    public int[] Indices { get; }

    /// <summary>How many of the indices, from the first, belong to triangles that nothing shows through.</summary>
    public int SolidIndices { get; }

    private int AddTriangles(ReadOnlySpan<Vertex> source, int next, bool solid)
    {
        for (var i = 0; i < source.Length; i += 3)
        {
            if ((source[i].Color.A >= 1 && source[i + 1].Color.A >= 1 && source[i + 2].Color.A >= 1) != solid)
                continue;
            foreach (ref readonly var vertex in source.Slice(i, 3))
                Indices[next++] = IndexOf(vertex);
        }

        return next;
    }

    private int IndexOf(in Vertex vertex)
    {
        var normal = (vertex.Normal + Vector3.One) / 2;
        var packed = new PackedVertex(vertex.Position, vertex.Sway, Pixel.Of(new Rgba(normal.X, normal.Y, normal.Z)), Pixel.Of(vertex.Color));
        for (var i = Math.Max(0, Vertices.Count - LookBack); i < Vertices.Count; i++)
        {
            if (Vertices[i].Position == packed.Position && Vertices[i] == packed)
                return i;
        }

        Vertices.Add(packed);
        return Vertices.Count - 1;
    }
}
