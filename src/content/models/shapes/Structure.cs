namespace Furrowfield.Content.Models.Shapes;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Buildings;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Decor;

/// <summary>A piece of scenery being drawn: its shape, and the solids, words and moving parts that go with it, all in its own frame.</summary>
internal sealed class Structure(string name)
{
    private readonly List<Action<Node>> fittings = [];

    public MeshBuilder Shape { get; } = new();
    public bool CastsShadow { get; init; } = true;
    public float DrawDistance { get; init; } = float.PositiveInfinity;
    public Func<Mesh, Mesh> Retouch { get; init; } = Retouching.WithoutUndersides;

    /// <summary>Adds a solid box that stands on the ground.</summary>
    /// <param name="unseen">For a box that is much larger than what it guards: cameras pass through it.</param>
    public Structure Solid(Spot spot, Vector3 size, bool unseen = false) => Fit(root => AddSolid(root, spot, size, unseen));

    /// <summary>Adds a box around a crown, an awning or a roof, which stops nothing but keeps cameras out.</summary>
    public Structure Canopy(Vector3 centre, Vector3 size) => Fit(root =>
        root.AddChild("Canopy", centre).Add(new Collider(ColliderShape.Box(size)) { IsTrigger = true, IgnoresRays = true, HidesView = true }));

    /// <summary>Adds a framed board with a word on it.</summary>
    public Structure Sign(string text, Vector3 centre, Vector2 size, Rgba color, float yaw = 0)
    {
        Shape.At(centre, angles: new(0, yaw, 0), shapes: sign => sign
            .Box(default, new(size.X + size.Y * 0.16f, size.Y * 1.16f, 0.16f), Palette.White)
            .Panel(new(0, 0, -0.12f), size.X, size.Y, color));
        var face = centre + Vector3.Transform(new(0, 0, -0.18f), Maths.Yaw(yaw));
        var height = Math.Min(size.Y * 0.9f, size.X * 1.52f / text.Length);
        return Fit(root => Child(root, "Sign", face, yaw).Add(new Lettering { Text = text, Height = height, Color = Palette.White }));
    }

    /// <summary>Adds a rotor that spins about its forward axis.</summary>
    public Structure Rotor(Mesh blades, Vector3 hub, float degreesPerSecond) =>
        Moving("Rotor", blades, hub, () => new WindTirbineRotater { speed = degreesPerSecond });

    /// <summary>Adds an ornament that turns slowly about its upright axis.</summary>
    public Structure Vane(Mesh ornament, Vector3 foot) => Moving("Vane", ornament, foot, () => new RotateAlongY());

    /// <summary>Ends the drawing. The result puts the structure into any number of scenes, which share its meshes.</summary>
    public Action<Node> StandingAt(Spot spot, float height = 0)
    {
        var model = new Model(Retouch(Shape.Build())) { CastsShadow = CastsShadow, DrawDistance = DrawDistance };
        var (title, parts) = (name, fittings.ToArray());
        return parent =>
        {
            var root = Child(parent, title, spot.Position with { Y = height }, spot.Yaw);
            root.Add(new ModelView(model) { IsStatic = true });
            foreach (var fit in parts)
                fit(root);
        };
    }

    public static Node AddSolid(Node parent, Spot spot, Vector3 size, bool unseen)
    {
        var solid = Child(parent, "Solid", spot.Position with { Y = size.Y / 2 }, spot.Yaw);
        solid.Add(new Collider(ColliderShape.Box(size)) { IgnoresRays = unseen });
        return solid;
    }

    private static Node Child(Node parent, string name, Vector3 position, float yaw) =>
        new(name, parent) { LocalPosition = position, LocalRotation = Maths.Yaw(yaw) };

    private Structure Moving(string part, Mesh mesh, Vector3 pivot, Func<Component> motion)
    {
        var model = new Model(mesh) { CastsShadow = CastsShadow };
        return Fit(root => root.AddModel(part, pivot, model).Add(motion()));
    }

    private Structure Fit(Action<Node> fitting)
    {
        fittings.Add(fitting);
        return this;
    }
}
