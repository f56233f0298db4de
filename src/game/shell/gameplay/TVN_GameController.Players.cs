/*
 * Places, shows and hides the playable characters. SpawnPlayers moves the primary character to its
 * spawn point and switches to it, then moves the secondary ones to theirs. SwitchPlayer hides the
 * old character before ActivatePlayer shows the new one and records it in MainPlayer.
 */
namespace Furrowfield.Game.Shell.Gameplay;

using VeyraInteractive.Tavrin.Controllers;

// The characters. Their numbers count from 1, except in a PlayerSpawn.
public sealed partial class TVN_GameController
{
    public PlayerAttributes[] Players = [];
    public bool DeactivateOnStart;
    public bool DebugStartPlayer;
    public int StartPlayer;
    public int currentPlayer;

    /// <summary>The object of the character that is being played.</summary>
    public Node? MainPlayer;

    public void InitializePlayers()
    {
        if (!DeactivateOnStart)
            return;
        foreach (var player in Players)
            Hide(player.PlayerObject);
    }

    public void SpawnPlayers()
    {
        // Does nothing without a valid character or a level record.
        if (!IsPlayerIndex(currentPlayer - 1) || CurrentRecord is not { } record)
            return;
        var primary = record.PrimaryPlayer.PlayerIndex;
        if (IsPlayerIndex(primary))
        {
            // A character that is only the on-foot player's figure has to take the whole walker along.
            var figure = Players[currentPlayer - 1].PlayerObject;
            SetObjectPosition(figure.IsWithin(playerObj) ? playerObj : figure, record.PrimaryPlayer.SpawnPoint);
            SwitchPlayer(currentPlayer, DisableCurrentPlayer: true);
        }

        if (!record.EnableSecondaryPlayers)
            return;
        // The primary character is left out, or it would be moved off its own spawn point.
        // Secondary characters are only placed here, not shown.
        foreach (var spawn in record.SecondaryPlayers.Where(spawn => spawn.PlayerIndex != primary && IsPlayerIndex(spawn.PlayerIndex)))
            SetObjectPosition(Players[spawn.PlayerIndex].PlayerObject, spawn.SpawnPoint);
    }

    public void SwitchPlayer(int PlayerIndex, bool DisableCurrentPlayer)
    {
        if (!IsPlayerIndex(PlayerIndex - 1))
        {
            Log.Error($"Player at index-> {PlayerIndex} does not exist !");
            return;
        }

        // Hiding must come first, because it works on MainPlayer, which ActivatePlayer overwrites;
        // the other way round the new character would be hidden.
        DeactivatePlayer(PlayerIndex, DisableCurrentPlayer);
        SwitchControls();
        ActivatePlayer(PlayerIndex);
    }

    public void SwitchControls() => Show(Players.ElementAtOrDefault(currentPlayer - 1)?.PlayerObject);

    /// <summary>
    /// Expects a number from 1 that has been checked; SwitchPlayer does so before calling.
    /// </summary>
    public void ActivatePlayer(int PlayerIndex) => Show(MainPlayer = Players[PlayerIndex - 1].PlayerObject);

    /// <summary>Hides <see cref="MainPlayer"/>, whatever the index.</summary>
    public void DeactivatePlayer(int PlayerIndex, bool isActive)
    {
        if (isActive)
            Hide(MainPlayer);
    }

    /// <summary>
    /// Takes an index from 0, so callers holding a character number subtract 1: with three
    /// characters, numbers 1 to 3 pass.
    /// </summary>
    private bool IsPlayerIndex(int index) => index >= 0 && index < Players.Length;
}
