namespace Furrowfield.Engine.Objects;

using Furrowfield.Engine.Runtime;

/// <summary>Keeps used copies of templates, inactive, to hand them out again. They go with the scene.</summary>
public static class Pool
{
    private static readonly RunLocal<Shelf?> CurrentShelf = new(() => null);

    /// <summary>
    /// An active copy at the root of the scene. A reused one has its first tag back and a new <see cref="Node.Id"/>;
    /// the state of its components is for the caller to reset.
    /// </summary>
    public static Node Spawn(Template template)
    {
        if (CurrentShelf.Value.OrNull()?.Spares.GetValueOrDefault(template)?.TryPop(out var spare) == true)
        {
            spare.Node.Id = spare.Run.Tree.NextId();
            spare.Node.Tag = spare.FirstTag;
            spare.Node.SetParent(null);
            spare.Node.Active = true;
            return spare.Node;
        }

        var copy = template.Instantiate();
        copy.Add(new Origin(template, copy.Tag));
        return copy;
    }

    /// <summary>Takes an object out of its parent for reuse. One that did not come from <see cref="Spawn"/> is destroyed.</summary>
    public static void Release(Node node)
    {
        if (node.Get<Origin>() is not { } origin)
        {
            node.Destroy();
            return;
        }

        var shelf = CurrentShelf.Value = CurrentShelf.Value.OrNull() ?? new Node("Pool").Add<Shelf>();
        if (node.Parent == shelf.Node)
            return;
        node.Active = false;
        node.SetParent(shelf.Node);
        shelf.Spares.TryAdd(origin.Template, []);
        shelf.Spares[origin.Template].Push(origin);
    }

    private sealed class Origin(Template template, string firstTag) : Component
    {
        public Template Template => template;
        public string FirstTag => firstTag;
    }

    private sealed class Shelf : Component
    {
        public Dictionary<Template, Stack<Origin>> Spares { get; } = [];
    }
}
