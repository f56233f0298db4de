/*
 * Shapes the worn and painted layers of the ground: roads with ruts, wheel tracks, yards, field
 * edges and pads. Draw calls these methods, and apart from Pad they work alike: they build pairs
 * of outlines with equal numbers of points, and Band fills between them at a fixed height with a
 * colour for each point. The raggedness comes from noise at the point and not from a Random, so an
 * outline worked out twice gives the same edge and neighbouring bands meet. The heights decide
 * which layer shows on top.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

internal static partial class FarmGround
{
    private static Rgba DirtAt(Vector3 point) => Palette.Dirt.Mix(Palette.Sand, Noise.Smooth(point, 9) * 0.7f);

    private static Rgba VergeAt(Vector3 point) => GrassAt(point).Mix(Palette.Dirt, 0.4f);

    /// <summary>The centre line in short steps, with its corners eased.</summary>
    private static Vector3[] Rounded(Vector3[] waypoints)
    {
        // Sides also returns the leg from the last point back to the first, which a road must not
        // have, so it is dropped.
        var legs = Fencing.Sides(waypoints).SkipLast(1);
        Vector3[] steps = [.. legs.SelectMany(leg => Fencing.Bays(leg.From, leg.To, 4)).Select(bay => bay.From), waypoints[^1]];
        // Each inner step is averaged with its neighbours in the ratio 1:2:1. A corner at (0, 0)
        // between (-4, 0) and (0, 4) moves to (-1, 1). Skip(1) makes i = 0 stand for steps[1],
        // hence steps[i] and steps[i + 2] as neighbours. The ends stay put, so that roads still
        // meet where the layout says.
        return [steps[0], .. steps.Skip(1).SkipLast(1).Select((step, i) => (steps[i] + step * 2 + steps[i + 2]) / 4), steps[^1]];
    }

    private static void Road(Tiles tiles, Tiles marks, Vector3[] centre)
    {
        const float Half = FarmLayout.RoadWidthMetres / 2 - 0.4f;
        Vector3[] Line(float offset, float wander) => [.. centre.Select((point, i) =>
        {
            // The direction runs from the previous point to the next, clamped at the ends, which
            // turns the offset lines smoothly through bends. Those two points must differ, or
            // there is no direction to normalise.
            var right = Vector3.Normalize(Vector3.Cross(centre[Math.Min(i + 1, centre.Length - 1)] - centre[Math.Max(i - 1, 0)], Vector3.UnitY));
            return point + right * (offset + (Noise.Smooth(point + right * offset, 3) - 0.5f) * wander);
        })];

        Band(tiles, Line(Half + VergeMetres, 1.3f), VergeAt, Line(Half, 1), VergeAt, VergeY);
        // Band takes the right-hand line first, so on this side the inner line leads.
        Band(tiles, Line(-Half, 1), VergeAt, Line(-Half - VergeMetres, 1.3f), VergeAt, VergeY);
        Band(tiles, Line(Half, 1), DirtAt, Line(-Half, 1), DirtAt, RoadY);

        // Ruts come and go, and fade out before the road's ends, where they would cross another road's.
        Rgba RutAt(Vector3 point) => DirtAt(point).Mix(Palette.Soil, (0.02f + 0.26f * Noise.Smooth(point, 6))
            * Noise.Ramp(5, 12, Math.Min(Vector3.Distance(point, centre[0]), Vector3.Distance(point, centre[^1]))));
        // Each rut is 0.64 m wide, 1.25 m from the centre. The slices are taken after Line has
        // run, so the remaining points still get their direction from the full centre line.
        foreach (var track in (float[])[-1.25f, 1.25f])
            Band(marks, Line(track + 0.32f, 0.5f)[1..^1], RutAt, Line(track - 0.32f, 0.5f)[1..^1], RutAt, RutY);

        // A worn patch at each end hides the blunt cut of the road. It lies at YardY, below RoadY,
        // so the road's own surface stays on top.
        foreach (var end in (Vector3[])[centre[0], centre[^1]])
            Worn(tiles, new Plot(end.X, end.Z, Half * 2, Half * 2));
    }

    /// <summary>Two worn lines from a bay in the yard out to the high road, which also help a driver to back up straight.</summary>
    private static void WheelTracks(Tiles marks, Spot bay)
    {
        // Seven points run along the bay's own Z axis. Where that axis points the same way as the
        // world's, a bay at Z = -30 gets points from -30 up to 0.
        Vector3[] Line(float offset) => [.. Enumerable.Range(0, 7)
            .Select(step => bay.ToWorld(new(offset, 0, -bay.Z * step / 6)))
            .Select(point => point + Vector3.UnitX * (Noise.Smooth(point, 4) - 0.5f) * 0.4f)];
        Rgba Trodden(Vector3 point) => GrassAt(point).Mix(Palette.Dirt, 0.3f + 0.45f * Noise.Smooth(point, 5));
        foreach (var track in (float[])[-1, 1])
            Band(marks, Line(track + 0.3f), Trodden, Line(track - 0.3f), Trodden, TrackY);
    }

    /// <summary>Bare earth in a rounded rectangle with a ragged edge.</summary>
    private static void Worn(Tiles tiles, Plot plot)
    {
        const int Steps = 20;
        Vector3[] Outline(Plot area, float wander) => [.. Enumerable.Range(0, Steps + 1).Select(step =>
        {
            // The remainder brings the last point back to the first, so the ring closes without a
            // seam.
            var bearing = Noise.Bearing((float)(step % Steps) / Steps + 0.5f / Steps);
            // The signed square root pushes a circle out towards a square. A diagonal bearing of
            // (0.71, 0.71) becomes (0.84, 0.84), so the corners reach 84% of the half width and
            // depth, where an ellipse would reach 71%.
            var square = Vector3.CopySign(Vector3.SquareRoot(Vector3.Abs(bearing)), bearing);
            var point = area.Centre + square * new Vector3(area.Width, 0, area.Depth) / 2;
            return point + bearing * (Noise.Smooth(point, 2) - 0.5f) * wander;
        })];

        var edge = Outline(plot, 0.5f);
        Band(tiles, Outline(plot.Grown(VergeMetres), 1), VergeAt, edge, VergeAt, VergeY);
        // The inner line is the centre repeated once for each point of the edge, which turns the
        // band into a fan.
        Band(tiles, edge, DirtAt, [.. edge.Select(_ => plot.Centre)], DirtAt, YardY);
    }

    /// <summary>A ragged strip of earth round a field. It reaches under the field's edge, where the ends of the ridges are open.</summary>
    private static void FieldEdge(Tiles tiles, Plot field)
    {
        Vector3[] ring =
            [.. Fencing.Sides(field.Corners).SelectMany(side => Fencing.Bays(side.From, side.To, 2)).Select(bay => bay.From), field.Corners[0]];
        Vector3[] Outline(float margin, float wander) => [.. ring.Select(point =>
        {
            // Dividing by slightly less than half the size lifts points on the edge just over 1,
            // and truncating leaves 1 or -1 there and 0 elsewhere. A point along a side so moves
            // on one axis, a corner on both. Without the 0.01, rounding could leave 0.9999, which
            // truncates to 0.
            var outwards = Vector3.Truncate((point - field.Centre) / new Vector3(field.Width / 2 - 0.01f, 1, field.Depth / 2 - 0.01f));
            // Along a side the length is 1 and the margin applies in full. At a corner it is 1.41,
            // so each axis moves by 0.84 of the margin, which eases the corner.
            return point + outwards * (margin / MathF.Sqrt(outwards.Length()) + (Noise.Smooth(point, 1.7f) - 0.5f) * wander);
        })];

        static Rgba Earth(Vector3 point) => DirtAt(point).Mix(Palette.Wood, 0.6f).Shade(0.92f);
        Band(tiles, Outline(1.5f, 1), VergeAt, Outline(0.6f, 0.5f), VergeAt, VergeY);
        Band(tiles, Outline(0.6f, 0.5f), Earth, Outline(-1.2f, 0), Earth, YardY);
    }

    /// <summary>A concrete slab with a painted border.</summary>
    private static void Pad(Tiles tiles, Plot plot, Rgba paint)
    {
        var shape = tiles.At(plot.Centre).Shape;
        var (concrete, lift) = (Palette.Stone.Mix(Palette.Cream, 0.45f), Vector3.UnitY * PaintY);
        shape.Face(concrete, [.. plot.Corners.Select(corner => corner with { Y = PadY })]);
        foreach (var (from, to) in Fencing.Sides(plot.Grown(-0.25f).Corners))
        {
            // Each side stops short by its own width, so that the corners are painted once.
            var along = Vector3.Normalize(to - from) * BorderMetres;
            // The vector along already has the border's width as its length, so this gives both
            // the direction and the width of the strip. It points inwards only while the corners
            // run counter-clockwise seen from above.
            var inward = Vector3.Cross(Vector3.UnitY, along);
            foreach (var (i, (start, end)) in Fencing.Bays(from + lift, to - along + lift, 1.1f).Index())
                shape.Face(i % 2 == 0 ? paint : Palette.White, start, end, end + inward, start + inward);
        }
    }
}
