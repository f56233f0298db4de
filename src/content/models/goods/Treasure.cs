/*
 * Arranges the gem and coin meshes of GoodsModels into heaps, a chest and a sack. Picture wraps
 * each arrangement in a Portrait with one shared viewing angle. The private Gem and Coin build a
 * fresh mesh and append it, moved, turned and scaled, to the arrangement.
 */
namespace Furrowfield.Content.Models.Goods;

/// <summary>Pictures of what the store sells.</summary>
internal static class Treasure
{
    public static Portrait FewGems { get; } = Picture(heap => heap
        .Gem(new(0, 1.1f, 0.5f), 1, 0).Gem(new(-1.05f, 0.35f, -0.3f), 0.7f, 20).Gem(new(1.05f, 0.35f, -0.3f), 0.7f, -20));

    /// <summary>
    /// The chest's top is at y = 0.75. The middle gem's point comes to 1.55 - 1.05 * 0.75, about
    /// 0.76, so it just stands on it, while the side gems sink in.
    /// </summary>
    public static Portrait GemChest { get; } = Picture(chest => chest
        .Box(default, new(3, 1.5f, 1.9f), Palette.Wood)
        .BothSides(side => side.Box(new(1.05f, 0, 0), new(0.3f, 1.56f, 1.98f), Palette.Yellow))
        .Box(new(0, 0.3f, -0.98f), new(0.5f, 0.6f, 0.1f), Palette.Yellow)
        .At(new(0, 1.45f, 1.15f), lid => lid.Box(default, new(3, 1.6f, 0.3f), Palette.WoodDark), new(15, 0, 0))
        .Gem(new(0, 1.55f, 0), 0.75f, 0).Gem(new(-0.9f, 1.15f, -0.35f), 0.6f, 20).Gem(new(0.9f, 1.15f, -0.35f), 0.6f, -20));

    public static Portrait CoinStack { get; } = Picture(heap =>
    {
        // A coin's rim is 0.32 thick, so steps of 0.35 stack them without overlap. The remainder
        // shifts them by 0, 0.07 and 0.14 in turn for an uneven pile.
        for (var i = 0; i < 7; i++)
            heap.Coin(new(0.55f + 0.07f * (i % 3), 0.35f * i - 0.8f, 0.8f), 1, pitch: 90);
        heap.Coin(new(-0.6f, 0, -0.6f), 1, pitch: 12);
    });

    public static Portrait CoinSack { get; } = Picture(sack => sack
        .Ball(default, new(1.5f, 1.35f, 1.2f), Palette.WoodLight, sides: 10, bands: 6)
        .Cylinder(new(0, 1.1f, 0), new(0, 2, 0), 0.35f, Palette.WoodLight, endRadius: 0.85f)
        .Cylinder(new(0, 1.25f, 0), new(0, 1.48f, 0), 0.62f, Palette.Red)
        .Coin(new(0, 0.1f, -1.2f), 0.7f, pitch: 8)
        .Coin(new(-1.2f, -1.05f, -0.9f), 0.55f, pitch: 70));

    private static Portrait Picture(Action<MeshBuilder> shapes) => new(() => new MeshBuilder().At(default, shapes).Build()) { Yaw = -15, Pitch = 16 };

    private static MeshBuilder Gem(this MeshBuilder mesh, Vector3 at, float size, float roll) =>
        mesh.At(at, gem => gem.Append(GoodsModels.Gem()), new(0, 0, roll), new(size));

    /// <summary>
    /// A coin faces -Z when built, so a pitch of 90 lays it flat with its star up, and a small
    /// pitch leans it back.
    /// </summary>
    private static MeshBuilder Coin(this MeshBuilder mesh, Vector3 at, float size, float pitch) =>
        mesh.At(at, coin => coin.Append(GoodsModels.Coin()), new(pitch, 0, 0), new(size));
}
