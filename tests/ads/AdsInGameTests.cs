namespace Furrowfield.Tests.Ads;

using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Save;
using Furrowfield.StandIns.Ads;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Sdk;

public class AdsInGameTests
{
    private static TestGame Launch(Uri? backend = null, bool noAds = false, Action<Run>? prepare = null) =>
        new(new GameOptions { Gdpr = false, Backend = backend, NoAds = noAds }, prepare);

    private static void EnterFarm(TestGame game)
    {
        game.Click("Farm");
        game.Until(() => game.FindButton("Free coins") is not null);
    }

    private static void AssertPlayerCanWalk(TestGame game)
    {
        var player = game.Run.Tree.FindTagged("Player")!;
        var start = player.Position;
        game.Hold(Key.S);
        game.Pass(0.6);
        game.Hold(Key.S, down: false);
        Assert.True(Vector3.Distance(start, player.Position) > 0.5f, "The player did not move.");
    }

    [Fact]
    public void A_new_player_meets_the_banner_and_the_spotlight_in_the_menu_and_the_first_break_minutes_later()
    {
        using var game = Launch();
        game.Until(() => game.Shows("Sample ad: Banner"));
        Assert.Equal("MainMenu", game.Run.Scenes.ActiveScene);
        game.Until(() => game.FindButton("Farm") is not null, 1);
        Assert.True(game.Shows("Puddle Pilots"));
        Assert.Equal("Farm", game.Run.Ui.Focused?.Node.Name);

        EnterFarm(game);
        Assert.False(game.Shows("Rectangle") || game.Shows("Spotlight"));
        game.Pass(301);
        Assert.False(game.Shows("Close ad"));
        game.Press(Key.W);
        game.Until(() => game.Shows("Close ad"), 4);
        game.Until(() => game.FindButton("Close ad") is not null, 1);
        var reachable = game.Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable);
        Assert.All(reachable, control => Assert.StartsWith("Sample", $"{control.Node}"));

        game.Press(Key.Escape);
        Assert.False(game.Shows("Paused"));
        AssertPlayerCanWalk(game);
    }

    [Fact]
    public void A_pause_whose_own_ad_did_not_show_holds_the_ad_break_only_until_play_resumes()
    {
        using var game = Launch();
        EnterFarm(game);
        game.Press(Key.Escape);
        game.Pass(1);
        Assert.False(game.Shows("Close ad"));
        game.Click("Resume");

        game.Pass(301);
        game.Press(Key.W);
        game.Until(() => game.Shows("Close ad"), 4);
    }

    [Fact]
    public void A_minimised_window_holds_the_game_and_its_ad_break_and_ends_no_other_pause()
    {
        using var game = Launch();
        EnterFarm(game);
        game.Run.Device.InBackground = true;
        Assert.Equal(0.01f, game.Run.Time.Scale);
        game.Pass(600);
        Assert.False(game.Shows("Close ad") || game.Shows("Ad break"));

        // The return brings the app-open ad, whose close must leave the pause screen's hold in place.
        game.Press(Key.Escape);
        game.Run.Device.InBackground = false;
        game.Until(() => game.Shows("Close ad"), 2);
        game.Click("Close ad");
        game.Pass(1);
        Assert.Equal(0.01f, game.Run.Time.Scale);
        game.Click("Resume");
        Assert.Equal(1, game.Run.Time.Scale);

        game.Pass(301);
        game.Press(Key.W);
        game.Until(() => game.Shows("Close ad"), 4);
    }

    [Theory]
    [InlineData("all well", true)]
    [InlineData("ads off", true)]
    [InlineData("backend down", true)]
    [InlineData("backend hanging", false)]
    [InlineData("backend rubbish", true)]
    [InlineData("consent failing", false)]
    [InlineData("consent hanging", false)]
    [InlineData("AdMob failing", true)]
    [InlineData("LevelPlay failing", false)]
    [InlineData("displays failing", false)]
    public void The_farm_can_be_played_and_a_pause_holds(string trouble, bool paysFreeCoins)
    {
        using var server = new LoopbackServer(_ => trouble == "backend rubbish" ? new(200, """{"ProjectConfig":[""") : null);
        var down = new AdError("down");
        var backend = trouble switch { "backend down" => new Uri("http://127.0.0.1:1"), ['b', ..] => server.Address, _ => null };
        using var game = Launch(backend, noAds: trouble == "ads off", run =>
        {
            run.Services.Get<SampleAdScreen>().QuietSeconds = 10;
            var (consent, levelPlay) = (run.Services.Get<SampleConsentKit>(), run.Services.Get<SampleLevelPlay>());
            switch (trouble)
            {
                case "consent failing": consent.LoadError = "down"; break;
                case "consent hanging": consent.AnswerSeconds = float.PositiveInfinity; break;
                case "AdMob failing": run.Services.Get<SampleAdMob>().InitializeError = down; break;
                case "LevelPlay failing": levelPlay.InitializeError = down; break;
                case "displays failing": levelPlay.DisplayError = down; break;
            }
        });
        game.TolerateErrors(trouble == "backend down" ? "The project record could not be fetched" : "The backend's reply holds no project record");
        game.Pass(0.5);
        if (trouble != "backend hanging")
            game.FinishRequests();
        EnterFarm(game);
        game.Pass(10);

        game.Press(Key.Escape);
        game.Pass(1);
        Assert.Equal(trouble is "all well" or "AdMob failing", game.Shows("Close ad"));
        if (game.Shows("Close ad"))
            game.Press(Key.Enter);
        game.Pass(1);
        Assert.Equal(0.01f, game.Run.Time.Scale);
        game.Click("Resume");
        AssertPlayerCanWalk(game);
        Assert.False(game.Shows("Rectangle"));

        var coins = SaveData.Instance.Coins;
        game.Click("Free coins");
        game.Pass(1);
        if (paysFreeCoins)
            game.Click("Close ad");
        Assert.Equal(paysFreeCoins, SaveData.Instance.Coins > coins);
        AssertPlayerCanWalk(game);
    }
}
