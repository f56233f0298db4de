namespace Furrowfield.Tests.Game.Shell;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Sounds;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.Tests.Support;

public sealed class ScreenFlowTests
{
    [Theory]
    [InlineData("", 3, "TFF")]
    [InlineData("TTF", 5, "TTFFF")]
    [InlineData("TFTF", 3, "TFT")]
    public void The_splash_fills_the_player_list_saves_and_moves_on_in_real_time(string saved, int players, string expected)
    {
        // A save with more characters than the game and its settings have is read back without the excess.
        var record = new SaveData { PlayersData = [.. saved.Select(unlocked => new PlayerData(unlocked == 'T'))] };
        using var game = new ShellGame(Scenes.SplashScreen, run =>
        {
            ShellGame.With(record)(run);
            TVNSettings.Instance.TotalPlayers = players;
        });

        // A frozen game clock must not hold the splash up.
        game.Run.Time.Scale = 0;
        game.Pass(ShellTuning.SplashSeconds - 0.2);
        Assert.Equal(nameof(Scenes.SplashScreen), game.Run.Scenes.ActiveScene);
        game.Pass(0.2 + TVNSettings.GetFadeDuration() + 0.2);
        Assert.Equal(nameof(Scenes.MainMenu), game.Run.Scenes.ActiveScene);

        SaveData.Instance = new SaveData();
        TVN_SaveSystem.LoadProgress();
        Assert.Equal(expected, string.Concat(SaveData.Instance.PlayersData.Select(player => player.isUnlocked ? 'T' : 'F')));
        if (expected.Length < saved.Length)
            game.ExpectError("Dropped: 1 of the characters.");
    }

    [Fact]
    public void The_menu_music_runs_on_through_the_menus_and_hands_over_on_the_way_to_the_farm()
    {
        using var game = new TestGame(new GameOptions { FirstScene = nameof(Scenes.MainMenu), NoAds = true, Gdpr = false });
        var sound = TVN_SFXController.Instance!;
        var music = sound.BGAudioSource;
        game.Pass(1);
        Assert.Equal((1, Sounds.MenuMusic, true), (music.PlayCount, music.Clip, sound.Initialized));

        game.Click("Levels");
        game.Until(() => game.Run.Scenes.ActiveScene == nameof(Scenes.LevelSelection));
        game.Click("Back");
        game.Until(() => game.Run.Scenes.ActiveScene == nameof(Scenes.MainMenu));
        game.Pass(1);
        Assert.Equal((1, Sounds.MenuMusic), (music.PlayCount, music.Clip));

        // The loading screen fades the menu music out over the fade's real seconds, and the gameplay music in.
        game.Click("Farm");
        game.Until(() => music.Volume < 1, seconds: 15);
        var fadeBegan = game.Run.Time.RealNow;
        game.Until(() => music.Clip == Sounds.GamePlayMusic);
        Assert.Equal(ShellTuning.MusicFadeSeconds, game.Run.Time.RealNow - fadeBegan, 0.1);
        Assert.InRange(music.Volume, 0, 0.1);

        // That hand-over ends the menu loop, so the farm's own request for it starts the menu music again.
        game.Until(() => game.Run.Scenes.ActiveScene == nameof(Scenes.GamePlay));
        game.Pass(1);
        Assert.Equal((Sounds.MenuMusic, true), (music.Clip, sound.Initialized));

        sound.StopMusicLoop();
        sound.PlayMusicLoop(SoundType.MenusMusic);
        sound.PlayMusicLoop(SoundType.MenusMusic);
        Assert.Equal((4, sound.MenusMusicVolume, true), (music.PlayCount, music.Volume, music.IsPlaying));

        // An effect cuts off the one before it, and a music type plays the last effect again.
        var effects = sound.SFXAudioSource;
        sound.PlaySingleSFX(SoundType.ButtonPressed);
        var plays = effects.PlayCount;
        sound.PlaySingleSFX(SoundType.GamePlayMusic);
        Assert.Equal((Sounds.ButtonPress, plays + 1), (effects.Clip, effects.PlayCount));
    }

    [Fact]
    public void The_fader_clears_after_any_load_and_without_fading_changes_scene_at_once()
    {
        using var game = new ShellGame();
        var overlay = FadeSystem.Instance!.Node.GetInChildren<UiGroup>()!;
        Assert.True(overlay.Alpha > 0.8f);
        game.Pass(TVNSettings.GetFadeDuration() + 0.1);
        Assert.Equal((0f, false), (overlay.Alpha, overlay.BlocksPointer));

        // Without a name it only darkens, until somebody else loads a scene.
        FadeSystem.Instance.LoadScene();
        game.Pass(3);
        Assert.Equal((1f, true, nameof(Scenes.MainMenu)), (overlay.Alpha, overlay.BlocksPointer, game.Run.Scenes.ActiveScene));
        game.Run.Scenes.Load(nameof(Scenes.LevelSelection));
        game.Pass(TVNSettings.GetFadeDuration() + 0.1);
        Assert.Equal((0f, false), (overlay.Alpha, overlay.BlocksPointer));

        TVNSettings.Instance.FadeTransition = false;
        FadeSystem.Instance.LoadScene(nameof(Scenes.MainMenu));
        game.Step();
        Assert.Equal((0f, false, nameof(Scenes.MainMenu)), (overlay.Alpha, overlay.BlocksPointer, game.Run.Scenes.ActiveScene));
    }
}
