/*
 * Generates the landscape around the farm as tiled meshes: patches of field and wood, two
 * villages, a road, mountains and wind turbines. Draw runs the steps in turn, each adding faces to
 * the shared Tiles, and Finish turns these into drawing actions at the end. Lattice and HeightAt
 * give the shape of the ground from position alone, so whatever asks for the same point gets the
 * same height. OnGround offers that height to other code too.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>The land beyond the boundary: a patchwork of fields and woods on hills that rise to close the horizon.</summary>
internal static class Countryside
{
    // A lattice of patches. The farm takes up the middle ones, so the hills meet its edge exactly.
    private const int FarmColumns = 5, FarmRows = 4, Rings = 5, CellsPerPatch = 3;
    private const float HighestCameraMetres = 30;

    /// <summary>
    /// GrassLight stands in the list twice, which gives it two chances in the draw.
    /// </summary>
    private static readonly Rgba[] Crops =
    [
        Palette.Grass, Palette.GrassLight, Palette.GrassDark, Palette.Wheat, Palette.GrassLight.Mix(Palette.Straw, 0.5f),
        Palette.Grass.Mix(Palette.GrassLight, 0.5f), Palette.Straw, Palette.Leaf, Palette.Soil.Mix(Palette.Dirt, 0.55f), Palette.GrassLight,
    ];

    public static IEnumerable<Action<Node>> Draw()
    {
        // The fixed seed gives the same land on each run. The steps share this one sequence, so an
        // added or removed draw changes everything placed after it.
        var random = new Random(11);
        // The viewpoints are the farm's corners, each at its own height and again at 30. A camera
        // that may rise higher needs a larger HighestCameraMetres.
        Vector3[] eyes = [.. FarmLayout.Bounds.Corners, .. FarmLayout.Bounds.Corners.Select(corner => corner with { Y = HighestCameraMetres })];
        var tiles = new Tiles(100, () => new("Hills") { CastsShadow = false, Retouch = mesh => Retouching.SeenFrom(mesh, eyes) });
        // Columns run from -5 to 9 and rows from -5 to 8. The 5 by 4 block in the middle is
        // skipped, as the farm lies there.
        for (var column = -Rings; column < FarmColumns + Rings; column++)
        {
            for (var row = -Rings; row < FarmRows + Rings; row++)
            {
                if (column is < 0 or >= FarmColumns || row is < 0 or >= FarmRows)
                    Patch(tiles, random, column, row);
            }
        }

        Village(tiles, random, new(95, 0, -205));
        Village(tiles, random, new(-215, 0, 120));
        RoadToTown(tiles);
        Mountains(tiles);
        Vector3[] turbines = [new(-150, 0, -265), new(-100, 0, -280), new(-45, 0, -290), new(270, 0, -90), new(295, 0, -25), new(60, 0, 250)];
        // The turbines' first argument climbs from 34 to 49 in steps of 3. Each faces the origin,
        // turned aside by 15.
        return tiles.Finish().Concat(turbines.Select((foot, i) => FarmBuildings.WindTurbine(34 + i * 3).StandingAt(
            new(foot.X, foot.Z, Maths.YawOf(-foot) + 15), HeightAt(foot))));
    }

    public static Vector3 OnGround(Vector3 point) => point with { Y = HeightAt(point) };

    /// <summary>
    /// Adds two layers of hills to the grass level, both fading in with distance from the farm.
    /// Swell begins 14 out and adds up to 17; rim begins 20 out and ends between 8 and 34. Nearer
    /// than 14 the ground stays level and meets the farm without a step.
    /// </summary>
    private static float HeightAt(Vector3 point)
    {
        var distance = FarmLayout.Bounds.DistanceTo(point);
        var swell = Noise.Ramp(14, 110, distance) * 17 * Noise.Smooth(point, 75);
        var rim = Noise.Ramp(20, 220, distance) * (8 + 26 * Noise.Smooth(point + new Vector3(500, 0, 0), 140));
        return FarmGround.GrassY + swell + rim;
    }

    /// <summary>The point at a position in the lattice, counted in patches. The lattice bends more as it leaves the farm.</summary>
    private static Vector3 Lattice(float column, float row)
    {
        var farm = FarmLayout.Bounds;
        var point = new Vector3(farm.West + farm.Width * column / FarmColumns, 0, farm.North + farm.Depth * row / FarmRows);
        // The shift of 900 reads the noise elsewhere, so that the two directions bend
        // independently. The ramp is 0 at the boundary, which keeps the farm's edge straight; far
        // out a point moves by up to 27.5 each way.
        var bend = new Vector3(Noise.Smooth(point, 95) - 0.5f, 0, Noise.Smooth(point + new Vector3(0, 0, 900), 95) - 0.5f);
        return OnGround(point + bend * 55 * Noise.Ramp(0, 90, farm.DistanceTo(point)));
    }

    private static void Patch(Tiles tiles, Random random, int column, int row)
    {
        // Positions count in cells. Cell 3 of one patch is the same lattice point as cell 0 of the
        // next, so neighbours join without gaps.
        Vector3 At(float across, float down) => Lattice(column + across / CellsPerPatch, row + down / CellsPerPatch);
        var middle = At(1.5f, 1.5f);
        var shape = tiles.At(middle).Shape;
        var distance = FarmLayout.Bounds.DistanceTo(middle);
        var wooded = distance > 30 && Noise.Cell(column + 40, row) < 0.17f;
        var crop = wooded ? Palette.LeafDark.Mix(Palette.GrassDark, 0.5f) : random.Pick(Crops);
        var ploughedAcross = random.Next(2) == 0;
        for (var x = 0; x < CellsPerPatch; x++)
        {
            // The corners are ordered so that the face looks up; reversed, it would look into the
            // ground.
            for (var z = 0; z < CellsPerPatch; z++)
                shape.Face(crop.Shade((ploughedAcross ? x : z) % 2 == 0 ? 1 : 0.96f), At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z));
        }

        // Plants two sides of the patch and leaves the others to its neighbours, so that no hedge
        // is doubled. Patches 170 or more away get none.
        for (var cell = 0; cell < CellsPerPatch && distance < 170; cell++)
        {
            Hedgerow(shape, At(cell, 0), At(cell + 1, 0));
            Hedgerow(shape, At(0, cell), At(0, cell + 1));
        }

        // A wood makes twelve tries, every third an oak and the rest pines. Other patches get at
        // most two trees, or one from a distance of 150.
        for (var tree = 0; tree < (wooded ? 12 : random.Next(distance < 150 ? 3 : 2)); tree++)
        {
            // With v at 0 a tree outside a wood stands on one of the two sides that carry hedges,
            // not out in the crop.
            var (u, v) = (random.Between(0, CellsPerPatch), wooded ? random.Between(0, CellsPerPatch) : 0);
            var foot = random.Next(2) == 0 ? At(u, v) : At(v, u);
            if (FarmLayout.Bounds.DistanceTo(foot) > 25)
                tiles.Strew(random, wooded && tree % 3 > 0 ? TreeModels.FarPine(random) : TreeModels.FarOak(random), foot, wooded ? 1.25f : 1);
        }
    }

    private static void Hedgerow(MeshBuilder shape, Vector3 from, Vector3 to)
    {
        // Some of these sides lie on the farm's own boundary, which gets no hedge from here.
        if (FarmLayout.Bounds.DistanceTo((from + to) / 2) < 1)
            return;
        // Two sloping faces rise from a base 3 wide to a shared ridge, like a tent. The ridge
        // height, 1.3 to 2.5, depends on the foot alone, so successive lengths meet.
        var across = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY)) * 1.5f;
        Vector3 Top(Vector3 foot) => foot + Vector3.UnitY * (1.3f + Noise.Smooth(foot, 5) * 1.2f);
        var leaves = Palette.LeafDark.Mix(Palette.Leaf, 0.4f);
        shape.Face(leaves, from + across, to + across, Top(to), Top(from)).Face(leaves, to - across, from - across, Top(from), Top(to));
    }

    private static void Village(Tiles tiles, Random random, Vector3 centre)
    {
        for (var house = 0; house < 6; house++)
        {
            var foot = centre + Noise.Bearing(house / 6f) * random.Between(14, 26);
            tiles.Strew(random, FarmBuildings.Cottage(random.Pick([Palette.RoofTile, Palette.BarnRed, Palette.Slate])), OnGround(foot));
        }

        // The tower reaches from 2 below the ground, which hides gaps on a slope, to 12 above. The
        // spire starts there and narrows to a point at 20.
        tiles.At(centre).Shape.At(OnGround(centre), church => church
            .Box(new(0, 5, 0), new(4.5f, 14, 4.5f), Palette.Cream).Box(new(0, 16, 0), new(5.2f, 8, 5.2f), Palette.Slate, taper: 0));
    }

    /// <summary>The high road, winding on beyond the gate. It rides a little above the hills, whose facets cut the corners of their curve.</summary>
    private static void RoadToTown(Tiles tiles)
    {
        var gate = FarmLayout.Roads[0][^1];
        // The road swings sideways from 0 to 22 at step 11 and back to 0 at step 22. It narrows
        // from 7 to 3.4 over the 30 steps, which makes it look longer.
        Vector3 Edge(int step, int side) =>
            OnGround(gate + new Vector3(step * 6, 0, 11 * (1 - float.CosPi(step / 11f)) + side * (3.5f - step * 0.06f)))
            + Vector3.UnitY * (0.012f + Noise.Ramp(1, 9, step) * 0.7f);
        for (var step = 0; step < 30; step++)
            tiles.At(Edge(step, 0)).Shape.Face(Palette.Dirt, Edge(step, 1), Edge(step + 1, 1), Edge(step + 1, -1), Edge(step, -1));
    }

    /// <summary>A blue range behind the hills, which also hides the lattice's outer edge.</summary>
    private static void Mountains(Tiles tiles)
    {
        const int Steps = 72;
        var rock = Palette.Pine.Mix(Palette.Blue, 0.5f);
        Vector3 Point(float step, float radius, float height) => Noise.Bearing(step / Steps) * radius + Vector3.UnitY * height;
        // The remainder makes peak 72 read the same noise as peak 0, so the ring closes without a
        // jump. Heights lie between 30 and 104.
        Vector3 Peak(int step) => Point(step, 560, 30 + 62 * Noise.Smooth(Point(step % Steps, 560, 0), 130) + 12 * Noise.Cell(step % Steps, 3));
        for (var step = 0; step < Steps; step++)
        {
            // The feet stand half a step off the peaks, so two triangles per step fill the band
            // between them. They lie at -5, to start below the ground.
            var (foot, nextFoot) = (Point(step + 0.5f, 440, -5), Point(step + 1.5f, 440, -5));
            tiles.At(foot).Shape.Triangle(foot, Peak(step), Peak(step + 1), rock).Triangle(foot, Peak(step + 1), nextFoot, rock);
        }
    }
}
