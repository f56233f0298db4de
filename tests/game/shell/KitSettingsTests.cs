/*
 * Checks how the project settings resolve a store platform into links and ad settings, and what
 * the build checks report for testing and for production.
 */
namespace Furrowfield.Tests.Game.Shell;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Settings;

public sealed class KitSettingsTests
{
    [Fact]
    public void The_fourth_store_counts_as_the_first_except_to_the_ad_library_and_has_no_links()
    {
        using var game = new ShellGame(prepare: _ => TVNSettings.Instance.Platform = Platforms.UDP);
        // The shell sees UDP as Google, while the ad library's settings keep the real value.
        Assert.Equal((Platforms.Google, Platforms.UDP), (SharedUtils.Platform, KRSettings.Platform));
        Assert.Equal(("UPD RateUs", null, null), (TVNSettings.GetRateUsURL(), TVNSettings.GetPrivacyURL(), TVNSettings.GetMoreGamesURL()));
    }

    [Fact]
    public void The_shipped_settings_pass_for_testing_and_a_production_build_names_the_first_gap()
    {
        using var game = new ShellGame();
        Assert.Equal((true, ""), TVNSettings.BuildPrechecks());
        Assert.True(TVNSettings.ValidateSignature("given", out _));
        Assert.Equal(LevelTuning.All.Count, TVNSettings.GetPlayableLevels());

        TVNSettings.Instance.ProjectStage = Stage.PRODUCTION;
        Assert.StartsWith("Project apple id is empty.", TVNSettings.BuildPrechecks().Message);
        TVNSettings.Instance.Platform = Platforms.Apple;
        // The first message was about the apple id. After the switch to Apple and the copy, the
        // first gap is the version, so the copy does not supply one.
        TVNSettings.CopyGoogleSettingstoOthers();
        Assert.StartsWith("Project version is empty. You must enter project version for Apple", TVNSettings.BuildPrechecks().Message);
    }
}
