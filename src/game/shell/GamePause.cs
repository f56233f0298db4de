namespace Furrowfield.Game.Shell;

using Furrowfield.Game.Shell.Settings;

/// <summary>
/// Knows which panels are holding the game paused, so that one that closes, or an ad that ends, does not let the game
/// run on behind the others. A hold lasts until it is released or its object is destroyed.
/// </summary>
public static class GamePause
{
    private static readonly RunLocal<List<(Node Holder, float Scale)>> Holds = new(() => []);

    /// <summary>
    /// The time scale that the game should have now: that of the slowest hold, or the default. A minimised window
    /// holds the game as a phone holds an app in the background, and no release ends that hold.
    /// </summary>
    public static float TimeScale
    {
        get
        {
            var scale = Run.Current.Device.InBackground ? TVNSettings.GetPauseTimeScale() : TVNSettings.GetDefaultTimeScale();
            foreach (var hold in Holds.Value)
                scale = hold.Holder.Exists() ? Math.Min(scale, hold.Scale) : scale;
            return scale;
        }
    }

    /// <summary>Slows the game to the pause time scale, or to another.</summary>
    public static void Hold(Node holder, float? scale = null)
    {
        Forget(holder);
        Holds.Value.Add((holder, scale ?? TVNSettings.GetPauseTimeScale()));
        Restore();
    }

    /// <summary>Ends an object's hold, if it has one. The game runs again unless another remains.</summary>
    public static void Release(Node holder)
    {
        Forget(holder);
        Restore();
    }

    /// <summary>Lets the game run whatever is on screen: for a scene that begins or is being left.</summary>
    public static void ReleaseAll()
    {
        Holds.Value.Clear();
        Restore();
    }

    /// <summary>Puts the clock back to <see cref="TimeScale"/>.</summary>
    public static void Restore() => Run.Current.Time.Scale = TimeScale;

    private static void Forget(Node holder) => Holds.Value.RemoveAll(hold => hold.Holder == holder || !hold.Holder.Exists());
}
