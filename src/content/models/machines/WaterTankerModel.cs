/*
 * Builds the water tanker, a towed tank with a funnel to fill it and a sprinkler bar behind. The
 * funnel and the bar are placed from the same fields that Shape publishes as Inlet, Tool and
 * Nozzles, so a change to one moves both the drawing and the point. TankCentre likewise carries
 * both the tank and the drops painted on it.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;
using static Furrowfield.Content.Models.Machines.MachineParts;

/// <summary>A round blue tank with a funnel on top and a sprinkler bar behind.</summary>
internal static class WaterTankerModel
{
    private const float SprinklerZ = 1.75f;

    private static readonly Vector3 Wheel = new(1.08f, 0.58f, 0.25f);
    private static readonly Vector3 Eye = new(0, HitchHeight, -3.3f);
    private static readonly Vector3 TankCentre = new(0, 1.55f, 0);
    private static readonly Vector3 Inlet = new(0, 2.65f, 0);

    public static MachineShape Shape { get; } = new()
    {
        Body = Body(Masses, Trim),
        Wheels = WheelModels.Axle(Wheel, 0.44f, Palette.Cream, 7),
        Boxes = [new(new(0, 1.4f, 0), new(2.3f, 1.9f, 3.1f))],
        DrawbarEye = Eye,
        Tool = new(0, 0, SprinklerZ),
        Nozzles = new(0, 0.7f, SprinklerZ + 0.2f),
        Inlet = Inlet,
    };

    private static void Masses(MeshBuilder mesh)
    {
        var (blue, band) = (Palette.Blue.Mix(Palette.Water, 0.3f), Palette.Cream);
        mesh.Drawbar(Eye, new(0.55f, 0.68f, -1.2f), Palette.Iron).Box(new(0, 0.7f, 0), new(1.4f, 0.24f, 2.7f), Palette.Iron);
        // The profile gives radius, then height, and the pitch of 90 degrees lays that height
        // along Z, so the tank runs from z -1.55 to 1.5. Cream starts at -0.95 and at 0.72, and
        // each band is 0.23 wide.
        mesh.At(TankCentre, tank => tank.Lathe(12, (0, -1.55f, blue), (0.55f, -1.5f, blue), (0.86f, -1.25f, blue), (0.86f, -0.95f, band),
            (0.86f, -0.72f, blue), (0.86f, 0.72f, band), (0.86f, 0.95f, blue), (0.86f, 1.25f, blue),
            (0.6f, 1.5f, blue), (0, 1.5f, blue)), new(90, 0, 0));
        // The funnel's foot is at 2.65 - 0.32 = 2.33, below the tank's top at 1.55 + 0.86 = 2.41,
        // so no gap shows between them.
        mesh.At(Inlet, funnel => funnel.Lathe(8, (0.28f, -0.32f, band), (0.28f, -0.16f, band), (0.44f, 0, band), (0.36f, 0, Palette.Iron),
            (0.26f, -0.12f, Palette.Water), (0, -0.12f, Palette.Water)));
        mesh.Cylinder(new(-1.9f, 0.8f, SprinklerZ), new(1.9f, 0.8f, SprinklerZ), 0.08f, Palette.Steel, 6); // sprinkler bar
    }

    private static void Trim(MeshBuilder mesh)
    {
        mesh.Across(8, 4.1f, rose => rose.Cylinder(new(0, 0.8f, SprinklerZ), new(0, 0.68f, SprinklerZ + 0.2f), 0.04f, Palette.Blue, 5, 0.11f));
        mesh.Bar(0.14f, Palette.Steel, new(0, 0.95f, 1.2f), new(0, 0.8f, SprinklerZ)); // outlet
        mesh.Cylinder(new(0, 0.95f, 1.58f), new(0, 1.02f, 1.58f), 0.15f, Palette.Red, 6); // valve
        mesh.At(TankCentre + Behind * 1.51f, Drop);
        mesh.BothSides(side => side
            .At(TankCentre + new Vector3(0.84f, 0.02f, 0), Drop, new(0, 90, 0), new(0.6f))
            .Mudguard(Wheel, 0.65f, 0.52f, Palette.Cream, 20, 165)
            .TailLamp(new(1.08f, 0.95f, 0.98f))
            .Bar(0.05f, Palette.Iron, new(0.6f, 0.75f, 1.2f), new(1.5f, 0.8f, SprinklerZ))); // stay
    }

    /// <summary>
    /// The corners run anticlockwise as seen from behind, so the drop faces +Z as drawn, which
    /// suits the tank's rear end. On the sides Trim yaws it by 90 degrees to face outwards.
    /// </summary>
    private static void Drop(MeshBuilder mesh) => mesh.Face(Rgba.White,
        new(0, 0.38f, 0), new(-0.22f, 0, 0), new(-0.23f, -0.16f, 0), new(-0.1f, -0.3f, 0),
        new(0.1f, -0.3f, 0), new(0.23f, -0.16f, 0), new(0.22f, 0, 0));
}
