namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;

/// <summary>Wheels, a pair at a time. Lugs and bolts are there so that they can be seen to turn.</summary>
internal static class WheelModels
{
    /// <param name="right">The centre of the right wheel; its height is the radius.</param>
    /// <param name="lugs">The bars on each half of the tread; none makes a road tyre.</param>
    public static WheelShape[] Axle(Vector3 right, float width, Rgba rim, int lugs = 0, bool steers = false)
    {
        var radius = right.Y;
        WheelShape On(int side)
        {
            Mesh Turned(Action<MeshBuilder> wheel) =>
                new MeshBuilder().At(default, wheel, new(0, 0, -90 * side), new(radius, width, radius)).Build();
            var (detailed, plain) = (Turned(mesh => Detailed(mesh, rim, lugs)), Turned(mesh => Plain(mesh, rim)));
            var model = new Model(detailed) { Distant = [(MachineParts.PlainFrom, plain)] };
            return new WheelShape(right with { X = right.X * side }, radius, model, steers);
        }

        return [On(-1), On(1)];
    }

    // Both forms have a radius and a width of 1, and lie with their outer side up.
    private static void Plain(MeshBuilder mesh, Rgba rim) =>
        mesh.Lathe(10, (0, -0.5f, Palette.Rubber), (1, -0.45f, Palette.Rubber), (1, 0.45f, Palette.Rubber), (0.55f, 0.5f, rim), (0, 0.4f, rim));

    private static void Detailed(MeshBuilder mesh, Rgba rim, int lugs)
    {
        var tread = lugs > 0 ? 0.93f : 1.02f;
        mesh.Lathe(12, (0, -0.5f, Palette.Charcoal), (tread, -0.42f, Palette.Rubber.Shade(0.88f)), (tread, 0.32f, Palette.Rubber),
            (0.8f, 0.5f, Palette.Rubber), (0.58f, 0.5f, rim), (0.48f, 0.5f, rim.Shade(0.82f)), (0.4f, 0.3f, rim), (0, 0.3f, rim));
        mesh.Cylinder(new(0, 0.3f, 0), new(0, 0.54f, 0), 0.19f, Palette.Iron, 5, 0.14f);
        for (var bolt = 0; bolt < 4; bolt++)
            mesh.At(default, turned => turned.Patch(new(0.3f, 0.32f, 0), Vector3.UnitY, 0.09f, 0.13f, Palette.Charcoal), new(0, bolt * 90, 0));
        for (var lug = 0; lug < 2 * lugs; lug++)
            mesh.At(default, Lug, new(0, lug * 180f / lugs, 0), new(1, lug % 2 == 0 ? 1 : -1, 1));
    }

    private static void Lug(MeshBuilder mesh)
    {
        static Vector3[] Section(float y, float turn, float foot) =>
        [
            .. new Vector3[] { new(-0.11f, y, foot), new(-0.07f, y, 1), new(0.07f, y, 1), new(0.11f, y, foot) }
                .Select(corner => Vector3.Transform(corner, Maths.Yaw(turn))),
        ];
        var (inner, outer, color) = (Section(0, 0, 0.88f), Section(0.5f, 14, 0.78f), Palette.Rubber.Shade(1.25f));
        for (var i = 0; i < 3; i++)
            mesh.Face(color, inner[i], inner[i + 1], outer[i + 1], outer[i]);
        mesh.Face(color, outer);
    }
}
