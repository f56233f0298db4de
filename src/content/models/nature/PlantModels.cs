/*
 * Makes small plants and rocks as finished meshes around the origin. Each method takes its
 * variation from the caller's Random, so a seeded generator repeats a plant only while the order
 * of the draws is unchanged. Tuft and Flowers share Blades, which returns an unbuilt MeshBuilder
 * so that more shapes can be added before Build.
 */
namespace Furrowfield.Content.Models.Nature;

using Furrowfield.Content.Models.Shapes;

/// <summary>Small things that dress the ground.</summary>
internal static class PlantModels
{
    public static Mesh Tuft(Random random, Rgba grass) => Blades(random, grass, 4).Build();

    public static Mesh Flowers(Random random, Rgba grass, Rgba petals)
    {
        var clump = Blades(random, grass, 2);
        for (var flower = 0; flower < 4; flower++)
        {
            var head = Noise.Bearing(flower / 4f) * random.Between(0.15f, 0.6f) + Vector3.UnitY * random.Between(0.1f, 0.26f);
            clump.Spike(head, head + Vector3.UnitY * 0.08f, 0.11f, petals, sides: 4);
        }

        return clump.Build();
    }

    /// <summary>It looks the way it faces.</summary>
    public static Mesh Sunflower(Random random)
    {
        var height = random.Between(1.6f, 2.1f);
        // The second ring of petals is turned by 36 degrees, half of a five-sided disc's 72, so
        // its corners fall between those of the first. The head's pitch of -60 turns its upward
        // face towards -Z, and the last disc, flipped by 180, closes the back.
        return new MeshBuilder { Sway = 0.04f }
            .Spike(default, new(0, height + 0.1f, 0), 0.07f, Palette.Leaf)
            .BothSides(side => side.Sheet(Palette.Leaf, new(0, 0.7f, 0), new(0.5f, 0.85f, -0.15f), new(0.25f, 1.1f, 0.1f)))
            .At(new(0, height, -0.06f), angles: new(-60, 0, 0), shapes: head => head
                .Disc(default, 0.38f, Palette.Yellow, 5)
                .At(new(0, 0.015f, 0), petals => petals.Disc(default, 0.38f, Palette.Yellow.Mix(Palette.Orange, 0.25f), 5), new(0, 36, 0))
                .Disc(new(0, 0.05f, 0), 0.18f, Palette.SoilDark, 7)
                .At(default, back => back.Disc(default, 0.38f, Palette.Wheat, 5), new(180, 0, 0)))
            .Build();
    }

    public static Mesh Reeds(Random random)
    {
        var reeds = new MeshBuilder { Sway = 0.07f };
        for (var stalk = 0; stalk < 6; stalk++)
        {
            var foot = random.Within(0.5f);
            // Scaling the foot by 1.7 puts the tip further from the middle, so the stalks splay
            // outwards.
            var tip = foot * 1.7f + Vector3.UnitY * random.Between(1.1f, 1.9f);
            reeds.Spike(foot, tip, 0.09f, Palette.Leaf.Mix(Palette.Straw, random.Between(0, 0.4f)));
            if (stalk < 2)
                reeds.Cylinder(Vector3.Lerp(foot, tip, 0.74f), Vector3.Lerp(foot, tip, 0.94f), 0.07f, Palette.WoodDark, sides: 3);
        }

        return reeds.Build();
    }

    /// <summary>
    /// The centre is only 0.2 up while the vertical radius is 0.6, so the underside is buried: its
    /// lowest corner is near 0.2 - 0.85 * 0.6 = -0.31.
    /// </summary>
    public static Mesh Rock(Random random) => new MeshBuilder()
        .Lump(random, new(0, 0.2f, 0), new(0.9f, 0.6f, 0.7f), Palette.Stone.Mix(Palette.StoneDark, random.Between(0, 0.6f))).Build();

    private static MeshBuilder Blades(Random random, Rgba grass, int count)
    {
        var blades = new MeshBuilder { Sway = 0.15f };
        for (var blade = 0; blade < count; blade++)
        {
            // For four blades the step is 0.25 of a turn and the jitter at most 0.15, so
            // neighbours never share a bearing. The cast keeps the division from rounding down to
            // 0.
            var lean = Noise.Bearing((float)blade / count + random.Between(0, 0.15f));
            var across = Vector3.Cross(lean, Vector3.UnitY) * 0.075f;
            var (left, right) = ((lean * 0.08f - across, grass.Shade(0.8f)), (lean * 0.08f + across, grass.Shade(0.8f)));
            var tip = (lean * 0.26f + Vector3.UnitY * random.Between(0.24f, 0.42f), grass.Mix(Palette.Straw, 0.3f).Shade(1.08f));
            // The same triangle is added in both windings, so that the blade shows from either
            // side.
            blades.Triangle(left, right, tip).Triangle(right, left, tip);
        }

        return blades;
    }
}
