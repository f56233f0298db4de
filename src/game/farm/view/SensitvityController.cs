/*
 * Ties the slider to the camera's rotation speed in both directions: the first frame copies the
 * camera's speed to the slider, and later updates copy the slider's value to the camera and its
 * label.
 */
namespace Furrowfield.Game.Farm.View;

/// <summary>Lets a slider set how fast a drag turns the on-foot camera.</summary>
public sealed class SensitvityController : Component
{
    public OrbitCamera? camera { get; set; }
    public required Slider slider { get; init; }
    public required Label sliderValueText { get; init; }

    public void UpdateSentsitvityValue()
    {
        camera?.RotationSpeed = slider.Value;
        // Only the label is rounded: 0.125 shows as 0.12, while the camera keeps 0.125.
        sliderValueText.Text = $"{Math.Round(slider.Value, 2, MidpointRounding.ToEven)}";
    }

    protected override void OnFirstFrame()
    {
        camera ??= Run.Tree.Find<OrbitCamera>();
        if (camera is null)
        {
            Log.Error("The touchpad camera is not found, so its sensitivity cannot be set.");
            return;
        }

        // Read from the camera first, or the update would overwrite its speed with the slider's
        // initial value.
        slider.Value = camera.RotationSpeed;
        UpdateSentsitvityValue();
    }
}
