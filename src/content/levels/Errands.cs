/*
 * Fills the game controller with the players, the survival level, the game-over reason and one
 * level for each errand tuning. Build calls BuildLevel for the errands, which in turn uses
 * ErrandMarker, Reward and AddPoint for the parts of a record. The records keep the order of
 * LevelTuning.All, and the pairing at the end of Build relies on it.
 */
namespace Furrowfield.Content.Levels;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell;
using VeyraInteractive.Tavrin.Controllers;

/// <summary>Gives the controller its characters, the open farm's record, and a record and markers for each errand.</summary>
internal static class Errands
{
    public static void Build(TVN_GameController gc, FarmParts farm)
    {
        // Only the player selection tells a level whom to spawn. Naming the chosen character here keeps it for the next level too.
        var chosen = PlayerTuning.ChosenIndex;
        // Zip stops at the shorter list, so a tuning without a figure yields no player.
        gc.Players = [.. PlayerTuning.All.Zip(
            farm.Figures, (player, figure) => new PlayerAttributes { PlayerName = player.Name, PlayerObject = figure })];
        // The chosen index must be a valid position in Figures, or this throws. The same index
        // goes into the spawn record of each level.
        gc.MainPlayer = farm.Figures[chosen];
        foreach (var figure in farm.Figures)
            figure.Active = figure == gc.MainPlayer;

        gc.SurvivalLevel = new LevelData
        {
            LevelName = "Your farm",
            LevelObject = farm.SurvivalOnly,
            PrimaryPlayer = new PlayerSpawn { PlayerIndex = chosen, SpawnPoint = AddPoint(farm.SurvivalOnly, FarmLayout.PlayerStart) },
        };
        gc.EnableReason = true;
        gc.Reasons = [new GameOverReason { Icon = Icons.Timer, Reason = "The time ran out." }];
        gc.Levels = [.. LevelTuning.All.Select(level => BuildLevel(level, chosen, farm.Pickup))];

        // Pairs each record with the tuning it was built from. A level that teaches the controls
        // gets one more objective in front, which has no marker.
        foreach (var (_, record) in LevelTuning.All.Zip(gc.Levels).Where(pair => pair.First.TeachesControls))
        {
            ControlsLesson.Build(record.LevelObject, gc);
            record.Objectives = [new ObjectivesInfo { Instruction = "Your next task always shows here." }, .. record.Objectives];
        }
    }

    /// <summary>
    /// The errands share one pickup node: a level brings its own spawn point for it, not a pickup
    /// of its own.
    /// </summary>
    private static LevelData BuildLevel(LevelTuning level, int player, Node pickup)
    {
        var root = new Node(level.Name).Hidden();
        var spawns = root.AddChild("Spawn points");
        // Both rewards use the same bands, which have no upper end. With bands from 0, 30 and 60,
        // a value of 70 fits all three, so their order decides which one counts.
        return new LevelData
        {
            LevelName = level.Name,
            LevelObject = root,
            LevelBrief = level.Brief,
            PrimaryPlayer = new PlayerSpawn { PlayerIndex = player, SpawnPoint = AddPoint(spawns, level.Start) },
            Items = [new ItemSpawner { Item = pickup, SpawnPoint = AddPoint(spawns, level.Pickup) }],
            Objectives = [.. level.Stops.Select(stop => new ObjectivesInfo
            {
                Instruction = stop.Instruction,
                ObjectiveMarker = ErrandMarker.Build(root, stop, pickup),
            })],
            EnableTimer = true,
            Minutes = level.Seconds / 60,
            Seconds = level.Seconds % 60,
            EnableRewards = true,
            LevelRewards = [Reward(CurrencyTypes.Coins, level), Reward(CurrencyTypes.Gems, level)],
        };
    }

    /// <summary>The bands overlap, and the last one that fits counts.</summary>
    private static RewardData Reward(CurrencyTypes currency, LevelTuning level) => new()
    {
        RewardType = currency,
        RewardConditions = [.. LevelTuning.RewardBands.Select(band => new RewardInfo
        {
            MinMaxTime = new Vector2(band.FromPercent, float.PositiveInfinity),
            RewardAmount = currency == CurrencyTypes.Coins ? level.Coins * band.CoinFactor : band.Gems,
        })],
    };

    private static Node AddPoint(Node parent, Spot spot) => new("Spawn point", parent) { Position = spot.Position, Rotation = spot.Rotation };
}
