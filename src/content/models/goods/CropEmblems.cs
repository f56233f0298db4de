/*
 * Builds the three crop pictures from simple solids, roughly within half a metre of the origin, so
 * that GoodsModels can shrink one onto a label. Emblem picks a builder by crop number, and At runs
 * it in place on the caller's mesh. Wheat and Rice are put together from the private Grain, while
 * Tomato is a single tilted fruit.
 */
namespace Furrowfield.Content.Models.Goods;

using Furrowfield.Content.Models.Shapes;
using Furrowfield.Game.Farm.Fields;

/// <summary>A close-up of each crop, about a metre tall and centred: a picture in itself, and the mark on a sack or a can.</summary>
internal static class CropEmblems
{
    /// <summary>
    /// Any number other than wheat's or rice's draws the tomato, so a new crop needs its own arm
    /// here.
    /// </summary>
    public static MeshBuilder Emblem(this MeshBuilder mesh, int crop) =>
        mesh.At(default, crop switch { CropTypes.Wheat => Wheat, CropTypes.Rice => Rice, _ => Tomato });

    private static void Wheat(MeshBuilder mesh)
    {
        foreach (var lean in (ReadOnlySpan<float>)[-27, 0, 27])
        {
            mesh.At(new(0, -0.3f, 0), ear =>
            {
                ear.Bar(0.035f, Palette.Wheat.Shade(0.85f), new(0, -0.2f, 0), new(0, 0.6f, 0)).Grain(new(0, 0.72f, 0), 0, Palette.Wheat);
                for (var pair = 0; pair < 4; pair++)
                    ear.BothSides(side => side.Grain(new(0.05f, 0.3f + pair * 0.105f, 0), -30, Palette.Wheat));
            }, new(0, 0, lean));
        }

        // The band is centred on y = -0.3, the pivot about which the three stalks lean, so it
        // covers their crossing.
        mesh.Cylinder(new(0, -0.34f, 0), new(0, -0.26f, 0), 0.07f, Palette.Red);
    }

    private static void Rice(MeshBuilder mesh)
    {
        Vector3[] stem =
            [new(-0.2f, -0.5f, 0), new(-0.2f, 0.1f, 0), new(-0.1f, 0.34f, 0), new(0.06f, 0.42f, 0), new(0.22f, 0.34f, 0), new(0.32f, 0.18f, 0),
                new(0.36f, 0, 0)];
        mesh.Bar(0.04f, Palette.Leaf, stem);
        mesh.At(new(-0.31f, -0.1f, 0), leaf => leaf.Ball(default, new(0.07f, 0.42f, 0.03f), Palette.Leaf, 4, 4), new(0, 0, 16));
        mesh.At(new(-0.04f, -0.24f, 0), leaf => leaf.Ball(default, new(0.07f, 0.32f, 0.03f), Palette.LeafLight, 4, 4), new(0, 0, -32));
        for (var i = 2; i < stem.Length; i++)
        {
            // Turns each pair of grains with the drooping stem: -45 degrees at the third point,
            // then -77, -109, -141 and -173 at the tip, almost straight down.
            var heading = -45 - (i - 2) * 32;
            mesh.At(stem[i], joint => joint.BothSides(side => side.Grain(new(0.06f, 0.05f, 0), -32, Palette.Straw)), new(0, 0, heading));
        }
    }

    private static void Tomato(MeshBuilder mesh) => mesh.At(new(0, -0.05f, 0), fruit => fruit
        .Ball(default, new(0.45f, 0.38f, 0.45f), Palette.Tomato, 10, 7)
        .Cylinder(new(0, 0.35f, 0), new(0.05f, 0.54f, 0), 0.04f, Palette.LeafDark, 5)
        .Around(5, sepal => sepal.Cylinder(new(0, 0.39f, 0), new(0, 0.33f, -0.34f), 0.09f, Palette.Leaf, 4, 0)), new(-18, 0, -8));

    private static MeshBuilder Grain(this MeshBuilder mesh, Vector3 at, float lean, Rgba color) =>
        mesh.At(at, grain => grain.Ball(default, new(0.052f, 0.095f, 0.052f), color, 5, 4), new(0, 0, lean));
}
