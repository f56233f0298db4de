/*
 * Each frame it turns the state of the button into brake, throttle, direction and brake torque for
 * the active vehicle. OnFrame first reads the pointer and switches vehicles if need be, then Hold
 * or EaseOff sets the goals, Smooth moves the inputs towards them, and WriteInputs passes them on;
 * each step uses what the one before has left in the fields. LetGo ends the cycle by giving the
 * vehicle back its own torque and clearing the inputs, after which OnFrame writes nothing until
 * the next press.
 */
namespace Furrowfield.Game.Farm.Vehicle;

/// <summary>
/// Sits on the brake button. While the pointer holds that down it brakes the vehicle being driven and then reverses it,
/// harder the longer it is held. At other times it leaves the vehicle's inputs alone.
/// </summary>
public sealed class SmoothBrakeController : Component
{
    /// <summary>
    /// 0.5 m/s is 1.8 km/h, so the speedometer's limit of 1 km/h, about 0.28 m/s, catches slower
    /// forward rolling that the first limit misses.
    /// </summary>
    private const float RollingMetresASecond = 0.5f, RollingKmh = 1;
    private const float LeastReverseInput = 0.1f;

    /// <summary>A smoothed input never quite reaches 0, so below this it counts as let go.</summary>
    private const float FaintInput = 0.01f;

    /// <summary>
    /// The current values move at a limited rate, and the smooth ones trail behind them; only the
    /// smooth ones reach the vehicle.
    /// </summary>
    private float currentBrakeInput, smoothBrakeInput;
    private float targetReverseInput, currentReverseInput, smoothReverseInput;
    private float brakeHoldTime;
    /// <summary>
    /// The followed vehicle's own torque, kept by Follow so that LetGo can restore it.
    /// </summary>
    private float originalBrakeTorque;
    private bool isBrakePressed, isReversing, wasMovingForward;
    private bool wasGrabbed;
    /// <summary>
    /// True once the throttle has been written here for reversing, so that only gas given here is
    /// taken away again.
    /// </summary>
    private bool givesGas;

    public CarController? targetVehicle { get; private set; }
    public Button? brakeButton { get; set; }
    public SmoothBrakeSettings settings { get; init; } = new();

    public void OnPointerDown() => (brakeHoldTime, isBrakePressed) = (0, true);

    public void OnPointerUp() => isBrakePressed = false;

    public void SetReverseActivationDelay(float seconds) => settings.reverseActivationDelay = seconds;

    public void SetReverseSpeedBuildup(float seconds) => settings.reverseSpeedBuildup = seconds;

    public void SetMaxReverseSpeed(float strength) => settings.maxReverseSpeed = strength;

    public void ResetToOptimalSettings() => settings.ResetResponse();

    /// <summary>
    /// LetGo sets the brake to 0, so full brake must be written after it. With the press and the
    /// inputs cleared, OnFrame then leaves that brake on until a new press or a change of vehicle.
    /// </summary>
    public void EmergencyStop()
    {
        LetGo();
        isBrakePressed = false;
        if (targetVehicle.Exists())
            (targetVehicle.Throttle, targetVehicle.Brake) = (0, 1);
    }

    protected override void OnFirstFrame() => brakeButton ??= Node.Get<Button>();

    protected override void OnFrame()
    {
        WatchPointer();
        if (CarController.Active != targetVehicle)
            Follow(CarController.Active);
        if (targetVehicle is not { } vehicle || !(isBrakePressed || givesGas || smoothBrakeInput > 0))
            return;
        var seconds = Run.Time.Delta;
        if (isBrakePressed)
            Hold(vehicle, seconds);
        else
            EaseOff(vehicle, seconds);
        Smooth(seconds);
        WriteInputs(vehicle);
        // EaseOff has already removed the gas given here, so throttle above 0 at this point comes
        // from elsewhere, and the brake yields to it at once instead of fading out.
        if (!isBrakePressed && (smoothBrakeInput < FaintInput || vehicle.Throttle > 0))
            LetGo();
    }

    protected override void OnDisabled()
    {
        targetVehicle.OrNull()?.Throttle = 0;
        Follow(null);
    }

    private void WatchPointer()
    {
        var grabbed = brakeButton is { IsGrabbed: true };
        if (grabbed && !wasGrabbed)
            OnPointerDown();
        else if (wasGrabbed && !grabbed)
            OnPointerUp();
        wasGrabbed = grabbed;
    }

    private void Follow(CarController? vehicle)
    {
        // This must run while targetVehicle is still the old vehicle, or that one would keep the
        // changed torque.
        LetGo();
        targetVehicle = vehicle;
        if (vehicle is not null)
            (originalBrakeTorque, vehicle.BrakeTorque) = (vehicle.BrakeTorque, settings.brakeTorque);
    }

    private void Hold(CarController vehicle, float seconds)
    {
        brakeHoldTime += seconds;
        var forward = vehicle.ForwardSpeed;
        var overdue = brakeHoldTime - settings.reverseActivationDelay;

        // The speedometer has no sign, and must not mistake reversing for rolling forwards.
        if (forward > RollingMetresASecond || (forward > 0 && vehicle.Speed > RollingKmh))
        {
            (targetReverseInput, isReversing, wasMovingForward) = (0, false, true);
            currentBrakeInput = Maths.Approach(currentBrakeInput, 1, settings.brakeInputSpeed * seconds);
        }
        else if (forward < -RollingMetresASecond)
        {
            (currentBrakeInput, isReversing) = (0, true);
            // A vehicle already rolling backwards gets here without waiting for the delay.
            targetReverseInput = Maths.Approach(targetReverseInput, 1, settings.reverseSpeedBuildup * seconds);
        }
        else if (overdue > 0 && (wasMovingForward || settings.reverseFromStandstill))
        {
            // Near standstill the brake input stays as it was until the delay is over; from then
            // on it fades at twice its usual rate while the reverse input builds up.
            isReversing = true;
            currentBrakeInput = Maths.Approach(currentBrakeInput, 0, 2 * settings.brakeInputSpeed * seconds);
            // With a build-up of 2 seconds, being 1 second overdue gives a progress of 0.5; after
            // 2 seconds it stays at 1.
            var progress = Math.Min(overdue / settings.reverseSpeedBuildup, 1);
            targetReverseInput = settings.useProgressiveReverse ? settings.reverseSpeedCurve.At(progress) : progress;
        }
    }

    private void EaseOff(CarController vehicle, float seconds)
    {
        // The gas goes at once on release, while the brake input falls gradually.
        StopReversing(vehicle);
        (brakeHoldTime, targetReverseInput, isReversing, wasMovingForward) = (0, 0, false, false);
        currentBrakeInput = Maths.Approach(currentBrakeInput, 0, settings.brakeReleaseSpeed * seconds);
    }

    private void Smooth(float seconds)
    {
        currentReverseInput = Maths.Approach(currentReverseInput, targetReverseInput, settings.reverseSpeedBuildup * seconds);
        // At a smoothing of 0.8 and a frame of 0.02 seconds, each input covers 1.6% of its
        // remaining distance. The clamp keeps a long frame from overshooting, and a share of 1
        // switches the smoothing off.
        var share = settings.preventJerkyTransitions ? Maths.Clamp01(settings.reverseSmoothing * seconds) : 1;
        smoothBrakeInput = float.Lerp(smoothBrakeInput, currentBrakeInput, share);
        smoothReverseInput = float.Lerp(smoothReverseInput, currentReverseInput, share);
    }

    private void WriteInputs(CarController vehicle)
    {
        // Until the reverse input passes the threshold the brake branch still runs, so brake and
        // gas are not applied together. At the default strength of 8, full input gives 8 / 20 =
        // 0.4 throttle.
        if (isReversing && smoothReverseInput > LeastReverseInput)
        {
            givesGas = true;
            (vehicle.Brake, vehicle.Throttle) = (0, smoothReverseInput * settings.maxReverseSpeed / SmoothBrakeSettings.FullReverse);
            if (vehicle.AutomaticGear)
                vehicle.Direction = -1;
        }
        else
        {
            vehicle.Brake = settings.preventJerkyTransitions ? settings.brakeCurve.At(smoothBrakeInput) : smoothBrakeInput;
            // After release the throttle is left as it is, so that OnFrame can notice gas given by
            // the driver.
            if (isBrakePressed)
                vehicle.Throttle = 0;
        }

        // By default this is 2500 * 1.5 = 3750. For a vehicle whose own torque is 2000, a smoothed
        // input of 0.5 gives 2875.
        var fullTorque = settings.brakeTorque * settings.brakeForceMultiplier;
        vehicle.BrakeTorque = float.Lerp(originalBrakeTorque, fullTorque, Maths.Clamp01(smoothBrakeInput));
    }

    private void StopReversing(CarController vehicle)
    {
        if (!givesGas)
            return;
        (givesGas, vehicle.Throttle) = (false, 0);
        // Only an automatic gearbox was put into reverse here, so only that is put back to
        // forwards.
        if (vehicle.AutomaticGear)
            vehicle.Direction = 1;
    }

    /// <summary>Takes back what it has written to the vehicle, and forgets the press so far.</summary>
    private void LetGo()
    {
        if (targetVehicle.OrNull() is { } vehicle)
        {
            StopReversing(vehicle);
            vehicle.Brake = 0;
            if (originalBrakeTorque > 0)
                vehicle.BrakeTorque = originalBrakeTorque;
        }

        // isBrakePressed is left alone, so a button held through a change of vehicle goes on
        // braking the new one, with its hold time starting from 0.
        currentBrakeInput = smoothBrakeInput = targetReverseInput = currentReverseInput = smoothReverseInput = brakeHoldTime = 0;
        isReversing = wasMovingForward = givesGas = false;
    }
}
