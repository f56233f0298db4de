using static Furrowfield.Content.Planting;

namespace Furrowfield.Content;

/// <summary>Rice: separate fountains of lime-green leaves, with pale heads that hang over when ripe.</summary>
internal static class RicePlants
{
    private const int Rows = GroundTiles.Rows;
    private const int Each = 5;

    private static readonly Rgba Root = Rgba.Hex(0x4A8C34);
    private static readonly Rgba Lime = Rgba.Hex(0xB2DE4C);
    private static readonly Rgba Dry = Rgba.Hex(0xBFC84C);
    private static readonly Rgba Husk = Rgba.Hex(0xF6E4A0);

    public static Model[] Stages() => [Green(0.28f, 4), Green(0.44f, 6), Green(0.72f, 8), Ripe()];

    private static Model Green(float height, int leaves) => Cell(
        Bed().Plants(Rows, Each, 0.02f, (mesh, random) => mesh.Around(leaves, leaf => Leaf(leaf, height * random.Between(0.7f, 1.15f)))),
        Bed().Plants(Rows, Each, 0.02f, (mesh, _) => mesh.Around(4, leaf => Spray(leaf, height, height * 0.1f, Root, Root.Mix(Lime, 0.8f)))),
        Bed().Hedges(height * 0.6f, height * 0.7f, Root, Lime));

    private static Model Ripe() => Cell(
        Bed().Plants(Rows, Each, 0.06f, (mesh, random) => mesh
            .Around(5, leaf => leaf.Blade(new(0, random.Between(0.55f, 0.85f), -0.38f), 0.16f, Root, Dry))
            .Around(5, stem => Head(stem, random.Between(0.72f, 1)), from: 36)),
        Bed().Plants(Rows, Each, 0.06f, (mesh, _) => mesh
            .Around(2, leaf => leaf.Blade(new(0, 0.95f, -0.3f), 0.3f, Root, Dry), from: 90)
            .Around(3, head => Spray(head, 0.88f, 0.08f, Root, Husk))),
        Bed().Hedges(0.66f, 0.8f, Root, Dry.Mix(Husk, 0.6f)));

    private static void Leaf(MeshBuilder mesh, float height) =>
        mesh.Frond(default, new(0, height * 0.85f, -height * 0.25f), new(0, height, -height * 0.7f), 0.04f + height * 0.08f, Root, Lime);

    private static void Head(MeshBuilder mesh, float height)
    {
        var neck = new Vector3(0, height, -0.16f);
        mesh.Blade(neck, 0.07f, Root, Dry.Mix(Husk, 0.5f));
        mesh.Ear(neck, new(0, height - 0.32f, -0.42f), 0.11f, Palette.Straw, Husk.Shade(1.05f));
    }

    /// <summary>One triangle on its point, which from afar passes for several leaves.</summary>
    private static void Spray(MeshBuilder mesh, float height, float width, Rgba low, Rgba high) =>
        mesh.Triangle((default, low), (new(width / 2, height, -height * 0.3f), high), (new(-width / 2, height * 0.85f, -height * 0.48f), high));
}
