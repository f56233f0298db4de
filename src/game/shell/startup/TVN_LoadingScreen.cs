/*
 * Starts the next scene's load after a delay, holds it, and moves the bar towards its progress
 * frame by frame. Once the bar is nearly full and the load is ready, a routine darkens the screen
 * and only then lets the scene in. The routines and OnFrame meet in Async, which stays null until
 * the load starts, so the bar rests until then.
 */
namespace Furrowfield.Game.Shell.Startup;

using Furrowfield.Game.Shell.Audio;

public enum LoadingTypes { Bar, Icon }

/// <summary>Loads <see cref="GameManager.NextSceneToLoad"/> in the background, and switches to it when the bar is full.</summary>
public sealed class TVN_LoadingScreen : Component
{
    /// <summary>Up to here the bar trails the load. Beyond, it hurries to its end.</summary>
    private const float TrailingFill = 0.8f;

    private const float HurryRate = 5;
    private const float FullFill = 0.98f;
    private const float DarkSeconds = 1;

    private SceneLoad? Async;
    private bool LevelLoadComplete;

    /// <summary>Game seconds before the load starts.</summary>
    public float DelayTime { get; init; } = 3;

    public LoadingTypes LoadingType { get; init; }
    public required Node LoadingBar { get; init; }
    public required Image LoadingBarFill { get; init; }
    public required Node LoadingIcon { get; init; }

    protected override void OnFirstFrame()
    {
        InitializeController();
        StartRoutine(StartLevelLoad());
        InitializeAds();
    }

    protected override void OnFrame()
    {
        if (Async is not { IsDone: false } load)
            return;
        var fill = LoadingBarFill.Fill;
        if (fill < TrailingFill)
        {
            LoadingBarFill.Fill = float.Lerp(fill, load.Progress, Maths.Clamp01(Run.Time.Delta));
            return;
        }

        // With short frames the lerp nears 1 without reaching it, so FullFill lies just below:
        // from 0.8 the gap shrinks tenfold, to 0.02, in about half a second.
        LoadingBarFill.Fill = float.Lerp(fill, 1, Maths.Clamp01(HurryRate * Run.Time.Delta));
        if (LoadingBarFill.Fill >= FullFill && load.Progress >= SceneLoad.ReadyProgress && !LevelLoadComplete)
        {
            // Set before the routine starts, because the condition stays true in later frames and
            // each would start another.
            LevelLoadComplete = true;
            StartRoutine(ActivateLevel(load));
        }
    }

    private static void InitializeAds() => Kestrova.Instance.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle);

    private static IEnumerable<Wait> ActivateLevel(SceneLoad load)
    {
        if (GameManager.Instance.NextSceneToLoad == Scenes.GamePlay)
            TVN_SFXController.Instance?.CrossFadeMusicLoop(SoundType.GamePlayMusic);
        Kestrova.Instance.HideAd(AdType.MediumRectangle);
        FadeSystem.Instance!.LoadScene();
        // Gives the overlay time to close before the switch; a fade longer than DarkSeconds would
        // let the new scene appear too early.
        yield return Wait.Seconds(DarkSeconds);
        load.AllowActivation = true;
    }

    private void InitializeController()
    {
        LoadingBarFill.Fill = 0;
        LoadingBar.Active = LoadingType == LoadingTypes.Bar;
        LoadingIcon.Active = LoadingType == LoadingTypes.Icon;
    }

    private IEnumerable<Wait> StartLevelLoad()
    {
        yield return Wait.Seconds(DelayTime);
        Async = Run.Scenes.LoadInBackground($"{GameManager.Instance.NextSceneToLoad}");
        // Without this hold the scene could come in as soon as it has loaded, before ActivateLevel
        // darkens the screen.
        Async.AllowActivation = false;
    }
}
