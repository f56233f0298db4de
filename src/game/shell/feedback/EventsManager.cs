/*
 * Forwards each event to the analytics instance if one exists at the moment of the call. Otherwise
 * the event is dropped, not queued, and a line in the log is its only trace. Callers therefore
 * need no check of their own.
 */
namespace Furrowfield.Game.Shell.Feedback;

/// <summary>The shell's way to analytics, which the ad library runs.</summary>
public static class EventsManager
{
    /// <summary>
    /// Looked up again for each event, so an instance that appears or is destroyed between calls is
    /// noticed.
    /// </summary>
    private static Kestrova? Core => IsKRAvailable() ? Kestrova.Instance : null;

    public static bool IsKRAvailable()
    {
        if (Kestrova.Instance.Exists())
            return true;
        SharedUtils.Log("Instance Not Available !", SharedUtils.MessageSource.KR, SharedUtils.MessageTypes.Info);
        return false;
    }

    public static void PlayButtonEvent() => Core?.PlayButtonEvent();

    public static void ShopOpenEvent() => Core?.ShopOpenEvent();

    public static void ShopExitEvent() => Core?.ShopExitEvent();

    public static void GenericDesignEvent(string eventName) => Core?.GenericDesignEvent(eventName);

    public static void GenericProgressionStart(string eventName) => Core?.GenericProgressionStart(eventName);

    public static void GenericProgressionComplete(string eventName) => Core?.GenericProgressionComplete(eventName);

    public static void GenericProgressionFail(string eventName) => Core?.GenericProgressionFail(eventName);
}
