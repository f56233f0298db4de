namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Startup;

// The three ways out of the scene: restart, next and back.
public sealed partial class TVN_GameController
{
    public Scenes PreviousScene;
    public Scenes NextScene;
    public Scenes CurrentScene;
    public bool EnableLoadingScreen;

    /// <summary>A scene change has begun, and further presses are ignored.</summary>
    public bool StartLoadNextScene;

    public void LoadCurrentLevel() => LeavePauseFor(CurrentScene);

    public void LoadPreviousLevel() => LeavePauseFor(PreviousScene);

    public void LoadNextLevel()
    {
        if (!BeginSceneChange())
            return;

        // So that the menu counts its next visit as a return.
        Manager.SessionStartScene = Scenes.LoadingScreen;
        var hasNext = !IsSurvivalMode() && currentLevel != PlayableLevels;
        if (hasNext)
            Manager.CurrentLevel++;
        SceneFlow.Go(hasNext ? NextScene : PreviousScene, EnableLoadingScreen);
    }

    private void LeavePauseFor(Scenes target)
    {
        if (!BeginSceneChange())
            return;
        Kestrova.Instance.HideAd(AdType.MediumRectangle);

        // The next scene starts the music only if it was stopped; left paused, it would stay silent for good.
        Sound?.ResumMusicLoop();
        SceneFlow.Go(target, EnableLoadingScreen);
    }

    private bool BeginSceneChange()
    {
        if (StartLoadNextScene)
            return false;
        StartLoadNextScene = true;
        StopRoutines();
        GamePause.ReleaseAll();
        TVN_SFXController.Click();
        return true;
    }
}
