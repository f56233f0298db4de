namespace Furrowfield.Content;

/// <summary>Last touches to a finished mesh.</summary>
internal static class Retouching
{
    /// <summary>Lights every face as the ground is lit, so that blades of grass do not show up as dark spikes.</summary>
    public static Mesh LitFromAbove(Mesh mesh) => new([.. mesh.Vertices.ToArray().Select(vertex => vertex with { Normal = Vector3.UnitY })]);

    /// <summary>Drops the faces that rest on the ground.</summary>
    public static Mesh WithoutUndersides(Mesh mesh) => Keeping(mesh, corner => corner.Normal.Y > -0.99f || corner.Position.Y > 0.01f);

    /// <summary>Drops the faces that are turned away from every one of the viewpoints, and so from every point between them.</summary>
    public static Mesh SeenFrom(Mesh mesh, Vector3[] viewpoints) =>
        Keeping(mesh, corner => viewpoints.Any(eye => Vector3.Dot(corner.Normal, eye - corner.Position) > 0));

    private static Mesh Keeping(Mesh mesh, Func<Vertex, bool> keeps) =>
        new([.. mesh.Vertices.ToArray().Chunk(3).Where(face => keeps(face[0])).SelectMany(face => face)]);
}
