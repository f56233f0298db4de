/*
 * Steps through a list of aims and writes the current one to the objective panel's label. If the
 * first frame finds the tutorial completed, ForceShowObjectivePanel looks up the panel and label
 * and shows the aim at currentObjectiveIndex. CompleteCurrentObjective moves that index on.
 */
namespace Furrowfield.Game.Spare.Tutorial;

using Furrowfield.Game.Farm.Tutorial;
using Furrowfield.Game.Farm;

/// <summary>Once the tutorial is over, gives the objective panel a list of aims. Where the player stands in it is not saved.</summary>
public sealed class RealGameObjectiveManager : FarmComponent
{
    internal Node? objectivePanel;
    internal Label? objectiveText;
    internal int currentObjectiveIndex;

    internal string[] realGameObjectives =
        ["Farm your first field", "Harvest 100 wheat", "Purchase new equipment", "Expand your farm", "Complete daily tasks"];

    public void ShowCurrentObjective()
    {
        if (!objectiveText.Exists() || realGameObjectives.Length == 0)
            return;
        // The clamp keeps the lookup inside the list: with five aims, index 7 shows the fifth and
        // -1 the first. An empty list has to be turned away above, because Clamp throws when its
        // maximum is -1.
        objectiveText.Text = realGameObjectives[Math.Clamp(currentObjectiveIndex, 0, realGameObjectives.Length - 1)];
        objectivePanel.OrNull()?.Active = true;
    }

    public void CompleteCurrentObjective()
    {
        // The index moves even when there is no label to write to. With five aims, reaching 4
        // shows the fifth and reaching 5 writes the closing line.
        if (++currentObjectiveIndex < realGameObjectives.Length)
            ShowCurrentObjective();
        else
            objectiveText.OrNull()?.Text = "All objectives complete! Keep farming!";
    }

    [EditorCommand("Show Next Objective")]
    public void ShowNextObjective() => CompleteCurrentObjective();

    [EditorCommand("Reset Objectives")]
    public void ResetObjectives()
    {
        currentObjectiveIndex = 0;
        ShowCurrentObjective();
    }

    [EditorCommand("Force Show ObjectivePanel")]
    public void ForceShowObjectivePanel()
    {
        objectivePanel = objectivePanel.OrNull() ?? ObjectivePanel.Find();
        if (objectivePanel is null)
            return;

        // The panel is shown first, because only active children are searched.
        objectivePanel.Active = true;
        objectiveText ??= objectivePanel.GetInChildren<Label>()
            ?? objectivePanel.Children.FirstOrDefault(child => child.Name == ObjectivePanel.LabelName)?.Get<Label>();
        ShowCurrentObjective();
    }

    protected override void OnFirstFrame()
    {
        if (Saved.isTutorialCompleted)
            ForceShowObjectivePanel();
    }
}
