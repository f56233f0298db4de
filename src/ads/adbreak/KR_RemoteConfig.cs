namespace VeyraGames.Kestrova.AdBreak;

/// <summary>Holds the ad break's tuning from the backend, on the library's persistent object.</summary>
public sealed class KR_RemoteConfig : Singleton<KR_RemoteConfig>
{
    public RemoteData Data { get; set; } = new();
}

/// <summary>The ad break's tuning, in seconds. The member names are the keys of its JSON.</summary>
public sealed class RemoteData
{
    public float GameplayAdInterval { get; set; } = 40;
    public float adTimeIncrement { get; set; } = 30;
    public float maxAdTimeThreshold { get; set; } = 150;
    public float idleThreshold { get; set; } = 180;
}
