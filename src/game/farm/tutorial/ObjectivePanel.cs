namespace Furrowfield.Game.Farm.Tutorial;

/// <summary>The HUD's objective panel, for those who know it only by its name.</summary>
public static class ObjectivePanel
{
    public const string ObjectName = "ObjectivePanel";
    public const string LabelName = "ObjectiveText";

    /// <summary>Hidden objects are searched too, or a hidden panel could never be shown.</summary>
    public static Node? Find() => Run.Current.Tree.Find(ObjectName, includingInactive: true);
}
