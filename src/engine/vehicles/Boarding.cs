/*
 * Moves the player between walking and driving. Driver.GetIn and GetOut raise the static events
 * Entered and Exited, and an enabled Boarding answers them: it links driver and vehicle, sets
 * CarController.Active, switches the driver's object and passes the view on.
 */
namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Cameras;
using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Puts the player into a vehicle and brings them out again, and hands the view from one camera to the other.</summary>
public sealed class Boarding : Component
{
    /// <summary>The speed above which nobody gets out, in km/h.</summary>
    public const float SpeedLimit = 20;

    private static readonly RunLocal<Action<Driver, VehicleEntry>?> EnteredHandlers = new(() => null);
    private static readonly RunLocal<Action<Driver, VehicleEntry>?> ExitedHandlers = new(() => null);

    /// <summary>
    /// Returned by ref, so that += and -= change the stored delegate itself.
    /// </summary>
    public static ref Action<Driver, VehicleEntry>? Entered => ref EnteredHandlers.Value;
    public static ref Action<Driver, VehicleEntry>? Exited => ref ExitedHandlers.Value;

    public required OrbitCamera FootCamera { get; init; }
    public required ChaseCamera VehicleCamera { get; init; }

    protected override void OnEnabled()
    {
        Entered += PutIn;
        Exited += BringOut;
    }

    protected override void OnDisabled()
    {
        Entered -= PutIn;
        Exited -= BringOut;
    }

    /// <summary>
    /// The car keeps its last inputs and its engine still runs, so a throttle left open would drive
    /// it on empty.
    /// </summary>
    private static void Vacate(VehicleEntry vehicle) =>
        (vehicle.Driver, vehicle.Car.Throttle, vehicle.Car.Brake, vehicle.Car.Steering) = (null, 0, 0, 0);

    private void PutIn(Driver driver, VehicleEntry vehicle)
    {
        // On a direct change of vehicle, the earlier one is released before its link is
        // overwritten.
        if (driver.inVehicle is { } earlier)
            Vacate(earlier);
        (driver.inVehicle, vehicle.Driver, CarController.Active) = (vehicle, driver, vehicle.Car);
        driver.Node.Active = false;
        vehicle.Car.StartEngine();
        VehicleCamera.TakeOverFrom(FootCamera);
    }

    /// <summary>
    /// Relies on Driver.GetOut for the speed check. Only the vehicle's yaw is taken, so the driver
    /// stands upright on a slope.
    /// </summary>
    private void BringOut(Driver driver, VehicleEntry vehicle)
    {
        Vacate(vehicle);
        (driver.inVehicle, CarController.Active) = (null, null);
        (driver.Node.Position, driver.Node.Rotation) = (vehicle.SetDownPoint, Maths.Yaw(Maths.YawOf(vehicle.Node.Forward)));
        driver.Node.Active = true;
        FootCamera.TakeOverFrom(VehicleCamera);
    }
}
