namespace Furrowfield.Content;

/// <summary>The flat ground inside the boundary: grass, the roads and yards worn into it, and the painted pads.</summary>
internal static class FarmGround
{
    // The layers lie just under the physical ground. Every verge is below every road, so that roads merge where they meet.
    public const float GrassY = -0.03f;
    private const float VergeY = -0.02f, RoadY = -0.01f, RutY = -0.002f, PadY = 0.006f, PaintY = 0.014f;
    private const float VergeMetres = 0.9f;

    public static IEnumerable<Action<Node>> Draw()
    {
        var tiles = new Tiles("Ground cover", 56) { CastsShadow = false };
        Grass(tiles);
        foreach (var road in FarmLayout.Roads)
            Road(tiles, Rounded(road));
        foreach (var yard in FarmSites.Yards)
            Worn(tiles, yard);

        Pad(tiles, FarmLayout.Garage.Forecourt, Palette.Blue);
        Pad(tiles, FarmLayout.SeedShop.Forecourt, Palette.Green);
        Pad(tiles, FarmLayout.WaterPoint, Palette.Water);
        Pad(tiles, FarmLayout.SalePoint, Palette.Yellow);
        return tiles.Finish();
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

    private static Rgba DirtAt(Vector3 point) => Palette.Dirt.Mix(Palette.Sand, Noise.Smooth(point, 11) * 0.55f);

    private static Rgba VergeAt(Vector3 point) => GrassAt(point).Mix(Palette.Dirt, 0.4f);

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

    /// <summary>The centre line in short steps, with its corners eased.</summary>
    private static Vector3[] Rounded(Vector3[] waypoints)
    {
        Vector3[] steps = [.. Fencing.Sides(waypoints).SkipLast(1).SelectMany(leg => Fencing.Bays(leg.From, leg.To, 4)).Select(bay => bay.From), waypoints[^1]];
        return [steps[0], .. steps.Skip(1).SkipLast(1).Select((step, i) => (steps[i] + step * 2 + steps[i + 2]) / 4), steps[^1]];
    }

    private static void Road(Tiles tiles, Vector3[] centre)
    {
        const float Half = FarmLayout.RoadWidthMetres / 2 - 0.4f;
        Vector3[] Line(float offset, float wander) => [.. centre.Select((point, i) =>
        {
            var right = Vector3.Normalize(Vector3.Cross(centre[Math.Min(i + 1, centre.Length - 1)] - centre[Math.Max(i - 1, 0)], Vector3.UnitY));
            return point + right * (offset + (Noise.Smooth(point + right * offset, 3) - 0.5f) * wander);
        })];

        Band(tiles, Line(Half + VergeMetres, 1.3f), VergeAt, Line(Half, 0.7f), VergeAt, VergeY);
        Band(tiles, Line(-Half, 0.7f), VergeAt, Line(-Half - VergeMetres, 1.3f), VergeAt, VergeY);
        Band(tiles, Line(Half, 0.7f), DirtAt, Line(-Half, 0.7f), DirtAt, RoadY);

        // Ruts come and go, and fade out before the road's ends, where they would cross another road's.
        Rgba RutAt(Vector3 point) => DirtAt(point).Mix(Palette.Soil, (0.05f + 0.2f * Noise.Smooth(point, 9))
            * Noise.Ramp(5, 12, Math.Min(Vector3.Distance(point, centre[0]), Vector3.Distance(point, centre[^1]))));
        foreach (var track in (float[])[-1.25f, 1.25f])
            Band(tiles, Line(track + 0.32f, 0.35f)[1..^1], RutAt, Line(track - 0.32f, 0.35f)[1..^1], RutAt, RutY);

        foreach (var end in (Vector3[])[centre[0], centre[^1]])
            Worn(tiles, new Plot(end.X, end.Z, Half * 2, Half * 2));
    }

    /// <summary>Bare earth in a rounded rectangle with a ragged edge.</summary>
    private static void Worn(Tiles tiles, Plot plot)
    {
        const int Steps = 20;
        Vector3[] Outline(Plot area, float wander) => [.. Enumerable.Range(0, Steps + 1).Select(step =>
        {
            var bearing = Noise.Bearing((float)(step % Steps) / Steps + 0.5f / Steps);
            var square = Vector3.CopySign(Vector3.SquareRoot(Vector3.Abs(bearing)), bearing);
            var point = area.Centre + square * new Vector3(area.Width, 0, area.Depth) / 2;
            return point + bearing * (Noise.Smooth(point, 2) - 0.5f) * wander;
        })];

        var edge = Outline(plot, 0.5f);
        Band(tiles, Outline(plot.Grown(VergeMetres), 1), VergeAt, edge, VergeAt, VergeY);
        Band(tiles, edge, DirtAt, [.. edge.Select(_ => plot.Centre)], DirtAt, RoadY - 0.004f);
    }

    /// <summary>A concrete slab with a painted border.</summary>
    private static void Pad(Tiles tiles, Plot plot, Rgba paint)
    {
        var shape = tiles.At(plot.Centre).Shape;
        var concrete = Palette.Stone.Mix(Palette.Cream, 0.45f);
        shape.Face(concrete, [.. plot.Corners.Select(corner => corner with { Y = PadY })]);
        foreach (var (from, to) in Fencing.Sides(plot.Grown(-0.25f).Corners))
        {
            var inward = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from)) * 0.45f;
            foreach (var (i, (start, end)) in Fencing.Bays(from + Vector3.UnitY * PaintY, to - Vector3.Normalize(to - from) * 0.45f + Vector3.UnitY * PaintY, 1.1f).Index())
                shape.Face(i % 2 == 0 ? paint : Palette.White, start, end, end + inward, start + inward);
        }
    }
}
