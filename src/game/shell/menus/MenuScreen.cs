namespace Furrowfield.Game.Shell.Menus;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Startup;

/// <summary>What the menu scenes share: any of them can be the first scene, each plays the menu music, and each is left only once.</summary>
public abstract class MenuScreen(Scenes currentScene) : Component
{
    public Scenes NextScene { get; init; }

    /// <summary>Whether the way onwards leads through the loading screen. The way back never does.</summary>
    public bool EnableLoadingScreen { get; set; }

    public Scenes CurrentScene => currentScene;

    /// <summary>Whether a change of scene has begun.</summary>
    public bool StartLoadNextScene { get; private set; }

    public void ButtonPressed() => TVN_SFXController.Click();

    /// <summary>Sets the screen up from the save record.</summary>
    protected abstract void InitializeController();

    protected abstract void InitializeAds();

    protected override void OnCreated()
    {
        GameManager.Instance.InitializeGame(InitializeController);
        InitializeAds();
    }

    protected override void OnFirstFrame() => TVN_SFXController.Instance?.PlayMusicLoop(SoundType.MenusMusic);

    /// <summary>Clicks and gives true for the first request to leave. Later ones are to be ignored.</summary>
    protected bool BeginLeaving()
    {
        if (StartLoadNextScene)
            return false;
        StartLoadNextScene = true;
        ButtonPressed();
        return true;
    }

    /// <summary>As <see cref="BeginLeaving"/>, for the way onwards: it also records that play was started from here.</summary>
    protected bool BeginPlay()
    {
        if (!BeginLeaving())
            return false;
        GameManager.Instance.SessionStartScene = CurrentScene;
        return true;
    }

    protected void MoveOn(Scenes target) => SceneFlow.Go(target, EnableLoadingScreen);
}
