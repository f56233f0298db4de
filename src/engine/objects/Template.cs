namespace Furrowfield.Engine.Objects;

using Furrowfield.Engine.Runtime;

/// <summary>A recipe for an object with its children and components.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Builds a copy, whose components are created once it is whole and under its parent.</summary>
    public Node Instantiate(Node? parent = null)
    {
        Node copy = null!;
        Run.Current.Tree.Build(() =>
        {
            copy = build();
            if (parent is not null)
                copy.SetParent(parent, keepWorldPose: false);
        });
        return copy;
    }
}
