/*
 * Drives the consent form through AdRig, checking that the answer is stored, passed to LevelPlay
 * and kept over a relaunch, and that ads and analytics stay off while the form cannot load.
 */
namespace Furrowfield.Tests.Ads;

public class ConsentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refusal_overrides_an_earlier_consent_reaches_the_network_and_lasts(bool gdpr)
    {
        using var rig = new AdRig(gdpr).Start();
        // A refusal is expected as 0, false and "True", since an interpolated bool is capitalised.
        // The default of -1 tells a preference that was not written from a stored refusal.
        void AssertConsent(bool given) => Assert.Equal(
            (given ? 1 : 0, given, $"{!given}"),
            (rig.Run.Preferences.GetInt("ConsentState", -1), rig.LevelPlay.Consent, rig.LevelPlay.MetaData["do_not_sell"]));

        Assert.Equal((gdpr, gdpr), (rig.Shows("Your privacy"), rig.Core.IsConsentRequired()));
        AssertConsent(!gdpr);
        rig.Press(Key.Enter);
        AssertConsent(true);

        rig.Core.ShowConsentDialogue();
        rig.Click("Refuse");
        AssertConsent(false);

        rig.Relaunch();
        rig.Start();
        Assert.False(rig.Shows("Your privacy"));
        AssertConsent(false);
    }

    [Fact]
    public void Nothing_starts_after_a_failure_until_the_form_loads_after_all()
    {
        using var rig = new AdRig();
        rig.Consent.LoadError = "offline";
        rig.Start().MinimiseAndReturn();
        Assert.Equal(1, rig.Logged("[InMobi] Consent form failed to load: offline"));
        Assert.False(rig.Core.IsInitialized);
        Assert.Empty(rig.Events);
        Assert.Null(rig.Run.Tree.Find("GameAnalytics"));

        // The late load must resume the start-up by itself: nothing calls Start again before the
        // banner is awaited.
        rig.Consent.LoadError = null;
        rig.Consent.FinishLoading();
        rig.Until(() => rig.Shows("Sample ad: Banner"), 2);
    }
}
