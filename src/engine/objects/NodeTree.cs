namespace Furrowfield.Engine.Objects;

/// <summary>All the objects of a run. Its lookups see only active ones, unless they are told otherwise.</summary>
public sealed class NodeTree
{
    private readonly Queue<Component> awaitingFirstFrame = [];
    private readonly Dictionary<ComponentStep, List<Component>> listed = new()
    {
        [ComponentStep.PhysicsStep] = [],
        [ComponentStep.Frame] = [],
        [ComponentStep.AfterFrame] = [],
    };

    private List<Node>? underConstruction;
    private int lastId;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Every object, in tree order.</summary>
    public IEnumerable<Node> All(bool includingInactive = false) => RootList.ToArray().SelectMany(root => root.Subtree(includingInactive));

    public Node? Find(string name, bool includingInactive = false) => All(includingInactive).FirstOrDefault(node => node.Name == name);

    public Node? FindTagged(string tag) => All().FirstOrDefault(node => node.Tag == tag);

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() where T : class => All().SelectMany(node => node.Components.OfType<T>());

    /// <summary>
    /// Builds objects whose components are created only once all of them exist and are wired, in the order in which the
    /// objects were made. A build inside another joins it.
    /// </summary>
    public void Build(Action build)
    {
        if (underConstruction is not null)
        {
            build();
            return;
        }

        var built = underConstruction = [];
        try
        {
            build();
        }
        finally
        {
            underConstruction = null;
        }

        foreach (var node in built)
            node.Dormant = false;
        foreach (var node in built)
            node.RefreshComponents();
    }

    internal int NextId() => ++lastId;

    internal int Adopt(Node node)
    {
        node.Dormant = underConstruction is not null;
        underConstruction?.Add(node);
        return NextId();
    }

    internal void DestroyRoots(bool includingKept)
    {
        // The scene's objects go first, because their last steps may still call on the kept ones.
        foreach (var root in RootList.Where(root => includingKept || !root.KeptAcrossScenes).OrderBy(root => root.KeptAcrossScenes).ToArray())
            root.Destroy();
    }

    internal void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
            awaitingFirstFrame.Enqueue(component);

        var missing = ComponentSteps.OverriddenBy(component.GetType()) & ~component.Listed;
        foreach (var (step, components) in listed)
        {
            if ((missing & step) != 0)
                components.Add(component);
        }

        component.Listed |= missing;
    }

    internal void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasHadFirstFrame)
                continue;
            component.HasHadFirstFrame = true;
            component.Perform(ComponentStep.FirstFrame);
        }
    }

    /// <summary>Runs a repeated step on every running component, and drops from its list those that have stopped.</summary>
    internal void RunAll(ComponentStep step)
    {
        RunFirstFrames();
        var components = listed[step];
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~step;
                continue;
            }

            components[kept++] = component;
            if (component.HasHadFirstFrame)
                component.Perform(step);
        }

        components.RemoveRange(kept, components.Count - kept);
    }
}
