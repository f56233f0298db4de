namespace VeyraInteractive.Tavrin.Controllers;

using Furrowfield.Game.Shell;

/// <summary>One level: where it starts, what it asks, how long it allows and what it pays.</summary>
public sealed class LevelData
{
    public required string LevelName;

    /// <summary>Holds everything that exists only in this level.</summary>
    public required Node LevelObject;

    public string LevelBrief = "";
    public required PlayerSpawn PrimaryPlayer;
    public bool EnableSecondaryPlayers;
    public PlayerSpawn[] SecondaryPlayers = [];
    public ItemSpawner[] Items = [];
    public ObjectivesInfo[] Objectives = [];
    public bool EnableTimer;
    public int Minutes;
    public int Seconds;
    public bool EnableRewards;
    public RewardData[] LevelRewards = [];

    public int TotalSeconds => Minutes * 60 + Seconds;

    public string GetLevelName() => LevelName;

    public bool IsSecondaryPlayersEnabled() => EnableSecondaryPlayers;

    public bool IsTimerEnabled() => EnableTimer;

    public bool IsRewardsEnabled() => EnableRewards;
}

public sealed class PlayerSpawn
{
    /// <summary>Counted from 0.</summary>
    public int PlayerIndex;

    /// <summary>Its parent object is destroyed once a level has begun.</summary>
    public required Node SpawnPoint;
}

public sealed class ItemSpawner
{
    public required Node Item;
    public required Node SpawnPoint;
}

public sealed class ObjectivesInfo
{
    public string Instruction = "";

    /// <summary>Shown while this is the open objective.</summary>
    public Node? ObjectiveMarker;

    public Action? OnObjectiveComplete;

    public bool ShowMarkerInfo() => !ObjectiveMarker.Exists();
}

public sealed class RewardData
{
    public CurrencyTypes RewardType;
    public RewardInfo[] RewardConditions = [];
}

public sealed class RewardInfo
{
    /// <summary>The lowest and the highest percentage of the time that may be left, both inclusive.</summary>
    public Vector2 MinMaxTime;

    public int RewardAmount;
}
