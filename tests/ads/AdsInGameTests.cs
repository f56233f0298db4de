/*
 * Runs the whole game with its ads and checks that they come at the right moments and leave the
 * farm playable. Launch starts the game without a consent form, EnterFarm goes from the menu to
 * the farm, and AssertPlayerCanWalk proves that play has really resumed. Several tests let 301 s
 * pass and then press a key, because a break that is due waits for one. The last test repeats one
 * course of play with a different service failing each time.
 */
namespace Furrowfield.Tests.Ads;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Save;
using Furrowfield.StandIns.Ads;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Sdk;

public class AdsInGameTests
{
    private static TestGame Launch(Uri? backend = null, bool noAds = false, Action<Run>? prepare = null) =>
        new(new GameOptions { Gdpr = false, Backend = backend, NoAds = noAds }, prepare);

    /// <summary>
    /// Needs the menu on screen. The Free coins button serves as the sign that the farm is ready
    /// for input.
    /// </summary>
    private static void EnterFarm(TestGame game)
    {
        game.Click("Farm");
        game.Until(() => game.FindButton("Free coins") is not null);
    }

    /// <summary>
    /// More than 0.5 m in 0.6 s also proves that time is running, since at the paused scale of 0.01
    /// the player would hardly move. The key is released so that it does not act on later steps.
    /// </summary>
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
        // The break is due by now, but without a key it must not have shown its ad.
        Assert.False(game.Shows("Close ad"));
        game.Press(Key.W);
        game.Until(() => game.Shows("Close ad"), 4);
        game.Until(() => game.FindButton("Close ad") is not null, 1);
        var reachable = game.Run.Ui.Graphics.OfType<Control>().Where(control => control.IsReachable);
        // While the ad is up, no control of the game may be reachable, only those on nodes whose
        // names start with "Sample".
        Assert.All(reachable, control => Assert.StartsWith("Sample", $"{control.Node}"));

        // The key that closes the ad must not open the pause screen as well.
        game.Press(Key.Escape);
        Assert.False(game.Shows("Paused"));
        AssertPlayerCanWalk(game);
    }

    /// <summary>
    /// The break and a field step's ad are both counted down in the middle of the window, large, and the gas held through the ad
    /// drives the tractor on after it, as a walking key held through it walks on. A field step tells the step before the countdown.
    /// </summary>
    [Theory]
    [InlineData("break", true, Key.W)]
    [InlineData("break", false, Key.S)]
    [InlineData("field step", true, Key.W)]
    public void The_countdown_to_an_ad_in_play_shows_where_the_eye_is_and_a_key_held_through_the_ad_moves_on_after_it(string ad, bool driving, Key key)
    {
        using var farm = new TestFarm(ads: true);
        var game = farm.Game;
        var mover = driving ? farm.GetIn("Tractor").Node : TestFarm.Hud.playerObj;
        if (ad == "break")
            game.Until(() => game.Shows("Ad break coming in 3s"), 400);
        else
        {
            farm.Hitch<CultivatorController>(Key.Space);
            // The field is worked only once an interstitial is available, as its ad could not
            // follow otherwise.
            game.Until(() => Kestrova.Instance.IsAdAvailable(AdType.Interstitial), 300);
            farm.Work(..);
            Assert.True(game.Shows("Field 1 is ploughed!") && !game.Shows("Ad break coming in"), "The step's message did not come first.");
            // The wait stops 0.3 s short of the lead time, and the countdown must then appear
            // within 0.5 s. That places it between 0.3 s before and 0.2 s after the end of the
            // lead.
            game.Pass(FarmTuning.AdLeadSeconds - 0.3);
            Assert.False(game.Shows("Ad break coming in") || game.Shows("Close ad"), "The countdown or the ad came before the message was read.");
            game.Until(() => game.Shows("Ad break coming in 3s"), 0.5);
            Assert.True(game.Shows("Field 1 is ploughed!"));
        }

        game.Hold(key);
        var countdown = game.Run.Ui.Graphics.OfType<Label>().First(label => label.Text.StartsWith("Ad break coming in", StringComparison.Ordinal));
        // Dividing by the window's size gives shares from 0 to 1, so the limits hold for any
        // window.
        var middle = countdown.Area.Centre / game.Run.Device.WindowSize;
        Assert.True(middle.X is > 0.4f and < 0.6f && middle.Y is > 0.25f and < 0.6f, $"The countdown stands at {middle} of the window.");
        Assert.True(countdown.Size >= Theme.TitleSize && !countdown.Overflows, $"The countdown is {countdown.Size} high.");
        game.Until(() => game.Shows("Ad break coming in 1s"), 2.1);
        Assert.False(game.Shows("Close ad"), "The ad came before the countdown ran out.");

        game.Until(() => game.FindButton("Close ad") is not null, 5);
        game.Press(Key.Escape);
        // The start is taken after the ad has closed, so movement during the countdown does not
        // count. The key has been down since before the ad and is not pressed again.
        var start = mover.Position;
        game.Pass(1);
        game.Hold(key, down: false);
        Assert.True(Vector3.Distance(start, mover.Position) > 0.5f, $"It moved {Vector3.Distance(start, mover.Position)} m.");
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

        // Had the pause kept its hold on the break, no ad would come here, however long the wait.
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
        // This is about twice the 301 s after which a break is due elsewhere, so a timer that ran
        // on in the background would show.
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
        // A null answer leaves the request hanging, while the rubbish is a reply with status 200
        // whose JSON breaks off.
        using var server = new LoopbackServer(_ => trouble == "backend rubbish" ? new(200, """{"ProjectConfig":[""") : null);
        var down = new AdError("down");
        // The order of the cases matters, because "backend down" also begins with b and would
        // otherwise get the server. Troubles that do not concern the backend get null.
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
        // A hanging request does not finish, so there is nothing to wait for in that case.
        if (trouble != "backend hanging")
            game.FinishRequests();
        EnterFarm(game);
        // Waits out the 10 quiet seconds set above, so that they are not what keeps the pause's ad
        // away.
        game.Pass(10);

        game.Press(Key.Escape);
        game.Pass(1);
        // Only these two cases show an ad on pausing. With ads off, or with the backend down or
        // sending rubbish, the pause has none, yet Free coins still plays one and pays.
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
        // Where no ad could be watched the coins must not rise, and the player must still be able
        // to walk.
        Assert.Equal(paysFreeCoins, SaveData.Instance.Coins > coins);
        AssertPlayerCanWalk(game);
    }
}
