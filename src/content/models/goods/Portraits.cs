/*
 * Pairs functions that build meshes with the angles to view them from. Machines come assembled
 * from MachineShapes and goods from GoodsModels, with FromBehind and ForEachCrop giving the
 * repeated kinds their shared angles. Static properties are filled from top to bottom, so the
 * single portraits must stay above the lists that reuse them, or those lists would hold nulls.
 */
namespace Furrowfield.Content.Models.Goods;

using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.Props;

/// <summary>Pictures of all that is bought, sold and earned, and of the errands. Lists go by crop: wheat, rice, tomatoes.</summary>
public static class Portraits
{
    public static Portrait Tractor { get; } = new(() => MachineShapes.Tractor.Assemble());
    public static Portrait Truck { get; } = new(() => MachineShapes.Truck.Assemble());
    public static Portrait Harvester { get; } = new(() => MachineShapes.Harvester.Assemble());
    /// <summary>
    /// The shape goes in as a function, so MachineShapes is read only when the mesh is built.
    /// </summary>
    public static Portrait Cultivator { get; } = FromBehind(() => MachineShapes.Cultivator);
    public static Portrait Seeder { get; } = FromBehind(() => MachineShapes.Seeder);
    public static Portrait Sprayer { get; } = FromBehind(() => MachineShapes.Sprayer);
    public static Portrait WaterTanker { get; } = FromBehind(() => MachineShapes.WaterTanker);

    /// <summary>In the order of the catalogue.</summary>
    public static IReadOnlyList<Portrait> Vehicles { get; } = [Tractor, Truck, Harvester, Cultivator, Seeder, Sprayer, WaterTanker];

    public static IReadOnlyList<Portrait> Seeds { get; } = ForEachCrop(GoodsModels.SeedSack);
    public static IReadOnlyList<Portrait> Pesticides { get; } = ForEachCrop(GoodsModels.PesticideCan);

    /// <summary>In the order of the levels.</summary>
    public static IReadOnlyList<Portrait> Errands { get; } =
    [
        new(() => FarmProps.Mailbox().Shape.Build()) { Yaw = -55, Pitch = 12 },
        new(() => TreeModels.Apple(new Random(1))) { Pitch = 8 },
        new(() => MachineShapes.Pickup.Assemble()),
        WaterTanker,
        new(() => BasketModels.Looks[^1].Mesh) { Yaw = -70 },
    ];

    public static Portrait Coin { get; } = new(GoodsModels.Coin) { Yaw = -20, Pitch = 8 };
    public static Portrait Gem { get; } = new(GoodsModels.Gem) { Yaw = -10, Pitch = 15 };

    // An implement's working parts are at its back.
    private static Portrait FromBehind(Func<MachineShape> shape) => new(() => shape().Assemble()) { Yaw = -140, Pitch = 24 };

    /// <summary>
    /// The range 0 to 2 matches the crop numbers that GoodsModels uses as array indexes. Each
    /// function keeps its own crop, since the lambda's parameter is new for each item.
    /// </summary>
    private static Portrait[] ForEachCrop(Func<int, Mesh> build) =>
        [.. Enumerable.Range(0, 3).Select(crop => new Portrait(() => build(crop)) { Yaw = -18, Pitch = 14 })];
}
