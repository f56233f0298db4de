/*
 * Adds one tomato, lathed at unit size and then scaled to its radius, to a mesh that is being
 * built.
 */
namespace Furrowfield.Content.Models.Goods;

using Furrowfield.Content.Models.Shapes;

/// <summary>A picked tomato, for heaps of them.</summary>
internal static class TomatoModel
{
    public static MeshBuilder Tomato(this MeshBuilder mesh, Vector3 centre, float radius, Random random)
    {
        // Takes four draws from the caller's generator, one for colour and three for the turn, so
        // changing their number alters each later tomato in a heap.
        var skin = Palette.Tomato.Mix(Palette.Orange, random.Between(0, 0.3f));
        return mesh.At(centre, fruit => fruit
            .Lathe(6, (0.7f, -0.6f, skin.Shade(0.85f)), (1, 0.1f, skin), (0.62f, 0.72f, skin), (0, 0.8f, skin))
            .Lathe(3, (0.42f, 0.78f, Palette.Leaf), (0, 0.95f, Palette.Leaf)),
            new(random.Between(-25, 25), random.Between(0, 360), random.Between(-25, 25)), new(radius));
    }
}
