namespace Furrowfield.Content;

/// <summary>Small things that dress the ground.</summary>
internal static class PlantModels
{
    public static Mesh Tuft(Random random)
    {
        var tuft = new MeshBuilder { Sway = 0.15f };
        var color = Palette.Grass.Mix(Palette.GrassLight, random.NextSingle());
        for (var blade = 0; blade < 3; blade++)
        {
            var lean = Noise.Bearing(blade / 3f);
            tuft.Spike(lean * 0.07f, lean * 0.2f + Vector3.UnitY * random.Between(0.26f, 0.44f), 0.07f, color);
        }

        return tuft.Build();
    }

    public static Mesh Flowers(Random random, Rgba petals)
    {
        var clump = new MeshBuilder { Sway = 0.15f };
        for (var flower = 0; flower < 3; flower++)
        {
            var foot = Noise.Bearing(flower / 3f) * random.Between(0.15f, 0.5f);
            var head = foot + Vector3.UnitY * random.Between(0.22f, 0.4f);
            clump.Spike(foot, head, 0.06f, Palette.Grass).Spike(head - Vector3.UnitY * 0.02f, head + Vector3.UnitY * 0.06f, 0.13f, petals, sides: 5);
        }

        return clump.Build();
    }

    /// <summary>It looks the way it faces.</summary>
    public static Mesh Sunflower(Random random)
    {
        var height = random.Between(1.6f, 2.1f);
        return new MeshBuilder { Sway = 0.04f }
            .Spike(default, new(0, height + 0.1f, 0), 0.07f, Palette.Leaf)
            .BothSides(side => side.Sheet(Palette.Leaf, new(0, 0.7f, 0), new(0.5f, 0.85f, -0.15f), new(0.25f, 1.1f, 0.1f)))
            .At(new(0, height, -0.06f), angles: new(-60, 0, 0), shapes: head => head
                .Disc(default, 0.38f, Palette.Yellow, 7)
                .Disc(new(0, 0.04f, 0), 0.18f, Palette.SoilDark, 5)
                .At(default, back => back.Disc(default, 0.38f, Palette.Wheat, 5), new(180, 0, 0)))
            .Build();
    }

    public static Mesh Reeds(Random random)
    {
        var reeds = new MeshBuilder { Sway = 0.07f };
        for (var stalk = 0; stalk < 6; stalk++)
        {
            var foot = random.Within(0.5f);
            var tip = foot * 1.7f + Vector3.UnitY * random.Between(1.1f, 1.9f);
            reeds.Spike(foot, tip, 0.09f, Palette.Leaf.Mix(Palette.Straw, random.Between(0, 0.4f)));
            if (stalk < 2)
                reeds.Cylinder(Vector3.Lerp(foot, tip, 0.74f), Vector3.Lerp(foot, tip, 0.94f), 0.07f, Palette.WoodDark, sides: 3);
        }

        return reeds.Build();
    }

    public static Mesh Rock(Random random) => new MeshBuilder()
        .Lump(random, new(0, 0.2f, 0), new(0.9f, 0.6f, 0.7f), Palette.Stone.Mix(Palette.StoneDark, random.Between(0, 0.6f))).Build();
}
