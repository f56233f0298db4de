/*
 * Checks how the ad library starts, from the consent step through AdMob and its first app-open ad
 * to LevelPlay, and what it does when a part of that chain fails. It also covers the settings that
 * start-up reads or passes on: identifiers per store, the flag for children, and the analytics
 * file. Tests prepare an AdRig, start it with Initialize or Start, and then advance its clock.
 * Initialize is used where the first app-open ad matters, as in the tests of the ad that shows or
 * is missed.
 */
namespace Furrowfield.Tests.Ads;

using Furrowfield.StandIns.Services;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.AdBreak;
using VeyraGames.Kestrova.Sdk;

public class StartupTests
{
    private static readonly AdError Down = new("down", 7);

    [Fact]
    public void An_app_open_ad_that_beats_the_first_scene_change_shows_and_LevelPlay_waits_for_its_close()
    {
        using var rig = new AdRig();
        rig.Initialize();
        rig.Pass(5);
        Assert.True(rig.Shows("Sample ad: App open"));
        // The ad slows the game to 0.0001 rather than to 0, and closing it has to restore 1.
        Assert.Equal(0.0001f, rig.Run.Time.Scale);
        Assert.Equal(0, rig.Logged("Initializing LEVELPLAY"));

        rig.Press(Key.Enter);
        Assert.Equal(1, rig.Run.Time.Scale);
        rig.Until(() => rig.Shows("Sample ad: Banner"), 2);
        // A second call must do nothing, so the consent step is still logged once.
        rig.Initialize();
        Assert.Equal(1, rig.Logged("Initializing CMP"));
    }

    /// <summary>
    /// LevelPlay waits for the first app-open ad to close, so an ad that does not show could block
    /// it for good. The four cases are a scene change before the start, a load without an ad, a
    /// failed display and paused background ads.
    /// </summary>
    [Theory]
    [InlineData("late")]
    [InlineData("no fill")]
    [InlineData("display failure")]
    [InlineData("paused")]
    public void However_the_first_app_open_ad_is_missed_the_other_networks_start_once(string how)
    {
        using var rig = new AdRig();
        (rig.AdMob.LoadError, rig.AdMob.DisplayError) = (how == "no fill" ? Down : null, how == "display failure" ? Down : null);
        if (how == "late")
            rig.ChangeScene();
        if (how == "paused")
            rig.Core.PauseBackgroundAds();
        rig.Initialize();
        // After 40 seconds the wait must have been given up. The count of 1 below also rules out a
        // second start by an ad event that arrives late.
        rig.Pass(40);

        Assert.True(rig.Shows("Sample ad: Banner"));
        Assert.False(rig.Shows("App open"));
        Assert.Equal(1, rig.Logged("Initializing (1) Ad networks"));
        Assert.Equal(1, rig.Run.Time.Scale);
    }

    [Fact]
    public void Failing_networks_share_one_retry_every_30_seconds_and_one_that_recovers_gets_its_ads()
    {
        using var rig = new AdRig();
        rig.AdMob.InitializeError = rig.LevelPlay.InitializeError = Down;
        rig.Start().Pass(60);
        // Two retries have run by now, yet the line that announces LevelPlay still stands there
        // once, so retries do not repeat it.
        Assert.Equal(1, rig.Logged("Initializing LEVELPLAY [2 out of 2 Ad Networks]"));
        var failures = new List<Networks>();
        // Subscribing after the first 60 seconds leaves out the earlier failures.
        KestrovaEvents.OnNetworkInitializeEvent += (success, network, _) => failures.AddRange(success ? [] : [network]);

        rig.Pass(30);
        rig.LevelPlay.InitializeError = null;
        rig.Pass(60);
        // The retry at about 90 seconds fails for both networks, AdMob first. LevelPlay then
        // recovers, so those at about 120 and 150 add AdMob alone.
        Assert.Equal([Networks.ADMOB, Networks.LEVELPLAY, Networks.ADMOB, Networks.ADMOB], failures);
        Assert.True(rig.Core.IsAdAvailable(AdType.RewardedVideo));
    }

    [Fact]
    public void Missing_identifiers_fail_with_a_message_even_with_logs_off()
    {
        using var rig = new AdRig();
        rig.Project.ProjectConfig = new ProjectConfig();
        rig.Start();

        // The number of lines is left open, because a retry can report the same failure again.
        Assert.NotEqual(0, rig.Logged("[ADMOB] Initialization failed: there are no identifiers"));
        Assert.NotEqual(0, rig.Logged("[LEVELPLAY] Initialization failed: there are no identifiers"));
    }

    [Theory]
    [InlineData(true, "true", "MAX_AD_CONTENT_RATING_G")]
    [InlineData(false, "false", null)]
    public void Both_networks_hear_whether_the_game_is_for_children(bool childDirected, string flag, string? rating)
    {
        using var rig = new AdRig();
        KRSettings.Instance!.childDirected = childDirected;
        var told = rig.Start().LevelPlay.MetaData;
        // LevelPlay takes the flag as lower-case text under two keys, while AdMob takes a bool in
        // its request configuration. For a general audience the rating key is absent, not set to
        // another rating.
        Assert.Equal((flag, flag, rating), (told["is_child_directed"], told["agent:DT_COPPA"], told.GetValueOrDefault("AdMob_MaxContentRating")));
        Assert.Equal(childDirected, rig.AdMob.RequestConfiguration!.ChildDirected);
    }

    [Fact]
    public void Every_store_gets_its_identifiers_but_only_this_one_sets_timing_and_layout()
    {
        using var rig = new AdRig();
        static AdConfig Entry(string store, int number, string tuning) => new()
        {
            Platform = store,
            ConfigData = new ConfigData { AdTimer = number, MRECPosition = number, RemoteConfig = tuning },
            AdIds = new AdIds { ISKey = $" key{number} ", GAGameKey = $"game{number}" },
        };
        // The list mixes good, damaged and empty entries. The second "Google" entry replaces the
        // keys of the first, whereas "google" matches no store and is ignored. The entries without
        // usable identifiers and the null must not wipe out what was read before them.
        KRSettingsHelper.SetMediationData(
        [
            Entry("Google", 5, """{"gameplayadinterval":7,"adTimeIncrement":null}"""), Entry("Google", 0, "rubbish"), Entry("Amazon", 2, "{}"), Entry("google", 3, "{}"),
            new AdConfig { Platform = "Google", AdIds = new AdIds() }, new AdConfig { Platform = "Google" }, null!,
        ]);

        var settings = KRSettings.Instance!;
        // Keys are trimmed, so " key0 " is stored as "key0". No entry carries an AdMob identifier,
        // which leaves an empty string, not null.
        Assert.Equal(
            ("key0", "key2", ""), (KRSettings.GetLevelPlayIDs()!.AppKey, settings.levelPlayIDs_Amazon!.AppKey, KRSettings.GetAdMobIds()!.AppId));
        Assert.Equal((0, MRECPositions.TOP), (settings.adCooldownTime, KRSettings.MRECPosition));
        // The interval of 7 comes from the first entry, since the unreadable text of the second
        // does not reset it. Member names match without regard to case. The null increment is
        // reported and leaves the value at 30.
        Assert.Equal((7, 30), (KR_RemoteConfig.Instance!.Data.GameplayAdInterval, KR_RemoteConfig.Instance.Data.adTimeIncrement));
        Assert.Equal(1, rig.Logged("The remote config's member adTimeIncrement cannot be read"));
        Assert.Equal(["game0", null, "game2"], rig.Run.Services.Get<IAnalyticsKit>().Settings.Platforms.Select(entry => entry.Keys?.GameKey));
    }

    [Fact]
    public void Analytics_counts_the_first_launch_once_and_keeps_its_file_bounded_and_free_of_keys()
    {
        using var rig = new AdRig().Start();
        rig.Relaunch();
        rig.Start().MinimiseAndReturn();
        rig.Core.ProgressionComplete("Level", 3);
        rig.Core.BannerEvent("show", "Menu");
        rig.Step();

        var events = rig.Run.Files.ReadText(FileAnalytics.FileName).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')[^1]);
        // The relaunch adds a second app_start but no second first_open. One banner call writes
        // two events, the second with the placement in lower case. Events named after the device's
        // version are filtered out, so the list does not depend on it.
        Assert.Equal(
            ["first_open", "app_start", "app_start", "background", "foreground", "level:3", "banner_show", "banner_show_menu"],
            events.Where(name => name != rig.Run.Device.Version));
        var secret = rig.Project.AdConfigs![0].AdIds!.GASecretKey!;
        Assert.DoesNotContain(rig.Lines.Append(rig.Run.Files.ReadText(FileAnalytics.FileName)), text => text.Contains(secret));

        for (var i = 0; i < 400; i++)
        {
            rig.Core.GenericDesignEvent(new string('x', 1000));
            rig.Step();
        }

        // The loop offers more than 400,000 characters. The file may pass its limit by about one
        // entry, 1000 characters of name and a short prefix, hence the allowance of 1100.
        Assert.InRange(rig.Run.Files.SizeOf(FileAnalytics.FileName), 1, FileAnalytics.MostBytes + 1100);
    }
}
