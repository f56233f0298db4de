/*
 * Draws the farm's edge as four kinds of thing in one set of tiles: solid barriers, the visible
 * wall or hedge, the gate and the trees outside. Draw walks rings grown from FarmLayout.Bounds by
 * different margins, cuts each into bays and adds a piece to the tile at each bay. The gate's
 * place comes from the end of the first road, and the wall, the gap and the break in the trees are
 * measured from it. One seeded Random goes through the trees in order, so an extra draw changes
 * the trees after it.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Tuning;

/// <summary>The edge of the playable ground: a stone wall behind the homestead, hedges elsewhere, and a belt of trees beyond them.</summary>
internal static class FarmBoundary
{
    private const float BarrierHeightMetres = 3, BarrierThicknessMetres = 4, GateWidthMetres = 8;

    public static IEnumerable<Action<Node>> Draw()
    {
        var random = new Random(5);
        var tiles = new Tiles(40, () => new("Boundary"));
        var gate = new Vector3(FarmLayout.Bounds.East + 0.4f, 0, FarmLayout.Roads[0][^1].Z);
        // Growing the ring by half the thickness, 4 / 2 = 2 m, puts the inner face of a barrier
        // centred on it right at the bounds. The barriers run along whole sides, with no opening
        // at the gate.
        foreach (var (from, to) in Fencing.Sides(FarmLayout.Bounds.Grown(BarrierThicknessMetres / 2).Corners))
        {
            var (spot, size) = Fencing.Barrier(from, to, BarrierHeightMetres, BarrierThicknessMetres);
            tiles.At(from).Solid(spot, size);
        }

        foreach (var (from, to) in Fencing.Sides(FarmLayout.Bounds.Grown(0.9f).Corners).SelectMany(side => Fencing.Bays(side.From, side.To, 4)))
        {
            var middle = (from + to) / 2;
            var fromGate = Vector3.Distance(middle, gate);
            // Bays whose middle is within 4 m of the gate are left out, which makes room for the 8
            // m gate drawn below.
            if (fromGate < GateWidthMetres / 2)
                continue;
            var shape = tiles.At(middle).Shape;
            if (fromGate < 15 || (middle.Z < FarmLayout.Bounds.North && Math.Abs(middle.X) < 32))
                shape.StoneWall(from, to);
            else
                shape.Hedge(from, to);
        }

        tiles.At(gate).Shape.Turned(Spot.West, gate, shape => shape.Gate(GateWidthMetres));
        TreeBelt(tiles, random);
        return tiles.Finish();
    }

    /// <summary>Trees in clumps, with gaps that open on to the hills.</summary>
    private static void TreeBelt(Tiles tiles, Random random)
    {
        foreach (var (point, _) in Fencing.Sides(FarmLayout.Bounds.Grown(8).Corners).SelectMany(side => Fencing.Bays(side.From, side.To, 6)))
        {
            // The first noise sample decides where the clumps are. The second test looks at Z
            // alone, so it keeps a 20 m gap in line with the road on the west side as well as the
            // east.
            if (Noise.Smooth(point, 26) < 0.53f || Math.Abs(point.Z - FarmLayout.Roads[0][^1].Z) < 10)
                continue;
            // The offset of 700 reads another part of the noise, so the kind of tree does not
            // follow from the clump test.
            var tree = Noise.Smooth(point + new Vector3(700, 0, 0), 40) switch
            {
                < 0.4f => TreeModels.Pine(random),
                < 0.55f => TreeModels.Poplar(random),
                _ => random.Next(7) == 0 ? TreeModels.Maple(random) : TreeModels.Oak(random),
            };
            tiles.Plant(random, tree, Countryside.OnGround(point + random.Within(4.5f)), 1.15f);
        }
    }
}
