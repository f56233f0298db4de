namespace Furrowfield.Content.Models.Shapes;

/// <summary>Last touches to a finished mesh.</summary>
internal static class Retouching
{
    /// <summary>The mesh with each vertex changed, to bake shade into it.</summary>
    public static Mesh Retouched(this Mesh mesh, Func<Vertex, Vertex> change) => new([.. mesh.Vertices.ToArray().Select(change)]);

    /// <summary>The mesh with its normals bent towards the sky, which brightens its sides. With no facets left it is lit like the ground.</summary>
    public static Mesh LitFromAbove(this Mesh mesh, float facets) =>
        mesh.Retouched(vertex => vertex with { Normal = Vector3.Normalize(vertex.Normal * facets + Vector3.UnitY) });

    /// <summary>Drops the faces that rest on the ground.</summary>
    public static Mesh WithoutUndersides(Mesh mesh) => Keeping(mesh, corner => corner.Normal.Y > -0.99f || corner.Position.Y > 0.01f);

    /// <summary>Drops the faces that are turned away from every one of the viewpoints, and so from every point between them.</summary>
    public static Mesh SeenFrom(Mesh mesh, Vector3[] viewpoints) =>
        Keeping(mesh, corner => viewpoints.Any(eye => Vector3.Dot(corner.Normal, eye - corner.Position) > 0));

    private static Mesh Keeping(Mesh mesh, Func<Vertex, bool> keeps) =>
        new([.. mesh.Vertices.ToArray().Chunk(3).Where(face => keeps(face[0])).SelectMany(face => face)]);
}
