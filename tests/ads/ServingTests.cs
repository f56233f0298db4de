/*
 * Checks what the ad core serves once it is started: which requests are refused, how failed loads
 * are retried, and how banners, rectangles, overlays and full-screen ads give way to one another.
 * Most tests set faults or settings on an AdRig before Start, then move its simulated clock and
 * read the screen, the log lines and the recorded events. Two tests drive the static
 * KestrovaEvents directly with a bare TestRun, and one calls a sizing function alone. Faults and
 * placements are set before Start where the first load or show has to meet them.
 */
namespace Furrowfield.Tests.Ads;

using System.Text.RegularExpressions;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Tuning;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Adapters;
using VeyraGames.Kestrova.Sdk;

public class ServingTests
{
    private static readonly AdError Down = new("down", 7);

    /// <summary>
    /// A null refusal means that the ad must show. The last case pairs a disabled placement with
    /// ads switched off and still expects the rewarded video, which neither setting may block.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, PlacementNames.MainMenu, true, null)]
    [InlineData(AdType.Interstitial, PlacementNames.Default, true, null)]
    [InlineData(AdType.Interstitial, PlacementNames.PauseScreen, true, "Placement [PauseScreen] is disabled.")]
    [InlineData(AdType.Interstitial, PlacementNames.LevelFailed, true, "LevelFailed placement has not been added to the project.")]
    [InlineData(AdType.Interstitial, PlacementNames.Default, false, "Ads are not enabled for this project.")]
    [InlineData(AdType.MediumRectangle, PlacementNames.MainMenu, true, "MediumRectangle placement has not been added to the project.")]
    [InlineData(AdType.RewardedVideo, PlacementNames.PauseScreen, false, null)]
    public void The_switch_and_the_placements_decide_what_is_served(AdType adType, PlacementNames placement, bool adsOn, string? refusal)
    {
        using var rig = new AdRig();
        rig.Game.IsAdvertisementsEnabled = adsOn;
        // MainMenu is listed twice, enabled as "mainmenu" and then disabled as "MainMenu". The
        // theory expects it to be served, so names match without regard to case and the later
        // disabled entry does not win. PauseScreen is present but disabled, while LevelFailed is
        // absent, which gives the two different refusals.
        rig.Project.AdPlacements =
        [
            new() { IsEnabled = true }, new() { PlacementName = "mainmenu", IsEnabled = true }, new() { PlacementName = "MainMenu" },
            new() { PlacementName = "PauseScreen" },
        ];
        // Start-up lines are dropped so that the count of one below covers this request alone.
        rig.Start().Lines.Clear();
        rig.Show(adType, placement);

        Assert.Equal(refusal is null, rig.Shows("Close ad"));
        Assert.True(refusal is null || (rig.Logged(refusal) == 1 && rig.Events[^1].Event == AdEventType.AdFailedToShow));
    }

    [Fact]
    public void With_every_placement_disabled_no_ad_of_any_type_shows_but_the_rewarded_video()
    {
        using var rig = new AdRig();
        // IsEnabled is left at its default of false, so the whole enum is present but disabled.
        // That tests the disabled state, not a missing entry.
        rig.Project.AdPlacements = [.. Enum.GetValues<PlacementNames>().Select(name => new AdPlacement { PlacementName = $"{name}" })];
        rig.Start().Pass(5);
        // The return to the foreground gives an app-open ad its chance to appear, before the loop
        // asks for the types by hand.
        rig.MinimiseAndReturn();
        foreach (var adType in Enum.GetValues<AdType>().Where(type => type is not (AdType.RewardedVideo or AdType.Spotlight)))
        {
            rig.Show(adType);
            Assert.False(rig.Shows("Sample ad"), $"{adType} showed");
        }

        rig.Show(AdType.RewardedVideo, PlacementNames.FreeCoins);
        Assert.True(rig.Shows("Sample ad"));
    }

    [Fact]
    public void A_failed_load_backs_off_but_a_needless_request_is_not_repeated_even_with_logs_off()
    {
        using var rig = new AdRig();
        (rig.LevelPlay.LoadError, rig.Project.ProjectConfig!.IsLogsEnabled) = (Down, false);
        // The wait starts at 5 seconds, doubles and is capped at 60. Failures fall at about 0, 5,
        // 15, 35, 75 and 135 seconds, so 140 seconds hold six of them and the last two both
        // announce 60.
        rig.Start().Pass(140);
        var waits = rig.Lines.Select(line => Regex.Match(line, @"\[RewardedVideo\].* again after (\d+) seconds\.")).Where(match => match.Success);
        Assert.Equal(["5", "10", "20", "40", "60", "60"], waits.Select(match => match.Groups[1].Value));

        rig.LevelPlay.LoadError = null;
        // The next retry is due about 60 seconds after the failure at 135, so this pass takes it
        // in and the video loads.
        rig.Pass(60);
        rig.Events.Clear();
        // Asking for an ad that is already loaded is answered in the log but is not a failure. It
        // must neither raise an event nor start the retry timer, so 20 seconds later the line
        // still stands there once.
        rig.Core.RequestAd(AdType.RewardedVideo, PlacementNames.FreeCoins);
        rig.Pass(20);
        Assert.Equal(1, rig.Logged("[LEVELPLAY] - [RewardedVideo] already available"));
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// The ten requests reach the network themselves, which gives the lower bound of 10. The waits
    /// have grown to 60 seconds by then, so the 120 seconds that follow leave room for two or three
    /// shared retries. A timer for each request would add about ten more loads per minute and break
    /// both ranges.
    /// </summary>
    [Fact]
    public void Requests_made_while_loads_fail_share_the_one_retry_of_their_type()
    {
        using var rig = new AdRig();
        rig.LevelPlay.LoadError = Down;
        rig.Start().Pass(140);
        rig.Lines.Clear();
        for (var i = 0; i < 10; i++)
        {
            rig.Core.RequestAd(AdType.RewardedVideo, PlacementNames.FreeCoins);
            rig.Pass(0.5);
        }

        rig.Pass(115);
        Assert.InRange(rig.Logged("Requesting ad from LEVELPLAY for RewardedVideo"), 10, 13);
        Assert.InRange(rig.Logged("[test-android-rewarded] and error: down (7). It will"), 1, 3);
    }

    [Fact]
    public void The_secondary_interstitial_stands_in_for_as_long_as_the_primary_cools_down()
    {
        using var rig = new AdRig();
        // The rounds start about 7 seconds apart. The primary shows at 0, is still cooling down at
        // about 7 and 14, and is free again at about 21, which gives the order expected below.
        rig.Config.AdTimer = 20;
        rig.Start();
        for (var i = 0; i < 4; i++)
        {
            rig.Show(AdType.Interstitial);
            rig.Click("Close ad");
            rig.Pass(7);
        }

        // Closes are compared, not shows, so the list also proves that the four ads were really on
        // screen.
        Assert.Equal(
            [AdType.Interstitial, AdType.InterstitialSecondary, AdType.InterstitialSecondary, AdType.Interstitial],
            rig.Events.Where(entry => entry.Event == AdEventType.AdClosed).Select(entry => entry.Type));
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.RewardedInterstitial)]
    [InlineData(AdType.AppOpen)]
    public void A_full_screen_ad_that_fails_to_display_says_so_leaves_nothing_behind_and_is_loaded_again(AdType adType)
    {
        using var rig = new AdRig();
        KRSettings.Instance!.RewardedInterstitial = true;
        // Both networks are made to fail, so the outcome does not depend on which of them serves
        // the type.
        rig.AdMob.DisplayError = rig.LevelPlay.DisplayError = Down;
        rig.Start().Core.StartAdBreak();
        rig.Show(adType);

        Assert.Contains((adType, AdEventType.AdFailedToShow), rig.Events);
        // After the failure the game must run at normal speed, the banner must be back, and the
        // failed ad must count as used up. Availability is read before time moves on, because the
        // reload would soon make it true again.
        Assert.Equal((1, true, false), (rig.Run.Time.Scale, rig.Shows("Sample ad: Banner"), rig.Core.IsAdAvailable(adType)));
        rig.Until(() => rig.Core.IsAdAvailable(adType), 6);
    }

    [Fact]
    public void A_return_to_the_foreground_swaps_the_banner_for_an_app_open_ad_but_not_straight_after_another_ad()
    {
        using var rig = new AdRig().Start();
        rig.Show(AdType.RewardedVideo);
        rig.Press(Key.Escape);
        // This return comes straight after the rewarded video was closed, so no app-open ad may
        // follow. Two seconds later the same action has to bring one.
        rig.MinimiseAndReturn();
        Assert.False(rig.Shows("App open"));

        rig.Pass(2);
        rig.MinimiseAndReturn();
        // The banner reserves room at the edge of the UI. While the app-open ad replaces it the
        // insets fall to zero, and they must return with the banner or the layout would run
        // beneath it.
        Assert.Equal((true, false, (0, 0)), (rig.Shows("App open"), rig.Shows("Banner"), rig.Run.Ui.Insets));
        rig.Pass(AdTuning.FocusSeconds);
        rig.Press(Key.Escape);
        rig.Pass(6);
        Assert.True(rig.Shows("Banner") && rig.Run.Ui.Insets.Top > 0);

        // Closing an app-open ad restores a banner that the ad itself displaced. One that the game
        // had hidden beforehand has to stay hidden.
        rig.Core.HideAd(AdType.Banner);
        rig.MinimiseAndReturn();
        rig.Click("Close ad");
        rig.Pass(1);
        Assert.False(rig.Shows("Banner"));
    }

    [Fact]
    public void An_app_open_load_in_flight_survives_a_query_and_the_ad_expires_after_four_hours()
    {
        using var rig = new AdRig();
        // With an answer after 3 seconds, the query at 2 seconds falls inside the load. Until goes
        // on asking, so a query that restarted the load would keep pushing the answer back and the
        // wait would run out.
        rig.AdMob.AnswerSeconds = 3;
        rig.Start().Pass(2);
        Assert.False(rig.Core.IsAdAvailable(AdType.AppOpen));
        rig.Until(() => rig.Core.IsAdAvailable(AdType.AppOpen), 3);

        var loadedAt = rig.Run.Time.RealNow;
        // The bound of 20,000 seconds ends the loop if the ad does not expire. The expected life
        // is 4 * 3600 = 14,400 seconds, and steps of the longest frame cross it with the fewest
        // updates.
        while (rig.Core.IsAdAvailable(AdType.AppOpen) && rig.Run.Time.RealNow < 20_000)
            rig.Run.Step(Clock.LongestFrame);
        Assert.Equal(4 * 3600, rig.Run.Time.RealNow - loadedAt, 1.0);
    }

    [Fact]
    public void A_rectangle_never_outlasts_its_hide_or_its_scene_and_never_covers_a_control()
    {
        using var rig = new AdRig().Start();
        // Show and hide follow each other with no step between them, so the hide has to cancel a
        // show that may still be pending.
        rig.Core.ShowAd(AdType.MediumRectangle, PlacementNames.Default);
        rig.Core.HideAd(AdType.MediumRectangle);
        rig.Pass(1);
        Assert.False(rig.Shows("Rectangle"));

        rig.Show(AdType.MediumRectangle);
        Assert.True(rig.Shows("Rectangle"));
        // The button is placed where the rectangle stands. The rectangle has to give way within
        // two steps, without a call to HideAd.
        Widgets.NewCanvas("Screen").AddButton("Under it", Place.At(Anchor.Right, -40, 0, 100, 50));
        rig.Step(2);
        Assert.False(rig.Shows("Rectangle"));

        rig.ChangeScene();
        rig.Step(2);
        Assert.False(rig.Shows("Rectangle"));
    }

    /// <summary>
    /// The scene change hides the rectangle while its load is failing. Hiding must not cancel the
    /// retry, or no AdLoaded event would come once the network recovers.
    /// </summary>
    [Fact]
    public void A_rectangle_that_failed_to_load_is_loaded_again_although_it_was_hidden_meanwhile()
    {
        using var rig = new AdRig();
        rig.LevelPlay.LoadError = Down;
        rig.Start().ChangeScene();
        Assert.False(rig.Core.IsAdAvailable(AdType.MediumRectangle));

        rig.LevelPlay.LoadError = null;
        rig.Until(() => rig.Events.Contains((AdType.MediumRectangle, AdEventType.AdLoaded)), 6);
    }

    [Fact]
    public void AdMob_refuses_to_request_a_rectangle_but_loads_one_when_it_is_told_to_show_it()
    {
        using var rig = new AdRig().Start();
        var (adMob, heard) = (rig.Core.Node.Require<KR_AdMob>(), new List<string>());
        void Hear(AdEventType eventType, PlacementNames placement, string message) => heard.Add(message);
        // A request for this type is answered by a message without a load. ShowAd then loads the
        // rectangle itself, and the second ShowAd after HideAd reports "re-shown" instead of
        // loading it afresh.
        adMob.RequestAd(AdType.MediumRectangle, (_, message) => heard.Add(message));
        adMob.ShowAd(AdType.MediumRectangle, PlacementNames.MainMenu, Hear);
        rig.Until(() => rig.Shows("Rectangle"), 1);
        adMob.HideAd(AdType.MediumRectangle, Hear);
        adMob.ShowAd(AdType.MediumRectangle, PlacementNames.MainMenu, Hear);
        adMob.DestroyAd(AdType.MediumRectangle, Hear);
        // Messages are identified by their third word, so rewording them can break this test.
        // Reports of "paid" are dropped because they are not steps in the rectangle's life.
        Assert.Equal(
            ["ad", "loaded", "hidden", "re-shown", "destroyed"], heard.Select(message => message.Split(' ')[2]).Where(word => word != "paid"));
    }

    /// <summary>
    /// Both unrequested kinds are tried in turn, an interstitial and, through the return to the
    /// foreground, an app-open ad. They share one cap in the sample network, so the gaps are
    /// measured between ads of either kind.
    /// </summary>
    [Fact]
    public void Unrequested_ads_get_no_fill_inside_the_networks_cap_while_a_rewarded_video_is_always_there()
    {
        using var rig = new AdRig();
        rig.Run.Services.Get<SampleAdScreen>().QuietSeconds = AdTuning.QuietSeconds;
        rig.Start();
        // The starting 0 makes the first gap run from the launch. The loop lasts 3.5 quiet
        // periods, so three ads fit and the list ends with four entries.
        var shownAt = new List<double> { 0 };
        while (rig.Run.Time.RealNow < 3.5 * AdTuning.QuietSeconds)
        {
            Assert.True(rig.Core.IsAdAvailable(AdType.RewardedVideo));
            rig.Core.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
            rig.MinimiseAndReturn();
            rig.Pass(2);
            if (rig.Shows("Close ad"))
            {
                shownAt.Add(rig.Run.Time.RealNow);
                rig.Pass(AdTuning.FocusSeconds);
            }

            rig.Press(Key.Escape);
        }

        // The core asks again at most a minute after a refusal, so an ad comes soon after the cap lets it.
        Assert.Equal(4, shownAt.Count);
        // Pairing the list with itself shifted by one gives the successive gaps. The lower bound
        // shows that the cap holds, the upper one that the retries do not lag behind it.
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, AdTuning.QuietSeconds, AdTuning.QuietSeconds + 60));
        Assert.Contains((AdType.Interstitial, AdEventType.AdFailedToLoad), rig.Events);
        Assert.True(rig.Logged("No fill") > 0);
    }

    /// <summary>
    /// Pixels become density-independent units by 160 / density, and the height is halved: 1080 *
    /// 160 / 420 = 411.4 gives 411, and 1200 * 160 / 420 = 457.1 gives 457. Halves round to the
    /// even number, so 721 / 2 = 360.5 gives 360 but 723 / 2 = 361.5 gives 362. With a density of 0
    /// the pixels are used as they are.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 420, 411, 457)]
    [InlineData(721, 1280, 320, 360, 320)]
    [InlineData(723, 1280, 320, 362, 320)]
    [InlineData(1280, 720, 0, 1280, 360)]
    public void A_native_overlay_asks_for_half_the_screen(int width, int height, float density, int adWidth, int adHeight) =>
        Assert.Equal(new AdSize(adWidth, adHeight), KR_AdMob.NativeOverlaySize(new Vector2(width, height), density));

    [Fact]
    public void A_destroyed_banner_and_a_hidden_or_destroyed_overlay_raise_the_events_of_their_names()
    {
        using var test = new TestRun();
        // The three handlers write to one list, so an event sent to the wrong handler, raised
        // twice or given another placement changes the result.
        var heard = new List<string>();
        KestrovaEvents.OnBannerAdDestroyed += (placement, _) => heard.Add($"banner destroyed at {placement}");
        KestrovaEvents.OnNativeOverlayAdHidden += (placement, _) => heard.Add($"overlay hidden at {placement}");
        KestrovaEvents.OnNativeOverlayAdDestroyed += (placement, _) => heard.Add($"overlay destroyed at {placement}");
        KestrovaEvents.RaiseAdEvent(AdType.Banner, PlacementNames.Banner, AdEventType.AdDestroyed, "");
        KestrovaEvents.RaiseAdEvent(AdType.NativeOverlay, PlacementNames.NativeOverlay, AdEventType.AdHidden, "");
        KestrovaEvents.RaiseAdEvent(AdType.NativeOverlay, PlacementNames.NativeOverlay, AdEventType.AdDestroyed, "");

        Assert.Equal(["banner destroyed at Banner", "overlay hidden at NativeOverlay", "overlay destroyed at NativeOverlay"], heard);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_with_its_stack_and_stops_neither_the_others_nor_the_library()
    {
        using var rig = new AdRig();
        // The faults thrown below are logged as errors, and lines with this text are expected
        // here.
        rig.TolerateErrors("A subscriber of");
        void Throw() => throw new InvalidOperationException("subscriber fault");
        KestrovaEvents.OnAppOpenLoadSuccess += (_, _) => Throw();
        KestrovaEvents.OnInterstitialAdCloseEvent += (_, _) => Throw();
        KestrovaEvents.OnAdEvent += (_, _, _) => Throw();
        var closes = 0;
        // This handler is added after the one that throws. A plain multicast call would stop at
        // the exception and leave closes at 0, so a count of 1 shows that subscribers are called
        // separately.
        KestrovaEvents.OnInterstitialAdCloseEvent += (_, _) => closes++;

        // The start-up app-open ad shows, and LevelPlay starts once it has closed.
        rig.Initialize();
        rig.Pass(5);
        Assert.True(rig.Shows("Sample ad: App open"));
        rig.Press(Key.Enter);
        // OnAppOpenLoadSuccess and OnAdEvent have thrown by now, so the banner proves that the
        // start-up went on regardless.
        rig.Until(() => rig.Shows("Sample ad: Banner"), 5);

        // The primary interstitial is loaded again after its close.
        rig.Pass(2);
        rig.Show(AdType.Interstitial);
        rig.Click("Close ad");
        Assert.False(rig.Core.IsAdAvailable(AdType.Interstitial));
        rig.Pass(8);
        Assert.True(rig.Core.IsAdAvailable(AdType.Interstitial));
        Assert.Equal(1, closes);
        // The text " at " is what a stack frame begins with, so the message of the exception alone
        // would not pass.
        Assert.Contains(rig.Lines, line => line.Contains("A subscriber of OnInterstitialAdCloseEvent failed") && line.Contains("subscriber fault")
            && line.Contains(" at "));
    }

    [Fact]
    public void A_result_goes_to_its_own_event_then_to_the_log_then_to_the_general_event()
    {
        using var test = new TestRun();
        void Once(PlacementNames placement, string? message)
        {
            // The handler removes itself while the event is being raised. It must therefore hear
            // the first close and miss the second, without upsetting the raise in progress.
            KestrovaEvents.OnInterstitialAdCloseEvent -= Once;
            test.Lines.Add($"own {placement}");
        }

        KestrovaEvents.OnInterstitialAdCloseEvent += Once;
        KestrovaEvents.OnAdEvent += (adType, _, _) => test.Lines.Add($"general {adType}");
        KestrovaEvents.RaiseAdEvent(AdType.InterstitialSecondary, PlacementNames.MainMenu, AdEventType.AdClosed, "x");
        KestrovaEvents.RaiseAdEvent(AdType.Interstitial, PlacementNames.Default, AdEventType.AdClosed, null);

        // The log and both handlers write to test.Lines, which makes the order visible. The
        // secondary interstitial uses the close event of the primary. For the Default placement
        // the log leaves the placement out, and a null message ends the line after the last colon.
        Assert.Equal(
            [
                "own MainMenu", "[KESTROVA] [AdClosed] : [InterstitialSecondary] : [MainMenu] : x", "general InterstitialSecondary",
                "[KESTROVA] [AdClosed] : [Interstitial] : ", "general Interstitial",
            ],
            test.Lines);
    }
}
