namespace Furrowfield.Content;

/// <summary>What brings the open grass to life: tufts and flowers, the paddock, bales and the kitchen garden.</summary>
internal static class Meadows
{
    private static readonly Plot Paddock = new(79, -78, 50, 24);
    private static readonly Rgba[] Petals = [Palette.White, Palette.Yellow, Palette.White, Palette.Red, Palette.Lavender];

    public static IEnumerable<Action<Node>> Draw()
    {
        var random = new Random(21);
        var props = new Tiles("Props", 56);
        var plants = new Tiles("Wild flowers", 20) { CastsShadow = false, DrawDistance = 62 };
        WildFlowers(plants, random);
        Livestock(props, random);

        foreach (var (x, z) in ((float, float)[])[(22, 58), (24.4f, 59), (-5, 57.5f), (62, 62), (74, 65), (83, 60), (-36, 62), (-56, 58), (27, -74.5f), (29.2f, -75)])
        {
            props.Strew(random, FarmProps.RoundBale(), new(x, 0, z));
            props.Block(new(x, 0, z), 1.6f, 1.7f);
        }

        for (var hive = 0; hive < 3; hive++)
            props.Place(FarmProps.Beehive(), new(-35 + hive * 1.8f, 0, -29.2f), 180);
        props.At(new(6, 0, -76)).Shape.Crate(new(7.7f, 0, -77)).Crate(new(7.8f, 0, -78.2f)).Crate(new(7.75f, 1, -77.6f));

        for (var flower = 0; flower < 21; flower++)
            props.Place(PlantModels.Sunflower(random), new Vector3(-34 + flower % 7 * 1.5f, 0, -71 - flower / 7 * 1.1f) + random.Within(0.35f), random.Between(180, 230));
        return [.. props.Finish(), .. plants.Finish(), FarmProps.Scarecrow().StandingAt(new(-22, -71.5f, Spot.South))];
    }

    /// <summary>Thickest along the verges, and in drifts of one colour.</summary>
    private static void WildFlowers(Tiles plants, Random random)
    {
        var bounds = FarmLayout.Bounds;
        for (var attempt = 0; attempt < 9000; attempt++)
        {
            var point = new Vector3(random.Between(bounds.West, bounds.East), FarmGround.GrassY, random.Between(bounds.North, bounds.South));
            var verge = FarmSites.DistanceToBareGround(point.Flat());
            var drift = Noise.Smooth(point, 9) > 0.72f;
            var taken = verge < 0.4f || Pond.Area.Grown(2).Contains(point) || FarmLayout.Fields.Any(field => field.Area.Grown(1.2f).Contains(point));
            if (taken || random.NextSingle() > (verge < 2.2f ? 0.8f : drift ? 0.45f : 0.1f))
                continue;
            var petals = Petals[(int)(Noise.Cell((int)(point.X / 14), (int)(point.Z / 14)) * Petals.Length)];
            plants.Strew(random, random.NextSingle() < (drift ? 0.6f : 0.15f) ? PlantModels.Flowers(random, petals) : PlantModels.Tuft(random), point);
        }
    }

    private static void Livestock(Tiles props, Random random)
    {
        var paddock = props.At(Paddock.Centre);
        foreach (var (from, to) in Fencing.Sides(Paddock.Corners))
        {
            var (spot, size) = Fencing.Barrier(from, to, 1.6f, 0.4f);
            paddock.Solid(spot, size, unseen: true).Shape.RailFence(from, to, Palette.White, Palette.White);
        }

        for (var animal = 0; animal < 9; animal++)
        {
            var foot = new Vector3(Paddock.West + 4 + animal * 4.6f, 0, Paddock.South - random.Between(2.5f, 13));
            props.Strew(random, animal % 3 == 0 ? AnimalModels.Cow(random) : AnimalModels.Sheep(random), foot, 1.1f);
        }
    }
}
