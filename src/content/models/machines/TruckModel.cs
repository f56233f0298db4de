/*
 * Builds the grain truck as one shared MachineShape, whose Bed says where a load sits. Masses
 * draws the frame, cab and board walls, and Trim the fittings. Both must agree with Bed: the floor
 * reads its values, but the walls, posts and straps repeat them as plain numbers, which need
 * working out again after a change to Bed.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>An orange grain truck with a snub nose and a deep wooden bed.</summary>
internal static class TruckModel
{
    private static readonly Vector3 FrontWheel = new(1.02f, 0.58f, -2);
    private static readonly Vector3 RearWheel = FrontWheel with { Z = 1.7f };
    /// <summary>
    /// The exhaust stands at z -0.58, in the gap between the cab's back wall, which ends at -0.69,
    /// and the bed's front board, which begins at -0.48.
    /// </summary>
    private static readonly CabShape Cab = new(Seat: new(-0.46f, 1.55f, -1.25f), Exhaust: new(1.02f, 3.1f, -0.58f));
    private static readonly BedShape Bed = new(Floor: new(0, 1.38f, 1.3f), Size: new(2.2f, 0.76f, 3.4f));

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = [.. WheelModels.Axle(FrontWheel, 0.42f, Palette.Cream, steers: true), .. WheelModels.Axle(RearWheel, 0.56f, Palette.Cream)],
        Boxes = [new(new(0, 1.28f, 0), new(2.4f, 1.66f, 6.2f)), new(new(0, 2.5f, -1.4f), new(2, 0.8f, 1.5f))],
        Cab = Cab,
        Bed = Bed,
    };

    private static void Masses(MeshBuilder mesh)
    {
        mesh.Box(new(0, 0.9f, 0), new(1.3f, 0.62f, 5.8f), Palette.Charcoal); // chassis
        mesh.Slab(1.7f, 0.16f, Palette.Orange, (-3, 0.75f), (-3, 1.58f), (-2.78f, 1.84f), (-1.95f, 1.98f), (-1.8f, 1.8f), (-1.8f, 0.75f)); // bonnet
        mesh.SoftBox(new(0, 2.84f, -1.36f), new(2.06f, 0.22f, 1.46f), Palette.Cream, 0.1f); // roof
        mesh.Box(new(0, 1.45f, -0.76f), new(2, 1.1f, 0.14f), Palette.Orange).Box(new(0, 1.2f, -1.4f), new(1.9f, 0.4f, 1.3f), Palette.Iron);
        // The slab's top is 0.09 - 0.08 = 0.01 below Bed.Floor, so the planks that Trim lays at
        // floor height show above it.
        mesh.Box(Bed.Floor - Vector3.UnitY * 0.09f, new(2.44f, 0.16f, 3.64f), Palette.Orange);
        mesh.BothSides(side => side
            .SoftBox(new(0.96f, 1.58f, -1.4f), new(0.18f, 0.8f, 1.44f), Palette.Orange) // door
            .Mudguard(FrontWheel, 0.68f, 0.54f, Palette.Cream, 5, 175)
            .Bar(0.1f, Palette.Orange, new(0.95f, 1.95f, -2.05f), new(0.9f, 2.78f, -1.92f)) // pillars
            .Bar(0.15f, Palette.Orange, new(0.94f, 1.95f, -0.78f), new(0.9f, 2.78f, -0.8f)));
        for (var plank = 0; plank < 3; plank++)
        {
            // Boards are 0.24 high at a pitch of 0.26, so a gap of 0.02 shows between them. The
            // lowest starts at 1.5 - 0.12 = 1.38, the floor, and the third ends at 2.02 + 0.12 =
            // 2.14, the floor plus Bed's depth of 0.76.
            var (y, timber) = (1.5f + plank * 0.26f, Palette.WoodLight.Shade(plank == 1 ? 0.9f : 1));
            mesh.BothSides(side => side.Box(new(1.14f, y, 1.3f), new(0.08f, 0.24f, 3.5f), timber));
            mesh.Box(new(0, y, -0.44f), new(2.3f, 0.24f, 0.08f), timber).Box(new(0, y, 3.04f), new(2.3f, 0.24f, 0.08f), timber);
        }
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.DriversPlace(Cab).Seat(Cab.Seat with { X = -Cab.Seat.X }).ExhaustStack(Cab.Exhaust, 1.9f);
        mesh.Box(new(0, 1.8f, -2.04f), new(1.9f, 0.34f, 0.16f), Palette.Orange); // dashboard
        mesh.Grille(new(0, 1.24f, -3), Ahead, 0.9f, 0.62f, Palette.Steel, 4);
        mesh.SoftBox(new(0, 0.68f, -3.04f), new(2.4f, 0.28f, 0.24f), Palette.Steel).Box(new(0, 0.86f, 3), new(2.3f, 0.22f, 0.12f), Palette.Iron);
        mesh.Across(7, Bed.Size.X, plank => plank.Patch(Bed.Floor, Vector3.UnitY, 0.3f, Bed.Size.Z, Palette.WoodLight.Shade(0.85f)));
        mesh.Across(3, 1.2f, lamp => lamp.Box(new(0, 2.98f, -1.85f), new(0.16f, 0.08f, 0.12f), Palette.Yellow, 0.7f));
        mesh.Patch(new(0, 0.86f, 3.07f), Behind, 0.5f, 0.16f, Palette.Yellow); // number plate
        mesh.BothSides(side =>
        {
            side.Headlamp(new(0.68f, 1.3f, -3.02f), 0.15f).TailLamp(new(0.92f, 0.86f, 3.07f));
            side.Cylinder(new(0.9f, 0.8f, -0.7f), new(0.9f, 0.8f, 0.5f), 0.28f, Palette.Steel); // fuel tank
            // It hangs 0.14 behind the tyre's rear edge, which is at 1.7 + 0.58 = 2.28, and
            // matches the tyre's width of 0.56.
            side.Box(new(1.02f, 0.82f, 2.42f), new(0.56f, 0.8f, 0.04f), Palette.Rubber); // mud flap
            side.Box(new(1.18f, 2.2f, -2), new(0.18f, 0.34f, 0.06f), Palette.Charcoal); // mirror
            side.Patch(new(1.06f, 1.78f, -1.4f), Outwards, 1.3f, 0.12f, Palette.Cream); // stripe
            side.Box(new(0.42f, 1.76f, 3.09f), new(0.1f, 0.8f, 0.06f), Palette.Iron); // tailgate strap
            // Four posts need three steps of 1.163, which take them from -0.44, at the front
            // board, to 3.049, at the rear one.
            for (var post = 0; post < 4; post++)
                side.Box(new(1.17f, 1.78f, -0.44f + post * 1.163f), new(0.15f, 0.88f, 0.15f), Palette.Orange);
        });
    }
}
