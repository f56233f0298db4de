namespace Furrowfield.Engine.Objects;

using Furrowfield.Engine.Runtime;

/// <summary>An object of a scene: a name, a tag, a place in the tree and in space, and the components that give it behaviour.</summary>
public sealed partial class Node : IDestroyable
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool destroying;

    /// <summary>Creates an active object at its parent's origin, or at the root of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Run = Run.Current;
        Name = name;
        Parent = parent;
        ActiveInTree = parent?.ActiveInTree ?? true;
        Id = Run.Tree.Adopt(this);
        Siblings.Add(this);
    }

    public Run Run { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Unique within the run. An object that comes out of a pool again has a new one.</summary>
    public int Id { get; internal set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. Its components run only while every ancestor is active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInTree { get; private set; }

    internal bool KeptAcrossScenes { get; private set; }

    /// <summary>Set while the scene or template that it belongs to is being built: no component runs yet.</summary>
    internal bool Dormant { get; set; }

    private List<Node> Siblings => Parent?.children ?? Run.Tree.RootList;

    /// <summary>Creates a child at a local position.</summary>
    public Node AddChild(string name, Vector3 position = default) => new(name, this) { LocalPosition = position };

    /// <summary>Adds a component. On an active object outside a build, its creation step runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes the object the last child of another, or a root of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"\"{Name}\" cannot become a child of itself.", nameof(parent));

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.Scale ?? Vector3.One));
        RefreshActivity();
    }

    /// <summary>Moves the object to the root, where it survives every scene load.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            SetParent(null);
        KeptAcrossScenes = true;
    }

    /// <summary>Destroys the object and its descendants at once, with their routines, delayed calls and tweens.</summary>
    public void Destroy()
    {
        if (destroying)
            return;
        destroying = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
            child.Destroy();
        IsDestroyed = true;
        Siblings.Remove(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);

    internal void RefreshComponents()
    {
        // A step may add or destroy components, so the list is searched afresh after each one.
        while (components.Find(static component => component.NeedsRefresh) is { } component)
            component.Refresh();
    }

    private void RefreshActivity()
    {
        if (ActiveInTree == ShouldBeActive)
            return;

        // The whole subtree changes before any component hears of it, so that each sees a consistent tree.
        var changed = new List<Node>();
        CollectActivityChanges(changed);
        foreach (var node in changed)
            node.RefreshComponents();
    }

    private bool ShouldBeActive => active && !destroying && (Parent?.ActiveInTree ?? true);

    private void CollectActivityChanges(List<Node> changed)
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        ActiveInTree = !ActiveInTree;
        changed.Add(this);
        foreach (var child in children)
            child.CollectActivityChanges(changed);
    }
}
