using static Furrowfield.Content.Planting;

namespace Furrowfield.Content;

/// <summary>Wheat: close, upright rows that go from blue-green blades to golden ears.</summary>
internal static class WheatPlants
{
    private const int Rows = GroundTiles.Rows;

    private static readonly Rgba Root = Rgba.Hex(0x3F7F45);
    private static readonly Rgba Shoot = Rgba.Hex(0x7CC45A);

    public static Model[] Stages() =>
    [
        Blades(0.3f, 22),
        Blades(0.58f, 44),
        Ears(0.85f, 0.1f, 24, Root, Rgba.Hex(0x74AE48), Rgba.Hex(0xC4DC6E)),
        Ears(1.15f, 0.3f, 31, Rgba.Hex(0xA06A24), Rgba.Hex(0xE6A832), Rgba.Hex(0xFFE184)),
    ];

    private static Model Blades(float height, int each)
    {
        void Tuft(MeshBuilder mesh, float width) => mesh.Blade(new(0, height, -height * 0.35f), width, Root, Shoot);
        return Cell(
            Bed().Plants(Rows, each, 0.05f, (mesh, _) => mesh.Around(2, turned => Tuft(turned, 0.11f))),
            Bed().Plants(Rows, each / 2 + 2, 0.04f, (mesh, _) => Tuft(mesh, 0.26f)),
            Bed().Hedges(height * 0.4f, height * 0.55f, Root, Shoot));
    }

    /// <param name="spread">How far the stalks stand out of their row, in metres.</param>
    private static Model Ears(float height, float spread, int each, Rgba foot, Rgba stalk, Rgba tip)
    {
        MeshBuilder Thicket(float share, Rgba top) => Bed().Hedges(0.14f + spread * 1.75f, height * share, foot, top);
        return Cell(
            Thicket(0.55f, stalk).Plants(Rows, each, spread * 0.8f, (mesh, random) =>
            {
                var (neck, shade) = (new Vector3(0, height * 0.62f, -0.06f), random.Between(0.94f, 1.04f));
                mesh.Blade(neck with { Y = height * 0.8f }, 0.09f, foot, stalk);
                mesh.Ear(neck, new(0, height, -0.2f), 0.15f, stalk.Shade(shade), tip.Shade(shade));
            }),
            Thicket(0.68f, stalk.Mix(tip, 0.25f)).Plants(Rows, 19, spread * 0.6f, (mesh, _) =>
                mesh.Blade(new(0, height, -0.18f), 0.24f, foot.Mix(stalk, 0.8f), tip, height * 0.4f)),
            Thicket(0.85f, stalk.Mix(tip, 0.5f)));
    }
}
