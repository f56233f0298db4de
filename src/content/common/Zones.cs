namespace Furrowfield.Content.Common;

using System.Collections.Concurrent;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Tuning;

/// <summary>The places where something happens to whoever comes in, and the rings that show them.</summary>
internal static class Zones
{
    private const float HeightMetres = 4;

    private static readonly ConcurrentDictionary<(float Radius, Rgba Colour), Model> Rings = new();

    /// <summary>An unseen trigger over a plot of ground.</summary>
    public static Node AddZone(this Node parent, string name, Plot plot, string tag = "") =>
        new Node(name, parent) { Position = plot.Centre, Tag = tag }.AddTrigger(
            ColliderShape.Box(new(plot.Width, HeightMetres, plot.Depth), Vector3.UnitY * HeightMetres / 2));

    /// <summary>A trigger that stands on its object, as high as a machine.</summary>
    public static Node AddRoundTrigger(this Node node, float radius) =>
        node.AddTrigger(ColliderShape.Cylinder(radius, HeightMetres, Vector3.UnitY * (HeightMetres / 2 - 0.2f)));

    /// <summary>Only the components on its own object hear of it, and rays pass through it.</summary>
    public static Node AddTrigger(this Node node, ColliderShape shape) =>
        node.Add(new Collider(shape) { IsTrigger = true, IgnoresRays = true, ReportsToBody = false }).Node;

    /// <summary>A golden ring on the ground that breathes, as a new child.</summary>
    public static Node AddRing(this Node parent, float radius) => parent.AddRing("Ring", radius, Theme.Gold);

    /// <summary>A ring in the hitch's green, as a new hidden child, that says that where the driver stands will do.</summary>
    public static Node AddReadyRing(this Node parent, float radius) => parent.AddRing("In reach", radius, Theme.Primary).Hidden();

    private static Node AddRing(this Node parent, string name, float radius, Rgba colour)
    {
        var ring = parent.AddChild(name);
        ring.Add(new ModelView(Rings.GetOrAdd((radius, colour), RingModel)) { Unlit = true });
        ring.Refresh(() => ring.LocalScale = new Vector3(1 + 0.04f * (float)Math.Sin(3 * ring.Run.Time.Now)));
        return ring;
    }

    /// <summary>
    /// A ring that is entered one way round: chevrons across it point the way that whoever stops in it should face, for a ring
    /// alone does not say which way to come in.
    /// </summary>
    public static Node AddHeadingRing(this Node parent, float radius)
    {
        var ring = parent.AddRing(radius);
        ring.AddChild("Heading").Add(new ModelView(Headings.GetOrAdd(radius, HeadingModel)) { Unlit = true });
        return ring;
    }

    private static readonly ConcurrentDictionary<float, Model> Headings = new();

    /// <summary>
    /// Chevrons along the ring's middle, their tips towards its front, and a trail behind it that leads in: a driver coming up sees
    /// the trail beyond the bonnet long before the ring itself goes under it.
    /// </summary>
    private static Model HeadingModel(float radius)
    {
        var mesh = new MeshBuilder();
        var (half, depth) = (radius * 0.35f, radius * 0.15f);
        foreach (var z in (float[])[radius + 9.6f, radius + 7.2f, radius + 4.8f, radius + 2.4f, radius + 1.2f, radius * 0.1f, -radius * 0.3f, -radius * 0.7f])
        {
            // The tip is at the chevron's own origin, and the turn sends its arms back, away from the ring's front.
            mesh.At(new(0, 0.12f, z), chevron => chevron.BothSides(side =>
                side.Face(Theme.Gold, default, new(half, 0, -depth), new(half, 0, -2 * depth), new(0, 0, -0.6f * depth))), new Vector3(0, 180, 0));
        }

        return new(mesh.Build()) { CastsShadow = false };
    }

    private static Model RingModel((float Radius, Rgba Colour) ring) => new(new MeshBuilder()
        .Lathe(32, (ring.Radius, 0.1f, ring.Colour), (ring.Radius - 0.25f, 0.1f, ring.Colour.Fade(0.3f)), (ring.Radius - 0.7f, 0.1f, ring.Colour)).Build())
    {
        CastsShadow = false,
    };
}
