namespace Furrowfield.Desktop.World;

using System.Runtime.CompilerServices;

/// <summary>The space that a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 toScreen)
    {
        var columns = Matrix4x4.Transpose(toScreen);
        for (var axis = 0; axis < 3; axis++)
            (planes[2 * axis], planes[2 * axis + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
    }

    /// <summary>Whether any of a box may show. The extent is half its size.</summary>
    public bool Touches(Vector3 centre, Vector3 extent)
    {
        var (point, reach) = (new Vector4(centre, 1), new Vector4(extent, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Sum(plane * point + Vector4.Abs(plane) * reach) < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
