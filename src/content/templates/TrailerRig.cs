namespace Furrowfield.Content.Templates;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Tuning;

/// <summary>Builds a machine that is towed, around the trailer component that it is given.</summary>
public sealed class TrailerRig : MachineRig
{
    private static readonly Lazy<Model> Target = new(() => new Model(TargetMesh()) { CastsShadow = false });
    private static readonly Lazy<Model> Ready = new(() => new Model(ReadyMesh()) { CastsShadow = false });

    public TrailerRig(string name, MachineTuning tuning, Spot spot, Trailer trailer)
        : base(name, tuning, spot, new Wheel(EyeOf(tuning), EyeOf(tuning).Y) { Slides = true })
    {
        Node.AddChild("Drawbar Eye", EyeOf(tuning)).Add<AttachPoint>();
        Trailer = Node.Add(trailer);
        var sign = Node.AddChild("Hitch Target", EyeOf(tuning).Flat()).Add(new ModelView(Target.Value) { Unlit = true });
        var ready = sign.Node.AddChild("In reach").Add(new ModelView(Ready.Value) { Unlit = true }).Node.Hidden();
        Node.Add(new HitchTarget { Sign = sign.Node, ReadySign = ready });
    }

    public Trailer Trailer { get; }

    private static Vector3 EyeOf(MachineTuning tuning) =>
        tuning.Shape.DrawbarEye ?? throw new ArgumentException("It has no drawbar.", nameof(tuning));

    /// <summary>A ring on the ground as wide as the hitch reaches, chevrons that lead into it, and a pointer above the eye.</summary>
    private static Mesh TargetMesh()
    {
        const float Height = 0.14f, Outer = AttachPoint.Reach - 0.1f;
        var mesh = new MeshBuilder()
            .Lathe(24, (Outer, Height, Theme.Gold), (Outer - 0.22f, Height, Theme.Gold))
            .Lathe(6, (0, 1.2f, Theme.Gold.Shade(0.9f)), (0.3f, 1.75f, Theme.Gold.Shade(1.1f)), (0, 2, Theme.Gold));
        foreach (var z in (float[])[-2, -3, -4])
        {
            mesh.At(new(0, Height, z), chevron => chevron.BothSides(side =>
                side.Face(Theme.Gold, default, new(0.6f, 0, -0.5f), new(0.6f, 0, -0.8f), new(0, 0, -0.3f))));
        }

        return mesh.Build();
    }

    /// <summary>A green ring as wide as the reach from which backing draws the machine in, and a green cap on the pointer.</summary>
    private static Mesh ReadyMesh()
    {
        const float Height = 0.16f, Outer = AttachPoint.DrawInReach;
        return new MeshBuilder()
            .Lathe(32, (Outer, Height, Theme.Primary), (Outer - 0.3f, Height, Theme.Primary))
            .Lathe(6, (0, 2.05f, Theme.Primary), (0.35f, 2.3f, Theme.Primary), (0, 2.6f, Theme.Primary))
            .Build();
    }
}
