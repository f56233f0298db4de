namespace Furrowfield.Engine.Visuals;

/// <summary>A mesh, with the simpler ones that stand in for it at a distance.</summary>
public sealed class Model(Mesh mesh)
{
    public Mesh Mesh => mesh;

    /// <summary>Simpler meshes, nearest first, each with the distance in metres from which it is used.</summary>
    public (float From, Mesh Mesh)[] Distant { get; init; } = [];

    /// <summary>The distance beyond which it is not drawn.</summary>
    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public bool CastsShadow { get; init; } = true;
}
