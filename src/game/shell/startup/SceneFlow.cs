namespace Furrowfield.Game.Shell.Startup;

/// <summary>The one way in which a screen leads to the next.</summary>
public static class SceneFlow
{
    /// <summary>Fades to a scene, or to the loading screen with that scene as its target.</summary>
    public static void Go(Scenes target, bool throughLoadingScreen = false)
    {
        // Asked for first, because it is the manager that brings up the fader.
        var manager = GameManager.Instance;
        if (throughLoadingScreen)
            manager.NextSceneToLoad = target;
        FadeSystem.Instance!.LoadScene($"{(throughLoadingScreen ? Scenes.LoadingScreen : target)}");
    }
}
