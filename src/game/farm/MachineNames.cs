namespace Furrowfield.Game.Farm;

/// <summary>What the player calls each vehicle and machine on the farm, in the lines that tell of one.</summary>
public sealed class MachineNames(IReadOnlyDictionary<Node, string> names)
{
    /// <summary>Every vehicle and machine that has a name.</summary>
    public IEnumerable<Node> Nodes => names.Keys;

    /// <summary>The name of the vehicle or machine on or above an object, if it is one of them.</summary>
    public string? Of(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (names.TryGetValue(node, out var name))
                return name;
        }

        return null;
    }
}
