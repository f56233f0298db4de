using static Furrowfield.Content.Planting;

namespace Furrowfield.Content;

/// <summary>Tomatoes: seedlings, then staked bushes that flower and hang with red fruit.</summary>
internal static class TomatoPlants
{
    private const int Rows = 3;

    private static readonly Rgba Shade = Rgba.Hex(0x2C6A3C);
    private static readonly Rgba Leaf = Rgba.Hex(0x62B04A);

    public static Model[] Stages() => [Seedlings(), Bushes(0.6f, null, 0), Bushes(0.9f, Palette.Yellow, 0.07f), Bushes(1.12f, Palette.Tomato, 0.15f)];

    private static Model Seedlings()
    {
        MeshBuilder Rosettes(int leaves) => Bed().Plants(Rows, Rows, 0, (mesh, _) => mesh.Whorl(leaves, 0.24f, 0.42f, Leaf));
        return Cell(Rosettes(5), Rosettes(4), Rosettes(2));
    }

    /// <param name="fruit">The colour of its flowers or fruit, if it has any.</param>
    private static Model Bushes(float height, Rgba? fruit, float fruitRadius)
    {
        var radius = 0.12f + height * 0.32f;
        MeshBuilder Fruited(MeshBuilder mesh, int count, Action<MeshBuilder, Rgba> shape)
        {
            for (var i = 0; fruit is { } color && i < count; i++)
            {
                var hanging = i % 2 == 0 ? new Vector3(0, height * 0.7f, -radius * 0.74f) : new Vector3(0, height * 0.42f, -radius * 1.08f);
                mesh.At(default, turned => turned.At(hanging, one => shape(one, color), new(-68, 0, 0), new(fruitRadius)),
                    new(0, i * 360f / count, 0));
            }

            return mesh;
        }

        // From afar the fruit is too small to draw, so the top of the bush takes on its colour.
        var blush = Leaf.Mix(fruit ?? Leaf, fruitRadius * 2);
        return Cell(
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(mesh, 6, Berry)
                .Around(5, side => Foliage(side, 5, radius, height))
                .Whorl(6, height * 1.02f, radius * 0.95f, Leaf.Mix(Palette.LeafLight, 0.4f))
                .Lathe(3, (0.05f, height * 0.7f, Palette.WoodLight), (0, height + 0.45f, Palette.WoodLight))),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(mesh, 4, Dot).Around(4, side => Foliage(side, 4, radius, height))),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => mesh.Around(3, side => side.Triangle(
                (new(-radius * 1.3f, 0, radius * 0.75f), Shade), (new(radius * 1.3f, 0, radius * 0.75f), Leaf), (new(0, height, 0), blush)))),
            solid: true);
    }

    /// <summary>One side of the mass of a bush, dark below and light on top.</summary>
    private static void Foliage(MeshBuilder mesh, int sides, float radius, float height)
    {
        var (half, middle) = (radius * 0.95f * float.TanPi(1f / sides), Shade.Mix(Leaf, 0.35f));
        (Vector3, Rgba) Waist(float x) => (new(x, height * 0.42f, -radius * 0.95f), middle);
        mesh.Triangle(Waist(half), Waist(-half), (new(0, height * 1.05f, 0), Shade.Mix(Leaf, 0.7f)));
        mesh.Triangle(Waist(-half), Waist(half), (new(0, -0.4f, 0), Shade.Shade(0.7f)));
    }

    /// <summary>A ring of broad leaves that spread from the stem at one height.</summary>
    private static MeshBuilder Whorl(this MeshBuilder mesh, int leaves, float height, float reach, Rgba color) => mesh.Around(leaves, leaf => leaf
        .Frond(new(0, height - 0.2f, 0), new(0, height, -reach * 0.55f), new(0, height - reach * 0.25f, -reach), reach * 0.62f, Shade, color), 30);

    /// <summary>Only the half that faces out of the bush, shaded to look round.</summary>
    private static void Berry(MeshBuilder mesh, Rgba color) => mesh.Around(7, slice => slice.Triangle(
        (new(-0.434f, 0, 0.9f), color.Shade(0.8f)), (new(0.434f, 0, 0.9f), color.Shade(0.8f)),
        (new(0, 0.8f, 0), color.Mix(Palette.Orange, 0.3f).Shade(1.15f))));

    private static void Dot(MeshBuilder mesh, Rgba color) =>
        mesh.Face(color, new(-1.1f, 0.4f, 0), new(0, 0.4f, 1.1f), new(1.1f, 0.4f, 0), new(0, 0.4f, -1.1f));
}
