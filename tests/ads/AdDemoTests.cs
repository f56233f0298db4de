/*
 * Plays the ad demo scene through its button captions and checks what it shows, which buttons it
 * leaves usable and what it logs. Initialized opens the scene without a consent form, starts the
 * library with Enter and waits a second, by which time the app-open ad is up. Tests that go on to
 * use the page therefore close that ad first. Usable sums up a row of buttons as text, so a state
 * can be compared in one assertion.
 */
namespace Furrowfield.Tests.Ads;

using Furrowfield.Content.Setup;
using Furrowfield.Game.Shell.Settings;
using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Demo;

public class AdDemoTests
{
    private static TestGame Initialized(Action<Run>? prepare = null)
    {
        var demo = new TestGame(new GameOptions { FirstScene = "AdDemo", Gdpr = false }, prepare);
        demo.Press(Key.Enter);
        demo.Pass(1);
        return demo;
    }

    /// <summary>
    /// Lists the captions in the fixed order Show, Hide, Destroy, whatever was pressed last. A row
    /// with none of them usable gives an empty string.
    /// </summary>
    private static string Usable(TestGame demo, string row) =>
        string.Join(' ', ((string[])["Show", "Hide", "Destroy"]).Where(caption => demo.FindButton($"{row}: {caption}") is not null));

    [Fact]
    public void Every_ad_type_can_be_shown_and_the_record_is_logged_without_its_secret()
    {
        using var demo = Initialized();
        Assert.True(demo.Shows("Sample ad: App open"));
        demo.Click("Close ad");
        (string Button, string Label)[] ads =
        [
            ("Rectangle: Show", "Rectangle"), ("Native overlay: Show", "Native overlay"), ("Spotlight: Show", "Spotlight"),
            ("Rewarded: Interstitial", "Rewarded interstitial"), ("Interstitial: Show", "Interstitial"), ("Rewarded: Show", "Rewarded video"),
        ];
        // Six seconds are enough for a rewarded ad to earn its reward. The rewarded video comes
        // last, so its coins message is still there to be checked after the loop.
        foreach (var (button, label) in ads)
        {
            demo.Click(button);
            demo.Pass(6);
            Assert.True(demo.Texts.Any(text => text.EndsWith($"ad: {label}", StringComparison.OrdinalIgnoreCase)), label);
            demo.Press(Key.Escape);
        }

        Assert.Contains(demo.Texts, text => text.EndsWith("coins for watching the ad of MainMenu placement!"));
        demo.Click("OK");
        demo.Click("Ad break: Start");
        demo.Until(() => demo.Shows("Close ad"), 40);
        // The caption can be on screen before the button is usable, so the two are awaited one
        // after the other.
        demo.Until(() => demo.FindButton("Close ad") is not null, 1);
        demo.Press(Key.Enter);
        Assert.True(demo.Shows("AD BREAK"));

        // Finding the record's line with the game key proves that it was logged. Without that, the
        // absence of the secret would prove nothing.
        Assert.Contains(demo.Lines, line => line.Contains("Project Data: ") && line.Contains("sample-game-key"));
        Assert.DoesNotContain(demo.Lines, line => line.Contains("sample-secret-key") || line.Contains(TVNSettings.GetSignature()!));
    }

    [Fact]
    public void A_reply_that_escapes_the_secret_key_or_quotes_the_signature_is_logged_without_either()
    {
        using var server = new LoopbackServer(asked => new(200, $$$"""
            {"ProjectConfig":{},"CampaignsData":[{"ProjectName":"{{{asked.Headers["signature"]}}}"}],
             "AdConfigs":[{"Platform":"Google","AdIds":{"GASecret\u004bey":"h\u0075sh-hush"}}]}
            """));
        using var demo = new TestGame(new GameOptions { FirstScene = "AdDemo", Gdpr = false, Backend = server.Address });
        demo.Press(Key.Enter);
        demo.FinishRequests();
        demo.Step();

        Assert.Contains(demo.Lines, line => line.Contains("Project Data: ") && line.Contains("ProjectName"));
        Assert.DoesNotContain(demo.Lines, line => Secrets.Reveals(line, "hush-hush") || Secrets.Reveals(line, TVNSettings.GetSignature()!));
    }

    [Fact]
    public void The_buttons_follow_the_events()
    {
        using var demo = Initialized();
        demo.Click("Close ad");
        demo.Pass(2);
        Assert.Equal(
            ("Hide Destroy", "Show", "Hide Destroy"), (Usable(demo, "Banner"), Usable(demo, "Rectangle"), Usable(demo, "Rectangle (AdMob)")));
        (string Row, string Press, string Then)[] steps =
        [
            ("Banner", "Hide", "Show Destroy"), ("Banner", "Show", "Hide Destroy"), ("Banner", "Destroy", "Show"),
            ("Banner", "Request", "Hide Destroy"),
            ("Rectangle", "Show", "Hide Destroy"), ("Rectangle (AdMob)", "Hide", "Show Destroy"), ("Rectangle", "Destroy", "Show"),
            ("Native overlay", "Show", "Hide Destroy"), ("Spotlight", "Show", "Hide"), ("Spotlight", "Hide", "Show"),
        ];
        // The steps build on each other, so their order matters. A hidden banner offers Show and
        // Destroy, a destroyed one only Show, and Request brings it back on screen.
        foreach (var (row, press, then) in steps)
        {
            demo.Click($"{row}: {press}");
            demo.Pass(1.5);
            // The row and the press are on both sides only so that a failure names its step.
            Assert.Equal((row, press, then), (row, press, Usable(demo, row)));
        }
    }

    [Fact]
    public void The_show_buttons_of_full_screen_ads_go_off_while_their_ad_shows_and_on_when_the_next_has_loaded()
    {
        using var demo = Initialized();
        demo.Click("Close ad");
        demo.Pass(2);
        var buttons = demo.Run.Tree.Find<KR_Demo>()!;
        bool CanPress(string button) => demo.FindButton(button) is not null;
        Assert.Equal(
            (true, true, false, true),
            (CanPress("Interstitial: Show"), CanPress("Interstitial: Show (AdMob)"), CanPress("Interstitial: Request"), CanPress("Rewarded: Show")));

        (string Button, Func<bool> Follows)[] ads =
        [
            ("Interstitial: Show (AdMob)", () => !buttons.ShowInterstitialAdMobButton.Interactable && buttons.ShowInterstitialLevelPlayButton.Interactable),
            ("Rewarded: Show", () => !buttons.ShowRewardedLevelPlayButton.Interactable),
        ];
        // Showing the AdMob interstitial must switch off its own button and leave the LevelPlay
        // one on.
        foreach (var (button, follows) in ads)
        {
            demo.Click(button);
            demo.Pass(1);
            Assert.True(follows(), button);
            demo.Press(Key.Escape);
            demo.Pass(1);
            // A reward message may have opened, and its OK has to be pressed before the page can
            // be used again.
            if (CanPress("OK"))
                demo.Click("OK");
            demo.Until(() => CanPress(button), what: $"\"{button}\" is usable again");
        }
    }

    [Fact]
    public void After_a_failed_start_the_button_can_be_pressed_again_without_leaving_the_loader_up()
    {
        // The error stays set, so the Enter in Initialized and the click below both fail. That the
        // click finds its button already shows that the first failure took the loader down.
        using var demo = Initialized(run => run.Services.Get<SampleConsentKit>().LoadError = "offline");
        demo.Click("Initialize");
        demo.Pass(1);

        Assert.NotNull(demo.FindButton("Initialize"));
        Assert.Null(demo.FindButton("Privacy"));
    }
}
