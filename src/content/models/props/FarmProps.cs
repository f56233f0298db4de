/*
 * Builds the small objects of a farmyard in three forms. The extensions draw a prop at a foot
 * point in the caller's builder and return it for chaining; others return a finished Mesh or a
 * Structure whose Shape they have filled. Details are raised slightly from the surface they lie
 * on, so that they stay visible, and those offsets must grow with the shape beneath.
 */
namespace Furrowfield.Content.Models.Props;

using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Models.Shapes;

/// <summary>The odds and ends that lie about a farm. Each is drawn standing on a given foot.</summary>
internal static class FarmProps
{
    public static MeshBuilder Crate(this MeshBuilder mesh, Vector3 foot) => mesh.At(foot, crate =>
    {
        // Panels stand 0.53 from the middle, 0.03 outside the faces of the box. Yaws 0 and 90
        // cover two opposite sides each, which leaves the top plain.
        void Side(MeshBuilder side) => side.Panel(new(0, 0.5f, 0), 0.74f, 0.74f, Palette.Wood);
        crate.Box(new(0, 0.5f, 0), Vector3.One, Palette.WoodLight).OnOppositeWalls(0, 0.53f, Side).OnOppositeWalls(90, 0.53f, Side);
    });

    public static MeshBuilder ProduceCrate(this MeshBuilder mesh, Vector3 foot, Rgba produce) => mesh.At(foot, crate => crate
        .Box(new(0, 0.35f, 0), new(1.1f, 0.7f, 0.8f), Palette.Wood)
        .Box(new(0, 0.35f, 0), new(1.16f, 0.2f, 0.86f), Palette.WoodLight)
        .Ball(new(0, 0.84f, 0), new(0.24f), produce, sides: 5, bands: 3)
        .BothSides(heap => heap.Ball(new(0.3f, 0.74f, -0.08f), new(0.24f, 0.22f, 0.28f), produce.Shade(0.92f), sides: 5, bands: 3)));

    public static MeshBuilder Sack(this MeshBuilder mesh, Vector3 foot) => mesh
        .Ball(foot + new Vector3(0, 0.38f, 0), new(0.38f, 0.5f, 0.34f), Palette.Sand, sides: 6, bands: 3)
        .Drum(foot + new Vector3(0, 0.78f, 0), 0.22f, 0.06f, Palette.Sand.Shade(0.9f), sides: 4, top: 0.18f);

    /// <summary>
    /// The white band is a second drum, 0.03 wider in radius, so it shows round the first.
    /// </summary>
    public static MeshBuilder OilDrum(this MeshBuilder mesh, Vector3 foot, Rgba paint) =>
        mesh.Drum(foot, 1.15f, 0.44f, paint, sides: 8).Drum(foot + new Vector3(0, 0.45f, 0), 0.25f, 0.47f, Palette.White, sides: 8);

    /// <summary>
    /// Tyres are 0.33 high but stacked every 0.38, which leaves 0.05 between them. The dark disc
    /// stands for the hole, midway between the sideways shifts of 0 and 0.08; for three tyres it
    /// lies at 1.14. A count of 0 draws the disc alone.
    /// </summary>
    public static MeshBuilder Tyres(this MeshBuilder mesh, Vector3 foot, int count)
    {
        for (var tyre = 0; tyre < count; tyre++)
            mesh.Drum(foot + new Vector3(tyre % 2 * 0.08f, tyre * 0.38f, 0), 0.33f, 0.68f, Palette.Charcoal.Shade(1.3f), sides: 8);
        return mesh.Disc(foot + new Vector3(0.04f, count * 0.38f, 0), 0.34f, Palette.Charcoal.Shade(0.6f), 8);
    }

    /// <summary>
    /// Drawn upright, then rolled over so that its axis lies along x. With a radius of 0.88 and its
    /// centre only 0.8 up, the bale settles a little into the ground. The second end is turned
    /// over, not just moved, because a disc is seen from one side.
    /// </summary>
    public static Mesh RoundBale() => new MeshBuilder().At(new(0, 0.8f, 0), angles: new(0, 0, 90), shapes: roll => roll
        .Drum(new(0, -0.75f, 0), 1.5f, 0.88f, Palette.Wheat)
        .Drum(new(0, -0.1f, 0), 0.2f, 0.91f, Palette.Wheat.Mix(Palette.Wood, 0.6f))
        .At(default, BaleEnd).At(default, BaleEnd, new(180, 0, 0))).Build();

    public static Mesh Beehive() => new MeshBuilder()
        .Box(new(0, 0.15f, 0), new(0.6f, 0.3f, 0.6f), Palette.WoodDark)
        .Box(new(0, 0.7f, 0), new(0.8f, 0.8f, 0.8f), Palette.Yellow)
        .Box(new(0, 1.25f, 0), new(1.05f, 0.3f, 1.05f), Palette.White, taper: 0.3f).Build();

    public static Structure Mailbox()
    {
        var mailbox = new Structure("Mailbox");
        mailbox.Shape
            .Bar(0.14f, Palette.WoodDark, default, new(0, 1.2f, 0))
            .Cylinder(new(0, 1.4f, -0.45f), new(0, 1.4f, 0.35f), 0.3f, Palette.Red)
            .Cylinder(new(0, 1.4f, -0.48f), new(0, 1.4f, -0.44f), 0.23f, Palette.White)
            .Bar(0.04f, Palette.Iron, new(0.31f, 1.4f, 0), new(0.31f, 1.95f, 0))
            .Box(new(0.31f, 1.87f, 0.14f), new(0.04f, 0.18f, 0.28f), Palette.Yellow);
        return mailbox;
    }

    /// <summary>
    /// The straw bar is thinner than the red one but 0.22 longer at each end, so it sticks out of
    /// the sleeves as hands.
    /// </summary>
    public static Structure Scarecrow()
    {
        var scarecrow = new Structure("Scarecrow");
        scarecrow.Shape
            .Bar(0.1f, Palette.WoodDark, default, new(0, 2, 0))
            .Box(new(0, 1.45f, 0), new(0.7f, 0.9f, 0.34f), Palette.Blue, taper: 0.8f)
            .Bar(0.22f, Palette.Red, new(-0.8f, 1.75f, 0), new(0.8f, 1.75f, 0))
            .Bar(0.12f, Palette.Straw, new(-1.02f, 1.75f, 0), new(1.02f, 1.75f, 0))
            .Ball(new(0, 2.15f, 0), new(0.29f), Palette.Orange, sides: 6, bands: 4)
            .Drum(new(0, 2.33f, 0), 0.06f, 0.52f, Palette.Straw, sides: 7)
            .Drum(new(0, 2.38f, 0), 0.34f, 0.27f, Palette.Straw, sides: 6, top: 0.14f);
        return scarecrow;
    }

    /// <summary>Planks on piles, running forward from the bank, with a rowing boat alongside.</summary>
    public static Structure Jetty()
    {
        var jetty = new Structure("Jetty");
        // Planks are 0.58 deep and laid every 0.66, which leaves gaps of 0.08. Their tint comes
        // from the plank's number, so it is the same on each build.
        for (var plank = 0; plank < 11; plank++)
            jetty.Shape.Box(new(0, 0.4f, -plank * 0.66f), new(2.2f, 0.1f, 0.58f), Palette.WoodLight.Mix(Palette.Wood, Noise.Cell(plank, 0)));
        for (var pile = 0; pile < 3; pile++)
            jetty.Shape.BothSides(side => side.Drum(new(1.1f, 0, -pile * 3.2f), 0.9f, 0.14f, Palette.WoodDark, sides: 5));
        // Gives the boat's outline at a height, scaled about its middle. Every ring has the same
        // five corners in the same order, so that Loft can join them.
        Vector3[] Hull(float y, float size) =>
            [.. new Vector3[] { new(-0.6f, 0, 1.5f), new(0.6f, 0, 1.5f), new(0.8f, 0, -0.4f), new(0, 0, -1.9f), new(-0.8f, 0, -0.4f) }
                .Select(corner => corner * size + Vector3.UnitY * y)];
        // The dark face lies 0.03 above the rim and is smaller than it, which makes the closed
        // hull look hollow.
        jetty.Shape.Turned(12, new(-2.7f, 0, -5.6f), boat => boat
            .Loft(Palette.Red, Hull(0, 0.75f), Hull(0.45f, 1))
            .Face(Palette.WoodDark, Hull(0.48f, 0.84f))
            .Box(new(0, 0.5f, 0.2f), new(1.4f, 0.08f, 0.4f), Palette.WoodLight));
        // The box spans z = 0.3 to -6.9 and so matches the planks, which run from 0.29 to -6.89.
        // It must be changed along with their number or spacing.
        return jetty.Solid(new(0, -3.3f), new(2.4f, 1.2f, 7.2f));
    }

    /// <summary>
    /// The bale's drum ends at 0.75, and the discs rise from it in steps of 0.03, each smaller than
    /// the last, so that they show as rings.
    /// </summary>
    private static void BaleEnd(MeshBuilder end) => end
        .Disc(new(0, 0.78f, 0), 0.7f, Palette.Wheat.Shade(0.88f), 8)
        .Disc(new(0, 0.81f, 0), 0.52f, Palette.Straw, 7)
        .Disc(new(0, 0.84f, 0), 0.26f, Palette.Wheat.Shade(0.88f), 6);
}
