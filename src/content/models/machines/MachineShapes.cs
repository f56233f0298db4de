namespace Furrowfield.Content.Models.Machines;

/// <summary>The farm's eight machines. Each is built when it is first asked for.</summary>
public static class MachineShapes
{
    public static MachineShape Pickup => PickupModel.Shape;
    public static MachineShape Tractor => TractorModel.Shape;
    public static MachineShape Truck => TruckModel.Shape;
    public static MachineShape Harvester => HarvesterModel.Shape;
    public static MachineShape Cultivator => CultivatorModel.Shape;
    public static MachineShape Seeder => SeederModel.Shape;
    public static MachineShape Sprayer => SprayerModel.Shape;
    public static MachineShape WaterTanker => WaterTankerModel.Shape;
}
