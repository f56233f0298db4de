/*
 * Builds the meshes of the sacks, cans, coin and gem anew on each call. Sack and can share Label,
 * which sets the crop's emblem on a coloured disc at the front, towards -Z. The crop number
 * indexes the three colour arrays, so it must be 0, 1 or 2 here, although Emblem itself takes any
 * number.
 */
namespace Furrowfield.Content.Models.Goods;

using Furrowfield.Content.Models.Shapes;

/// <summary>What the shop sells, and what it is paid with.</summary>
internal static class GoodsModels
{
    // Behind each crop's emblem, a colour that it stands out against.
    private static readonly Rgba[] Labels = [Palette.Denim, Palette.Teal.Shade(0.7f), Palette.Cream];
    private static readonly Rgba[] Produce = [Palette.Wheat, Palette.Rice, Palette.Tomato];
    private static readonly Rgba[] Cans = [Palette.Yellow, Palette.LeafLight, Palette.Red];

    public static Mesh SeedSack(int crop)
    {
        var (cloth, hem) = (Palette.WoodLight, Palette.Sand);
        // The profile climbs the cloth, folds in at the hem and ends as a mound of produce. The
        // scale flattens the sack alone; the label is added outside it.
        return new MeshBuilder()
            .At(default, sack => sack.Lathe(10, (0, 0, cloth), (0.44f, 0, cloth), (0.56f, 0.16f, cloth), (0.55f, 0.7f, cloth), (0.45f, 0.94f, hem),
                (0.55f, 0.95f, hem), (0.55f, 1.08f, hem), (0.44f, 1.12f, hem.Shade(0.8f)), (0.42f, 1.06f, Produce[crop]),
                (0.22f, 1.22f, Produce[crop]), (0, 1.28f, Produce[crop])), scale: new(1, 1, 0.72f))
            .Label(new(0, 0.5f, -0.39f), crop)
            .Build();
    }

    public static Mesh PesticideCan(int crop) => new MeshBuilder()
        .SoftBox(new(0, 0.52f, 0), new(0.92f, 1.04f, 0.48f), Cans[crop], 0.09f)
        .Bar(0.11f, Cans[crop].Shade(0.9f), new(-0.33f, 1, 0), new(-0.27f, 1.24f, 0), new(0.02f, 1.24f, 0), new(0.08f, 1, 0)) // handle
        .Cylinder(new(0.26f, 1, 0), new(0.3f, 1.14f, 0), 0.08f, Palette.Steel) // neck
        .Cylinder(new(0.29f, 1.12f, 0), new(0.33f, 1.26f, 0), 0.13f, Palette.Plum) // cap
        .Label(new(0, 0.52f, -0.24f), crop)
        .Build();

    public static Mesh Coin()
    {
        var (gold, deep) = (Palette.Yellow, Palette.Yellow.Mix(Palette.Orange, 0.55f));
        // Lathed lying flat, then pitched by -90 degrees so that the star faces -Z. A ray's notch
        // at (0.17, 0.235) is 36 degrees off its tip, half of a fifth turn, so neighbouring rays
        // meet there.
        return new MeshBuilder().At(default, coin => coin
            .Lathe(16, (0, -0.16f, deep), (1, -0.16f, deep), (1, 0.1f, gold), (0.93f, 0.16f, gold), (0.78f, 0.16f, deep.Shade(0.85f)),
                (0.72f, 0.08f, deep), (0, 0.08f, deep))
            .Around(5, ray => ray.BothSides(half =>
                half.Triangle(new(0, 0.24f, 0), new(0, 0.1f, 0.6f), new(0.17f, 0.1f, 0.235f), gold.Shade(1.15f)))),
            new(-90, 0, 0)).Build();
    }

    public static Mesh Gem() => new MeshBuilder()
        .Lathe(8, (0, -1.05f, Palette.WaterDeep.Shade(1.15f)), (1, 0.1f, Palette.Water.Shade(1.15f)),
            (0.6f, 0.55f, Palette.Glass.Shade(1.1f)), (0, 0.55f, default))
        .Build();

    /// <summary>
    /// The disc reaches 0.15 back into the sack or can, so that a curved side leaves no gap behind
    /// it. The emblem is squashed in depth to lie almost flat.
    /// </summary>
    private static MeshBuilder Label(this MeshBuilder mesh, Vector3 centre, int crop) => mesh.At(centre, label => label
        .Cylinder(new(0, 0, 0.15f), new(0, 0, -0.02f), 0.34f, Labels[crop], 12)
        .At(new(0, 0, -0.03f), mark => mark.Emblem(crop), scale: new(0.54f, 0.54f, 0.15f)));
}
