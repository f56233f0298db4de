namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A square cream tank on thin wheels, with a lattice boom of nozzles behind it.</summary>
internal static class SprayerModel
{
    private const float BoomZ = 1.15f;

    private static readonly Vector3 Wheel = new(0.95f, 0.62f, 0);
    private static readonly Vector3 Eye = new(0, HitchHeight, -3);

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = WheelModels.Axle(Wheel, 0.26f, Palette.Yellow, 8),
        // The boom's box reaches its tips and hangs below it, so that nothing that runs into the boom rides over or under it.
        Boxes = [new(new(0, 1.15f, -0.1f), new(2, 1.5f, 2)), new(new(0, 1.2f, BoomZ), new(4.1f, 1, 0.5f))],
        DrawbarEye = Eye,
        Tool = new(0, 0, BoomZ),
        Nozzles = new(0, 0.8f, BoomZ),
    };

    private static void Masses(MeshBuilder mesh)
    {
        mesh.Drawbar(Eye, new(0.5f, 0.7f, -0.9f), Palette.Plum);
        mesh.SoftBox(new(0, 0.78f, -0.05f), new(1.5f, 0.3f, 2.1f), Palette.Plum, 0.08f); // chassis
        mesh.SoftBox(new(0, 1.42f, -0.1f), new(1.5f, 1.1f, 1.8f), Palette.Cream, 0.24f); // tank
        mesh.BothSides(side => side
            .Bar(0.1f, Palette.Plum, new(0, 1.05f, BoomZ), new(2.05f, 1.05f, BoomZ)) // boom
            .Bar(0.07f, Palette.Plum, new(0, 1.62f, BoomZ), new(0.45f, 1.62f, BoomZ), new(2.05f, 1.1f, BoomZ))
            .Bar(0.11f, Palette.Iron, new(0.45f, 0.75f, BoomZ - 0.12f), new(0.45f, 1.85f, BoomZ - 0.08f))); // mast
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.Cylinder(new(0, 1.95f, -0.3f), new(0, 2.1f, -0.3f), 0.3f, Palette.Plum, 8, 0.26f).WarningSign(new(0, 1.3f, BoomZ + 0.06f)); // lid
        mesh.BothSides(side => side.Patch(new(0.76f, 1.58f, -0.1f), Outwards, 1.3f, 0.16f, Palette.Plum)); // stripe
        mesh.SoftBox(new(0, 0.95f, -1.3f), new(0.5f, 0.45f, 0.45f), Palette.Yellow); // pump
        mesh.Bar(0.06f, Palette.Charcoal, new(0, 1.1f, -1.3f), new(0, 1.75f, -1.05f)); // hose
        mesh.Across(8, 4.2f, nozzle => nozzle.Cylinder(new(0, 1.02f, BoomZ), new(0, 0.8f, BoomZ), 0.04f, Palette.Yellow, 5, 0.09f));
        mesh.BothSides(side => side
            .Mudguard(Wheel, 0.69f, 0.36f, Palette.Plum, 35, 150)
            .Bar(0.05f, Palette.Plum, new(0.45f, 1.6f, BoomZ), new(0.8f, 1.05f, BoomZ), new(1.1f, 1.4f, BoomZ), new(1.4f, 1.05f, BoomZ)) // lattice
            .Bar(0.05f, Palette.Charcoal, new(0.25f, 1.95f, 0.4f), new(0.3f, 2, 0.85f), new(0.3f, 1.62f, BoomZ)) // hose
            .Box(new(2.05f, 1.1f, BoomZ), new(0.1f, 0.34f, 0.2f), Palette.Yellow)); // end guard
    }
}
