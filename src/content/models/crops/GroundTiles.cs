namespace Furrowfield.Content;

/// <summary>What has last been done to a cell of a field.</summary>
public enum Ground { Fallow, Ploughed, Seeded, Watered, Sprayed, Ripe }

/// <summary>The soil of one cell, centred on its object. Each state has its own pattern, and any other may be laid over the fallow one.</summary>
public static class GroundTiles
{
    internal const float Size = MachineShape.LaneWidth;
    internal const float Half = Size / 2;
    internal const int Rows = 6;
    internal const float RowWidth = Size / Rows;

    private const float Trough = 0.04f;
    private const float LowCrest = 0.1f;

    private static readonly Model[] Tiles =
        [.. new[] { Fallow(), Ploughed(), Seeded(), Watered(), Sprayed(), Ripe() }.Select(mesh => new Model(mesh.Build()) { CastsShadow = false })];

    public static Model Of(Ground ground) => Tiles[(int)ground];

    /// <summary>The middle of a row, and the crest of its ridge.</summary>
    internal static float RowX(int row) => (row + 0.5f) * RowWidth - Half;

    private static MeshBuilder Fallow()
    {
        var (mesh, random, dry) = (new MeshBuilder(), new Random(4), Palette.Dirt.Mix(Palette.Soil, 0.3f));
        mesh.Patch(new(0, 0.02f, 0), Vector3.UnitY, Size, Size, dry);
        for (var tuft = 0; tuft < 18; tuft++)
        {
            var foot = new Vector3(RowX(tuft % Rows), 0.02f, (tuft / Rows + random.Between(0.15f, 0.85f)) * Size / 3 - Half);
            var color = tuft % 5 == 0 ? Palette.Grass : tuft % 2 == 0 ? Palette.Straw : dry.Shade(0.86f);
            mesh.At(foot, low => low.Lathe(3, (1, 0, color), (0, 0.06f, color)), new(0, random.Between(0, 120), 0), new(0.1f, 1, 0.2f));
        }

        return mesh;
    }

    private static MeshBuilder Ploughed()
    {
        var (mesh, random) = (Ridges(0.19f, Palette.SoilDark.Shade(0.85f), Palette.Soil.Shade(1.08f), capped: true), new Random(2));
        for (var clod = 0; clod < 8; clod++)
        {
            var foot = new Vector3(RowX(clod * 5 % Rows) + random.Between(-0.2f, 0.2f), 0.08f, (clod + 0.5f) * Size / 8 - Half);
            mesh.At(foot, lump => lump.Lathe(3, (0.2f, 0, Palette.Soil), (0, 0.16f, Palette.Soil)), new(0, random.Between(0, 120), 0));
        }

        return mesh;
    }

    private static MeshBuilder Seeded() => Ridges(LowCrest, Palette.Soil.Shade(0.85f), Palette.Soil.Mix(Palette.Dirt, 0.25f))
        .Marks(Rows, 6, RowX, new(0.1f, LowCrest + 0.01f, 0.15f), Palette.Cream);

    private static MeshBuilder Watered()
    {
        var mesh = WetRidges();
        for (var row = 0; row <= Rows; row++)
        {
            // The channels at the edges are halves, which the neighbouring cells complete.
            var x = row * RowWidth - Half;
            var (left, right) = (Math.Max(x - 0.1f, -Half), Math.Min(x + 0.1f, Half));
            mesh.Patch(new((left + right) / 2, 0.075f, 0), Vector3.UnitY, right - left, Size, Palette.Water.Mix(Palette.WaterDeep, 0.4f));
        }

        return mesh;
    }

    private static MeshBuilder Sprayed() =>
        WetRidges().Marks(Rows, 6, row => RowX(row) + RowWidth / 4, new(0.17f, LowCrest + 0.01f, 0.24f), Palette.Pesticide);

    private static MeshBuilder Ripe() => Ridges(LowCrest, Palette.Soil, Palette.Soil.Mix(Palette.Wheat, 0.45f))
        .Marks(Rows, 4, RowX, new(0.05f, LowCrest + 0.01f, 0.4f), Palette.Straw);

    private static MeshBuilder WetRidges() => Ridges(LowCrest, Palette.SoilDark.Shade(0.7f), Palette.SoilDark.Shade(1.1f));

    private static MeshBuilder Ridges(float height, Rgba low, Rgba high, bool capped = false) => new MeshBuilder().Across(Rows, Size, row =>
        row.Ridge(RowWidth, Trough, height, low, high, capped));

    /// <summary>Rows of flat arrowheads, each given by its half width, its height above the ground and its half length.</summary>
    private static MeshBuilder Marks(this MeshBuilder mesh, int rows, int each, Func<int, float> rowX, Vector3 mark, Rgba color)
    {
        for (var i = 0; i < rows * each; i++)
        {
            var (row, step) = (i / each, i % each);
            mesh.At(new(rowX(row), mark.Y, (step + 0.3f + row % 2 * 0.4f) * Size / each - Half), placed =>
                placed.Triangle(new(-mark.X, 0, mark.Z), new(mark.X, 0, mark.Z), new(0, 0, -mark.Z), color), new(0, step % 2 * 180, 0));
        }

        return mesh;
    }
}
