/*
 * Supplies the directions, the hitch height and the fittings from which the machine models are put
 * together. Body turns a model's two drawing steps into a near and a distant mesh. The other
 * methods extend MeshBuilder and return it, so that calls can be chained. Machines face -Z and
 * stand on y = 0, which both the fittings and the darkening in Body count on.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Shapes;

/// <summary>The fittings that several machines share.</summary>
internal static class MachineParts
{
    /// <summary>The distance in metres from which a machine is drawn without its trim.</summary>
    public const float PlainFrom = 45;

    public const float HitchHeight = 0.55f;

    public static readonly Vector3 Ahead = -Vector3.UnitZ;
    public static readonly Vector3 Behind = Vector3.UnitZ;
    /// <summary>
    /// Right for parts drawn on the +X side; within BothSides the mirroring turns it for the other
    /// side.
    /// </summary>
    public static readonly Vector3 Outwards = Vector3.UnitX;

    /// <summary>Joins the masses that make a machine's outline and the trim that only shows from near by.</summary>
    public static Model Body(Action<MeshBuilder> masses, Action<MeshBuilder> trim)
    {
        // Paint darkens towards the ground, which sets a machine down on it.
        static Mesh Grounded(MeshBuilder mesh) => mesh.Build().Retouched(vertex =>
            vertex with { Color = vertex.Color.Shade(float.Lerp(0.85f, 1, Maths.Clamp01(vertex.Position.Y / 1.4f))) });
        var mesh = new MeshBuilder().At(default, masses);
        // Must be built before the trim is added, because the same builder goes on to make the
        // full mesh. The paint's shade is 0.85 at the ground, 0.925 at 0.7 m and 1 from 1.4 m up.
        var plain = Grounded(mesh);
        return new Model(Grounded(mesh.At(default, trim))) { Distant = [(PlainFrom, plain)] };
    }

    /// <summary>
    /// The column drops 0.3 and runs 0.35 forward, about 49 degrees from upright, which matches the
    /// wheel's tilt of 50. The wheel's profile ends on its first point to close the ring.
    /// </summary>
    public static MeshBuilder DriversPlace(this MeshBuilder mesh, CabShape cab) => mesh
        .Seat(cab.Seat)
        .Bar(0.06f, Palette.Charcoal, cab.SteeringWheel, cab.SteeringWheel + new Vector3(0, -0.3f, -0.35f))
        .At(cab.SteeringWheel, wheel => wheel
            .Lathe(8, (0.19f, -0.03f, Palette.Charcoal), (0.23f, 0.02f, Palette.Charcoal),
                (0.16f, 0.02f, Palette.Charcoal), (0.19f, -0.03f, Palette.Charcoal))
            .Box(default, new(0.36f, 0.03f, 0.06f), Palette.Steel), new(50, 0, 0));

    /// <summary>
    /// The point given is the middle of the cushion's top: the box is 0.16 high and centred 0.08
    /// below it.
    /// </summary>
    public static MeshBuilder Seat(this MeshBuilder mesh, Vector3 cushion) => mesh
        .Box(cushion + new Vector3(0, -0.08f, -0.02f), new(0.56f, 0.16f, 0.52f), Palette.Leather, 0.92f)
        .Box(cushion + new Vector3(0, 0.16f, 0.26f), new(0.56f, 0.42f, 0.13f), Palette.Leather, 0.8f);

    /// <summary>An arch over a wheel. Angles run from the front (0) over the top (90) to the back (180).</summary>
    public static MeshBuilder Mudguard(this MeshBuilder mesh, Vector3 axle, float radius, float width, Rgba color, float from = 0, float to = 180)
    {
        const int Steps = 5;
        // Six cross-sections for five steps, 36 degrees apart on a full arch. Each lists its four
        // corners in the same order, so that the loft joins like to like.
        return mesh.Loft(color, [.. Enumerable.Range(0, Steps + 1).Select(step =>
        {
            var (sin, cos) = float.SinCos(float.Lerp(from, to, (float)step / Steps) * Maths.ToRadians);
            Vector3 Corner(float x, float reach) => axle + new Vector3(x, sin * reach, -cos * reach);
            var half = width / 2;
            return new[] { Corner(-half, radius), Corner(half, radius - 0.03f), Corner(half - 0.07f, radius + 0.08f), Corner(-half, radius + 0.1f) };
        })]);
    }

    /// <summary>
    /// Drawn in units of the radius with the lens upwards, then pitched so that the lens faces
    /// ahead.
    /// </summary>
    public static MeshBuilder Headlamp(this MeshBuilder mesh, Vector3 at, float radius) => mesh.At(at, lamp => lamp
        .Lathe(8, (0, -1.2f, Palette.Steel), (1.2f, 0.3f, Palette.Steel), (0.9f, 0.45f, Palette.Lamp), (0, 0.7f, Palette.Lamp)),
        new(-90, 0, 0), new(radius));

    /// <summary>
    /// The box is 0.08 deep, so patches at 0.05 lie 0.01 behind its back face. On the +X side
    /// yellow is outermost, and mirroring keeps it so.
    /// </summary>
    public static MeshBuilder TailLamp(this MeshBuilder mesh, Vector3 at) => mesh
        .Box(at, new(0.3f, 0.16f, 0.08f), Palette.Charcoal)
        .Patch(at + new Vector3(-0.05f, 0, 0.05f), Behind, 0.15f, 0.11f, Palette.TailLamp)
        .Patch(at + new Vector3(0.08f, 0, 0.05f), Behind, 0.09f, 0.11f, Palette.Yellow);

    /// <summary>A dark opening with level bars across it.</summary>
    public static MeshBuilder Grille(this MeshBuilder mesh, Vector3 centre, Vector3 facing, float width, float height, Rgba bars, int count = 3)
    {
        // The part of the Y axis that lies in the grille's plane. It needs a facing of unit length
        // that isn't straight up or down, which would leave a zero vector to normalise.
        var up = Vector3.Normalize(Vector3.UnitY - facing * facing.Y);
        mesh.Patch(centre + facing * 0.01f, facing, width, height, Palette.Charcoal);
        // Spaces the bars evenly inside the opening: three of them sit at -0.25, 0 and 0.25 of the
        // height. The 0.01 and 0.02 offsets keep opening and bars out of each other's plane.
        for (var bar = 1; bar <= count; bar++)
            mesh.Patch(centre + facing * 0.02f + up * height * (bar / (count + 1f) - 0.5f), facing, width, height / count / 3, bars);
        return mesh;
    }

    /// <summary>
    /// Measured down from the mouth, so the top stays put when the length changes. The wider sleeve
    /// covers from 0.4 to 0.85 of the way down.
    /// </summary>
    public static MeshBuilder ExhaustStack(this MeshBuilder mesh, Vector3 mouth, float length) => mesh
        .Cylinder(mouth - Vector3.UnitY * length, mouth, 0.055f, Palette.Charcoal, 6)
        .Cylinder(mouth - Vector3.UnitY * length * 0.85f, mouth - Vector3.UnitY * length * 0.4f, 0.1f, Palette.Steel, 6);

    public static MeshBuilder Beacon(this MeshBuilder mesh, Vector3 foot) =>
        mesh.Cylinder(foot, foot + Vector3.UnitY * 0.18f, 0.1f, Palette.Orange, 6, 0.07f);

    /// <summary>The red and orange triangle that slow machines carry at the back.</summary>
    public static MeshBuilder WarningSign(this MeshBuilder mesh, Vector3 centre) => mesh.At(centre, sign => sign
        .Triangle(new(-0.22f, -0.14f, 0), new(0.22f, -0.14f, 0), new(0, 0.24f, 0), Palette.Cream)
        .Triangle(new(-0.14f, -0.095f, 0.01f), new(0.14f, -0.095f, 0.01f), new(0, 0.15f, 0.01f), Palette.Orange.Shade(1.1f)));

    /// <summary>An A-frame from the eye back to a point on each side of the chassis.</summary>
    public static MeshBuilder Drawbar(this MeshBuilder mesh, Vector3 eye, Vector3 root, Rgba color)
    {
        // Both side bars start here, a metre behind the eye. They meet only if the eye is at x =
        // 0, since the second is a mirror image.
        var fork = eye + new Vector3(0, 0.04f, 1);
        // The middle bar starts 0.14 back, within the ring's band of 0.08 to 0.17, which leaves
        // the hole open.
        return mesh.Bar(0.16f, color, eye + Behind * 0.14f, fork + Behind * 0.15f)
            .BothSides(side => side.Bar(0.13f, color, fork, root))
            .At(eye, ring => ring.Lathe(6, (0.17f, -0.05f, Palette.Yellow), (0.17f, 0.05f, Palette.Yellow),
                (0.08f, 0.05f, Palette.Charcoal), (0, 0, Palette.Charcoal)));
    }
}
