namespace Furrowfield.Engine.Visuals;

/// <param name="Sway">How far the wind moves it, in metres.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgba Color, float Sway = 0);

/// <summary>Coloured triangles, three vertices each, counter-clockwise from the front. It never changes, so runs share it.</summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;

    public Mesh(Vertex[] vertices)
    {
        this.vertices = vertices;
        if (vertices.Length == 0)
            return;
        Min = Max = vertices[0].Position;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>Whether its triangles also show from behind, lit as from the front: for leaves, at half the cost of doubling them.</summary>
    public bool TwoSided { get; init; }
}
