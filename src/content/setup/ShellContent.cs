/*
 * Registers what the shell needs in a run, then builds its lasting objects on demand. Install
 * loads the settings first, because the bundled backend is made from them, and adds templates,
 * services and scenes by key without building a scene itself. EnsurePersistentObjects creates the
 * managers, sound controller and panels once. OpenSettings needs TVN_GameSettings.Instance to
 * exist by the time it is called.
 */
namespace Furrowfield.Content.Setup;

using Furrowfield.Content.Scenes.Shell;
using Furrowfield.Content.Settings;
using Furrowfield.Content.Sounds;
using Furrowfield.Content.Templates.Shell;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Feedback;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Phone;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Backend;
using Furrowfield.StandIns.Phone;

/// <summary>Gives a run the shell: its settings, the phone's stand-ins, the backend, and every scene but the farm.</summary>
public static class ShellContent
{
    public static void Install(Run run, GameOptions options)
    {
        run.Preferences.MostBytes = ShellTuning.MostPreferencesBytes;
        // Throws if the file cannot be read, before any template, service or scene is registered.
        var settings = SettingsAsset.Load();
        // The resource hands out the object already loaded, so the shell and the bundled backend
        // work from the same settings.
        run.Resources.Add(SettingsConstants.ResourcePath, () => settings);
        run.Resources.AddTemplate(FadeSystem.TemplatePath, FaderAndToast.Fader);
        run.Resources.AddTemplate(NotificationSystem.TemplatePath, FaderAndToast.Toast);
        // Each orientation has its own template path, but one builder serves them all.
        foreach (var orientation in Enum.GetValues<Orientation>())
            run.Resources.AddTemplate(RateSystem.TemplatePath(orientation), RateDialog.Build);

        run.Services.Set(SaveRooms.Build());
        run.Services.Set<IAdHost>(new ShellAdHost());
        run.Services.Set<IAlerts>(new PanelAlerts());
        run.Services.Set<IShareSheet>(new ClipboardShareSheet(run.Device));
        run.Services.Set<IReminders>(new DesktopReminders(run));
        run.Services.Set(new ProjectBackend(options.Backend ?? BundledBackend.Address));
        // Built and mounted even when options.Backend names another server; that option changes
        // only the address given to ProjectBackend. NoAds acts through this project alone, so it
        // has no effect on another server's answers.
        var backend = new BundledBackend(settings.ProjectID, settings.UserSignature ?? "", BundledProject.Create(showAds: !options.NoAds));
        run.Web.Mount(BundledBackend.Host, run.Services.Set(backend));

        run.Resources.Add(SettingsConstants.BrandLogoPath + "veyra", () => BrandLogo.Sprite);
        // Scenes are found by these names. GameOptions.FirstScene holds "SplashScreen" as plain
        // text, so renaming the member here would leave that default without a match.
        run.Scenes.Add(nameof(Scenes.SplashScreen), SplashScene.Build);
        run.Scenes.Add(nameof(Scenes.LoadingScreen), LoadingScene.Build);
        run.Scenes.Add(nameof(Scenes.MainMenu), MainMenuScene.Build);
        run.Scenes.Add(nameof(Scenes.LevelSelection), LevelSelectionScene.Build);
        run.Scenes.Add(nameof(Scenes.PlayerSelection), PlayerSelectionScene.Build);
    }

    /// <summary>Builds the objects that last for the run, unless they exist. Every scene starts with it, so any can be the first.</summary>
    public static void EnsurePersistentObjects()
    {
        // This one instance stands for everything built below: once it exists, none of the rest is
        // checked or built again.
        if (TVN_Initializer.Instance is not null)
            return;
        new Node("Initializer").Add<TVN_Initializer>();
        new Node("Notification Manager")
            .Add(new TVN_NotificationManager { TimeValue = ShellTuning.ReminderHours, Messages = [.. ShellTuning.Reminders] });
        BuildSoundController();
        SettingsPanel.Build();
        StorePanel.Build();
    }

    /// <summary>Opens the settings panel on the stored values, and calls back when it closes.</summary>
    public static void OpenSettings(bool stopTime, Action? closed = null) => TVN_GameSettings.Instance!.OpenStored(stopTime, closed);

    private static void BuildSoundController()
    {
        var node = new Node("SFX Controller");
        // The inner Add calls run while the initializer is evaluated, so both sources are on the
        // node before the controller joins it. Music has a looping source of its own on the music
        // bus, which lets effects sound over it.
        node.Add(new TVN_SFXController
        {
            BGAudioSource = node.Add(new SoundSource { Bus = Mixer.MusicBus, Loop = true }),
            SFXAudioSource = node.Add<SoundSource>(),
            SoundFadeDuration = ShellTuning.MusicFadeSeconds,
            SplashScreen = Sounds.Splash,
            MenusMusic = Sounds.MenuMusic,
            GamePlayMusic = Sounds.GamePlayMusic,
            LevelComplete = Sounds.LevelComplete,
            LevelFailed = Sounds.LevelFailed,
            CountDown = Sounds.CountDown,
            ButtonPress = Sounds.ButtonPress,
            VirtualItemPurchase = Sounds.Purchase,
        });
    }
}
