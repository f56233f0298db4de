namespace VeyraGames.Kestrova;

/// <summary>All that the ad library knows of the game around it. The game provides it as a service of the run.</summary>
public interface IAdHost
{
    bool IsAdvertisementsEnabled { get; }

    float DefaultTimeScale { get; }

    float PauseTimeScale { get; }

    /// <summary>
    /// Whether the game has paused itself, for a screen of its own. When an ad lets go of the time scale, such a game stays paused.
    /// It is also asked just after a scene change, and must then speak for the new scene.
    /// </summary>
    bool IsHoldingPause { get; }
}
