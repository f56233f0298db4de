namespace Furrowfield.StandIns;

/// <summary>Delays the stand-ins' answers by real seconds of the run, so that they come later, as a vendor's do, yet replay exactly.</summary>
internal sealed class KitClock : SingletonPersistent<KitClock>
{
    /// <summary>An infinite delay stands for an answer that never comes.</summary>
    public static void After(float seconds, Action answer)
    {
        var clock = Instance ?? new Node("Stand-in clock").Add<KitClock>();
        clock.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.RealSeconds(seconds);
            answer();
        }
    }
}
