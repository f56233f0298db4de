namespace Furrowfield.Engine;

/// <summary>
/// Somebody on foot who can get into vehicles. A game overrides the two steps, and calls them to raise the events on which the
/// <see cref="EnterExitManager"/> makes the switch. The object is inactive while it drives.
/// </summary>
public class Driver : Component
{
    public EnterExitVehicle? inVehicle { get; internal set; }

    /// <summary>Whether it is in a vehicle that is not above the speed limit.</summary>
    public bool CanGetOut => inVehicle is { } vehicle && vehicle.speed <= EnterExitManager.SpeedLimit;

    /// <summary>Raises <see cref="EnterExitManager.Entered"/>.</summary>
    public virtual void GetIn(EnterExitVehicle vehicle) => EnterExitManager.Entered?.Invoke(this, vehicle);

    /// <summary>If it <see cref="CanGetOut"/>, raises <see cref="EnterExitManager.Exited"/>.</summary>
    public virtual void GetOut()
    {
        if (CanGetOut)
            EnterExitManager.Exited?.Invoke(this, inVehicle!);
    }
}
