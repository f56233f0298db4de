/*
 * Describes the pickup as one MachineShape, built when the class initialises and shared by whoever
 * reads Shape. Masses draws the large volumes and Trim the fittings, and Body turns the two into
 * the body's Model. The wheel, Cab and Bed fields feed both the drawing and the published
 * measurements, so one edit moves both. Wheels stay out of the two methods, because Assemble adds
 * them at their own centres.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>An old pickup: round mudguards, faded paint, a little rust and a plank floor.</summary>
internal static class PickupModel
{
    private static readonly Vector3 FrontWheel = new(0.88f, 0.46f, -1.45f);
    /// <summary>
    /// Only Z differs, so the rear axle keeps the height of 0.46, which Axle also takes as the
    /// wheel's radius. Static initialisers run from top to bottom, so this must follow FrontWheel,
    /// and Shape must follow them all.
    /// </summary>
    private static readonly Vector3 RearWheel = FrontWheel with { Z = 1.35f };
    private static readonly CabShape Cab = new(Seat: new(-0.36f, 0.98f, -0.05f), Exhaust: new(0.55f, 0.42f, 2.42f));
    private static readonly BedShape Bed = new(Floor: new(0, 0.92f, 1.38f), Size: new(1.5f, 0.42f, 1.7f));

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = [.. WheelModels.Axle(FrontWheel, 0.34f, Palette.Cream, steers: true), .. WheelModels.Axle(RearWheel, 0.34f, Palette.Cream)],
        Boxes = [new(new(0, 0.87f, 0), new(2, 0.95f, 4.6f)), new(new(0, 1.85f, -0.2f), new(1.6f, 1, 1.3f))],
        Cab = Cab,
        Bed = Bed,
    };

    private static void Masses(MeshBuilder mesh)
    {
        var paint = Palette.FadedBlue;
        mesh.Box(new(0, 0.66f, 0.05f), new(1.4f, 0.46f, 4.4f), paint.Shade(0.7f)); // chassis
        mesh.Slab(1.36f, 0.16f, paint, (-2.22f, 0.55f), (-2.22f, 1.15f), (-1.95f, 1.38f), (-0.75f, 1.48f), (-0.6f, 1.3f), (-0.6f, 0.55f)); // bonnet
        mesh.SoftBox(new(0, 2.34f, -0.14f), new(1.64f, 0.2f, 1.26f), Palette.Cream, 0.09f); // roof
        mesh.Box(new(0, 0.98f, 0.42f), new(1.62f, 0.9f, 0.14f), paint); // back of the cab
        mesh.Box(new(0, 1.08f, 2.27f), new(1.56f, 0.52f, 0.09f), paint); // tailgate
        mesh.BothSides(side => side
            .SoftBox(new(0.77f, 0.96f, -0.2f), new(0.16f, 0.9f, 1.36f), paint) // door
            .Box(new(0.79f, 1.05f, 1.4f), new(0.09f, 0.6f, 1.84f), paint) // side of the bed
            .Mudguard(FrontWheel, 0.57f, 0.5f, paint, 5, 180)
            .Mudguard(RearWheel + Outwards * 0.07f, 0.55f, 0.34f, paint)
            .Bar(0.09f, Palette.Cream, new(0.76f, 1.38f, -0.82f), new(0.72f, 2.28f, -0.62f)) // pillars
            .Bar(0.13f, Palette.Cream, new(0.75f, 1.38f, 0.41f), new(0.71f, 2.28f, 0.36f)));
    }

    private static void Trim(MeshBuilder mesh)
    {
        // The second seat mirrors the driver's: X goes from -0.36 to 0.36.
        mesh.DriversPlace(Cab).Seat(Cab.Seat with { X = -Cab.Seat.X });
        mesh.Box(new(0, 1.3f, -0.8f), new(1.5f, 0.26f, 0.16f), Palette.FadedBlue); // dashboard
        mesh.Grille(new(0, 0.9f, -2.22f), Ahead, 0.9f, 0.44f, Palette.Cream);
        mesh.SoftBox(new(0, 0.52f, -2.3f), new(2, 0.18f, 0.18f), Palette.Steel).SoftBox(new(0, 0.58f, 2.34f), new(1.9f, 0.16f, 0.18f), Palette.Steel);
        mesh.Cylinder(Cab.Exhaust + Ahead * 0.6f, Cab.Exhaust, 0.055f, Palette.Charcoal, 6);
        // Five planks of 0.27 cover 1.35 of the bed's 1.5, which leaves 0.15 for the gaps.
        mesh.Across(5, Bed.Size.X, plank => plank.Patch(Bed.Floor, Vector3.UnitY, 0.27f, Bed.Size.Z, Palette.WoodLight));
        // The tailgate's rear face is at 2.27 + 0.045 = 2.315, so a patch at 2.325 stands 0.01
        // clear of it and does not flicker against it. The yellow one lies on the end of the
        // chassis, at 2.25, instead.
        mesh.Patch(new(0, 1.14f, 2.325f), Behind, 0.8f, 0.14f, Palette.Cream).Patch(new(0, 0.76f, 2.27f), Behind, 0.42f, 0.16f, Palette.Yellow);
        mesh.Patch(new(0.5f, 0.92f, 2.325f), Behind, 0.26f, 0.12f, Palette.Rust);
        mesh.Patch(new(-0.86f, 0.7f, 0.15f), -Outwards, 0.36f, 0.16f, Palette.Rust);
        mesh.BothSides(side => side
            .Headlamp(new(0.78f, 1.1f, -2.02f), 0.15f)
            .TailLamp(new(0.7f, 0.77f, 2.3f))
            .Bar(0.13f, Palette.Cream, new(0.8f, 1.38f, 0.5f), new(0.8f, 1.38f, 2.34f)) // rail
            .Box(new(0.93f, 0.47f, -0.05f), new(0.3f, 0.06f, 1.7f), Palette.Iron) // running board
            .Patch(new(0.86f, 1.24f, -0.2f), Outwards, 1.24f, 0.08f, Palette.Cream) // stripe
            .Patch(new(0.86f, 1.09f, 0.2f), Outwards, 0.18f, 0.05f, Palette.Charcoal) // handle
            .Box(new(0.94f, 1.56f, -0.76f), new(0.16f, 0.2f, 0.05f), Palette.Steel)); // mirror
    }
}
