namespace Furrowfield.Game.Shell.Gameplay;

using VeyraInteractive.Tavrin.Controllers;

// The objectives of the running level, one after the other.
public sealed partial class TVN_GameController
{
    public int TotalObjectives;
    public int CompletedObjectives;
    public int RemainingObjectives;

    /// <summary>How many objectives have been shown.</summary>
    public int ObjectiveMarkerCount;

    /// <summary>Shows the level's brief with its first objective.</summary>
    public bool EnableBriefing;

    /// <summary>Takes note of a completed objective or a loss, and ends the level if that decides it.</summary>
    public void CheckLevelStatus(int ReasonIndex)
    {
        if (RequireRecord() is not { } record)
            return;
        if (CompletedObjectives != TotalObjectives)
        {
            record.Objectives[CompletedObjectives].OnObjectiveComplete?.Invoke();
            CompletedObjectives++;
        }

        if (Manager.CurrentGameState == GameState.GameLoose)
        {
            if (EnableReason)
                SetGameOverReason(ReasonIndex);
            EndLevel(SoundType.LevelFailed);
            return;
        }

        if (Manager.Objectives < 0)
            return;
        RemainingObjectives = Manager.Objectives;
        if (record.Objectives.Length > 0)
            ActivateObjective();
        else
            Log.Warning(NoObjectives);

        if (Manager.Objectives > 0)
            return;
        if (record.EnableRewards)
            GiveRewards();
        EndLevel(SoundType.LevelComplete);
    }

    /// <summary>Moves the marker on to the next objective, if there is one.</summary>
    public void ActivateObjective()
    {
        var objectives = CurrentRecord!.Objectives;
        if (ObjectiveMarkerCount > 0)
            Hide(objectives[ObjectiveMarkerCount - 1].ObjectiveMarker);
        if (ObjectiveMarkerCount == objectives.Length)
            return;
        Show(objectives[ObjectiveMarkerCount].ObjectiveMarker);
        ObjectiveInstruction();
    }

    public void ObjectiveInstruction()
    {
        var record = CurrentRecord!;
        Interface.ObjectiveText.Text = record.Objectives[ObjectiveMarkerCount++].Instruction;
        if (EnableBriefing && CompletedObjectives == 0)
            ShowBrief(record);
    }

    private void ShowBrief(LevelData record)
    {
        Interface.BriefingText.Text = record.LevelBrief;
        Show(Interface.LevelBrief);
        HoldGame(Interface.LevelBrief);
    }
}
