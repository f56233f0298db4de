/*
 * Describes the cultivator as a MachineShape: body, wheels, boxes, and the points for hitch and
 * tool. Masses draws what still shows from afar and Trim the finer parts, and Body joins them.
 * Wheel and Eye must stay above Shape, whose initialiser runs both methods and would otherwise
 * read them as zero.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A low blue frame with a row of sprung tines and a row of bright discs.</summary>
internal static class CultivatorModel
{
    private static readonly Vector3 Wheel = new(1.25f, 0.4f, 0.1f);
    private static readonly Vector3 Eye = new(0, HitchHeight, -3);

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = WheelModels.Axle(Wheel, 0.3f, Palette.Yellow),
        Boxes = [new(new(0, 0.7f, 0.2f), new(3.6f, 0.6f, 1.7f))],
        DrawbarEye = Eye,
        Tool = new(0, 0, 0.6f),
    };

    private static void Masses(MeshBuilder mesh)
    {
        mesh.Drawbar(Eye, new(0.7f, 0.85f, -0.6f), Palette.Blue);
        mesh.SoftBox(new(0, 0.88f, -0.6f), new(3.9f, 0.2f, 0.2f), Palette.Blue).SoftBox(new(0, 0.88f, 0.75f), new(3.9f, 0.2f, 0.2f), Palette.Blue);
        mesh.Across(4, 4.9f, rail => rail.Box(new(0, 0.88f, 0.08f), new(0.14f, 0.14f, 1.3f), Palette.Blue));
        // The roll stands a disc on edge and the yaw sets it askew to the line of travel. With its
        // centre at 0.3 and a radius of 0.36, its rim cuts 0.06 below the ground.
        mesh.Across(8, 3.9f, disc => disc.At(new(0, 0.3f, 1.2f), turned => turned
            .Lathe(8, (0, -0.07f, Palette.White), (0.36f, 0.03f, Palette.White), (0.12f, 0, Palette.Iron), (0, 0.06f, Palette.Iron)),
            new(0, 40, 90)));
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.Across(7, 3.9f, tine => tine
            .Bar(0.07f, Palette.Yellow, new(0, 1.02f, -0.68f), new(0, 1.08f, -0.42f), new(0, 0.6f, -0.3f), new(0, 0.18f, -0.55f))
            .Cylinder(new(0, 0.24f, -0.48f), new(0, -0.02f, -0.85f), 0.15f, Palette.Steel, 3, 0));
        // Count and width match the discs in Masses, so each arm comes down on a disc's centre at
        // y = 0.3, z = 1.2. Change the two rows together.
        mesh.Across(8, 3.9f, arm => arm.Bar(0.07f, Palette.Iron, new(0.08f, 0.85f, 0.8f), new(0.08f, 0.72f, 1.12f), new(0.06f, 0.3f, 1.2f)));
        // Starts at the point where both halves of the mast meet, (0, 1.5, 0.05).
        mesh.Bar(0.09f, Palette.Steel, new(0, 1.5f, 0.05f), new(0, 0.66f, -1.9f)).WarningSign(new(0, 1.15f, 0.86f)); // top link
        mesh.BothSides(side => side
            .Bar(0.12f, Palette.Blue, new(0.6f, 0.9f, -0.6f), new(0, 1.5f, 0.05f), new(0.6f, 0.9f, 0.75f)) // mast
            .Bar(0.11f, Palette.Iron, new(0.62f, 0.85f, 0.1f), Wheel with { X = 1.1f }) // wheel arm
            .TailLamp(new(1.7f, 1.06f, 0.8f)));
    }
}
