namespace Furrowfield.Content.Models.Crops;

/// <summary>The few triangles that plants are made of.</summary>
internal static class PlantShapes
{
    /// <summary>A roof shape along the whole length of a cell.</summary>
    public static MeshBuilder Ridge(this MeshBuilder mesh, float width, float foot, float crest, Rgba low, Rgba high, bool capped = true)
    {
        foreach (var end in (ReadOnlySpan<float>)[1, -1])
        {
            (Vector3, Rgba) Foot(float x, float z) => (new(x * end * width / 2, foot, z * end * GroundTiles.Half), low);
            (Vector3, Rgba) Crest(float z) => (new(0, crest, z * end * GroundTiles.Half), high);
            mesh.Triangle(Foot(1, 1), Foot(1, -1), Crest(-1)).Triangle(Foot(1, 1), Crest(-1), Crest(1));
            if (capped)
                mesh.Triangle(Foot(-1, 1), Foot(1, 1), Crest(1));
        }

        return mesh;
    }

    /// <summary>One triangle that stands on its base.</summary>
    public static MeshBuilder Blade(this MeshBuilder mesh, Vector3 tip, float width, Rgba low, Rgba high) =>
        mesh.Triangle((new(-width / 2, 0, 0), low), (new(width / 2, 0, 0), low), (tip, high));

    /// <summary>A leaf that rises to its widest point and bends over there.</summary>
    public static MeshBuilder Frond(this MeshBuilder mesh, Vector3 root, Vector3 bend, Vector3 tip, float width, Rgba low, Rgba high)
    {
        var (left, right, middle) = (bend - Vector3.UnitX * width / 2, bend + Vector3.UnitX * width / 2, low.Mix(high, 0.75f));
        return mesh.Triangle((root, low), (right, middle), (left, middle)).Triangle((left, middle), (right, middle), (tip, high));
    }

    /// <summary>A pointed head, folded along its spine so that one half is in shade.</summary>
    public static MeshBuilder Ear(this MeshBuilder mesh, Vector3 root, Vector3 tip, float width, Rgba low, Rgba high)
    {
        var (waist, middle) = (Vector3.Lerp(root, tip, 0.42f) - Vector3.UnitZ * width * 0.4f, low.Mix(high, 0.55f));
        return mesh
            .Triangle((root, low), (waist + Vector3.UnitX * width / 2, middle), (tip, high))
            .Triangle((root, low.Shade(0.92f)), (tip, high.Shade(0.95f)), (waist - Vector3.UnitX * width / 2, middle.Shade(0.9f)));
    }
}
