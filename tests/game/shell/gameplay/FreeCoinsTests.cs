/*
 * Plays the farm's free-coins button against the sample ad service, from the press through the ad
 * events to the saved balance. Some tests let the service show or refuse a video, and one raises
 * the SDK's events by hand to mimic reports that come late.
 */
namespace Furrowfield.Tests.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support;
using VeyraGames.Kestrova.Sdk;
using static Furrowfield.Tests.Support.Gameplay;

public class FreeCoinsTests
{
    private const int StartingCoins = 55000;

    private static bool VideoIsReady => Kestrova.Instance.IsAdAvailable(AdType.RewardedVideo);

    [Fact]
    public void A_shown_video_pays_and_the_button_counts_down_before_the_next()
    {
        using var game = OpenFarm();
        game.Until(() => VideoIsReady);
        // The label rounds up, so 19.5 seconds reads as 20.
        Controller.adButtonCooldownTime = 19.5f;
        game.Press(Key.F);
        Assert.True(game.Shows("Wait... 20s"));
        game.Until(() => game.Shows("You earned 5000 coins!"));
        game.Click("Close ad");

        // Waits until a video is ready too, so the refusal below can only come from the cooldown.
        game.Until(() => game.Shows("Wait... 1s") && VideoIsReady);
        Controller.FreeCashAd();
        game.Step();
        Assert.True(game.Shows("Please wait before requesting another ad!"));
        game.Until(() => game.Shows("Ready for another ad!"), seconds: 1.1);
        Assert.NotNull(game.FindButton("Free coins"));

        // Starting again reads the save, which shows the reward was stored and not just counted in
        // memory.
        game.Relaunch();
        Assert.Equal(StartingCoins + 5000, SaveData.Instance.Coins);
    }

    [Fact]
    public void Presses_whose_videos_never_showed_are_paid_once_and_not_after_the_scene()
    {
        using var game = OpenFarm();
        game.Run.Services.Get<SampleLevelPlay>().DisplayError = new AdError("No picture");
        PressInVain();
        PressInVain();
        // Two presses are open and two reports arrive, yet the balance rises by 5000 once.
        ReportShown();
        ReportShown();
        Assert.Equal(StartingCoins + 5000, SaveData.Instance.Coins);

        PressInVain();
        // The press belongs to the farm, so a report after leaving it pays nothing.
        game.Run.Scenes.Load(nameof(Scenes.MainMenu));
        ReportShown();
        Assert.Equal(StartingCoins + 5000, SaveData.Instance.Coins);

        void PressInVain()
        {
            game.Until(() => VideoIsReady);
            game.Click("Free coins");
            // A press during the cooldown would be refused, so each one waits for it to end.
            game.Until(() => !Controller.isAdButtonOnCooldown);
        }

        static void ReportShown()
        {
            KestrovaEvents.RaiseAdEvent(AdType.RewardedVideo, PlacementNames.FreeCoins, AdEventType.AdShown, "");
            KestrovaEvents.RaiseAdEvent(AdType.RewardedVideo, PlacementNames.FreeCoins, AdEventType.AdRewarded, "");
        }
    }

    [Fact]
    public void Without_a_video_it_says_so_for_two_seconds()
    {
        using var game = new TestGame(
            new() { FirstScene = nameof(Scenes.GamePlay), Gdpr = false },
            run => run.Services.Get<SampleLevelPlay>().LoadError = new AdError("No fill"));
        game.Click("Free coins");
        // Checks at 1.9 and 2.1 seconds bracket the two-second message. No cooldown starts when
        // there was no video.
        game.Pass(1.9);
        Assert.Equal((true, false), (Controller.NoadText.Active, Controller.isAdButtonOnCooldown));
        game.Pass(0.2);
        Assert.False(Controller.NoadText.Active);
    }
}
