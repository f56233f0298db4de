/*
 * Builds the tractor's MachineShape once, at class initialisation. The seat, exhaust, hitch and
 * wheel centres are fields read by both Shape and the drawing methods, so what is published and
 * what is seen stay together. Masses and Trim draw the body alone; the wheels are separate models,
 * so that they can turn and steer.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A red tractor with a long bonnet, tall back wheels and a cream canopy.</summary>
internal static class TractorModel
{
    private static readonly Vector3 RearWheel = new(0.92f, 0.8f, 0.85f);
    private static readonly Vector3 FrontWheel = new(0.84f, 0.52f, -1.3f);
    private static readonly Vector3 Hitch = new(0, HitchHeight, 2);
    private static readonly CabShape Cab = new(Seat: new(0, 1.42f, 0.75f), Exhaust: new(0.36f, 2.6f, -0.95f));

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = [.. WheelModels.Axle(FrontWheel, 0.38f, Palette.Yellow, 7, steers: true), .. WheelModels.Axle(RearWheel, 0.56f, Palette.Yellow, 9)],
        Boxes = [new(new(0, 1.05f, -0.2f), new(2.1f, 1.3f, 3.7f)), new(new(0, 2.2f, 0.6f), new(1.4f, 1.1f, 1.5f))],
        Cab = Cab,
        Hitch = Hitch,
    };

    private static void Masses(MeshBuilder mesh)
    {
        mesh.Box(new(0, 0.75f, -0.25f), new(0.7f, 0.5f, 3.2f), Palette.Iron); // chassis
        // The pairs are (z, y) points of a side outline, which starts at the foot of the nose,
        // runs up and back over the top and comes down behind. The slab is 1 wide, so its sides
        // lie at x = 0.5 and -0.5.
        mesh.Slab(1, 0.12f, Palette.Red, (-1.95f, 0.85f), (-1.95f, 1.42f), (-1.72f, 1.62f), (-0.1f, 1.74f), (0, 1.62f), (0, 1)); // bonnet
        mesh.Slab(1.3f, 0.04f, Palette.Red, (0.55f, 0.9f), (0.55f, 1.25f), (1.2f, 1.45f), (1.45f, 1.4f), (1.5f, 0.9f)); // seat box
        mesh.SoftBox(new(0, 2.8f, 0.55f), new(1.56f, 0.18f, 1.6f), Palette.Cream, 0.08f); // canopy
        mesh.BothSides(side => side
            .Mudguard(RearWheel, 0.88f, 0.66f, Palette.Red, 25, 160)
            .Bar(0.08f, Palette.Charcoal, new(0.66f, 1.5f, 1.25f), new(0.62f, 2.75f, 1.15f)) // pillars
            .Bar(0.07f, Palette.Charcoal, new(0.6f, 0.95f, -0.15f), new(0.62f, 2.75f, -0.05f)));
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.DriversPlace(Cab).ExhaustStack(Cab.Exhaust, 1).Beacon(new(-0.52f, 2.88f, 1.1f)).WarningSign(new(0, 1.17f, 1.51f));
        mesh.Box(new(0, 2.91f, 0.45f), new(0.9f, 0.06f, 0.9f), Palette.Red, 0.85f); // roof hatch
        mesh.Box(new(0, 0.97f, 0.2f), new(1.3f, 0.08f, 0.8f), Palette.Iron); // footplate
        mesh.Grille(new(0, 1.15f, -1.95f), Ahead, 0.56f, 0.46f, Palette.Cream);
        mesh.SoftBox(new(0, 0.68f, -2), new(0.84f, 0.3f, 0.36f), Palette.Iron); // front weight
        // This belongs to the body, so it stays still while the wheels at its ends turn and steer.
        mesh.Bar(0.16f, Palette.Charcoal, FrontWheel, FrontWheel with { X = -FrontWheel.X }); // axle
        mesh.Bar(0.15f, Palette.Iron, new(0, 0.6f, 1.3f), Hitch - Vector3.UnitY * 0.1f); // tow bar
        // The pin runs from 0.18 below Hitch to 0.2 above it, so a drawbar eye placed on that
        // point has the pin through it.
        mesh.Cylinder(Hitch - Vector3.UnitY * 0.18f, Hitch + Vector3.UnitY * 0.2f, 0.06f, Palette.Yellow, 6); // pin
        // The stripe's x of 0.51 is 0.01 outside the bonnet's side, and its lower edge at 1.37
        // clears the side grille's top at 1.31.
        mesh.BothSides(side => side
            .Headlamp(new(0.5f, 1.36f, -1.88f), 0.12f)
            .TailLamp(new(0.92f, 1.42f, 1.62f))
            .Patch(new(0.51f, 1.42f, -0.95f), Outwards, 1.55f, 0.1f, Palette.Cream) // stripe
            .Grille(new(0.5f, 1.2f, -0.75f), Outwards, 0.9f, 0.22f, Palette.Iron, 2)
            .Box(new(0.72f, 0.58f, -0.3f), new(0.4f, 0.06f, 0.36f), Palette.Steel) // step
            .Bar(0.08f, Palette.Charcoal, new(0.36f, 0.9f, 1.4f), new(0.4f, 0.7f, 1.78f))); // lift arm
    }
}
