/*
 * Grows the meshes of trees and shrubs. The near trees take a builder from Trunk, add their leaves
 * to it and end with Build; oak, maple and cherry choose only a leaf colour and leave the rest to
 * Broadleaf. Shapes and colours are drawn from the caller's Random while the chain runs, so an
 * added or moved draw alters whatever is drawn after it for the same seed.
 */
namespace Furrowfield.Content.Models.Nature;

using Furrowfield.Content.Models.Shapes;

/// <summary>Trees and shrubs. Each call grows a slightly different one.</summary>
internal static class TreeModels
{
    private static readonly Rgba[] Greens = [Palette.Leaf, Palette.Leaf.Mix(Palette.LeafLight, 0.5f), Palette.Leaf.Mix(Palette.LeafDark, 0.4f)];

    public static Mesh Oak(Random random) => Broadleaf(random, random.Pick(Greens));

    public static Mesh Maple(Random random) => Broadleaf(random, Palette.Orange.Mix(Palette.Wheat, random.Between(0, 0.7f)));

    public static Mesh Cherry(Random random) => Broadleaf(random, Palette.Pink);

    public static Mesh Poplar(Random random) => Trunk(2, 0.28f, Palette.WoodDark)
        .Lump(random, new(0, 6.2f, 0), new(1.55f, 5.4f, 1.55f), random.Pick(Greens), sides: 6, rings: 3).Build();

    public static Mesh Birch(Random random) => Trunk(4, 0.2f, Palette.White)
        .Lump(random, new(0, 5.4f, 0), new(1.7f, 2.5f, 1.7f), Palette.LeafLight, sides: 5, rings: 3)
        .Lump(random, new(1, 3.8f, 0.4f), new(1.2f, 1.2f, 1.2f), Palette.LeafLight.Shade(0.94f)).Build();

    public static Mesh Pine(Random random)
    {
        var tree = Trunk(2, 0.3f, Palette.WoodDark);
        var needles = Palette.Pine.Mix(Palette.LeafDark, random.NextSingle());
        // Each tier starts below the tip of the one before, so no bare trunk shows between them:
        // tier 0 runs from 1.3 to 5.1, tier 1 from 3.05 to 6.6, and tier 3 from 6.55 to 9.6, while
        // the radius falls from 2.7 to 1.14.
        for (var tier = 0; tier < 4; tier++)
            tree.Spike(new(0, 1.3f + tier * 1.75f, 0), new(0, 5.1f + tier * 1.5f, 0), 2.7f - tier * 0.52f, needles.Shade(1 + tier * 0.05f), sides: 7);
        return tree.Build();
    }

    public static Mesh Apple(Random random)
    {
        // The crown hangs no lower than a walker's head, so that a walker beneath it, and the camera behind him, stay out of the leaves.
        var crown = new Vector3(0, 4, 0);
        var tree = Trunk(2, 0.22f, Palette.WoodDark).Lump(random, crown, new(2, 1.5f, 2), random.Pick(Greens), sides: 7, rings: 3);
        for (var apple = 0; apple < 8; apple++)
        {
            // Even apples hang low and far out, odd ones higher and closer in: apple 0 at 4 - 0.35
            // = 3.65, apple 1 at 4.65.
            var (height, reach) = apple % 2 == 0 ? (-0.35f, 1.9f) : (0.65f, 1.7f);
            tree.Ball(crown + Noise.Bearing(apple / 8f) * reach + Vector3.UnitY * height, new(0.2f), Palette.Red, sides: 4, bands: 2);
        }

        return tree.Build();
    }

    public static Mesh Bush(Random random) => new MeshBuilder { Sway = 0.02f }
        .Lump(random, new(0, 0.55f, 0), new(1.1f, 0.85f, 1.1f), random.Pick(Greens), sides: 6)
        .Lump(random, new(0.95f, 0.35f, 0.3f), new(0.7f, 0.6f, 0.7f), Palette.LeafLight.Shade(0.92f)).Build();

    /// <summary>A crown alone, for woods too far off to show trunks.</summary>
    public static Mesh FarOak(Random random) =>
        new MeshBuilder().Lump(random, new(0, 3.2f, 0), new(3.9f, 3.9f, 3.9f), random.Pick(Greens).Shade(0.94f)).Build();

    public static Mesh FarPine(Random random) => new MeshBuilder()
        .Spike(new(0, -0.5f, 0), new(0, 7.5f, 0), 3.2f, Palette.Pine, sides: 5)
        .Spike(new(0, 4, 0), new(0, random.Between(10, 11), 0), 2.2f, Palette.Pine.Shade(1.1f), sides: 5).Build();

    private static Mesh Broadleaf(Random random, Rgba leaves)
    {
        var tree = Trunk(3.8f, 0.42f, Palette.WoodDark).Lump(random, new(0, 5.8f, 0), new(2.6f, 2.6f, 2.6f), leaves, sides: 7, rings: 3);
        for (var bough = 0; bough < 3; bough++)
        {
            // Boughs stray by at most 0.12 of a turn from their even thirds, so neighbours stay at
            // least 0.21 of a turn apart and cannot bunch up on one side.
            var centre = Noise.Bearing(bough / 3f + random.Between(0, 0.12f)) * 2.1f + Vector3.UnitY * random.Between(3.9f, 4.9f);
            tree.Lump(random, centre, new Vector3(1.8f) * random.Between(0.85f, 1.1f), leaves.Shade(random.Between(0.9f, 1.04f)));
        }

        return tree.Build();
    }

    /// <summary>
    /// Starts 0.4 below the ground, so that uneven ground leaves no gap, and runs to twice the
    /// given height: 3.8 ends at 7.6, well above the middle of a broadleaf crown at 5.8.
    /// </summary>
    private static MeshBuilder Trunk(float height, float radius, Rgba bark) =>
        new MeshBuilder { Sway = 0.014f }.Spike(new(0, -0.4f, 0), new(0, height * 2, 0), radius * 1.35f, bark, sides: 5);
}
