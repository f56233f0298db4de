using static Furrowfield.Content.Planting;

namespace Furrowfield.Content;

/// <summary>Tomatoes: seedlings, then staked bushes that flower and hang with red fruit.</summary>
internal static class TomatoPlants
{
    private const int Rows = 3;

    private static readonly Rgba Shade = Rgba.Hex(0x2C6A3C);
    private static readonly Rgba Leaf = Rgba.Hex(0x62B04A);

    public static Model[] Stages() => [Seedlings(), Bushes(0.6f, null, 0), Bushes(0.85f, Palette.Yellow, 0.1f), Bushes(1.1f, Palette.Tomato, 0.17f)];

    private static Model Seedlings()
    {
        MeshBuilder Rosettes(int leaves) => Bed().Plants(Rows, Rows, 0, (mesh, _) => mesh.Around(leaves, leaf =>
            leaf.Frond(default, new(0, 0.24f, -0.2f), new(0, 0.22f, -0.42f), 0.24f, Shade, Leaf.Shade(1.15f))));
        return Cell(Rosettes(5), Rosettes(4), Rosettes(2));
    }

    /// <param name="fruit">The colour of its flowers or fruit, if it has any.</param>
    private static Model Bushes(float height, Rgba? fruit, float fruitRadius)
    {
        var radius = height * 0.46f;
        Vector3 Hanging(int i) => new(0, height * (i % 2 == 0 ? 0.42f : 0.72f), radius * (i % 2 == 0 ? 1 : 0.72f));
        MeshBuilder Fruited(MeshBuilder mesh, int count, Action<MeshBuilder, Rgba> shape)
        {
            for (var i = 0; fruit is { } color && i < count; i++)
                mesh.At(default, turned => turned.At(Hanging(i), one => shape(one, color), scale: new(fruitRadius)), new(0, i * 360f / count, 0));
            return mesh;
        }

        return Cell(
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(mesh, 4, Berry)
                .Lathe(5, (radius * 0.5f, 0, Shade), (radius, height * 0.38f, Shade.Mix(Leaf, 0.6f)), (0, height, Leaf))
                .Lathe(3, (0.06f, height * 0.8f, Palette.WoodLight), (0, height + 0.45f, Palette.WoodLight))
                .Around(6, leaf => leaf.Frond(new(0, height * 0.8f, 0), new(0, height * 0.9f, -radius * 0.6f), new(0, height * 0.68f, -radius * 1.3f),
                    radius * 0.6f, Shade, Leaf.Shade(1.12f)))),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(mesh, 4, Dot)
                .Lathe(4, (radius * 0.5f, 0, Shade), (radius * 1.15f, height * 0.4f, Shade.Mix(Leaf, 0.7f)), (0, height * 1.1f, Leaf))),
            Bed().Plants(Rows, Rows, 0.03f, (mesh, _) => Fruited(mesh, 1, Dot)
                .Lathe(3, (radius * 1.5f, 0, Shade.Mix(Leaf, 0.6f)), (0, height * 1.15f, Leaf))));
    }

    private static void Berry(MeshBuilder mesh, Rgba color) => mesh.Lathe(4, (0, -0.9f, color.Shade(0.8f)), (1.1f, 0, color), (0, 0.9f, color));

    private static void Dot(MeshBuilder mesh, Rgba color) => mesh.Triangle(new(-1.3f, 0.8f, 0.2f), new(0, -1.2f, 1.4f), new(1.3f, 0.8f, 0.2f), color);
}
