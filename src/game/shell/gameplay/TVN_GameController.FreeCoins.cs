/*
 * Pays coins for a rewarded video and makes the button wait between two requests. FreeCashAd
 * subscribes AddCashAfterVideo to the ad event and asks for the video; the handler unsubscribes
 * itself and pays. The cooldown starts with the request, whether or not the video ever shows.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Farm;

// The button that pays coins for watching a video.
public sealed partial class TVN_GameController
{
    private const int VideoCoins = 5000;
    private const int TokenCoins = 100;
    private const float NoAdSeconds = 2;

    /// <summary>Its first label shows the countdown.</summary>
    public Button? freeCashAdButton;

    public Node NoadText = null!;
    public float adButtonCooldownTime = 5;
    public bool isAdButtonOnCooldown;

    public void FreeCashAd()
    {
        // Availability is tested before the cooldown, so a press with no ad to offer gets the
        // no-ad text even while the button is cooling down.
        if (!Kestrova.Instance.IsAdAvailable(AdType.RewardedVideo))
        {
            Show(NoadText);
            StartRoutine(HideNadTextTime());
        }
        else if (isAdButtonOnCooldown)
        {
            Log.Info("Ad button is on cooldown, please wait...");
            WhyNothing.Tell(Cause.FreeCoinsTooSoon);
        }
        else
        {
            StartRoutine(AdButtonCooldown());

            // An earlier press whose video never showed must not be paid as well.
            StopAwaitingVideo();
            // Subscribing comes before ShowAd, so that an event raised during that call is not
            // missed.
            KestrovaEvents.OnRewardedVideoAdShownEvent += AddCashAfterVideo;
            Kestrova.Instance.ShowAd(AdType.RewardedVideo, PlacementNames.FreeCoins);
            Log.Info("Requesting rewarded ad...");
        }
    }

    /// <summary>
    /// Unsubscribes before paying, so one request pays once however often the event is raised
    /// later.
    /// </summary>
    public void AddCashAfterVideo(PlacementNames FreeCash, string? msg)
    {
        StopAwaitingVideo();
        PayFreeCoins(VideoCoins);
    }

    /// <summary>
    /// Pays the small amount directly and leaves a pending video subscription in place.
    /// </summary>
    public void AddCashAfterVideo() => PayFreeCoins(TokenCoins);

    private void StopAwaitingVideo() => KestrovaEvents.OnRewardedVideoAdShownEvent -= AddCashAfterVideo;

    private void PayFreeCoins(int coins)
    {
        Saved.AddCoins(coins);
        UpdateMoneyLabel();
        SendNotification($"You earned {coins} coins!");
    }

    private IEnumerable<Wait> AdButtonCooldown()
    {
        isAdButtonOnCooldown = true;
        var button = freeCashAdButton.OrNull();
        button?.Interactable = false;
        if (button?.Node.GetInChildren<Label>() is { } label)
        {
            // The caption is kept because the countdown overwrites it.
            var caption = label.Text;
            // Counts in whole seconds: 5 shows 5, 4, 3, 2, 1, while 2.5 shows 3, 2, 1 and so lasts
            // three seconds.
            for (var left = adButtonCooldownTime; left > 0; left--)
            {
                label.Text = $"Wait... {MathF.Ceiling(left)}s";
                yield return Wait.Seconds(1);
            }

            label.Text = caption;
        }
        else
        {
            // Without a label there is nothing to count on, but the wait still applies.
            yield return Wait.Seconds(adButtonCooldownTime);
        }

        button?.Interactable = true;
        isAdButtonOnCooldown = false;
        SendNotification("Ready for another ad!");
    }

    private IEnumerable<Wait> HideNadTextTime()
    {
        yield return Wait.Seconds(NoAdSeconds);
        Hide(NoadText);
    }
}
