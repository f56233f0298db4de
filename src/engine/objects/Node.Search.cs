namespace Furrowfield.Engine.Objects;

public sealed partial class Node
{
    /// <summary>The first component of a type on this object, active or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Get"/>, for a component that the scene must have put there.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a type on this object or a descendant. Only active objects are searched.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every component of a type on this object and its descendants, in tree order. Only active objects are searched.</summary>
    public IEnumerable<T> GetAllInChildren<T>() where T : class => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The active descendant at a path of names such as "Buttons/Brake".</summary>
    /// <remarks>Some callers look every frame, so it walks the path in place rather than splitting it.</remarks>
    public Node? FindChild(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            node = node.ActiveChild(slash < 0 ? rest : rest[..slash]);
            if (node is null || slash < 0)
                return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>This object and its descendants, in tree order.</summary>
    public IEnumerable<Node> Subtree(bool includingInactive = false)
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            if (!includingInactive && !node.ActiveInTree)
                continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                open.Push(node.children[i]);
        }
    }

    private Node? ActiveChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (child.ActiveInTree && name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;
}
