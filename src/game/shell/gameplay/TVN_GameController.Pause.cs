namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Audio;

// Pausing for the pause screen, the settings and the brief, any of which may lie over another.
public sealed partial class TVN_GameController
{
    /// <summary>The settings panel outlives the scene, so an object of the scene holds the game in its stead.</summary>
    private Node SettingsHold => field ??= Node.AddChild("Settings hold");

    public void PauseGame()
    {
        // A pause would overwrite the state that tells a loss from a win.
        if (IsLevelOver)
            return;
        TVN_SFXController.Click();
        Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.PauseScreen);
        Kestrova.Instance.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle);
        Kestrova.Instance.PauseAdBreak();
        Show(Interface.PauseScreen);
        Sound?.PauseMusicLoop();
        HoldGame(Interface.PauseScreen);
    }

    public void ResumeGame()
    {
        Kestrova.Instance.HideAd(AdType.MediumRectangle);
        Kestrova.Instance.ResumeAdBreak();
        Sound?.ResumMusicLoop();
        Hide(Interface.PauseScreen);
        ReleaseGame(Interface.PauseScreen);
    }

    public void OpenSettings()
    {
        TVN_SFXController.Click();
        Sound?.PauseMusicLoop();
        HoldGame(SettingsHold);
    }

    public void CloseSettings()
    {
        if (!Interface.PauseScreen.Active)
            Sound?.ResumMusicLoop();
        ReleaseGame(SettingsHold);
    }

    public void HideLevelBrief()
    {
        Hide(Interface.LevelBrief);
        ReleaseGame(Interface.LevelBrief);
    }

    private static void HoldGame(Node holder)
    {
        Manager.CurrentGameState = GameState.GamePaused;
        GamePause.Hold(holder);
    }

    private void ReleaseGame(Node holder)
    {
        GamePause.Release(holder);
        TVN_SFXController.Click();
        if (!Interface.PauseScreen.Active && !Interface.LevelBrief.Active)
            Manager.CurrentGameState = GameState.GameResumed;
    }
}
