namespace Furrowfield.Content.Models.Crops;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Crops.Planting;

/// <summary>Rice: separate fountains of lime-green leaves, with yellow heads that hang over when ripe.</summary>
internal static class RicePlants
{
    private const int Rows = GroundTiles.Rows;
    private const int Each = 5;

    private static readonly Rgba Root = Rgba.Hex(0x4A8C34);
    private static readonly Rgba Lime = Rgba.Hex(0xB2DE4C);
    private static readonly Rgba Dry = Rgba.Hex(0xC6D650);
    private static readonly Rgba Husk = Rgba.Hex(0xF4DC7C);

    public static Model[] Stages() =>
    [
        Sown(new MeshBuilder().Plants(Rows, Each, 0.02f, (mesh, _) => mesh.Around(3, grain => grain.Grain(0.04f, 0.18f, 0.08f, Palette.White)))),
        Green(0.28f, 4), Green(0.44f, 6), Green(0.72f, 8), Ripe(),
    ];

    private static Model Green(float height, int leaves) => Cell(
        Bed().Plants(Rows, Each, 0.02f, (mesh, random) => mesh.Around(leaves, leaf => Leaf(leaf, height * random.Between(0.7f, 1.15f)))),
        Bed().Plants(Rows, Each, 0.02f, (mesh, _) => mesh.Around(4, leaf => Spray(leaf, height, height * 0.1f, Root, Root.Mix(Lime, 0.8f)))),
        Bed().Tussocks(height * 0.8f, height, Root, Lime));

    /// <summary>Every level of detail has the same share of leaf and head, so that the field keeps its colour.</summary>
    private static Model Ripe() => Cell(
        Bed().Plants(Rows, Each, 0.06f, (mesh, random) => mesh
            .Around(8, leaf => leaf.Blade(new(0, random.Between(0.6f, 0.95f), -random.Between(0.16f, 0.42f)), 0.13f, Root, Dry))
            .Around(4, stem => Head(stem, random.Between(0.8f, 1)), from: 22)),
        Bed().Plants(Rows, Each, 0.06f, (mesh, _) => mesh
            .Around(3, leaf => leaf.Blade(new(0, 0.85f, -0.32f), 0.26f, Root, Dry), from: 90)
            .Around(2, head => Spray(head, 0.9f, 0.03f, Root, Husk.Mix(Palette.Wheat, 0.45f)))),
        Bed().Tussocks(0.75f, 1, Root.Mix(Dry, 0.2f), Dry.Mix(Husk, 0.7f)));

    private static void Leaf(MeshBuilder mesh, float height) =>
        mesh.Frond(default, new(0, height * 0.85f, -height * 0.25f), new(0, height, -height * 0.7f), 0.04f + height * 0.08f, Root, Lime);

    /// <summary>A stem that arches over, and widens into the grain that weighs it down.</summary>
    private static void Head(MeshBuilder mesh, float height)
    {
        (Vector3, Rgba) Edge(float x, float y, float z, Rgba color) => (new(x, height + y, z), color);
        var (neck, left, right) = (Edge(0, -0.04f, -0.1f, Dry), Edge(-0.05f, 0, -0.27f, Husk), Edge(0.05f, 0, -0.27f, Husk));
        mesh.Blade(neck.Item1, 0.07f, Root, Dry).Triangle(neck, right, left).Triangle(left, right, Edge(0, -0.3f, -0.41f, Palette.Wheat));
    }

    /// <summary>One triangle on its point, which from afar passes for several leaves.</summary>
    private static void Spray(MeshBuilder mesh, float height, float width, Rgba low, Rgba high) =>
        mesh.Triangle((default, low), (new(width / 2, height, -height * 0.3f), high), (new(-width / 2, height * 0.85f, -height * 0.48f), high));
}
