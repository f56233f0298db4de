/*
 * Fits a SmoothBrakeController to the brake button and tunes it from the fields here, when a
 * developer gives the command. The first frame only looks for the button, unless one has been set.
 * Removal goes through RestorePlainPedal, which also switches the plain pedal on again. The
 * commands do nothing while the button is missing.
 */
namespace Furrowfield.Game.Spare.Vehicle;

using Furrowfield.Game.Farm.Vehicle;

/// <summary>Lets a developer fit the brake add-on with a tuning of their own, reset it, and take it off again.</summary>
public sealed class BrakeSetupHelper : BrakeSetup
{
    public string instructions = "This script will automatically configure your brake button for smooth backward movement. "
        + "Click 'Setup Brake Controller' to apply the optimal settings.";

    public Node? brakeButtonObject;
    /// <summary>
    /// When false, Fit leaves the plain pedal as it finds it and does not switch it on.
    /// </summary>
    public bool disableOriginalUIController = true;

    public float brakeInputSpeed = 8;
    public float brakeReleaseSpeed = 12;
    public float reverseActivationDelay = 0.5f;
    public float reverseSpeedBuildup = 2;
    public float maxReverseSpeed = 8;
    public float reverseSmoothing = 0.8f;

    [EditorCommand("Setup Brake Controller")]
    public void SetupBrakeController()
    {
        if (!brakeButtonObject.Exists())
            return;
        // Fit also returns the settings of an add-on that is already there, so repeating the
        // command retunes it and adds no second one.
        Fit(brakeButtonObject, disableOriginalUIController)
            .SetResponse(brakeInputSpeed, brakeReleaseSpeed, reverseActivationDelay, reverseSpeedBuildup, maxReverseSpeed, reverseSmoothing);
    }

    /// <summary>The plain pedal stays in reserve while the add-on is there: on its own it reverses from rest.</summary>
    [EditorCommand("Reset To Default Settings")]
    public void ResetToDefaultSettings()
    {
        if (brakeButtonObject.Exists() && brakeButtonObject.Get<SmoothBrakeController>() is { } brake)
            brake.ResetToOptimalSettings();
        else
            RestorePlainPedal(static _ => { });
    }

    [EditorCommand("Remove Smooth Brake Controller")]
    public void RemoveSmoothBrakeController() => RestorePlainPedal(brake => brake.Destroy());

    protected override void OnFirstFrame() => brakeButtonObject ??= FindBrakeButton();

    private void RestorePlainPedal(Action<SmoothBrakeController> changeAddOn)
    {
        if (!brakeButtonObject.Exists())
            return;
        if (brakeButtonObject.Get<SmoothBrakeController>() is { } brake)
            changeAddOn(brake);
        // Runs whether or not an add-on was found, so a button without one gets its plain pedal
        // back.
        EnablePlainPedal(brakeButtonObject, true);
    }
}
