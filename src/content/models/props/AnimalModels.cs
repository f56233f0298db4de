/*
 * Builds a sheep, a cow and a duck, each facing -Z. Sheep and Cow begin with the builder from Legs
 * and add a body and a head, which a random pick sets either low or high. The duck has no legs and
 * takes no Random, so it comes out the same each time.
 */
namespace Furrowfield.Content.Models.Props;

using Furrowfield.Content.Models.Shapes;

/// <summary>The animals that stand about in the scenery.</summary>
internal static class AnimalModels
{
    public static Mesh Sheep(Random random) => Legs(new(0.22f, 0.5f, 0.35f), 0.12f, Palette.Charcoal)
        .Ball(new(0, 0.8f, 0), new(0.55f, 0.48f, 0.75f), Palette.White, sides: 7, bands: 4)
        .At(new(0, random.Pick([0.45f, 1.05f]), -0.8f), angles: new(-30, 0, 0), shapes: head => head
            .Box(default, new(0.28f, 0.3f, 0.44f), Palette.Charcoal).Box(new(0, 0.08f, 0.1f), new(0.6f, 0.07f, 0.12f), Palette.Charcoal))
        .Build();

    /// <summary>
    /// The patches reach x = 0.51 and y = 1.63, just outside the body's 0.475 and 1.6, so each
    /// shows on the back and on one flank.
    /// </summary>
    public static Mesh Cow(Random random)
    {
        var patches = random.Pick([Palette.Charcoal, Palette.Soil]);
        return Legs(new(0.3f, 0.8f, 0.7f), 0.22f, Palette.White)
            .Box(new(0, 1.15f, 0), new(0.95f, 0.9f, 1.9f), Palette.White)
            .Box(new(0.1f, 1.35f, 0.4f), new(0.82f, 0.56f, 0.6f), patches)
            .Box(new(-0.1f, 1.25f, -0.35f), new(0.82f, 0.76f, 0.55f), patches)
            .At(new(0, random.Pick([0.8f, 1.5f]), -1.15f), angles: new(-25, 0, 0), shapes: head => head
                .Box(default, new(0.5f, 0.52f, 0.6f), patches)
                .Box(new(0, -0.1f, -0.36f), new(0.46f, 0.32f, 0.2f), Palette.Pink)
                .Box(new(0, 0.22f, 0.12f), new(0.9f, 0.1f, 0.14f), Palette.Cream))
            .Build();
    }

    public static Mesh Duck() => new MeshBuilder()
        .Ball(new(0, 0.14f, 0), new(0.26f, 0.22f, 0.42f), Palette.White, sides: 5, bands: 3)
        .Ball(new(0, 0.45f, -0.26f), new(0.16f), Palette.White, sides: 4, bands: 3)
        .Cylinder(new(0, 0.44f, -0.36f), new(0, 0.42f, -0.58f), 0.08f, Palette.Orange, sides: 3, endRadius: 0).Build();

    /// <summary>
    /// A mirrored pair on two opposite walls gives four legs. The factor 0.6 makes a radius of the
    /// thickness: a triangle's side is 1.73 radii, so 0.12 gives 0.072 and a side of about 0.125.
    /// </summary>
    private static MeshBuilder Legs(Vector3 hip, float thickness, Rgba color) =>
        new MeshBuilder()
            .OnOppositeWalls(0, hip.Z, pair => pair.BothSides(leg => leg.Drum(new(hip.X, 0, 0), hip.Y, thickness * 0.6f, color, sides: 3)));
}
