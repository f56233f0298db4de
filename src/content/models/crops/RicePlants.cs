using static Furrowfield.Content.Planting;

namespace Furrowfield.Content;

/// <summary>Rice: separate fountains of lime-green leaves, with pale heads that hang over when ripe.</summary>
internal static class RicePlants
{
    private const int Rows = GroundTiles.Rows;
    private const int Each = 5;

    private static readonly Rgba Root = Rgba.Hex(0x4A8C34);
    private static readonly Rgba Lime = Rgba.Hex(0xB2DE4C);
    private static readonly Rgba Dry = Rgba.Hex(0xC8D058);

    public static Model[] Stages() => [Green(0.26f, 4), Green(0.46f, 6), Green(0.72f, 9), Ripe()];

    private static Model Green(float height, int leaves) => Cell(
        Bed().Plants(Rows, Each, 0.02f, (mesh, random) => mesh.Around(leaves, leaf => Leaf(leaf, height * random.Between(0.7f, 1.15f), Lime))),
        Bed().Plants(Rows, Each, 0.02f, (mesh, _) => mesh.Around(4, leaf => leaf.Blade(new(0, height, -height * 0.5f), height * 0.5f, Root, Lime))),
        Bed().Hedges(height * 0.6f, height * 0.7f, Root, Lime));

    private static Model Ripe() => Cell(
        Bed().Hedges(0.6f, 0.4f, Root, Root.Mix(Dry, 0.6f)).Plants(Rows, Each, 0.06f, (mesh, random) => mesh
            .Around(6, leaf => leaf.Blade(new(0, random.Between(0.6f, 0.9f), -0.36f), 0.14f, Root, Dry))
            .Around(4, stem => Head(stem, random.Between(0.8f, 1.05f)), from: 20)),
        Bed().Hedges(0.66f, 0.55f, Root, Dry).Plants(Rows, Each - 1, 0.06f, (mesh, _) => mesh.Around(4, head =>
            head.Triangle((new(0, 0.5f, 0), Dry), (new(0.13f, 0.9f, -0.36f), Palette.Rice), (new(-0.13f, 0.9f, -0.36f), Palette.Rice)))),
        Bed().Hedges(0.66f, 0.8f, Root, Dry.Mix(Palette.Rice, 0.55f)));

    private static void Leaf(MeshBuilder mesh, float height, Rgba color) =>
        mesh.Frond(default, new(0, height * 0.85f, -height * 0.25f), new(0, height, -height * 0.7f), 0.05f + height * 0.08f, Root, color);

    private static void Head(MeshBuilder mesh, float height)
    {
        var neck = new Vector3(0, height * 0.9f, -0.1f);
        mesh.Blade(neck, 0.07f, Root, Dry);
        mesh.Frond(neck - Vector3.UnitY * 0.06f, new(0, height, -0.28f), new(0, height * 0.8f, -0.56f), 0.15f, Palette.Wheat, Palette.Rice);
    }
}
