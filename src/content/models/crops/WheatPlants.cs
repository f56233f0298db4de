/*
 * Builds wheat at each stage of growth as a model with its levels of detail. Seed goes through
 * Sown alone; Blades and Ears hand Cell a near, a middle and a far mesh. With distance, fewer but
 * wider triangles stand in for the plants, in much the same colours, so that the field keeps its
 * cover.
 */
namespace Furrowfield.Content.Models.Crops;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Crops.Planting;

/// <summary>Wheat: close, upright rows that go from blue-green blades to golden ears.</summary>
internal static class WheatPlants
{
    private const int Rows = GroundTiles.Rows;

    private static readonly Rgba Root = Rgba.Hex(0x3F7F45);
    private static readonly Rgba Shoot = Rgba.Hex(0x7CC45A);

    /// <summary>
    /// CropModels.Of uses the stage as index, so the order here is the order of growth.
    /// </summary>
    public static Model[] Stages() =>
    [
        Sown(new MeshBuilder().Plants(Rows, 14, 0.04f, (mesh, _) => mesh.Grain(-0.08f, 0.09f, 0.1f, Palette.Wheat.Shade(1.08f)))),
        Blades(0.28f, 16),
        Blades(0.52f, 30),
        Ears(0.82f, 0.17f, Root, Rgba.Hex(0x74AE48), Rgba.Hex(0xC4DC6E)),
        Ears(1.1f, 0.27f, Rgba.Hex(0x9A6626), Rgba.Hex(0xE2A838), Rgba.Hex(0xFFDE78)),
    ];

    private static Model Blades(float height, int each)
    {
        void Blade(MeshBuilder mesh, float width) => mesh.Blade(new(0, height, -height * 0.35f), width, Root, Shoot);
        // The product comes first in whole numbers: 16 plants a row become 10 in the middle mesh,
        // and 30 become 20.
        return Cell(
            Bed().Plants(Rows, each, 0.05f, (mesh, _) => mesh.Around(2, turned => Blade(turned, 0.1f))),
            Bed().Plants(Rows, each * 2 / 3, 0.04f, (mesh, _) => Blade(mesh, 0.22f)),
            Bed().Tussocks(height * 1.1f, height, Root, Shoot));
    }

    /// <param name="spread">How far the stalks stand out of their row, in metres.</param>
    private static Model Ears(float height, float spread, Rgba foot, Rgba stalk, Rgba tip)
    {
        // Spread also widens the blades, so that looser rows still close up: 0.27 gives middle
        // blades of about 0.26.
        return Cell(
            Bed().Plants(Rows, 32, spread, (mesh, random) =>
            {
                // One shade for stalk and tip keeps each ear of a piece.
                var (neck, top, shade) = (new Vector3(0, height * 0.6f, -0.08f), new Vector3(0, height, -0.17f), random.Between(0.93f, 1.04f));
                // The stalk ends inside the ear, leaving no gap: at height 1.1 the ear starts at
                // 0.66 and the stalk reaches 0.79.
                mesh.Blade(Vector3.Lerp(neck, top, 0.3f), 0.05f + spread * 0.35f, foot, stalk);
                mesh.Ear(neck, top, height * 0.125f, stalk.Shade(shade), tip.Shade(shade));
            }),
            Bed().Plants(Rows, 22, spread, (mesh, random) =>
                mesh.Blade(new(0, height * 1.05f, -0.17f), 0.1f + spread * 0.6f, foot.Mix(stalk, 0.3f), tip.Shade(random.Between(0.95f, 1.05f)))),
            Bed().Tussocks(0.3f + spread * 2, height * 1.05f, foot.Mix(stalk, 0.3f), tip));
    }
}
