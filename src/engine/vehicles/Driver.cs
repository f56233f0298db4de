namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;

/// <summary>
/// Somebody on foot who can get into vehicles. A game overrides the two steps, and calls them to raise the events on which
/// <see cref="Boarding"/> makes the switch. The object is inactive while it drives.
/// </summary>
public class Driver : Component
{
    public VehicleEntry? inVehicle { get; internal set; }

    /// <summary>Whether it is in a vehicle that is not above the speed limit.</summary>
    public bool CanGetOut => inVehicle is { } vehicle && vehicle.speed <= Boarding.SpeedLimit;

    /// <summary>Raises <see cref="Boarding.Entered"/>.</summary>
    public virtual void GetIn(VehicleEntry vehicle) => Boarding.Entered?.Invoke(this, vehicle);

    /// <summary>If it <see cref="CanGetOut"/>, raises <see cref="Boarding.Exited"/>.</summary>
    public virtual void GetOut()
    {
        if (CanGetOut)
            Boarding.Exited?.Invoke(this, inVehicle!);
    }
}
