/*
 * Scatters the small things over the grass in two sets of tiles: sturdy props seen from afar, and
 * low plants that are dropped much nearer. Draw fills them by way of GroundCover and Livestock,
 * then adds bales, hives, crates and sunflowers itself. GroundCover asks FarmSites, FarmGround and
 * the layout what lies at each random point, so the cover follows roads and fields when these
 * move.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>What brings the open grass to life: tufts and flowers, the paddock, bales and the kitchen garden.</summary>
internal static class Meadows
{
    /// <summary>
    /// Centred on (79, -78), this spans X 54 to 104 and Z -90 to -66.
    /// </summary>
    private static readonly Plot Paddock = new(79, -78, 50, 24);
    /// <summary>
    /// White is listed twice, so it comes up for two cells in five on average.
    /// </summary>
    private static readonly Rgba[] Petals = [Palette.White, Palette.Yellow, Palette.White, Palette.Red, Palette.Lavender];

    private static readonly (float X, float Z)[] Bales =
        [(22, 58), (24.4f, 59), (-5, 57.5f), (62, 62), (74, 65), (83, 60), (-36, 62), (-56, 58), (27, -74.5f), (29.2f, -75)];

    public static IEnumerable<Action<Node>> Draw()
    {
        var random = new Random(21);
        var props = new Tiles(40, () => new("Props") { DrawDistance = 150 });
        var plants = new Tiles(14, () => new("Wild flowers")
        {
            CastsShadow = false,
            DrawDistance = 54,

            // Lit as the ground is, blades of grass do not show up as dark spikes.
            Retouch = mesh => mesh.LitFromAbove(facets: 0),
        });
        // This draws from the shared Random first, so a change to the number of attempts or to its
        // tests also changes the animals and sunflowers that follow.
        GroundCover(plants, random);
        Livestock(props, random);

        foreach (var (x, z) in Bales)
        {
            props.Strew(random, FarmProps.RoundBale(), new(x, 0, z));
            props.Block(new(x, 0, z), 1.6f, 1.7f);
        }

        for (var hive = 0; hive < 3; hive++)
            props.Place(FarmProps.Beehive(), new(-35 + hive * 1.8f, 0, -29.2f), 180);
        props.At(new(6, 0, -76)).Shape.Crate(new(7.7f, 0, -77)).Crate(new(7.8f, 0, -78.2f)).Crate(new(7.75f, 1, -77.6f));

        for (var flower = 0; flower < 21; flower++)
        {
            // The remainder gives the column and the whole-number division the row, for three rows
            // of seven. Flower 9 is in column 2 of row 1, at X -31 and Z -72.1 before the random
            // shift.
            var foot = new Vector3(-34 + flower % 7 * 1.5f, 0, -71 - flower / 7 * 1.1f) + random.Within(0.35f);
            props.Place(PlantModels.Sunflower(random), foot, random.Between(180, 230));
        }

        return [.. props.Finish(), .. plants.Finish(), FarmProps.Scarecrow().StandingAt(new(-22, -71.5f, Spot.South))];
    }

    /// <summary>Grass is thickest along verges and fields, flowers grow in drifts of one colour, and pebbles lie on the roads.</summary>
    private static void GroundCover(Tiles cover, Random random)
    {
        var bounds = FarmLayout.Bounds;
        Plot[] covered =
            [Pond.Area.Grown(3), .. FarmLayout.Fields.Select(field => field.Area.Grown(0.8f)), .. FarmGround.Pads.Select(pad => pad.Area)];
        // This counts attempts, not plants: points on covered ground are dropped, and many on open
        // grass fail the chance below.
        for (var attempt = 0; attempt < 16000; attempt++)
        {
            var point = new Vector3(random.Between(bounds.West, bounds.East), 0, random.Between(bounds.North, bounds.South));
            if (covered.Any(plot => plot.Contains(point)))
                continue;
            var verge = FarmSites.DistanceToBareGround(point);
            var drift = Noise.Smooth(point, 7) > 0.72f;
            // The order matters. Beside a field each point gets a plant, even on bare earth, and
            // only then does bare ground get a pebble. Elsewhere a plant grows with a chance of
            // 90% near a verge, 55% in a drift and 10% in the open. With the odds in Plant, a
            // drift away from the verges has flowers at about 0.55 * 0.6 = 33% of its points.
            if (FarmLayout.Fields.Any(field => field.Area.DistanceTo(point) < 2.8f))
                cover.Strew(random, Plant(random, point, inDrift: true), point with { Y = FarmGround.GrassY });
            else if (verge <= 0)
                Pebble(cover.At(point).Shape, random, point);
            else if (random.NextSingle() < (verge < 1.6f ? 0.9f : drift ? 0.55f : 0.1f))
                cover.Strew(random, Plant(random, point, drift), point with { Y = FarmGround.GrassY });
        }
    }

    private static Mesh Plant(Random random, Vector3 point, bool inDrift)
    {
        var flowering = random.NextSingle() < (inDrift ? 0.6f : 0.12f);
        // The colour hangs on a coarse cell of the ground and not on the Random, so neighbours
        // match. The noise must stay below 1, as 1 would give index 5, past the last of the five
        // colours.
        var petals = Petals[(int)(Noise.Cell((int)(point.X / 14), (int)(point.Z / 14)) * Petals.Length)];
        return flowering ? PlantModels.Flowers(random, FarmGround.GrassAt(point), petals) : PlantModels.Tuft(random, FarmGround.GrassAt(point));
    }

    private static void Pebble(MeshBuilder shape, Random random, Vector3 point)
    {
        var color = random.Next(2) == 0 ? Palette.Sand : Palette.Dirt.Mix(Palette.Soil, 0.25f);
        // Pebbles lie 4 to 12 mm above zero, which clears the ruts, the highest of the earth
        // layers.
        shape.Disc(point + Vector3.UnitY * random.Between(0.004f, 0.012f), random.Between(0.06f, 0.16f), color, sides: 6);
    }

    private static void Livestock(Tiles props, Random random)
    {
        var paddock = props.At(Paddock.Centre);
        foreach (var (from, to) in Fencing.Sides(Paddock.Corners))
        {
            // The solid part is an unseen barrier, and the white rails are only its visible shape.
            var (spot, size) = Fencing.Barrier(from, to, 1.6f, 0.4f);
            paddock.Solid(spot, size, unseen: true).Shape.RailFence(from, to, Palette.White, Palette.White);
        }

        for (var animal = 0; animal < 9; animal++)
        {
            // The depth goes by animal * 7 % 5, giving 0, 2, 4, 1, 3 and so on, which keeps the
            // herd from standing in a line. Animal 4 gets 3 and stands at X 76.4, Z -78.1. The
            // largest values, X 94.8 and Z -81.3, are still inside the fence, so check them when
            // adding animals.
            var foot = new Vector3(Paddock.West + 4 + animal * 4.6f, 0, Paddock.South - 2.5f - animal * 7 % 5 * 3.2f);
            props.Strew(random, animal % 3 == 0 ? AnimalModels.Cow(random) : AnimalModels.Sheep(random), foot, 1.1f);
        }
    }
}
