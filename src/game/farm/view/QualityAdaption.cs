namespace Furrowfield.Game.Farm.View;

using Furrowfield.Game.Shell.Save;

/// <summary>
/// Steps the graphics quality down while frames are slow and up again while they are fast, until it settles or starts to
/// flicker. It never goes above the quality that the player chose, and saves nothing.
/// </summary>
public sealed class QualityAdaption : Component
{
    private const int SettledStability = 4, TooMuchFlickering = 2;

    /// <summary>In game seconds.</summary>
    public float TimeIntervalToAdaptQualitySettings = 10;
    public float LowerFPSThreshold = 25;
    public float UpperFPSThreshold = 40;
    public bool enableDebugging;
    public Label? debugText;

    private int numberOfDataPoints;
    private float currentAverageFps;
    private int stability;
    private bool lastMovementWasDown;
    private int flickering;

    private static int ChosenLevel => SaveData.IsLoaded ? SaveData.Instance.GraphicsQuality : int.MaxValue;

    public float UpdateCumulativeAverageFPS(float newFPS) => currentAverageFps += (newFPS - currentAverageFps) / ++numberOfDataPoints;

    protected override void OnFirstFrame()
    {
        CallRepeatedly(Adapt, TimeIntervalToAdaptQualitySettings, TimeIntervalToAdaptQualitySettings);
        ShowLevel();
    }

    // A minimised window is slowed on purpose, and behind a pause the player may be trying other levels out.
    protected override void OnFrame()
    {
        if (Run.Time.RealDelta > 0 && Run.Time.Scale >= 1 && !Run.Device.InBackground)
            UpdateCumulativeAverageFPS(1 / Run.Time.RealDelta);
    }

    private void Adapt()
    {
        if (numberOfDataPoints == 0)
            return;
        var tooSlow = currentAverageFps < LowerFPSThreshold;
        if (tooSlow || currentAverageFps > UpperFPSThreshold)
            Move(down: tooSlow);
        else
            stability++;

        (numberOfDataPoints, currentAverageFps) = (0, 0);
        ShowLevel();
        if (stability >= SettledStability || (tooSlow && flickering >= TooMuchFlickering))
            Destroy();
    }

    private void Move(bool down)
    {
        if (down)
            Run.Device.QualityLevel--;
        else if (Run.Device.QualityLevel < ChosenLevel)
            Run.Device.QualityLevel++;
        stability--;
        if (down != lastMovementWasDown)
            flickering++;
        lastMovementWasDown = down;
    }

    private void ShowLevel()
    {
        if (enableDebugging)
            debugText?.Text = Device.QualityNames[Run.Device.QualityLevel];
        else
            Node.GetInChildren<Canvas>()?.Node.Active = false;
    }
}
