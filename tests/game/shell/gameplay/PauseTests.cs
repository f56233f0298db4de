/*
 * Checks that a pause outlives the panels and ads that open over it, and that it ends when the
 * player resumes or leaves. Each test opens a game of its own, works it by keys and button
 * captions, and lets simulated time pass. What the tests compare is the time scale, 0.01 when
 * paused and 1 when running, the game state and the music.
 */
namespace Furrowfield.Tests.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Audio;
using Furrowfield.Game.Shell.Menus;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Ads;
using static Furrowfield.Tests.Support.Gameplay;

public class PauseTests
{
    private static bool MusicIsPaused => TVN_SFXController.Instance!.BGAudioSource.IsPaused;

    [Fact]
    public void Closing_the_settings_over_the_pause_screen_leaves_the_game_paused()
    {
        using var game = OpenFarm();
        game.Press(Key.Escape);
        game.Click("Settings");
        game.Pass(0.5);
        game.Press(Key.Escape);
        Assert.False(TVN_GameSettings.Instance!.SettingsPanel.Active);
        // The second Escape closes the settings alone; the pause beneath them lasts until the
        // third.
        Assert.Equal((0.01f, GameState.GamePaused, true), (game.Run.Time.Scale, GameManager.Instance.CurrentGameState, MusicIsPaused));

        game.Press(Key.Escape);
        Assert.Equal((1f, GameState.GameResumed, false), (game.Run.Time.Scale, GameManager.Instance.CurrentGameState, MusicIsPaused));
    }

    [Fact]
    public void Closing_the_ad_that_a_pause_brings_leaves_the_game_paused()
    {
        using var game = OpenFarm(ads: true);
        game.Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial));
        game.Press(Key.Escape);
        game.Click("Close ad");
        game.Pass(1);
        Assert.Equal(0.01f, game.Run.Time.Scale);
        game.Click("Resume");
        Assert.Equal(1, game.Run.Time.Scale);
    }

    [Fact]
    public void The_brief_and_the_end_panel_keep_the_game_paused_when_an_ad_over_them_closes()
    {
        using var game = OpenLevel(2, ads: true);
        game.Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        CloseAdAndStayPaused();

        game.Click("Start");
        game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial));
        GameManager.Instance.GameLoose(0);

        // Behind the ad the game only creeps on, so the panel's hold may be most of a minute in coming.
        game.Until(() => GamePause.TimeScale < 1, seconds: 60);
        CloseAdAndStayPaused();

        // Runs once over the level's brief and once over the end panel. The scale must still be
        // 0.01 a second after the ad has gone, so an ad that brought back full speed on closing
        // would fail here.
        void CloseAdAndStayPaused()
        {
            game.Click("Close ad");
            game.Pass(1);
            Assert.Equal(0.01f, game.Run.Time.Scale);
        }
    }

    [Theory]
    [InlineData("Restart", "GamePlay")]
    [InlineData("Main menu", "MainMenu")]
    public void Leaving_from_the_pause_screen_brings_back_time_and_music(string button, string scene)
    {
        using var game = OpenFarm();
        // The controller is kept from before the click, since its destruction shows that the scene
        // was really left: a restart cannot be told by the scene's name alone.
        var left = Controller;
        game.Press(Key.Escape);
        game.Click(button);
        game.Pass(2);
        Assert.Equal((true, scene, 1f, false), (left.IsDestroyed, game.Run.Scenes.ActiveScene, game.Run.Time.Scale, MusicIsPaused));
    }

    [Fact]
    public void A_lost_level_cannot_be_paused_into_a_win()
    {
        using var game = OpenLevel(2);
        game.Press(Key.Enter);
        GameManager.Instance.GameLoose(0);
        game.Press(Key.Escape);
        Assert.Equal((GameState.GameLoose, false), (GameManager.Instance.CurrentGameState, Controller.Interface.PauseScreen.Active));
    }
}
