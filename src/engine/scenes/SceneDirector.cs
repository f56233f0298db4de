namespace Furrowfield.Engine.Scenes;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.Runtime;

/// <summary>Knows the scenes by name, and loads them.</summary>
public sealed class SceneDirector(NodeTree tree)
{
    private readonly Dictionary<string, (Action Build, Action[] Preparations)> scenes = [];
    private readonly List<SceneLoad> loads = [];
    private bool insideFrame;

    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>The scene last loaded in single mode, or empty.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene's components have been created, and before their first frame.</summary>
    public event Action<string, SceneLoadMode>? Loaded;

    /// <summary>Raised with the old name and the new one, before <see cref="Loaded"/>. The old name is empty for the first scene.</summary>
    public event Action<string, string>? ActiveSceneChanged;

    /// <summary>Offers a scene, in place of any earlier one of that name.</summary>
    /// <param name="preparations">Slow work that the build would otherwise do itself. A background load does one piece a frame.</param>
    public void Add(string name, Action build, params Action[] preparations) => scenes[name] = (build, preparations);

    /// <summary>Loads a scene. Asked for during a frame, it comes in before the next, so that the caller's object outlives the call.</summary>
    public void Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var load = new SceneLoad(Known(name), mode, []);
        if (insideFrame)
            loads.Add(load);
        else
            Activate(load);
    }

    public SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(name, SceneLoadMode.Single, scenes[Known(name)].Preparations);
        loads.Add(load);
        return load;
    }

    internal void BeginFrame()
    {
        insideFrame = true;
        for (int i = 0, count = loads.Count; i < count; i++)
        {
            if (!loads[i].IsPrepared)
                loads[i].PrepareNext();
            else if (loads[i].AllowActivation)
                Activate(loads[i]);
        }

        loads.RemoveAll(static load => load.IsDone);
    }

    internal void EndFrame() => insideFrame = false;

    private string Known(string name) => scenes.ContainsKey(name)
        ? name
        : throw new ArgumentException($"There is no scene \"{name}\". The scenes are: {string.Join(", ", Names)}.");

    private void Activate(SceneLoad load)
    {
        var previous = ActiveScene;
        if (load.Mode == SceneLoadMode.Single)
        {
            tree.DestroyRoots(includingKept: false);
            ActiveScene = load.Name;
        }

        Callback.Invoke(tree.Build, scenes[load.Name].Build, load.Name);
        load.IsDone = true;
        if (load.Mode == SceneLoadMode.Single)
            Callback.Invoke(() => ActiveSceneChanged?.Invoke(previous, load.Name), load.Name);
        Callback.Invoke(() => Loaded?.Invoke(load.Name, load.Mode), load.Name);
    }
}
