namespace Furrowfield.Content.Models.Crops;

using Furrowfield.Content.Models.Shapes;

/// <summary>Sets one cell with rows of plants.</summary>
internal static class Planting
{
    private const float MiddleFrom = 18;
    private const float FarFrom = 45;

    /// <param name="solid">Whether the plants are closed shapes, whose far sides need not be drawn.</param>
    public static Model Cell(MeshBuilder near, MeshBuilder middle, MeshBuilder far, bool solid = false)
    {
        var facets = solid ? 0.7f : 0.25f;
        return new Model(Softened(near, facets, !solid))
        {
            CastsShadow = false,
            Distant = [(MiddleFrom, Softened(middle, facets, !solid)), (FarFrom, Softened(far, facets, !solid))],
        };
    }

    /// <summary>Seed on the crests of the ridges. It is too small to be worth a simpler mesh.</summary>
    public static Model Sown(MeshBuilder seed) => new(Softened(seed, 0.25f, twoSided: true)) { CastsShadow = false, DrawDistance = FarFrom };

    /// <summary>A grain, far larger than life, that lies on its ridge.</summary>
    public static MeshBuilder Grain(this MeshBuilder mesh, float from, float to, float width, Rgba color) =>
        mesh.Triangle(new(-width / 2, 0.075f, -from), new(width / 2, 0.075f, -from), new(0, 0.075f, -to), color);

    public static MeshBuilder Bed() => new() { Sway = 0.07f };

    /// <summary>Adds plants in rows, each turned and sized a little differently. The same counts give the same places.</summary>
    /// <param name="stray">How far a plant may stand from its place, in metres.</param>
    public static MeshBuilder Plants(this MeshBuilder mesh, int rows, int each, float stray, Action<MeshBuilder, Random> plant)
    {
        // The golden angle: any few neighbours face in all directions between them.
        const float Turn = 137.5f;
        var (places, looks) = (new Random(7), new Random(11));
        for (var i = 0; i < rows * each; i++)
        {
            var place = new Vector3((i / each + 0.5f) / rows - 0.5f, 0, (i % each + 0.5f) / each - 0.5f) * GroundTiles.Size;
            var offset = new Vector3(places.Between(-stray, stray), 0.05f, places.Between(-stray, stray) / 2);
            mesh.At(place + offset, placed => plant(placed, looks), new(0, i * Turn, 0), new(places.Between(0.88f, 1.1f)));
        }

        return mesh;
    }

    /// <summary>A few broad blades. From afar a field is seen so flatly that they close up, and their tips keep it from looking smooth.</summary>
    public static MeshBuilder Tussocks(this MeshBuilder mesh, float width, float height, Rgba low, Rgba high) =>
        mesh.Plants(GroundTiles.Rows, 6, width / 4, (plant, random) =>
            plant.Blade(new(0, height, -height / 6), width, low, high.Shade(random.Between(0.92f, 1.06f))));

    // Lit almost like the ground, a crop keeps its colour from every side and at every level of detail.
    private static Mesh Softened(MeshBuilder mesh, float facets, bool twoSided) =>
        new(mesh.Build().LitFromAbove(facets).Vertices.ToArray()) { TwoSided = twoSided };
}
