namespace Furrowfield.Content.Models.Crops;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Crops.Planting;

/// <summary>Tomatoes: seedlings, then staked bushes that flower and hang with red fruit.</summary>
internal static class TomatoPlants
{
    private const int Rows = 3;

    private static readonly Rgba Shade = Rgba.Hex(0x34763E);
    private static readonly Rgba Leaf = Rgba.Hex(0x74BC4C);

    public static Model[] Stages() =>
        [Pennants(), Seedlings(), Bushes(0.5f, null, 0), Bushes(0.75f, Palette.Yellow, 0.07f), Bushes(0.95f, Palette.Tomato, 0.14f)];

    /// <summary>A red pennant on a stick marks where each seed lies.</summary>
    private static Model Pennants() => Sown(new MeshBuilder().Plants(Rows, Rows, 0, (mesh, _) => mesh
        .Lathe(3, (0.03f, 0, Palette.WoodLight), (0.02f, 0.52f, Palette.WoodLight))
        .Triangle(new(0, 0.3f, 0), new(0.34f, 0.4f, 0), new(0, 0.52f, 0), Palette.Tomato)));

    private static Model Seedlings()
    {
        MeshBuilder Rosettes(int leaves) => Bed().Plants(Rows, Rows, 0, (mesh, _) => mesh.Whorl(leaves, 0.24f, 0.42f, Leaf));
        return Cell(Rosettes(5), Rosettes(4), Rosettes(2));
    }

    /// <param name="fruit">The colour of its flowers or fruit, if it has any.</param>
    private static Model Bushes(float height, Rgba? fruit, float fruitRadius)
    {
        var radius = 0.12f + height * 0.36f;

        // The fruit hangs in pairs, one on the shoulder of the bush and a smaller one beside and below it.
        MeshBuilder Fruited(MeshBuilder mesh, int count, Action<MeshBuilder, Rgba> shape)
        {
            for (var i = 0; fruit is { } color && i < count; i++)
            {
                var (isUpper, skin) = (i % 2 == 0, color.Mix(Palette.Orange, i == 3 ? 0.7f : 0));
                var hanging = isUpper ? new Vector3(0, height * 0.78f, -radius * 0.72f) : new Vector3(0.2f, height * 0.58f, -radius * 0.9f);
                mesh.At(default, turned => turned.At(hanging, one => shape(one, skin), new(-62, 0, 0), new(fruitRadius * (isUpper ? 1 : 0.85f))),
                    new(0, i / 2 * 720f / count, 0));
            }

            return mesh;
        }

        return Cell(
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(Foliage(mesh, 5, radius * 0.8f, height), 6, Berry)
                .Whorl(5, height * 0.42f, radius * 1.45f, Shade.Mix(Leaf, 0.65f))
                .Whorl(4, height * 1.08f, radius * 1.1f, Leaf.Mix(Palette.LeafLight, 0.5f))
                .Lathe(3, (0.06f, height * 0.7f, Palette.WoodLight), (0, height + 0.5f, Palette.WoodLight))),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(Foliage(mesh, 5, radius * 0.92f, height * 1.05f), 6, Dot)),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => mesh
                .Around(3, side => side.Triangle(
                    (new(-radius * 1.4f, 0, radius * 0.8f), Shade), (new(radius * 1.4f, 0, radius * 0.8f), Shade), (new(0, height * 1.2f, 0), Leaf)))
                .At(new(0, height * 0.75f, -radius * 0.4f), one => Dot(one, fruit ?? Leaf), new(-62, 0, 0), new(fruitRadius * 1.8f))),
            solid: true);
    }

    /// <summary>The mass of a bush, dark below and light on top.</summary>
    private static MeshBuilder Foliage(MeshBuilder mesh, int sides, float radius, float height) => mesh.Around(sides, side =>
    {
        (Vector3, Rgba) Waist(float x) => (new(x * radius * float.TanPi(1f / sides), height * 0.55f, -radius), Shade.Mix(Leaf, 0.3f));
        side.Triangle(Waist(1), Waist(-1), (new(0, height * 1.1f, 0), Leaf)).Triangle(Waist(-1), Waist(1), (new(0, -0.6f, 0), Shade.Shade(0.7f)));
    });

    /// <summary>A ring of broad leaves that spread from the stem at one height.</summary>
    private static MeshBuilder Whorl(this MeshBuilder mesh, int leaves, float height, float reach, Rgba color) => mesh.Around(leaves, leaf => leaf
        .Frond(new(0, height - 0.2f, 0), new(0, height, -reach * 0.55f), new(0, height - reach * 0.3f, -reach), reach * 0.55f, Shade, color), 30);

    /// <summary>Only the half that faces out of the bush, shaded to look round.</summary>
    private static void Berry(MeshBuilder mesh, Rgba color) => mesh.Around(6, slice => slice.Triangle(
        (new(-0.5f, 0, 0.866f), color.Shade(0.85f)), (new(0.5f, 0, 0.866f), color.Shade(0.85f)),
        (new(0, 0.8f, 0), color.Mix(Palette.Orange, 0.3f).Shade(1.15f))));

    private static void Dot(MeshBuilder mesh, Rgba color) =>
        mesh.Triangle(new(-1.2f, 0.4f, -0.7f), new(0, 0.4f, 1.3f), new(1.2f, 0.4f, -0.7f), color);
}
