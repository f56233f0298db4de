namespace Furrowfield.Tests.StandIns;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;
using static Furrowfield.Tests.Support.Gameplay;

/// <summary>A full-screen ad that comes unbidden neither eats the keys that were meant for the game nor keeps those that are held.</summary>
public class FullScreenAdInputTests
{
    private static TestGame InTractor()
    {
        var game = OpenFarm(save => save.Owning(Catalogue.Tractor), ads: true);
        game.Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        var tractor = game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");
        game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial));
        return game;
    }

    private static void OpenAd(TestGame game)
    {
        Kestrova.Instance.ShowAd(AdType.Interstitial, PlacementNames.Default);
        game.Until(() => game.Shows("Close ad"), 2);
    }

    /// <summary>
    /// W goes down half a second before the ad, as it opens, or once it has the keys, and is kept or let go under it. A key that was
    /// the game's drives again when the ad closes: kept, for as long as it is held; let go, for the time that it was held while the
    /// game stood, and then no more. A key that went down on the ad itself was the ad's.
    /// </summary>
    [Theory]
    [InlineData(-0.5, false, true, true)]
    [InlineData(-0.5, true, true, false)]
    [InlineData(0.1, true, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, true)]
    public void A_key_that_the_game_had_when_an_ad_came_drives_when_it_closes_even_if_let_go_under_it(
        double pressedAt, bool letGo, bool drivesAtOnce, bool drivesLater)
    {
        using var game = InTractor();
        if (pressedAt < 0)
        {
            game.Hold(Key.W);
            game.Pass(-pressedAt);
        }

        OpenAd(game);
        game.Pass(Math.Max(0, pressedAt));
        game.Hold(Key.W);
        game.Pass(1.2);
        if (letGo)
            game.Hold(Key.W, down: false);
        game.Pass(0.5);
        game.Click("Close ad");
        game.Pass(0.5);
        var atOnce = CarController.Active!.Throttle;
        game.Pass(Input.MostOwedSeconds);
        Assert.Equal((drivesAtOnce ? 1 : 0, drivesLater ? 1 : 0), (atOnce, CarController.Active!.Throttle));
    }

    [Fact]
    public void A_press_in_the_frame_that_an_ad_opens_reaches_the_game_and_the_ad_takes_the_keys_once_it_has_been_seen()
    {
        using var game = InTractor();
        OpenAd(game);
        game.Press(Key.E);
        Assert.Null(CarController.Active);

        game.Pass(AdTuning.FocusSeconds);
        game.Press(Key.E, Key.Escape);
        Assert.Equal((false, null), (game.Shows("Close ad"), CarController.Active));
    }

    [Fact]
    public void The_key_after_Esc_goes_to_the_pause_menu_even_if_the_pause_s_ad_has_just_opened_over_it()
    {
        using var game = OpenFarm(ads: true);
        game.Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial));
        game.Press(Key.Escape);
        game.Until(() => game.Shows("Close ad"), 2);
        game.Press(Key.Down);
        Assert.DoesNotContain("Sample", $"{game.Run.Ui.Focused?.Node}");
        Assert.True(game.Shows("Close ad"));

        game.Until(() => game.FindButton("Close ad") is not null, AdTuning.FocusSeconds + 0.1);
        game.Press(Key.Enter);
        Assert.Equal((false, 0.01f), (game.Shows("Close ad"), game.Run.Time.Scale));
    }

    [Fact]
    public void A_click_pressed_on_the_game_before_the_ad_takes_the_input_still_counts_when_let_go_over_the_ad()
    {
        using var game = OpenFarm(ads: true);
        game.Run.Services.Get<SampleAdScreen>().QuietSeconds = 0;
        game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial));
        OpenAd(game);
        game.Run.Input.SendPointerMove(game.FindButton("Pause")!.Area.Centre);
        game.Run.Input.SendPointerDown();
        game.Pass(AdTuning.FocusSeconds + 0.2);
        game.Run.Input.SendPointerUp();
        game.Step();
        game.Click("Close ad");
        Assert.True(Controller.Interface.PauseScreen.Active);
    }
}
