namespace Furrowfield.Content.Templates;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>Builds what every machine has: a chassis with its colliders, a body that leans, and wheels that turn and raise dust.</summary>
public abstract class MachineRig
{
    /// <param name="stands">What it rests on besides its wheels.</param>
    protected MachineRig(string name, MachineTuning tuning, Spot spot, params Wheel[] stands)
    {
        Shape = tuning.Shape;
        Node = new Node(name) { Position = spot.Position, Rotation = spot.Rotation };
        Bounds = BoundsOf(Shape);
        Wheel[] wheels = [.. Shape.Wheels.Select(wheel => new Wheel(wheel.Centre, wheel.Radius) { Steers = wheel.Steers }), .. stands];
        Node.Add(new Chassis(wheels) { Mass = tuning.MassKg, Size = Bounds.Size });
        foreach (var box in Shape.Boxes)
            Node.Add(new Collider(ColliderShape.Box(box.Size, box.Centre)));

        Bodywork = Node.AddModel("Bodywork", default, Shape.Body);
        var rearmost = Shape.Wheels.Max(wheel => wheel.Centre.Z);
        Node.Add(new ChassisView
        {
            Bodywork = Bodywork,
            Wheels = [.. Shape.Wheels.Select(wheel => Node.AddModel("Wheel", wheel.Centre, wheel.Model))],
            Dust = [.. Shape.Wheels.Where(wheel => wheel.Centre.Z == rearmost).Select(AddDust)],
            Lean = Shape.Cab is null ? 0.15f : 0.45f,
        });
    }

    /// <summary>The machine's own object, with its body and its solid colliders.</summary>
    public Node Node { get; }

    /// <summary>What leans: the parent for whatever is seen on the machine. Rays and triggers belong under <see cref="Node"/>.</summary>
    public Node Bodywork { get; }

    public MachineShape Shape { get; }

    /// <summary>The box from the ground around its colliders and its drawbar.</summary>
    public BoxShape Bounds { get; }

    private static BoxShape BoundsOf(MachineShape shape)
    {
        var min = shape.Boxes.Select(box => box.Centre - box.Size / 2).Aggregate(shape.DrawbarEye ?? default, Vector3.Min).Flat();
        var max = shape.Boxes.Select(box => box.Centre + box.Size / 2).Aggregate(Vector3.Max);
        return new BoxShape((min + max) / 2, max - min);
    }

    private ParticleEmitter AddDust(WheelShape wheel) =>
        Node.AddChild("Wheel Dust", wheel.Centre with { Y = 0.15f } + 0.6f * wheel.Radius * Vector3.UnitZ)
            .Add(new ParticleEmitter(Effects.WheelDust));
}
