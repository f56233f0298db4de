/*
 * Handles the main menu's buttons: starting either mode, opening and closing its panels, outside
 * links, sharing and resetting progress. Both play buttons go through Play, which claims the one
 * allowed departure, stores the mode and lets LoadNextScene pick the target from it. The base
 * class runs InitializeController and then InitializeAds on creation, and the spotlight ad started
 * there is hidden again when the menu is destroyed.
 */
namespace Furrowfield.Game.Shell.Menus;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;

/// <summary>The main menu's actions and ads.</summary>
public sealed class TVN_MainMenu : MenuScreen
{
    /// <summary>
    /// Only a default: an object initializer runs after the constructor and can name another scene.
    /// </summary>
    public TVN_MainMenu() : base(Scenes.MainMenu) => NextScene = Scenes.MainMenu;

    public bool EnableSurvivalMode { get; init; }
    public Scenes SurvivalModeScene { get; init; } = Scenes.GamePlay;
    public bool EnableIconAd { get; init; } = true;
    public bool EnableVideoAd { get; init; } = true;
    public string? ShareMessage { get; init; }
    public required Node SettingsScreen { get; init; }
    public required Node ExitScreen { get; init; }
    public required Node InfoPanel { get; init; }
    public MainMenu_UI? MainMenuUI { get; set; }

    public void PlayLevelsMode() => Play(GameMode.LevelMode);

    public void PlaySurvivalMode() => Play(GameMode.SurvivalMode);

    /// <summary>
    /// Depends on the mode in the game manager, so that must be set before this is called. Survival
    /// mode goes to SurvivalModeScene, any other mode to NextScene.
    /// </summary>
    public void LoadNextScene() => MoveOn(GameManager.Instance.CurrentGameMode == GameMode.SurvivalMode ? SurvivalModeScene : NextScene);

    public void OpenSettingsScreen() => Show(SettingsScreen, true);

    public void CloseSettingsScreen() => Show(SettingsScreen, false);

    public void OpenExitScreen() => Show(ExitScreen, true);

    public void CloseExitScreen() => Show(ExitScreen, false);

    public void ExitGame() => Run.Device.Quit();

    /// <summary>
    /// Toggles on ActiveInTree, so a panel that is hidden only by a parent is set active, not
    /// switched off.
    /// </summary>
    public void infoBtn() => InfoPanel.Active = !InfoPanel.ActiveInTree;

    /// <summary>Shows the consent form where one is required, and the privacy page elsewhere.</summary>
    public void PrivacyDialogue()
    {
        if (Kestrova.Instance.IsConsentRequired())
            Kestrova.Instance.ShowConsentDialogue();
        else if (TVNSettings.GetPrivacyURL() is { Length: > 0 } address)
            Run.Device.OpenUrl(address);
        else
            ShellLog.Error("Privacy URL is not set in TVNSettings for this platform.");
    }

    public void OpenMoreGames()
    {
        ButtonPressed();
        // Without an address the button only clicks.
        if (TVNSettings.GetMoreGamesURL() is { } address)
            Run.Device.OpenUrl(address);
    }

    public void RateGame()
    {
        if (TVNSettings.GetPlatform() != Platforms.UDP)
            Run.Device.OpenUrl(TVNSettings.GetRateUsURL());
    }

    public void ShareGame()
    {
        // Fetched before sharing starts, so the callback needs no service lookup when the share
        // sheet reports back.
        var alerts = Run.Services.Get<IAlerts>();
        Run.Services.Get<IShareSheet>().Share($"{Run.Device.ProductName}\n Get this game now , It is awesome !", TVNSettings.GetRateUsURL(), shared =>
        {
            if (shared)
                alerts.Show(new Alert("Share Successfull", "Thank you for sharing our game.", "Ok"));
        });
    }

    /// <summary>Deletes all progress at once. Asking first is up to the scene.</summary>
    public void ResetGame()
    {
        TVN_SaveSystem.DeleteProgress();
        // The record in memory is replaced as well as the stored one; otherwise the next save
        // would write the old progress back.
        SaveData.Instance = new SaveData();
        TVN_SaveSystem.LoadProgress();

        // The chosen character may be locked again.
        GameManager.Instance.CurrentPlayer = 1;
    }

    protected override void InitializeController() => SettingsScreen.Active = ExitScreen.Active = false;

    protected override void InitializeAds()
    {
        // Coming straight from the splash screen, the player gets no interstitial. The start scene
        // is then changed to the main menu, so a later visit does show one, unless the splash
        // screen is set as the start again. The banner and spotlight ads follow in both cases.
        if (GameManager.Instance.SessionStartScene == Scenes.SplashScreen)
            GameManager.Instance.SessionStartScene = Scenes.MainMenu;
        else
            Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.MainMenu);
        Kestrova.Instance.ShowAd(AdType.Banner, PlacementNames.Banner);
        Kestrova.Instance.ShowSpotlightAd();
    }

    protected override void OnFirstFrame()
    {
        // Resumes the loop before the base class asks for the menu music.
        TVN_SFXController.Instance?.ResumMusicLoop();
        base.OnFirstFrame();
    }

    protected override void OnDestroyed() => Kestrova.Instance.HideSpotlightAd();

    private void Play(GameMode mode)
    {
        // A second press, or one after the other mode was chosen, stops here and so cannot change
        // the mode while the scene is already changing.
        if (!BeginPlay())
            return;
        GameManager.Instance.CurrentGameMode = mode;
        LoadNextScene();
    }

    private void Show(Node screen, bool shown)
    {
        ButtonPressed();
        screen.Active = shown;
    }
}
