namespace Furrowfield.Game;

/// <summary>The shell's way to analytics, which the ad library runs.</summary>
public static class EventsManager
{
    private static Kestrova? Core => IsKRAvailable() ? Kestrova.Instance : null;

    public static bool IsKRAvailable()
    {
        if (Kestrova.Instance.Exists())
            return true;
        SharedUtils.Log("Instance Not Available !", SharedUtils.MessageSource.KR, SharedUtils.MessageTypes.Info);
        return false;
    }




    public static void GenericDesignEvent(string eventName) => Core?.GenericDesignEvent(eventName);



}
