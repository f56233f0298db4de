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
        var (random, dry) = (new Random(4), Palette.Dirt.Mix(Palette.Soil, 0.3f));
        var mesh = new MeshBuilder().Across(3, Size, swell => swell.Ridge(Size / 3, 0.02f, 0.03f, dry.Shade(0.95f), dry.Shade(1.03f), capped: false));
        for (var tuft = 0; tuft < 16; tuft++)
        {
            var foot = new Vector3(RowX(tuft * 5 % Rows), 0.03f, (tuft + random.Between(0.2f, 0.8f)) * (Size - 0.4f) / 16 + 0.2f - Half);
            var color = tuft % 5 == 0 ? Palette.Grass.Mix(dry, 0.25f) : tuft % 2 == 0 ? Palette.Straw : dry.Shade(0.82f);
            mesh.At(foot, low => low.Around(3, blade => blade.Blade(new(0, 0.06f, -0.2f), 0.06f, color.Shade(0.8f), color), random.Between(0, 120)));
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

    private static MeshBuilder Seeded() => Ridges(LowCrest, Palette.Soil.Shade(0.85f), Palette.Soil.Mix(Palette.Dirt, 0.25f))
        .Marks(6, new(0.05f, 0.1f), Palette.Sand);

    private static MeshBuilder Watered()
    {
        var mesh = Ridges(LowCrest, Palette.SoilDark.Shade(0.7f), Palette.SoilDark.Shade(1.1f));
        for (var row = 0; row <= Rows; row++)
        {
            // The channels at the edges are halves, which the neighbouring cells complete.
            var x = row * RowWidth - Half;
            var (left, right) = (Math.Max(x - 0.1f, -Half), Math.Min(x + 0.1f, Half));
            mesh.Patch(new((left + right) / 2, 0.075f, 0), Vector3.UnitY, right - left, Size, Palette.Water.Mix(Palette.Slate, 0.3f));
        }

        return mesh;
    }

    /// <summary>Frosted with a pale film, in a chequer of lighter and darker lengths of row.</summary>
    private static MeshBuilder Sprayed()
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < Rows * 2; i++)
        {
            var (row, half) = (i / 2, i % 2);
            var film = Palette.SoilDark.Mix(Palette.Pesticide, (row + half) % 2 == 0 ? 0.62f : 0.4f);
            mesh.At(new(RowX(row), 0, (half - 0.5f) * Half),
                length => length.Ridge(RowWidth, Trough, LowCrest, film, Palette.SoilDark, capped: false),
                scale: new(1, 1, 0.5f));
        }

        return mesh;
    }

    private static MeshBuilder Ripe() => Ridges(LowCrest, Palette.Soil, Palette.Soil.Mix(Palette.Wheat, 0.45f))
        .Marks(6, new(0.035f, 0.22f), Palette.Straw);

    private static MeshBuilder Ridges(float height, Rgba low, Rgba high, bool capped = false) => new MeshBuilder().Across(Rows, Size, row =>
        row.Ridge(RowWidth, Trough, height, low, high, capped));

    /// <summary>Flat specks along the crest of each row: seed or straw.</summary>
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
