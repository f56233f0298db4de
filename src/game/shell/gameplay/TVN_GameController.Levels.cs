/*
 * Chooses a numbered level and its character, then prepares the scene for them. ActivateLevelMode
 * gives the order: InitializeLevel settles the numbers, RequireRecord stops a number without a
 * level, SpawnPlayers places the characters, and the last two calls set up and start the level.
 * The characters must be placed before ActivateCurrentLevel, which destroys the parents of the
 * primary spawn points.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using VeyraInteractive.Tavrin.Controllers;

// Choosing a level and setting it up.
public sealed partial class TVN_GameController
{
    private const string NoObjectives = "No Objectives have been defined in the inspector !";

    /// <summary>Level n is entry n - 1.</summary>
    public LevelData[] Levels = [];

    /// <summary>The level that is played when the run begins in this scene.</summary>
    public int StartLevel;

    /// <summary>Counted from 1; 0 while no level has been set up.</summary>
    public int currentLevel;

    /// <summary>The record that is being played. In level mode there is none while the level's number names none.</summary>
    private LevelData? CurrentRecord => IsSurvivalMode() ? SurvivalLevel : Levels.ElementAtOrDefault(currentLevel - 1);

    /// <summary>
    /// Throws for a number outside 1 to Levels.Length, where CurrentRecord gives null, so check
    /// with RequireRecord first.
    /// </summary>
    private LevelData NumberedLevel => Levels[currentLevel - 1];

    public void InitializeLevel()
    {
        DebugStartPlayer = false;
        if (Levels.Length == 0)
            return;
        foreach (var level in Levels)
            Hide(level.LevelObject);
        Hide(SurvivalLevel.LevelObject);

        // A session that began in this scene has had no level chosen in a menu, so StartLevel
        // decides.
        currentLevel = Manager.SessionStartScene == Scenes.GamePlay ? StartLevel : Manager.CurrentLevel;
        // A PlayerSpawn counts from 0 and currentPlayer from 1: index 2 becomes character 3, and a
        // missing level gives character 1.
        currentPlayer = Manager.SessionStartScene == Scenes.PlayerSelection
            ? Manager.CurrentPlayer
            : (Levels.ElementAtOrDefault(currentLevel - 1)?.PrimaryPlayer.PlayerIndex ?? 0) + 1;
        // Written back so that the manager and the start fields agree with what was chosen.
        Manager.CurrentLevel = StartLevel = currentLevel;
        StartPlayer = currentPlayer;
    }

    public void SetupCurrentLevel()
    {
        var level = NumberedLevel;
        foreach (var (index, objective) in level.Objectives.Index())
        {
            Hide(objective.ObjectiveMarker);
            if (objective.Instruction == "")
                Log.Warning($"Please write insctruction for Level->{currentLevel} Objective->{index + 1} in the inspector !");
        }

        if (level.Objectives.Length == 0)
            Log.Error(NoObjectives);
        PlaceItems(level);
        if (level.EnableRewards && level.LevelRewards.Length == 0)
            Log.Error("No Rewards have been defined in the inspector !");
    }

    public void ActivateCurrentLevel()
    {
        foreach (var level in Levels)
        {
            // One level is played per visit to the scene, so the others are destroyed and not
            // merely hidden.
            if (level == NumberedLevel)
                Show(level.LevelObject);
            else
                level.LevelObject.Destroy();
            level.PrimaryPlayer.SpawnPoint.Parent?.Destroy();
        }

        // Begin must come first, since it sets the TotalObjectives tested next.
        Begin(NumberedLevel);
        if (TotalObjectives > 0)
            ActivateObjective();
    }

    public void SetObjectPosition(Node item, Node point) => (item.Position, item.Rotation) = (point.Position, point.Rotation);

    private void ActivateLevelMode()
    {
        InitializeLevel();
        if (RequireRecord() is null)
            return;
        SpawnPlayers();
        SetupCurrentLevel();
        ActivateCurrentLevel();
    }

    /// <summary>
    /// Both level modes of failure end here: 0 and a number past the last level give null and a
    /// logged error.
    /// </summary>
    private LevelData? RequireRecord()
    {
        if (CurrentRecord is null)
            Log.Error($"There is no level {currentLevel}: the scene has {Levels.Length}.");
        return CurrentRecord;
    }

    private void PlaceItems(LevelData level)
    {
        foreach (var spawner in level.Items)
            SetObjectPosition(spawner.Item, spawner.SpawnPoint);
    }

    private void Begin(LevelData level)
    {
        // The three counts start equal. CheckLevelStatus later copies Manager.Objectives into
        // RemainingObjectives and ends the level as won once it is down to 0.
        Manager.Objectives = TotalObjectives = RemainingObjectives = level.Objectives.Length;
        CompletedObjectives = 0;
        StartTimer(level);
    }
}
