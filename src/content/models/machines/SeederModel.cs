/*
 * Builds the seed drill, a towed machine with a drawbar eye and no cab or hitch. Masses lays out
 * the chassis and hoppers, Trim adds the working parts, and Body joins both into one Model. The
 * pair of road wheels is kept apart from that Model, but the small press wheels at the back are
 * fixed to it.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A seed drill: a row of yellow hoppers on a green box, with tubes down to the coulters.</summary>
internal static class SeederModel
{
    private static readonly Vector3 Wheel = new(1.82f, 0.56f, 0);
    /// <summary>
    /// HitchHeight also sets the tractor's pin, so the eye and the pin meet level.
    /// </summary>
    private static readonly Vector3 Eye = new(0, HitchHeight, -3);

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = WheelModels.Axle(Wheel, 0.3f, Palette.Yellow, 7),
        Boxes = [new(new(0, 1, 0.1f), new(3.6f, 1.2f, 1.4f))],
        DrawbarEye = Eye,
        Tool = new(0, 0, 0.9f),
    };

    private static void Masses(MeshBuilder mesh)
    {
        mesh.Drawbar(Eye, new(0.7f, 0.68f, -0.3f), Palette.Green);
        mesh.SoftBox(new(0, 0.72f, 0), new(3.3f, 0.26f, 0.8f), Palette.Green, 0.07f); // chassis
        mesh.Across(4, 3.24f, hopper => hopper
            .Slab(0.72f, 0.06f, Palette.Yellow, (-0.2f, 0.8f), (-0.48f, 1.25f), (-0.48f, 1.55f), (0.48f, 1.55f), (0.48f, 1.25f), (0.2f, 0.8f))
            .Box(new(0, 1.6f, 0), new(0.76f, 0.14f, 1.02f), Palette.Green, 0.8f)); // lid
    }

    private static void Trim(MeshBuilder mesh)
    {
        // Count and span must match the Across call in Masses, or the handles and windows leave
        // their hoppers. The window at z 0.49 stands 0.01 clear of the hopper's back.
        mesh.Across(4, 3.24f, hopper => hopper
            .Box(new(0, 1.69f, 0), new(0.26f, 0.05f, 0.1f), Palette.Cream) // handle
            .Patch(new(0, 1.39f, 0.49f), Behind, 0.36f, 0.14f, Palette.Leather)); // window
        mesh.Bar(0.12f, Palette.Green, new(-1.9f, 0.55f, 0.8f), new(1.9f, 0.55f, 0.8f)); // toolbar
        // The coulter's tip ends at y = 0, and the press wheel's centre is as high as its radius,
        // 0.19, so both just touch the ground.
        mesh.Across(8, 3.9f, row => row
            .Bar(0.06f, Palette.Iron, new(0, 0.55f, 0.8f), new(0, 0.2f, 1.2f))
            .Cylinder(new(0, 0.5f, 0.8f), new(0, 0, 0.72f), 0.08f, Palette.Steel, 3, 0.02f) // coulter
            .Cylinder(new(-0.06f, 0.19f, 1.2f), new(0.06f, 0.19f, 1.2f), 0.19f, Palette.Rubber, 7)); // press wheel
        mesh.Across(6, 3, tube => tube.Bar(0.06f, Palette.Cream, new(0, 1, 0.25f), new(0, 0.92f, 0.65f), new(0, 0.58f, 0.8f)));
        mesh.BothSides(side => side.Mudguard(Wheel, 0.63f, 0.38f, Palette.Green, 40, 160).TailLamp(new(1.82f, 0.98f, 0.62f)));
    }
}
