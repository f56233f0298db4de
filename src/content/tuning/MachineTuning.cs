namespace Furrowfield.Content.Tuning;

using Furrowfield.Content.Models.Machines;

/// <summary>How heavy a machine is and, if it has an engine, how it drives and sounds.</summary>
public sealed record MachineTuning(MachineShape Shape, float MassKg)
{
    public static MachineTuning Pickup => new(MachineShapes.Pickup, MassKg: 1800)
    {
        Handling = new() { Acceleration = 5, TurningRadius = 4.2f, Cornering = 9, ReverseKmh = 16 },
        EnginePitch = 1.3f,
    };

    /// <summary>It turns tightly enough to bring an implement round on a headland. At work the camera sees both, from a little to the side.</summary>
    public static MachineTuning Tractor => new(MachineShapes.Tractor, MassKg: 3000)
    {
        Handling = new() { Acceleration = 3.8f, TurningRadius = 3.6f, ReverseKmh = 10, WorkingViewYaw = 17 },
    };

    public static MachineTuning Truck => new(MachineShapes.Truck, MassKg: 3600)
    {
        Handling = new() { Acceleration = 3.6f, TurningRadius = 5.2f, ViewPitch = 16 },
        EnginePitch = 0.9f,
    };

    /// <summary>At work the camera stands a little to the side, which shows the header beside the cab while forward stays up.</summary>
    public static MachineTuning Harvester => new(MachineShapes.Harvester, MassKg: 4200)
    {
        Handling = new() { Acceleration = 2.8f, TurningRadius = 3.6f, Cornering = 6, ViewPitch = 19, WorkingViewPitch = 22, WorkingViewYaw = 12 },
        EnginePitch = 0.8f,
    };

    public static MachineTuning Cultivator => new(MachineShapes.Cultivator, MassKg: 600);
    public static MachineTuning Seeder => new(MachineShapes.Seeder, MassKg: 700);
    public static MachineTuning Sprayer => new(MachineShapes.Sprayer, MassKg: 700);
    public static MachineTuning WaterTanker => new(MachineShapes.WaterTanker, MassKg: 900);

    public Handling Handling { get; init; } = new();
    public float EnginePitch { get; init; } = 1;
}
