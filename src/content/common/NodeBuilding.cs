namespace Furrowfield.Content.Common;

/// <summary>Shorthands for the builders of scenes and templates.</summary>
internal static class NodeBuilding
{
    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>A new child that shows a model.</summary>
    public static Node AddModel(this Node parent, string name, Vector3 position, Model model) =>
        parent.AddChild(name, position).Add(new ModelView(model)).Node;
}
