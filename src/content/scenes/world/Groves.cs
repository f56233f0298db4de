/*
 * Plants trees and bushes at fixed places, and an orchard laid out round its landmark. Draw goes
 * through the tables in order with one seeded Random, which also shapes each mesh, so adding or
 * moving an entry up changes the look of those after it.
 */
namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Tuning;

/// <summary>The trees and shrubs inside the boundary. They keep back from roads, lands and the yard, where they would snag a vehicle.</summary>
internal static class Groves
{
    /// <summary>
    /// Places are world X and Z in metres. Nothing here checks them against roads or lands, so a
    /// new one has to be chosen clear of both.
    /// </summary>
    private static readonly (Func<Random, Mesh> Grow, (float X, float Z)[] Places)[] Trees =
    [
        (TreeModels.Oak, [(-27, -86), (-58, -84), (44, -80), (46, -50), (-47, -16), (52, 48), (96, 20)]),
        (TreeModels.Oak, [(92, 50), (-14, 60), (32, 62), (-46, 55), (-72, -58), (-98, -72), (60, 12)]),
        (TreeModels.Maple, [(42, -62), (-24, 64), (99, 38), (-84, -80)]),
        (TreeModels.Cherry, [(2, -80), (47, 19), (-29, -76)]),
        (TreeModels.Poplar, [(-1, -91), (4, -92), (72, 9), (80, 9), (88, 9), (96, 9), (104, 9), (47, -36), (47, -42), (-51, -28)]),
        (TreeModels.Birch, [(66, 50), (71, 53), (78, 49), (-65, -72), (-69, -77), (44, 54), (48, 60), (-48, 42)]),
        (TreeModels.Pine, [(-100, -88), (-93, -84), (-104, -80), (-90, -91), (-76, -89)]),
        (TreeModels.Pine, [(-96, 62), (-88, 66), (-103, 56), (-78, 60), (-68, 65), (102, 64), (95, 67)]),
    ];

    private static readonly (float X, float Z)[] Bushes =
    [
        (-17.5f, -73.6f), (-2.5f, -73.8f), (-22.5f, -76), (-47.5f, -75), (-36, -76), (-41, -25), (-40.5f, -28), (47, -26.5f), (36, -27),
        (39.5f, -40.5f), (-51, 12.5f), (-3, 63), (19, 64), (107, -8), (107, 14), (54, 46), (90, 44), (-60, 67), (6, -76),
    ];

    public static IEnumerable<Action<Node>> Draw()
    {
        var random = new Random(8);
        var tiles = new Tiles(40, () => new("Trees"));
        void Plant(Mesh tree, Vector3 foot)
        {
            // Trees get a block at the foot as well as a mesh. The bushes below skip this method
            // and get none.
            tiles.Plant(random, tree, foot);
            tiles.Block(foot, 0.7f, 3);
        }

        foreach (var (grow, places) in Trees)
        {
            foreach (var (x, z) in places)
                Plant(grow(random), new(x, 0, z));
        }

        // The orchard's rows leave an aisle through its landmark.
        foreach (var x in (float[])[-12, -5, 5, 11.5f])
        {
            // Four rows of three make twelve trees, with a 10 m aisle between -5 and 5. The
            // offsets follow the world's axes, whatever way the landmark faces.
            foreach (var z in (float[])[-4, 2.5f, 9])
                Plant(TreeModels.Apple(random), FarmLayout.Orchard.Position + new Vector3(x, 0, z));
        }

        // A new mesh is grown for each place, so no two bushes need look alike.
        foreach (var (x, z) in Bushes)
            tiles.Strew(random, TreeModels.Bush(random), new(x, 0, z));
        return tiles.Finish();
    }
}
