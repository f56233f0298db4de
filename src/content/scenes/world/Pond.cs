/*
 * Lays out the pond from one wavy outline, drawn again at smaller and smaller scales. Draw fills
 * two sets of tiles, a shadowless one for ground, water and lily pads and one for the bank and
 * ducks, and returns both as actions on a node, with the jetty last. Rocks, reeds and pads share
 * one random source with a fixed seed, so an extra draw moves whatever is placed after it.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>The duck pond, east of the yard. Its bank is solid all round.</summary>
internal static class Pond
{
    private const int Steps = 24;
    private const float WaterY = 0.01f;

    /// <summary>
    /// Must stay above Area, which reads Jetty.X: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly Spot Jetty = FarmSites.Behind(FarmLayout.PondJetty, -3.2f, Spot.East);

    public static readonly Plot Area = new(Jetty.X + 17.5f, Jetty.Z, 34, 24);

    public static IEnumerable<Action<Node>> Draw()
    {
        var random = new Random(3);
        var water = new Tiles(500, () => new("Pond") { CastsShadow = false });
        var bank = new Tiles(500, () => new("Pond bank") { DrawDistance = 125 });
        var shallows = Palette.Water.Mix(Palette.Glass, 0.45f);
        FarmGround.Band(water, Outline(1.17f), point => FarmGround.GrassAt(point).Mix(Palette.Sand, 0.55f), Outline(1), _ => Palette.Sand, 0);
        FarmGround.Band(water, Outline(1), _ => Palette.White, Outline(0.98f), _ => shallows, WaterY);
        FarmGround.Band(water, Outline(0.98f), _ => shallows, Outline(0.8f), _ => Palette.Water, WaterY);
        // At scale 0 every point falls on the centre, so this last ring closes the middle.
        FarmGround.Band(water, Outline(0.8f), _ => Palette.Water, Outline(0), _ => Palette.WaterDeep, WaterY);

        // Dropping the odd steps and the closing point, which repeats the first, leaves 12 corners
        // for the barrier.
        foreach (var (from, to) in Fencing.Sides([.. Outline(0.97f).Where((_, step) => step < Steps && step % 2 == 0)]))
        {
            var (spot, size) = Fencing.Barrier(from, to, 1.6f, 1.2f);
            bank.At(from).Solid(spot, size, unseen: true);
        }

        // The first point is skipped because the last repeats it, and that spot would be planted
        // twice.
        foreach (var point in Outline(0.99f).Skip(1).Where(point => Vector3.Distance(point, Jetty.Position) > 5))
        {
            var reedy = Noise.Smooth(point, 7) > 0.42f;
            for (var i = 0; i < (reedy ? 2 : 1); i++)
                bank.Strew(random, reedy ? PlantModels.Reeds(random) : PlantModels.Rock(random), point + random.Within(reedy ? 1.4f : 0.4f));
        }

        for (var pad = 0; pad < 16; pad++)
        {
            // Each pad is raised 0.003 above the one before, so that overlapping discs do not
            // share a plane.
            var centre = Outline(0.72f)[pad % 2 == 0 ? 7 : 17] + random.Within(2.8f) + Vector3.UnitY * (0.03f + pad * 0.003f);
            water.At(centre).Shape.Disc(centre, random.Between(0.35f, 0.6f), Palette.Leaf.Mix(Palette.LeafLight, random.NextSingle()), 6);
            if (pad % 3 == 0)
                water.At(centre).Shape.Spike(centre, centre + Vector3.UnitY * 0.25f, 0.22f, Palette.Pink, sides: 5);
        }

        for (var duck = 0; duck < 4; duck++)
            bank.Place(AnimalModels.Duck(), Area.Centre + new Vector3(duck * 1.1f - 7, 0, 2 + duck * 0.6f), 70, duck == 0 ? 1.4f : 0.8f);
        return [.. water.Finish(), .. bank.Finish(), FarmProps.Jetty().StandingAt(Jetty)];
    }

    /// <summary>The closed shoreline, scaled about the pond's centre.</summary>
    private static Vector3[] Outline(float scale) => [.. Enumerable.Range(0, Steps + 1).Select(step =>
    {
        var turns = (float)(step % Steps) / Steps;
        // Three broad waves and five fine ones go round in whole numbers, so the ends meet. Reach
        // stays within 0.85 and 1.15: at step 2 it is 1 + 0.1 + 0.025 = 1.125.
        var reach = 1 + 0.1f * float.SinPi(turns * 6) + 0.05f * float.SinPi(turns * 10);
        return Area.Centre + Noise.Bearing(turns) * new Vector3(Area.Width, 0, Area.Depth) / 2 * reach * scale;
    })];
}
