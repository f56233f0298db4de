namespace Furrowfield.Tests.Ads;

public class AdBreakTests
{
    /// <summary>
    /// The tuning has to be in the record before Start, because Start hands the record to the
    /// library.
    /// </summary>
    private static AdRig Started(string tuning = """{"GameplayAdInterval":10,"adTimeIncrement":8,"maxAdTimeThreshold":22,"idleThreshold":4}""")
    {
        var rig = new AdRig();
        rig.Config.RemoteConfig = tuning;
        rig.Start().Core.StartAdBreak();
        return rig;
    }

    [Fact]
    public void Breaks_count_down_hold_the_game_and_come_later_each_time_up_to_the_ceiling_across_scenes()
    {
        using var rig = Started();
        // The interval grows by 8 a break up to the ceiling: 10, 18, then 26 cut to 22, and 22
        // again. With no key pressed, the idle threshold adds 4 s, so the first countdown appears
        // after 14 s.
        foreach (var interval in (int[])[10, 18, 22, 22])
        {
            var start = rig.Run.Time.Now;
            rig.Until(() => rig.Shows("Ad break coming in 3s"));
            Assert.Equal(interval + 4, rig.Run.Time.Now - start, 0.2);
            rig.Until(() => rig.Shows("Ad break coming in 1s"), 2.1);
            rig.Until(() => rig.Shows("Close ad"), 1.7);
            Assert.Equal((0.01f, false), (rig.Run.Time.Scale, rig.Shows("Ad break")));

            rig.Click("Close ad");
            Assert.Equal(1, rig.Run.Time.Scale);
            // The growth has to outlast both the new scene and the second StartAdBreak.
            rig.ChangeScene();
            rig.Core.StartAdBreak();
        }
    }

    [Fact]
    public void A_break_stands_still_while_the_window_is_minimised_whatever_the_time_scale()
    {
        using var rig = Started();
        rig.Run.Device.InBackground = true;
        rig.Pass(60);
        Assert.False(rig.Shows("Ad break") || rig.Shows("Close ad"));

        rig.Run.Device.InBackground = false;
        rig.Until(() => rig.Shows("Sample ad: App open"), 2);
        rig.Click("Close ad");
        // The full 10 + 4 s are still to come, so neither the minute in the background nor the
        // app-open ad used up any of them.
        var start = rig.Run.Time.Now;
        rig.Until(() => rig.Shows("Ad break coming in 3s"), 20);
        Assert.Equal(14, rig.Run.Time.Now - start, 0.5);
    }

    [Fact]
    public void A_break_that_is_due_waits_for_a_key_but_not_while_it_is_paused()
    {
        using var rig = Started();
        rig.Pass(11);
        rig.Core.PauseAdBreak();
        // After 11 s the break is due and waits for a key or 4 idle seconds. Neither this key nor
        // the 20 s that follow may count, as the break is paused.
        rig.Press(Key.W);
        rig.Pass(20);
        rig.Core.ResumeAdBreak();
        rig.Pass(1);
        Assert.False(rig.Shows("Ad break"));

        rig.Press(Key.W);
        Assert.True(rig.Shows("Ad break coming in 3s"));
        rig.Core.StopAdBreak();
        rig.Pass(40);
        Assert.False(rig.Shows("Ad break") || rig.Shows("Close ad"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void A_rewarded_video_lets_the_game_go_on_whether_or_not_it_is_watched_to_its_reward(int seconds, bool rewarded)
    {
        using var rig = Started();
        rig.Show(AdType.RewardedVideo);
        rig.Pass(seconds);
        Assert.Equal(0.01f, rig.Run.Time.Scale);

        rig.Click("Close ad");
        Assert.Equal((1, rewarded), (rig.Run.Time.Scale, rig.Events.Contains((AdType.RewardedVideo, AdEventType.AdRewarded))));
    }

    [Fact]
    public void An_ad_holds_the_game_until_it_closes_whatever_happens_behind_it()
    {
        using var rig = Started();
        rig.Show(AdType.RewardedVideo);
        // Each of these could set the scale back to 1 behind the open ad.
        Action[] disturbances = [() => rig.Show(AdType.Interstitial), () => rig.Run.Time.Scale = 1, rig.ChangeScene];
        foreach (var disturb in disturbances)
        {
            disturb();
            rig.Step();
            Assert.Equal(0.01f, rig.Run.Time.Scale);
        }

        rig.Click("Close ad");
        Assert.Equal(1, rig.Run.Time.Scale);

        rig.Show(AdType.Interstitial);
        rig.Core.StartAdBreak();
        Assert.Equal(0.01f, rig.Run.Time.Scale);
        rig.Click("Close ad");
        Assert.Equal(1, rig.Run.Time.Scale);
    }

    [Fact]
    public void Nothing_that_the_library_does_lets_a_paused_game_run()
    {
        // The pause must be in force before Start, which already lets 2 s pass.
        using var rig = new AdRig();
        (rig.Game.IsHoldingPause, rig.Run.Time.Scale) = (true, 0.01f);
        rig.Start().Core.StartAdBreak();
        foreach (var adType in (AdType[])[AdType.AppOpen, AdType.Interstitial, AdType.Interstitial, AdType.Interstitial, AdType.RewardedVideo])
        {
            rig.Show(adType);
            rig.Press(Key.Escape);
        }

        // Five requests give four closes. The one that fails is reported as InterstitialSecondary,
        // though the test asks for Interstitial.
        Assert.Equal(4, rig.Events.Count(entry => entry.Event == AdEventType.AdClosed));
        Assert.Contains((AdType.InterstitialSecondary, AdEventType.AdFailedToShow), rig.Events);
        // Start and the five Show calls pass at least 5 s, which at scale 0.01 is about 0.05 s of
        // game time.
        Assert.InRange(rig.Run.Time.Now, 0, 0.1);
        Assert.Equal(0.01f, rig.Run.Time.Scale);
    }

    [Theory]
    [InlineData("""{"GameplayAdInterval":-5,"adTimeIncrement":-1e38,"maxAdTimeThreshold":1e38,"idleThreshold":-1}""")]
    [InlineData("""{"GameplayAdInterval":"NaN","adTimeIncrement":"Infinity","maxAdTimeThreshold":"NaN","idleThreshold":0}""")]
    [InlineData("null")]
    public void Absurd_tuning_neither_hangs_nor_leaves_the_game_held(string tuning)
    {
        using var rig = Started(tuning);
        for (var i = 0; i < 60; i++)
        {
            rig.Pass(1);
            rig.Press(Key.Escape);
            // The game is held exactly when an ad can be seen, checked after each of 60 seconds.
            Assert.Equal(rig.Shows("Close ad"), rig.Run.Time.Scale < 1);
        }
    }
}
