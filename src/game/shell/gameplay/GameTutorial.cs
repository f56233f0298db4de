namespace Furrowfield.Game.Shell.Gameplay;

using Furrowfield.Game.Shell.Settings;
using Furrowfield.Game.Shell.Startup;

/// <summary>Shows a queue of instructions, each with one element lifted above the dimmed scene, and then completes an objective.</summary>
public sealed class GameTutorial : Component
{
    /// <summary>The game seconds before each instruction.</summary>
    public float InstructionDelay = 1;

    /// <summary>The time scale while an instruction shows.</summary>
    public float TimeScale = TVNSettings.GetDefaultTimeScale();

    public List<Tutorial> Instructions = [];

    /// <summary>The overlay that holds the shown instruction and its target.</summary>
    public required Node TutorialPanel;

    public Node? CacheParent;

    /// <summary>How many instructions have been started.</summary>
    public int count;

    private Wait Delay;

    public void InitializeTutorial()
    {
        // Buttons are found only on active objects, so the overlay is hidden last.
        Delay = Wait.Seconds(InstructionDelay);
        foreach (var step in Instructions)
        {
            var button = step.Instruction.GetInChildren<Button>()
                ?? throw new InvalidOperationException($"The instruction \"{step.Instruction}\" needs an active button.");
            button.Clicked += QueueInstruction;
            step.Instruction.Active = false;
            step.ParentCache = step.TargetObject.Parent;
        }

        TutorialPanel.Active = false;
    }

    /// <summary>Confirms the shown instruction and queues the next.</summary>
    public void QueueInstruction()
    {
        GamePause.Release(TutorialPanel);
        ResetParents();
        TutorialPanel.Active = false;
        if (count == Instructions.Count)
        {
            GameManager.Instance.ObjectiveComplete();
            return;
        }

        count++;
        StartRoutine(ShowNextInstruction());
    }

    public void ResetParents()
    {
        foreach (var step in Instructions.Where(step => step.TargetObject.Parent != step.ParentCache))
            step.TargetObject.SetParent(step.ParentCache);
    }

    /// <summary>Numbers the instructions in the order of the list.</summary>
    public void SpecifyIndex()
    {
        for (var i = 0; i < Instructions.Count; i++)
            Instructions[i].QueueID = i + 1;
    }

    protected override void OnFirstFrame()
    {
        InitializeTutorial();
        QueueInstruction();
    }

    private IEnumerable<Wait> ShowNextInstruction()
    {
        yield return Delay;
        TutorialPanel.Active = true;
        GamePause.Hold(TutorialPanel, TimeScale);
        foreach (var step in Instructions)
        {
            step.Instruction.Active = step.QueueID == count;
            if (step.QueueID == count)
                step.TargetObject.SetParent(TutorialPanel);
        }
    }

    public sealed class Tutorial
    {
        /// <summary>The step, counted from 1, at which it shows.</summary>
        public int QueueID;

        /// <summary>The panel, with the button that confirms it.</summary>
        public required Node Instruction;

        public required Node TargetObject;
        public Node? ParentCache;
    }
}
