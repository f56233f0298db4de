namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>The flat ground inside the boundary: grass, the roads and yards worn into it, and the painted pads.</summary>
internal static partial class FarmGround
{
    // The layers lie just under the physical ground. Every verge is below every road, so that roads merge where they meet.
    public const float GrassY = -0.034f;
    private const float CloverY = -0.029f, VergeY = -0.024f, TrackY = -0.019f, YardY = -0.014f, RoadY = -0.009f;
    private const float RutY = -0.002f, PadY = 0.006f, PaintY = 0.014f;
    private const float VergeMetres = 0.9f, BorderMetres = 0.45f;

    /// <summary>Each zone is painted in the colour of its building.</summary>
    public static readonly (Plot Area, Rgba Paint)[] Pads =
    [
        (FarmLayout.Garage.Forecourt, Palette.Blue), (FarmLayout.SeedShop.Forecourt, Palette.Green),
        (FarmLayout.WaterPoint, Palette.Water), (FarmLayout.SalePoint, Palette.Red),
    ];

    public static IEnumerable<Action<Node>> Draw()
    {
        var tiles = new Tiles(44, () => new("Grass and roads") { CastsShadow = false });
        var marks = new Tiles(44, () => new("Ruts and clover") { CastsShadow = false, DrawDistance = 120 });
        Grass(tiles);
        Clover(marks);
        foreach (var road in FarmLayout.Roads)
            Road(tiles, marks, Rounded(road));
        foreach (var bay in FarmLayout.DeliverySpots)
            WheelTracks(marks, bay);
        foreach (var yard in FarmSites.Yards)
            Worn(tiles, yard);
        foreach (var field in FarmLayout.Fields)
            FieldEdge(tiles, field.Area);
        foreach (var (area, paint) in Pads)
            Pad(tiles, area, paint);
        return [.. tiles.Finish(), .. marks.Finish()];
    }

    public static Rgba GrassAt(Vector3 point) => Palette.Grass
        .Mix(Palette.GrassLight, Noise.Ramp(0.35f, 0.95f, Noise.Smooth(point, 23)) * 0.8f)
        .Mix(Palette.GrassDark, Noise.Ramp(0.4f, 1, Noise.Smooth(point + new Vector3(300, 0, 70), 14)) * 0.55f);

    /// <summary>Fills the band between two lines of equal length. Seen along the lines, the first lies on the right.</summary>
    public static void Band(Tiles tiles, Vector3[] right, Func<Vector3, Rgba> rightColor, Vector3[] left, Func<Vector3, Rgba> leftColor, float y)
    {
        (Vector3, Rgba) Right(int i) => (right[i] with { Y = y }, rightColor(right[i]));
        (Vector3, Rgba) Left(int i) => (left[i] with { Y = y }, leftColor(left[i]));
        for (var i = 1; i < right.Length; i++)
            tiles.At(right[i]).Shape.Triangle(Right(i - 1), Right(i), Left(i)).Triangle(Right(i - 1), Left(i), Left(i - 1));
    }

    private static void Grass(Tiles tiles)
    {
        const int Columns = 33, Rows = 25;
        var bounds = FarmLayout.Bounds;
        Vector3 Corner(int column, int row) => new(
            bounds.West + bounds.Width / Columns * (column + (column % Columns == 0 ? 0 : (Noise.Cell(column, row) - 0.5f) * 0.6f)),
            GrassY,
            bounds.North + bounds.Depth / Rows * (row + (row % Rows == 0 ? 0 : (Noise.Cell(row + 99, column) - 0.5f) * 0.6f)));
        void Facet(Vector3 a, Vector3 b, Vector3 c)
        {
            var shade = 0.98f + 0.04f * Noise.Smooth(a + b + c, 1);
            tiles.At(a).Shape.Triangle((a, GrassAt(a).Shade(shade)), (b, GrassAt(b).Shade(shade)), (c, GrassAt(c).Shade(shade)));
        }

        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                Facet(Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1));
                Facet(Corner(column, row), Corner(column + 1, row + 1), Corner(column + 1, row));
            }
        }
    }

    /// <summary>Darker and paler patches, at most one in each square of a grid so that none overlap. They give a sense of speed.</summary>
    private static void Clover(Tiles tiles)
    {
        const float Square = 7;
        var (random, bounds) = (new Random(2), FarmLayout.Bounds.Grown(-Square / 2));
        for (var x = bounds.West; x < bounds.East; x += Square)
        {
            for (var z = bounds.North; z < bounds.South; z += Square)
            {
                var centre = new Vector3(x, CloverY, z) + random.Within(1.6f);
                if (random.Next(3) == 0 || FarmSites.DistanceToBareGround(centre.Flat()) < 2)
                    continue;
                var (size, turn) = (random.Between(0.8f, 1.9f), random.NextSingle());
                var color = GrassAt(centre).Mix(random.Next(2) == 0 ? Palette.LeafDark : Palette.Straw, 0.11f);
                var outline = Enumerable.Range(0, 9).Select(i => centre + Noise.Bearing(turn + i / 9f) * size * random.Between(0.8f, 1));
                tiles.At(centre).Shape.Face(color, [.. outline]);
            }
        }
    }
}
