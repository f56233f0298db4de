/*
 * Models a sapling on a round plot of furrowed soil and offers it as a picture seen from a fixed
 * angle. Sprite hands Build to its Portrait, and Build calls AddLeaf for the two leaves.
 */
namespace Furrowfield.Content.Scenes.Shell;

using Furrowfield.Content.Models;

/// <summary>The brand's logo: a seedling on a ploughed island.</summary>
internal static class BrandLogo
{
    public static Portrait Sprite { get; } = new(Build) { Yaw = -25, Pitch = 24 };

    private static Mesh Build()
    {
        var logo = new MeshBuilder()
            .Cylinder(new Vector3(0, -0.5f, 0), new Vector3(0, -0.12f, 0), 0.72f, Palette.SoilDark, sides: 12, endRadius: 1)
            .Cylinder(new Vector3(0, -0.14f, 0), Vector3.Zero, 1.05f, Palette.Grass, sides: 12)
            .Cylinder(Vector3.Zero, new Vector3(0, 0.02f, 0), 0.86f, Palette.SoilDark, sides: 12)
            .Cylinder(Vector3.Zero, new Vector3(0, 0.8f, 0), 0.07f, Palette.Leaf, endRadius: 0.05f);
        for (var row = -2; row <= 2; row++)
        {
            // The furrows lie at -0.62, -0.31, 0, 0.31 and 0.62. Each is cut to a circle of radius
            // 0.8, less 0.05 at both ends, to stay on the soil of radius 0.86: half is 0.75 in the
            // middle and about 0.46 outermost. An x beyond 0.8 would take the root of a negative
            // number.
            var x = row * 0.31f;
            var half = MathF.Sqrt(0.8f * 0.8f - x * x) - 0.05f;
            logo.Cylinder(new Vector3(x, 0.02f, -half), new Vector3(x, 0.02f, half), 0.12f, Palette.Soil, sides: 6);
        }

        return logo
            .At(new Vector3(0, 0.76f, 0), leaf => AddLeaf(leaf, 0.5f, Palette.LeafLight), new Vector3(0, 20, 38))
            .At(new Vector3(0, 0.6f, 0), leaf => AddLeaf(leaf, 0.42f, Palette.Leaf), new Vector3(0, 20, 148))
            .Build();
    }

    private static void AddLeaf(MeshBuilder shape, float size, Rgba color) =>
        shape.Ball(new Vector3(0.95f * size, 0, 0), new Vector3(1, 0.52f, 0.2f) * size, color);
}
