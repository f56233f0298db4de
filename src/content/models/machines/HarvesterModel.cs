/*
 * Describes the combine as a MachineShape whose body is fixed and whose reel, pipe and grain are
 * models of their own, each placed at its pivot. Masses and Header give the outline, Trim the
 * detail, and Body joins them. Several positions must agree between the body and the separate
 * models, such as the riser's top and the pipe's pivot. Shape's initialiser runs the drawing
 * methods, so the static fields they read must stay above it.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A green combine: a wide header with a reel, a high cab, a grain tank and a pipe along its left side. Its back wheels steer.</summary>
internal static class HarvesterModel
{
    /// <summary>
    /// Sets both the mesh of the pipe and Spout, which is measured from the pipe's pivot: the
    /// orange mouth ends at z = 3.2 + 0.15, exactly at Spout.
    /// </summary>
    private const float PipeLength = 3.2f;
    /// <summary>
    /// Wall, table and side plates follow this. Knives, auger and reel have widths of their own, to
    /// be changed along with it.
    /// </summary>
    private const float HeaderHalf = MachineShape.LaneWidth / 2;

    private static readonly Vector3 FrontWheel = new(1.32f, 0.88f, -0.9f);
    private static readonly Vector3 RearWheel = new(1.2f, 0.56f, 1.9f);
    /// <summary>
    /// Origin of both the hopper and the grain in it, level with the hull's top.
    /// </summary>
    private static readonly Vector3 TankFloor = new(0, 2.55f, 0.45f);
    private static readonly CabShape Cab = new(Seat: new(0, 2.35f, -1.15f), Exhaust: new(0.7f, 3.3f, 1.75f));

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(mesh => mesh.At(default, Masses).At(default, Header), Trim),
        Wheels = [.. WheelModels.Axle(FrontWheel, 0.62f, Palette.Cream, 8), .. WheelModels.Axle(RearWheel, 0.44f, Palette.Cream, 7, steers: true)],
        // Above the body stand the cab's roof and the pipe, which the camera keeps clear of like the rest.
        Boxes =
        [
            new(new(0, 1.75f, 0.4f), new(2.9f, 2.5f, 5)), new(new(0, 0.9f, -3.1f), new(3.7f, 0.9f, 1.5f)),
            new(new(0, 3.4f, -1.4f), new(1.8f, 0.8f, 1.6f)), new(new(-1.3f, 3.25f, 1.6f), new(0.6f, 0.7f, 3.8f)),
        ],
        Cab = Cab,
        Tool = new(0, 0, -3.5f),
        Reel = new(new(0, 1.05f, -3.45f), new Model(Reel())),
        Pipe = new(new(-1.3f, 2.95f, -0.2f), new Model(Pipe())),
        Spout = new(0, 0.05f, PipeLength + 0.15f),
        Chute = new(0, 1, 3.2f),
        Grain = new(TankFloor, new Model(new MeshBuilder()
            .Lathe(4, (1, 0, Palette.Wheat), (1.24f, 0.36f, Palette.Wheat), (0.5f, 0.68f, Palette.Wheat.Shade(1.06f)), (0, 0.8f, Palette.Wheat))
            .Build())),
    };

    private static void Masses(MeshBuilder mesh)
    {
        // The pairs are z, then y, so a negative first number lies towards the front.
        mesh.Slab(2.1f, 0.14f, Palette.Emerald, (-0.7f, 0.8f), (-0.7f, 2.55f), (2.1f, 2.55f), (2.9f, 2.05f), (2.9f, 1.4f), (1.6f, 1)); // hull
        mesh.SoftBox(new(0, 1.75f, -1.35f), new(1.8f, 0.8f, 1.5f), Palette.Emerald, 0.12f); // cab
        mesh.SoftBox(new(0, 3.68f, -1.4f), new(1.8f, 0.2f, 1.6f), Palette.Cream, 0.09f); // roof
        mesh.Profile(-0.55f, 0.55f, Palette.Iron, (-2.7f, 0.4f), (-2.7f, 1), (-1.2f, 1.6f), (-0.6f, 0.7f)); // feeder
        // Four sides make a square hopper: up the outside, over the rim and down the inside. Its
        // floor lies 0.02 above the hull's top, as two faces in one plane would flicker. The
        // grain's shoulder, 1.24 wide at 0.36, just fits the sloping inside wall.
        mesh.At(TankFloor, tank => tank.Lathe(4, (1.1f, 0, Palette.Cream), (1.4f, 0.42f, Palette.Cream), (1.28f, 0.42f, Palette.Steel),
            (1.02f, 0.02f, Palette.Iron), (0, 0.02f, Palette.Iron)));
        mesh.BothSides(side => side
            .Bar(0.08f, Palette.Charcoal, new(0.76f, 2.1f, -1.95f), new(0.78f, 3.6f, -2.05f)) // pillars
            .Bar(0.1f, Palette.Charcoal, new(0.76f, 2.1f, -0.75f), new(0.76f, 3.6f, -0.75f)));
    }

    private static void Header(MeshBuilder mesh)
    {
        mesh.Profile(-HeaderHalf, HeaderHalf, Palette.Emerald, (-2.7f, 0.22f), (-2.62f, 1.2f), (-2.45f, 1.2f), (-2.45f, 0.22f)); // back wall
        mesh.Profile(-HeaderHalf, HeaderHalf, Palette.Iron, (-3.7f, 0.18f), (-2.6f, 0.36f), (-2.6f, 0.18f)); // table
        // The plates overlap the ends of wall and table by 0.08 and stand 0.04 beyond them, and
        // their noses reach past the knives' tips at z = -3.98.
        mesh.BothSides(side => side.Profile(HeaderHalf - 0.08f, HeaderHalf + 0.04f, Palette.Cream,
            (-4.35f, 0.16f), (-3.5f, 0.72f), (-2.42f, 1.24f), (-2.42f, 0.16f)));
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.DriversPlace(Cab).ExhaustStack(Cab.Exhaust, 0.9f).Beacon(new(0.6f, 3.77f, -0.85f)).WarningSign(new(0, 1.74f, 2.91f));
        mesh.Box(new(0, 2.3f, -2), new(1.5f, 0.4f, 0.14f), Palette.Emerald, 0.9f); // dashboard
        // The roof's front is at z = -1.4 - 0.8 = -2.2, so the lamps sit 0.01 before it to stay
        // visible.
        mesh.Across(4, 1.4f, lamp => lamp.Patch(new(0, 3.66f, -2.21f), Ahead, 0.22f, 0.1f, Palette.Lamp));
        mesh.Across(14, 3.8f, knife => knife.Triangle(new(-0.13f, 0.2f, -3.62f), new(0.13f, 0.2f, -3.62f), new(0, 0.18f, -3.98f), Palette.Steel));
        mesh.Cylinder(new(-1.9f, 0.58f, -2.9f), new(1.9f, 0.58f, -2.9f), 0.2f, Palette.Steel, 6); // auger
        mesh.Profile(-0.8f, 0.8f, Palette.Iron, (2.3f, 1.25f), (2.9f, 1.42f), (3.2f, 0.95f), (2.8f, 0.85f)); // straw chute
        mesh.Bar(0.2f, Palette.Charcoal, RearWheel, RearWheel with { X = -RearWheel.X }); // axle
        mesh.Box(new(0, 0.9f, 1.9f), new(1.3f, 0.7f, 0.6f), Palette.Charcoal);
        mesh.Box(new(-0.15f, 2.62f, 1.78f), new(1.1f, 0.16f, 0.55f), Palette.Iron, 0.85f); // engine cover
        // The facing is square to the hull's rear slope, which drops 0.5 over a run of 0.8, and
        // the centre is that slope's midpoint. Moving those hull corners means working both out
        // again.
        mesh.Grille(new(0, 2.3f, 2.5f), Vector3.Normalize(new(0, 0.8f, 0.5f)), 1.3f, 0.55f, Palette.Cream);
        // Ends at the pivot of the pipe, (-1.3, 2.95, -0.2).
        mesh.Cylinder(new(-1.1f, 1.9f, -0.2f), new(-1.3f, 2.95f, -0.2f), 0.19f, Palette.Cream, 6); // the pipe's riser
        // Given for the +X side and mirrored. The hull's side is at x = 1.05, so the stripes stand
        // at 1.06, while Grille adds its own clearance. The reel's arm ends beside the end of the
        // reel's rod.
        mesh.BothSides(side => side
            .TailLamp(new(0.7f, 1.72f, 2.92f))
            .Patch(new(0.55f, 1.85f, -2.11f), Ahead, 0.3f, 0.16f, Palette.Lamp)
            .Patch(new(1.06f, 2.2f, 0.85f), Outwards, 2.7f, 0.18f, Palette.Cream) // stripes
            .Patch(new(1.06f, 2.02f, 0.85f), Outwards, 2.7f, 0.07f, Palette.Orange)
            .Grille(new(1.05f, 1.6f, 1.1f), Outwards, 1.2f, 0.5f, Palette.Emerald)
            .Box(new(1.25f, 1.9f, -1), new(0.8f, 0.08f, 1.3f), Palette.Emerald) // platform
            .Bar(0.09f, Palette.Iron, new(1.9f, 1.22f, -2.5f), new(1.9f, 1.05f, -3.5f))); // the reel's arm
    }

    /// <summary>
    /// Built around the X axis with the rod at the origin, so that a turn about X spins it. Tines
    /// reach 0.8 out, which from a pivot at y = 1.05 brings them down to 0.25, just above the
    /// table.
    /// </summary>
    private static Mesh Reel()
    {
        const int Bats = 5;
        var mesh = new MeshBuilder().Bar(0.1f, Palette.Charcoal, new(-1.9f, 0, 0), new(1.9f, 0, 0));
        for (var bat = 0; bat < Bats; bat++)
        {
            // Five bats stand 72 degrees apart: 0, 72, 144, 216 and 288.
            mesh.At(default, turned => turned
                .Box(new(0, 0.55f, 0), new(3.6f, 0.14f, 0.06f), Palette.Orange) // bat
                .Across(3, 5.2f, spoke => spoke.Cylinder(default, new(0, 0.55f, 0), 0.05f, Palette.Orange.Shade(0.8f), 3))
                .Across(7, 3.7f, tine => tine.Cylinder(new(0, 0.6f, 0), new(0, 0.8f, 0.06f), 0.035f, Palette.Cream, 3, 0)),
                new(bat * 360f / Bats, 0, 0));
        }

        return mesh.Build();
    }

    /// <summary>
    /// The origin is the joint on the riser, where the ball covers the seam. At rest the pipe runs
    /// back along +Z and rises by 0.4.
    /// </summary>
    private static Mesh Pipe() => new MeshBuilder()
        .Ball(default, new(0.26f), Palette.Emerald, 6, 3)
        .Cylinder(default, new(0, 0.4f, PipeLength), 0.17f, Palette.Cream, 6)
        .Cylinder(new(0, 0.52f, PipeLength - 0.1f), new(0, 0.05f, PipeLength + 0.15f), 0.25f, Palette.Orange, 6, 0.17f)
        .Build();
}
