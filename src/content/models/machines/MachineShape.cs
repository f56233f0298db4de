namespace Furrowfield.Content.Models.Machines;

/// <summary>What a machine looks like and where its parts are, in its own space: it faces -Z, and its wheels stand on y = 0.</summary>
public sealed record MachineShape
{
    /// <summary>How wide a lane the implements and the cutter bar work, in metres.</summary>
    public const float LaneWidth = 4;

    public required Model Body { get; init; }
    public required WheelShape[] Wheels { get; init; }

    /// <summary>What it collides with. They clear the ground, and the first is the main mass.</summary>
    public required BoxShape[] Boxes { get; init; }

    /// <summary>Absent on what is towed.</summary>
    public CabShape? Cab { get; init; }

    /// <summary>The pin at the back that takes a <see cref="DrawbarEye"/>.</summary>
    public Vector3? Hitch { get; init; }

    public Vector3? DrawbarEye { get; init; }

    /// <summary>The middle of the line along which the tool meets the ground.</summary>
    public Vector3? Tool { get; init; }

    /// <summary>The middle of the row of nozzles that water or spray leaves from.</summary>
    public Vector3? Nozzles { get; init; }

    /// <summary>The mouth of a tank.</summary>
    public Vector3? Inlet { get; init; }

    public BedShape? Bed { get; init; }

    /// <summary>It spins about its own X axis; a negative angle sweeps the crop in.</summary>
    public MovingPart? Reel { get; init; }

    /// <summary>At rest it points backwards; a yaw of -90 swings it out to the left.</summary>
    public MovingPart? Pipe { get; init; }

    /// <summary>Where the grain leaves the pipe, in the pipe's own space.</summary>
    public Vector3? Spout { get; init; }

    /// <summary>Where the straw is thrown out.</summary>
    public Vector3? Chute { get; init; }

    /// <summary>The heap in a full grain tank, standing on the tank's floor.</summary>
    public MovingPart? Grain { get; init; }

    /// <summary>The whole machine at rest as one mesh, for pictures and for scenery.</summary>
    public Mesh Assemble()
    {
        var mesh = new MeshBuilder().Append(Body.Mesh);
        foreach (var part in Wheels.Select(wheel => new MovingPart(wheel.Centre, wheel.Model)).Append(Reel).Append(Pipe).OfType<MovingPart>())
            mesh.At(part.Pivot, placed => placed.Append(part.Model.Mesh));
        return mesh.Build();
    }
}

/// <param name="Model">Centred on its axle, which is its X axis, and already facing the right way for its side.</param>
public sealed record WheelShape(Vector3 Centre, float Radius, Model Model, bool Steers);

public readonly record struct BoxShape(Vector3 Centre, Vector3 Size);

public sealed record MovingPart(Vector3 Pivot, Model Model);

/// <param name="Seat">The top of the cushion, where a seated figure's object goes.</param>
/// <param name="Exhaust">The mouth of the exhaust pipe.</param>
public sealed record CabShape(Vector3 Seat, Vector3 Exhaust)
{
    public Vector3 SteeringWheel => Seat + new Vector3(0, 0.42f, -0.42f);
    public Vector3 LeftHand => SteeringWheel - Vector3.UnitX * 0.19f;
    public Vector3 RightHand => SteeringWheel + Vector3.UnitX * 0.19f;
}

/// <param name="Floor">The middle of the bed's floor. A load's positions are measured from here.</param>
/// <param name="Size">The space within its walls.</param>
public sealed record BedShape(Vector3 Floor, Vector3 Size)
{
    /// <summary>A full load of wheat, of rice and of tomatoes.</summary>
    public Model[] Loads { get; } = LoadModels.Filling(Size);

    public Vector3 FullPosition => Vector3.Zero;

    /// <summary>Where a load starts to rise from. The bed is too shallow to hide it, so an empty bed's load is also switched off.</summary>
    public Vector3 EmptyPosition => new(0, -0.3f, 0);
}
