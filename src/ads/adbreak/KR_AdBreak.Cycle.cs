/*
 * Runs the ad break as routines that yield their waits. CountdownRoutine chains the interval, a
 * wait for input or a timeout, a wait for an ad and a visible countdown, then shows the ad;
 * AnnouncedRoutine uses the same countdown after a lead time. RunTimer does the timing for all but
 * the wait for an ad, and stands still while IsHeld is true.
 */
namespace VeyraGames.Kestrova.AdBreak;

public sealed partial class KR_AdBreak
{
    private const float PollSeconds = 0.1f;

    private IEnumerable<Wait> CountdownRoutine()
    {
        // With an interval of 5 and an increment of 10 so far, this break waits 15 seconds.
        _adjustedIntervalBeforeCountdown = intervalBeforeCountdown + Kestrova.Instance.AdBreakIntervalIncrement;
        AdLog.Info($"KR_AdBreak: {_adjustedIntervalBeforeCountdown} seconds initial timer started.");
        foreach (var wait in RunTimer(_adjustedIntervalBeforeCountdown).Concat(WaitForUserInputOrTimeout()).Concat(WaitForAdAvailability()))
            yield return wait;

        AdLog.Info($"KR_AdBreak: Starting countdown of {countdownDuration} steps before showing the ad.");
        foreach (var wait in Countdown())
            yield return wait;

        AdLog.Info("KR_AdBreak: Countdown complete. Invoking countdown complete event.");
        OnCountdownComplete();
        // This clears _routine; while that is set, StartRoutine would only log that the timer is
        // running, and no new cycle could begin.
        StopRoutine();
    }

    /// <summary>The countdown that comes before every interstitial that this component shows, on its one panel.</summary>
    private IEnumerable<Wait> Countdown()
    {
        for (var seconds = countdownDuration; seconds > 0; seconds--)
        {
            // The number runs 3, 2, 1 and serves as the index, which is why the cached array is
            // one longer than the countdown.
            adBreakText?.Text = _cachedCountdownTexts[seconds];
            adBreakPanel?.Active = true;
            foreach (var wait in RunTimer(1))
                yield return wait;
        }

        adBreakPanel?.Active = false;
    }

    private IEnumerable<Wait> AnnouncedRoutine(PlacementNames placement, float leadSeconds)
    {
        AdLog.Info($"KR_AdBreak: Announcing the interstitial for placement {placement}.");
        foreach (var wait in RunTimer(leadSeconds).Concat(Countdown()))
            yield return wait;
        // Cleared before the ad is shown, because StartRoutine does nothing while it is set and
        // the cycle could not restart when the ad closes.
        _announced = null;
        Kestrova.Instance.ShowAd(ADTYPE, placement);
    }

    /// <summary>
    /// Whether the cycle's timers stand still: while the game is paused, and while the window is minimised, where a
    /// break would count down and show its ad to nobody.
    /// </summary>
    private bool IsHeld => _isPaused || Run.Device.InBackground;

    private IEnumerable<Wait> RunTimer(float duration)
    {
        // Time is added after each frame, so a held frame adds nothing, and a duration of zero
        // ends without waiting.
        for (var elapsed = 0.0; elapsed < duration; elapsed += IsHeld ? 0 : Run.Time.Delta)
            yield return Wait.Frame;
    }

    private IEnumerable<Wait> WaitForUserInputOrTimeout()
    {
        AdLog.Info($"KR_AdBreak: Initial timer complete. Now waiting for user input for {maxWaitForInput} seconds.");
        foreach (var wait in RunTimer(maxWaitForInput))
        {
            // A held pointer is this machine's finger on the screen.
            if (!IsHeld && (Run.Input.AnyPressed || Run.Input.PointerHeld))
            {
                AdLog.Info("KR_AdBreak: User input detected, proceeding to show countdown.");
                yield break;
            }

            yield return wait;
        }

        AdLog.Info($"KR_AdBreak: No User input detected after {maxWaitForInput} seconds timeout, proceeding to show countdown automatically.");
    }

    private IEnumerable<Wait> WaitForAdAvailability()
    {
        if (CheckAdAvailability())
            yield break;
        AdLog.Info("KR_AdBreak: No ad available to show, Now waiting for ad availability.");
        // UpdateAdAvailability can set the flag between polls, so it is read before asking again.
        while (!_isAdAvailable && !CheckAdAvailability())
            yield return Wait.Seconds(PollSeconds);
    }

    private bool CheckAdAvailability()
    {
        _isAdAvailable = Kestrova.Instance.IsAdAvailable(ADTYPE);
        if (_isAdAvailable)
            AdLog.Info("KR_AdBreak: Ad is available to show.");
        return _isAdAvailable;
    }

    private static void OnCountdownComplete()
    {
        AdLog.Info("KR_AdBreak: Countdown complete, Now showing ad.");
        Kestrova.Instance.ShowAd(ADTYPE, PLACEMENT);
    }
}
