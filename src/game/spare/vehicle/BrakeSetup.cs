namespace Furrowfield.Game.Spare.Vehicle;

using Furrowfield.Game.Farm.Vehicle;

/// <summary>A component that puts a <see cref="SmoothBrakeController"/> on the driving controls' brake button.</summary>
public abstract class BrakeSetup : Component
{
    protected Node? FindBrakeButton() => Run.Tree.Find(BrakePedal.CanvasName)?.FindChild("Controller Buttons/Brake");

    protected static void EnablePlainPedal(Node button, bool enabled) => button.Get<BrakePedal>()?.Enabled = enabled;

    /// <summary>Gives the button the add-on unless it has it, and returns the add-on's settings.</summary>
    protected static SmoothBrakeSettings Fit(Node button, bool disablePlainPedal = true)
    {
        if (disablePlainPedal)
            EnablePlainPedal(button, false);
        var brake = button.Get<SmoothBrakeController>() ?? button.Add<SmoothBrakeController>();
        brake.brakeButton = button.Get<Button>() ?? brake.brakeButton;
        return brake.settings;
    }
}

/// <summary>Fits the add-on with its default tuning, unless the button already has it.</summary>
public sealed class AutoBrakeSetup : BrakeSetup
{
    internal bool setupOnStart = true;

    protected override void OnFirstFrame()
    {
        if (setupOnStart && FindBrakeButton() is { } button && button.Get<SmoothBrakeController>() is null)
            Fit(button);
    }
}

/// <summary>Fits the add-on, or retunes it, for sharper braking and gentler reversing, and then removes itself.</summary>
public sealed class InstantBrakeFix : BrakeSetup
{
    protected override void OnFirstFrame()
    {
        if (FindBrakeButton() is not { } button)
            return;
        var settings = Fit(button);
        settings.SetResponse(inputSpeed: 10, releaseSpeed: 15, delay: 0.3f, buildup: 3, maxReverse: 6, smoothing: 1.2f);
        (settings.brakeTorque, settings.brakeForceMultiplier) = (3000, 1.8f);
        Destroy();
    }
}
