namespace Furrowfield.Content.Models.Crops;

using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.Shapes;

/// <summary>What has last been done to a cell of a field.</summary>
public enum Ground { Fallow, Ploughed, Seeded, Watered, Sprayed, Ripe, Stubble }

/// <summary>The soil of one cell, centred on its object. Each state has its own pattern.</summary>
public static class GroundTiles
{
    internal const float Size = MachineShape.LaneWidth;
    internal const float Half = Size / 2;
    internal const int Rows = 6;
    internal const float RowWidth = Size / Rows;

    private const float Trough = 0.04f;
    private const float LowCrest = 0.1f;

    private static readonly Model[] Tiles =
    [
        .. new[] { Fallow().Build(), Ploughed().Build(), Seeded().Build(), Watered().Build(), Sprayed().Build(), Ripe().Build(), Stubble() }
            .Select(mesh => new Model(mesh) { CastsShadow = false }),
    ];

    public static Model Of(Ground ground) => Tiles[(int)ground];

    /// <summary>The middle of a row, and the crest of its ridge.</summary>
    internal static float RowX(int row) => (row + 0.5f) * RowWidth - Half;

    /// <summary>Dry earth with stones and weeds.</summary>
    private static MeshBuilder Fallow()
    {
        var (random, dry) = (new Random(4), Palette.Dirt.Mix(Palette.Soil, 0.3f));
        var mesh = new MeshBuilder().Across(3, Size, swell => swell.Ridge(Size / 3, 0.02f, 0.03f, dry.Shade(0.95f), dry.Shade(1.03f), capped: false));
        for (var i = 0; i < 12; i++)
        {
            var foot = new Vector3(RowX(i * 5 % Rows) + random.Between(-0.2f, 0.2f), 0.02f, (i * 7 % 12 + 0.5f) * (Size - 0.4f) / 12 + 0.2f - Half);
            var stone = i % 2 == 0 ? Palette.Dirt : dry.Shade(0.88f);
            mesh.At(foot, angles: new(0, random.Between(0, 120), 0), scale: new(random.Between(0.7f, 1.3f)), shapes: i % 3 == 0
                ? weed => weed.Around(5, leaf => leaf.Triangle(default, new(0.07f, 0.1f, -0.15f), new(-0.05f, 0.12f, -0.2f), Palette.Grass))
                : lump => lump.Lathe(4, (0.13f, 0, stone), (0, 0.07f, stone)));
        }

        return mesh;
    }

    private static MeshBuilder Ploughed()
    {
        var (mesh, random) = (Ridges(0.19f, Palette.SoilDark.Shade(0.85f), Palette.Soil.Shade(1.08f), capped: true), new Random(2));
        for (var clod = 0; clod < 8; clod++)
        {
            var foot = new Vector3(RowX(clod * 5 % Rows) + random.Between(-0.2f, 0.2f), 0.08f, (clod + 0.5f) * Size / 8 - Half);
            mesh.At(foot, lump => lump.Lathe(3, (0.17f, 0, Palette.Soil.Shade(0.8f)), (0, 0.14f, Palette.Soil)), new(0, random.Between(0, 120), 0));
        }

        return mesh;
    }

    private static MeshBuilder Seeded() => Ridges(LowCrest, Palette.Soil.Shade(0.85f), Palette.Soil.Mix(Palette.Dirt, 0.25f));

    /// <summary>Dark and wet, with long puddles that lie askew of each other between the rows.</summary>
    private static MeshBuilder Watered()
    {
        var (mesh, random) = (Ridges(LowCrest, Palette.SoilDark.Shade(0.62f), Palette.SoilDark.Shade(1.08f)), new Random(3));
        var (deep, bright) = (Palette.WaterDeep.Mix(Palette.SoilDark, 0.45f), Palette.Water.Mix(Palette.Slate, 0.15f));
        for (var i = 0; i < 2 * Rows; i++)
        {
            // A puddle at the edge reaches into the neighbouring cell.
            var (row, length) = (i / 2, random.Between(0.85f, 1.15f));
            var middle = new Vector3(RowX(row) + RowWidth * (row == Rows - 1 ? 0.45f : 0.5f), 0.075f, i % 2 * Half + row % 2 * 0.8f - 1.4f);
            mesh.At(middle, puddle => puddle.Around(2, half => half
                .Triangle((new(-0.15f, 0, 0.1f), bright), (new(0.15f, 0, -0.1f), bright), (new(0, 0, -length), deep))));
        }

        return mesh;
    }

    /// <summary>Frosted with a film of the sprayer's own colour.</summary>
    private static MeshBuilder Sprayed() =>
        Ridges(LowCrest, Palette.SoilDark.Mix(Palette.Lavender.Mix(Palette.Pesticide, 0.4f), 0.5f), Palette.SoilDark)
            .Marks(6, new(0.05f, 0.06f), Palette.Pesticide);

    /// <summary>Dull straw, which does not show between the stalks of any crop as bare earth would.</summary>
    private static MeshBuilder Ripe() => Ridges(LowCrest, Rgba.Hex(0x7E6A2E), Rgba.Hex(0x9C8438));

    private static Mesh Stubble() => new(Ridges(0.06f, Rgba.Hex(0xA98442), Rgba.Hex(0xC49E4C))
        .Plants(Rows, 6, 0.1f, (mesh, _) => mesh.Blade(new(0, 0.3f, -0.08f), 0.13f, Palette.Wheat, Palette.Straw.Shade(1.15f)))
        .Build().LitFromAbove(0.3f).Vertices.ToArray())
    { TwoSided = true };

    private static MeshBuilder Ridges(float height, Rgba low, Rgba high, bool capped = false) => new MeshBuilder().Across(Rows, Size, row =>
        row.Ridge(RowWidth, Trough, height, low, high, capped));

    /// <summary>Flat specks along the crest of each row.</summary>
    private static MeshBuilder Marks(this MeshBuilder mesh, int each, Vector2 halfSize, Rgba color)
    {
        var (random, x, z) = (new Random(6), halfSize.X, halfSize.Y);
        for (var i = 0; i < Rows * each; i++)
        {
            var (row, step) = (i / each, i % each);
            mesh.At(new(RowX(row), LowCrest + 0.01f, (step + 0.3f + row % 2 * 0.4f) * Size / each - Half),
                speck => speck.Triangle(new(-x, 0, z), new(x, 0, z), new(0, 0, -z), color), new(0, random.Between(-40, 40) + step * 180, 0));
        }

        return mesh;
    }
}
